using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tallowspire.Playtest.Soak;

/// <summary>Rounds of random play.</summary>
internal static class PlayTrial
{
    public static void Run(Round[] rounds, ParallelOptions threads, Report report)
    {
        report.Heading($"Random play: {rounds.Sum(round => round.Actions):#,0} actions in {rounds.Length} rounds");
        var watch = Stopwatch.StartNew();
        var reached = new ConcurrentBag<Reach>();
        var failed = Findings.Collect(
            rounds,
            threads,
            report,
            round => reached.Add(round.Play()),
            round => $"replay: ./playtest.sh soak play --seed {round.Seed} --round {round.Number}");
        var played = TimeSpan.FromSeconds(reached.Sum(reach => reach.Ticks) / Time.TicksPerSecond);
        report.Figure("time of the game", played.TotalHours, "h");
        report.Figure("time taken", watch.Elapsed.TotalSeconds, "s");
        report.Figure("different widgets pressed", reached.SelectMany(reach => reach.Pressed).Distinct().Count());
        report.Figure("restarts", reached.Sum(reach => reach.Restarts));
        report.Figure("races finished", reached.Sum(reach => reach.RacesFinished));
        report.Figure("ways back to the lobby", reached.Sum(reach => reach.WaysBack));
        report.AtMost("rounds that broke a rule", failed, 0);
    }
}
