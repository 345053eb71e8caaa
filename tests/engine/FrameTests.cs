/*
 * Checks where the drawn frame falls within a tick, by having a component and a routine write to a
 * shared diary as the host calls them. The component moves its object in Update and puts it back
 * in LateUpdate, so the position noted in OnFrameDrawn shows which of the two the frame saw.
 */
namespace Tallowspire.Tests.Engine;

public sealed class FrameTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFrameIsTakenAfterTheLateUpdateThatPutsTheObjectBack()
    {
        var diary = new List<string>();
        var node = Scenes.Add(new SceneObject());
        var drawn = node.Add(new Pinned(diary));
        drawn.StartRoutine(Moving(diary));
        // A disabled component shares the diary; any callback it received would add a line and
        // break the exact comparison below.
        Scenes.Add(new SceneObject()).Add(new Pinned(diary) { Enabled = false });

        host.Tick(2);

        Assert.Equal(
            ["update <5, 0, 0>", "routine", "late", "drawn <0, 0, 0>", "update <5, 0, 0>", "routine", "late",
                "drawn <0, 0, 0>"],
            diary);
    }

    [Fact]
    public void AHostThatDrawsSomeTicksOnlyTellsOfTheFramesItDrew()
    {
        var diary = new List<string>();
        Scenes.Add(new SceneObject()).Add(new Pinned(diary));
        var ticks = 0;
        // Answers true on even calls, so four ticks give two frames, the last of them on the
        // fourth tick, which is why the diary ends with a drawn line.
        host.DrawFrame = () => ++ticks % 2 == 0;

        host.Tick(4);

        Assert.Equal(2, diary.Count(static line => line.StartsWith("drawn", StringComparison.Ordinal)));
        Assert.Equal("drawn <0, 0, 0>", diary[^1]);
    }

    private static IEnumerator<Wait> Moving(List<string> diary)
    {
        while (true)
        {
            // Waits before it writes, so starting the routine leaves no entry ahead of the first
            // update.
            yield return Wait.NextTick;
            diary.Add("routine");
        }
    }

    /// <summary>Moved in the tick and put back at the origin late in it, as a line drawn in world space is.</summary>
    private sealed class Pinned(List<string> diary) : Component
    {
        protected override void Update()
        {
            Owner.Position = new Vector3(5, 0, 0);
            diary.Add($"update {Owner.Position:0}");
        }

        protected override void LateUpdate()
        {
            Owner.Position = Vector3.Zero;
            diary.Add("late");
        }

        protected override void OnFrameDrawn() => diary.Add($"drawn {Owner.Position:0}");
    }
}
