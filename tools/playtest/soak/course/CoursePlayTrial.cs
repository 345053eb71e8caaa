/*
 * Runs the seeded games side by side and sums what they reached into one report. Each game adds
 * its result to a shared bag, while failures are counted apart and checked against a limit of
 * zero.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>Random course play, one long game for each seed.</summary>
internal static class CoursePlayTrial
{
    public static void Run(CourseLongGame[] games, ParallelOptions threads, Report report)
    {
        // Summed as long because 30,000 games of 100,000 actions make 3,000,000,000, more than an
        // int holds.
        var actions = games.Sum(game => (long)game.Actions);
        report.Heading($"Course game, random play: {actions:#,0} actions in {games.Length} games of a seed each");
        var watch = Stopwatch.StartNew();
        // Games end on several threads at once. One that throws adds nothing, so the figures below
        // cover finished games only.
        var reached = new ConcurrentBag<Reach>();
        var failed = Findings.Collect(
            games, threads, report, game => reached.Add(game.Play()), (game, failure) => game.Replay(failure));
        var played = TimeSpan.FromSeconds(reached.Sum(reach => reach.Ticks) / Time.TicksPerSecond);
        report.Figure("time of the game", played.TotalHours, "h");
        report.Figure("time taken", watch.Elapsed.TotalSeconds, "s");
        report.Figure("different widgets pressed", reached.SelectMany(reach => reach.Pressed).Distinct().Count());
        report.Figure("restarts", reached.Sum(reach => reach.Restarts));
        report.Figure("races finished", reached.Sum(reach => reach.RacesFinished));
        report.Figure("ways back to the lobby", reached.Sum(reach => reach.WaysBack));
        report.AtMost("seeds that broke a rule", failed, 0);
    }
}
