using System.Diagnostics;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Playtest.Bench;

/// <summary>Draws a game's ticks in the real window, and times each frame: tick, drawing and presenting.</summary>
internal sealed class FrameMeter : IDisposable
{
    private static readonly TimeSpan TickLength = TimeSpan.FromSeconds(1.0 / Time.TicksPerSecond);

    private readonly GameWindow window = new(BenchVerb.WindowHeight);
    private readonly FrameRenderer renderer;
    private readonly Stopwatch watch = new();
    private long allocatedBefore;
    private TimeSpan? sincePress;
    private bool wasCovered;

    public FrameMeter()
    {
        Content.GameContent.WarmUp();
        renderer = new FrameRenderer(window);
        window.SetVerticalSync(false);
        window.Show();
    }

    /// <summary>Takes the milliseconds of each frame, but for those of the intro and of a change of scene.</summary>
    public Samples Times { get; set; } = [];

    /// <summary>Takes the bytes that the thread allocates in each frame that <see cref="Times"/> takes.</summary>
    public Samples Allocations { get; set; } = [];

    /// <summary>Asked after each tick; a long wait need not be drawn.</summary>
    public Func<bool> IsWorthDrawing { get; set; } = () => true;

    /// <summary>Seconds from a timed press until the race shows, as the loading overlay begins to fade.</summary>
    public Samples ToRace { get; } = [];

    /// <summary>The same for the way back to the lobby.</summary>
    public Samples ToLobby { get; } = [];

    public int MostDrawCalls { get; private set; }

    private static bool IsInIntro => GameManager.Existing is not { IsIntroEnd: true };

    private static bool IsCovered => LoadingPopup.instance is { obj_Popup.IsActive: true, m_Canvas.Alpha: >= 1 };

    public TestGame Start(SavedGame save)
    {
        var game = new TestGame(save);
        game.Host.Ticking += BeginFrame;
        game.Host.Ticked += FinishFrame;
        return game;
    }

    /// <summary>Plays a press that changes the scene, and times it from the press until the new scene shows.</summary>
    public void TimeFromPress(Action press)
    {
        (sincePress, wasCovered) = (TimeSpan.Zero, false);
        press();
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }

    private void BeginFrame()
    {
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
    }

    private void FinishFrame()
    {
        if (IsInIntro)
        {
            // The workers get the time that a real intro gives them, and no more.
            Thread.Sleep(TickLength - Shorter(Draw(), TickLength));
        }
        else if (sincePress is { } waited)
        {
            FinishWaitingFrame(waited);
        }
        else if (IsCovered)
        {
            Draw();
        }
        else if (IsWorthDrawing())
        {
            Take(Draw());
        }

        static TimeSpan Shorter(TimeSpan one, TimeSpan other) => one < other ? one : other;
    }

    /// <summary>A frame takes at least a tick, as the real loop waits for the next one.</summary>
    private void FinishWaitingFrame(TimeSpan waited)
    {
        var isCovered = IsCovered;
        var frame = Draw();
        sincePress = waited + TimeSpan.FromTicks(Math.Max(frame.Ticks, TickLength.Ticks));
        if (!isCovered && !wasCovered)
        {
            Take(frame);
        }
        else if (!isCovered)
        {
            (GameManager.instance.IsLobbyScene ? ToLobby : ToRace).Add(sincePress.Value.TotalSeconds);
            sincePress = null;
        }

        wasCovered |= isCovered;
    }

    private void Take(TimeSpan frame)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Times.Add(frame.TotalMilliseconds);
        Allocations.Add(allocated);
    }

    private TimeSpan Draw()
    {
        renderer.Draw();
        window.Present();
        MostDrawCalls = Math.Max(MostDrawCalls, window.Gpu.DrawCalls);
        return watch.Elapsed;
    }
}
