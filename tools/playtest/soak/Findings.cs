/*
 * Runs the cases in parallel and turns each exception into a SoakFailure, so one failed case does
 * not end the loop. Afterwards failures with the same message are reported together.
 */
using System.Collections.Concurrent;

namespace Tallowspire.Playtest.Soak;

/// <summary>Runs the cases of a trial side by side, and reports each kind of failure once in full.</summary>
internal static class Findings
{
    private const int MostCasesNamed = 6;

    /// <returns>How many cases failed.</returns>
    public static int Collect<T>(
        IEnumerable<T> cases,
        ParallelOptions threads,
        Report report,
        Action<T> run,
        Func<T, SoakFailure, string> describe)
    {
        var failures = new ConcurrentBag<(long Place, string Case, SoakFailure Failure)>();
        // Without buffering a thread takes one case at a time, so none wait behind a slow one.
        var oneByOne = Partitioner.Create(cases, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, threads, (item, _, place) =>
        {
            try
            {
                run(item);
            }
            catch (Exception exception)
            {
                var failure = SoakFailure.From(exception);
                failures.Add((place, describe(item, failure), failure));
            }
        });

        // The bag has no order, so sorting by place puts the earliest case first in each group,
        // and its details are the ones printed.
        foreach (var alike in failures.OrderBy(found => found.Place).GroupBy(found => found.Failure.Message))
        {
            report.Note($"FAILED {alike.Count()} times: {alike.Key}");
            var lines = alike.Take(MostCasesNamed).Select(found => found.Case)
                .Concat(alike.First().Failure.Details.Split('\n'));
            foreach (var line in lines)
            {
                report.Note($"    {line}");
            }
        }

        return failures.Count;
    }
}
