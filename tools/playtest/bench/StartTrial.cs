/*
 * Times the real program from launch until a click in its lobby buys something, and holds the
 * median against the intro's scripted waits. Each start gets its own desktop and prepared save,
 * and the purchase read back from that save ends the timing.
 */
using System.Diagnostics;
using Tallowspire.Playtest.Soak;

namespace Tallowspire.Playtest.Bench;

/// <summary>Starts the real program, and clicks where the buy button will be until a purchase is in the save.</summary>
internal static class StartTrial
{
    private const int Starts = 3;
    private const double MostTimesScripted = 1.25;
    private const string BuyButton = "270 861";
    private const string KeepClicking = "click --repeat 2000 --delay 50 1";

    public static void Run(Report report)
    {
        report.Heading($"The real process, median of {Starts} starts");
        var seconds = new Samples();
        while (seconds.Count < Starts)
        {
            seconds.Add(TimeStart());
        }

        report.Figure("the intro's scripted waits", Intro.ScriptedSeconds, "s");
        report.AtMost(
            "start to a lobby that takes input", seconds.Median, MostTimesScripted * Intro.ScriptedSeconds, "s");
    }

    private static double TimeStart()
    {
        using var desktop = new VirtualDesktop();
        // Empties the last cell of the full board, so that a bought car has a place to go.
        desktop.Store(Workload.FullLobby with { Board = [.. Workload.FullLobby.Board[..^1], Slot.Empty] });
        var watch = Stopwatch.StartNew();
        desktop.StartGame();
        var window = desktop.FindWindow();
        // The clicks span about 100 s (2000 at 50 ms apart), so one comes soon after the button
        // first takes input.
        desktop.Start("xdotool", $"mousemove --window {window} {BuyButton} {KeepClicking}".Split(' '));
        VirtualDesktop.WaitUntil("a car is bought", () => Ledger.Read(desktop.DataFolder) is { Bought: > 0 });
        return watch.Elapsed.TotalSeconds;
    }
}
