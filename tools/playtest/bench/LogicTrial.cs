using System.Diagnostics;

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
        game.RunUntilGo();
        Measure("race", game, report, () => game.DriveUntil(Driving.Well, () => game.Race.IsEnd));
    }

    /// <summary>What the scripted player does between the ticks is left out.</summary>
    private static void Measure(string name, TestGame game, Report report, Action play)
    {
        var watch = new Stopwatch();
        var (ticks, bytes) = (0.0, 0L);
        game.Host.Ticking += Begin;
        game.Host.Ticked += End;
        play();
        game.Host.Ticking -= Begin;
        game.Host.Ticked -= End;

        var speed = ticks / Time.TicksPerSecond / watch.Elapsed.TotalSeconds;
        report.AtLeast($"{name}, times real time", Math.Floor(speed), LeastTimesRealTime, "x");
        report.AtMost($"{name}, mean allocation per tick", bytes / ticks, MostBytesPerTick, "B");

        void Begin()
        {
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
