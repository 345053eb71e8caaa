/*
 * Checks where FadeCanvas leaves its alpha, its sliding part and its panel once a fade has run,
 * for fades started by a call and for automatic ones.
 */
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class FadeCanvasTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFadeInEndsOnItsFrameWithTheSlidingPartAtRestFromThreeQuarters()
    {
        var pan = new SceneObject { LocalPosition = new Vector3(0, 10, 0) };
        var fader = Fader(new FadeCanvas { m_PanObject = pan, m_FadePosition = new Vector3(0, -100, 0) }, pan);

        fader.StartFade(true, 0.5f);
        // At 60 ticks a second the fade takes 30. Tick 23 is just past three quarters (22.5), so
        // the part already rests while the alpha still rises; seven more ticks finish it.
        host.Tick(23);
        Assert.Equal(new Vector3(0, 10, 0), pan.LocalPosition);
        Assert.True(fader.m_Alpha < 1);
        host.Tick(7);

        Assert.Equal((1f, 0), (fader.m_Alpha, fader.m_State));
        Assert.Equal(1, fader.Owner.Get<Group>()!.Alpha);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AQuickFadeOutClosesThePanelOnlyWhenAsked(bool afterclose, bool stillActive)
    {
        var fader = Fader(new FadeCanvas());

        fader.FadeOut(afterclose);
        host.Run(0.3f);

        Assert.Equal((0f, stillActive), (fader.m_Alpha, fader.Owner.IsActive));
    }

    [Fact]
    public void AnAutomaticFadeOutLeavesThePanelActive()
    {
        var fader = Fader(new FadeCanvas { m_AutoFade = true, m_AutoHide = true, m_HideTime = 1 });

        host.Run(2);

        Assert.Equal((0f, true), (fader.Owner.Get<Group>()!.Alpha, fader.Owner.IsActive));
    }

    /// <summary>
    /// Adds the fader last, when its owner is already in the scene and has the Group and children
    /// that the fade works on.
    /// </summary>
    private static FadeCanvas Fader(FadeCanvas fader, params SceneObject[] children)
    {
        return Scenes.Add(new SceneObject().With(new Group()).With(children)).Add(fader);
    }
}
