/*
 * Plays two games with no window through scripted steps, and reports how fast their ticks run and
 * how much they allocate against fixed limits. Both entry points first bring a game to a set
 * state, then hand the rest of the play to Measure, which listens to the host's tick events for
 * just that span, so the setup is not counted.
 */
using System.Diagnostics;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Bench;

/// <summary>Times the ticks of a game with no window, and counts what they allocate.</summary>
internal static class LogicTrial
{
    private const double LeastTimesRealTime = 50;
    private const double MostBytesPerTick = 1024;
    private const float LobbySeconds = 120;

    public static void Run(Report report)
    {
        report.Heading("The game's logic alone");
        using var game = TestGame.InLobby(Workload.FullLobby);
        Measure("full lobby", game, report, () => game.Run(LobbySeconds));
        game.EnterRace();
        // Sits out the countdown here, since DriveUntil would otherwise do so inside the measured
        // play.
        game.RunUntilGo();
        Measure("race", game, report, () => game.DriveUntil(Driving.Well, () => game.Race.IsEnd));
    }

    /// <summary>The course game offline, from the countdown of its first course to the result.</summary>
    public static void RunCourse(Report report)
    {
        report.Heading("The course game's logic alone");
        using var game = CourseTestGame.InLobby();
        game.Press("SceneLobby/Start");
        game.RunUntil(() => game.Main.m_State == GameMain.GameState.Ready);
        Measure("course race", game.Host, report, () =>
        {
            game.WaitForRace();
            // DriveUntilResult only moves the pointer and releases it at the end, so the lever
            // must be held first.
            game.HoldLever(0);
            game.DriveUntilResult(CourseDrive.CarefulDriver);
        });
    }

    /// <summary>What the scripted player does between the ticks is left out.</summary>
    private static void Measure(string name, TestGame game, Report report, Action play) =>
        Measure(name, game.Host, report, play);

    private static void Measure(string name, HeadlessHost host, Report report, Action play)
    {
        var watch = new Stopwatch();
        var (ticks, bytes) = (0.0, 0L);
        host.Ticking += Begin;
        host.Ticked += End;
        play();
        host.Ticking -= Begin;
        host.Ticked -= End;

        // Game time over time spent in ticks: 120 s played in 2 s gives 60. Floor turns 49.9 into
        // 49, short of the 50 asked.
        var speed = ticks / Time.TicksPerSecond / watch.Elapsed.TotalSeconds;
        report.AtLeast($"{name}, times real time", Math.Floor(speed), LeastTimesRealTime, "x");
        report.AtMost($"{name}, mean allocation per tick", bytes / ticks, MostBytesPerTick, "B");

        void Begin()
        {
            // Subtracting here and adding in End leaves the sum of what this thread allocated
            // within ticks.
            bytes -= GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
        }

        void End()
        {
            watch.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread();
            ticks++;
        }
    }
}
