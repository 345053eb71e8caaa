using System.Diagnostics;
using Tallowspire.CourseRace.Sim;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Graphics;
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
    private Timing? timing;
    private bool wasCovered;
    private bool watchesMemory;
    private Func<bool> isInIntro = static () => true;
    private Func<bool> isCovered = static () => false;

    /// <param name="warmsUp">Whether the merge game's art is begun at once, as its start does.</param>
    public FrameMeter(bool warmsUp = true)
    {
        if (warmsUp)
        {
            Content.GameContent.WarmUp();
        }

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

    /// <summary>While set, each drawn frame is split into its phases; such frames are slower than plain ones.</summary>
    public FrameProfile? Profile
    {
        get => window.Gpu.Profile;
        set => window.Gpu.Profile = value;
    }

    /// <summary>A profile for the window's driver.</summary>
    public FrameProfile NewProfile() => new(window.Gpu.Gl);

    /// <summary>The highest resident memory that a frame of the course game has ended with, in megabytes.</summary>
    public double MostMegabytes { get; private set; }

    public TestGame Start(SavedGame save)
    {
        isInIntro = static () => GameManager.Existing is not { IsIntroEnd: true };
        isCovered = static () => LoadingPopup.instance is { obj_Popup.IsActive: true, m_Canvas.Alpha: >= 1 };
        var game = new TestGame(save);
        Watch(game.Host);
        return game;
    }

    /// <summary>The course game, with its own server: its start-up is its intro, and its black overlay covers a
    /// change of scene.</summary>
    public CourseTestGame StartCourse()
    {
        isInIntro = static () => GameMain.s_GameMain is not { m_StartingUp: false };
        isCovered = static () => GameMain.s_GameMain?.m_Black is { Owner.IsActiveInWorld: true, Alpha: >= 1 };
        watchesMemory = true;
        var game = new CourseTestGame(server: "");
        Watch(game.Host);
        return game;
    }

    /// <summary>Plays a press that changes the scene, and times it from the press until the new scene shows.</summary>
    public void TimeFromPress(Action press) => TimeFromPress(
        press,
        static (covered, wasCovered) => !covered && wasCovered,
        () => GameManager.instance.IsLobbyScene ? ToLobby : ToRace);

    /// <summary>The same until a condition holds in a drawn frame; the seconds go to <paramref name="into"/>, and
    /// those that passed on the game's own clock, which are its scripted waits, to <paramref name="scripted"/>.
    /// </summary>
    public void TimeFromPress(Action press, Func<bool> shows, Samples into, Samples scripted)
    {
        var started = Time.Real;
        TimeFromPress(
            press,
            (_, _) =>
            {
                var isShown = shows();
                if (isShown)
                {
                    scripted.Add(Time.Real - started);
                }

                return isShown;
            },
            () => into);
    }

    public void TimeFromPress(Action press, Func<bool, bool, bool> shows, Func<Samples> into)
    {
        (timing, wasCovered) = (new Timing(TimeSpan.Zero, shows, into), false);
        press();
    }

    private void Watch(HeadlessHost host)
    {
        host.Ticking += BeginFrame;
        host.Ticked += FinishFrame;
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }

    private void BeginFrame()
    {
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        Profile?.Begin();
        watch.Restart();
    }

    private void FinishFrame()
    {
        if (isInIntro())
        {
            // The workers get the time that a real intro gives them, and no more.
            Thread.Sleep(TickLength - Shorter(Draw(), TickLength));
        }
        else if (timing is { } waiting)
        {
            FinishWaitingFrame(waiting);
        }
        else if (isCovered())
        {
            Draw();
        }
        else if (IsWorthDrawing())
        {
            Take(Draw());
        }

        // Reading it allocates, after the frame's allocations are counted.
        if (watchesMemory)
        {
            MostMegabytes = Math.Max(MostMegabytes, Environment.WorkingSet / (double)(1 << 20));
        }

        static TimeSpan Shorter(TimeSpan one, TimeSpan other) => one < other ? one : other;
    }

    /// <summary>A frame takes at least a tick, as the real loop waits for the next one.</summary>
    private void FinishWaitingFrame(Timing waiting)
    {
        var covered = isCovered();
        var frame = Draw();
        var waited = waiting.Waited + TimeSpan.FromTicks(Math.Max(frame.Ticks, TickLength.Ticks));
        timing = waiting with { Waited = waited };
        if (waiting.Shows(covered, wasCovered))
        {
            waiting.Into().Add(waited.TotalSeconds);
            timing = null;
        }
        else if (!covered && !wasCovered)
        {
            Take(frame);
        }

        wasCovered |= covered;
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
        if (Profile is { } profile)
        {
            profile.End(FramePhase.Present);
            profile.EndFrame();
        }
        MostDrawCalls = Math.Max(MostDrawCalls, window.Gpu.DrawCalls);
        return watch.Elapsed;
    }

    /// <summary>A timed press: the time so far, whether the new scene shows (given whether the overlay covers the
    /// frame, and whether it has covered one since the press), and where the seconds go.</summary>
    private sealed record Timing(TimeSpan Waited, Func<bool, bool, bool> Shows, Func<Samples> Into);
}
