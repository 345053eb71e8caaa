using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Tallowspire.Playtest.Soak;

/// <summary>
/// Random play, one long game for each seed. Each seed plays in a process of its own: the worlds of one process
/// would share its heap, and each collection of it would halt them all.
/// </summary>
internal static class PlayTrial
{
    /// <summary>Makes the verb play its one seed and write what came of it to the file that follows.</summary>
    public const string OutcomeOption = "--outcome-to";

    /// <summary>A seed of 100,000 actions takes about a quarter of an hour on a machine at rest.</summary>
    private const int LinesKept = 40;


    private static readonly TimeSpan LongestSeed = TimeSpan.FromHours(4);

    private static readonly PosixSignal[] Stops = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    /// <summary>The processes of the seeds under way, which end when this one is stopped. A process is started and
    /// counted under its lock, so that a stop never misses one that is just starting.</summary>
    private static readonly Dictionary<int, Process> Children = [];

    private static bool isStopping;

    public static void Run(string title, ILongGame[] games, PlayOptions options, Report report)
    {
        // The servers of a world played here would take the signal for themselves and stop, and the seed play on
        // without them; an orderly exit would wait for each of them to stop in its own time while the seed plays on.
        // The process is killed instead, with the seeds' processes, as none has anything to keep.
        PosixSignalRegistration[] stops =
        [
            .. Stops.Select(static signal => PosixSignalRegistration.Create(signal, static _ =>
            {
                StopChildren();
                using var self = Process.GetCurrentProcess();
                self.Kill();
            })),
        ];
        try
        {
            if (options.OutcomeTo is { } outcomeTo)
            {
                File.WriteAllText(outcomeTo, JsonSerializer.Serialize(Outcome.Of(games.Single())));
                return;
            }

            Play(title, games, options, report);
        }
        finally
        {
            Array.ForEach(stops, stop => stop.Dispose());
        }
    }

    private static void Play(string title, ILongGame[] games, PlayOptions options, Report report)
    {
        var actions = games.Sum(game => (long)game.Actions);
        report.Heading($"{title}: {actions:#,0} actions in {games.Length} games of a seed each");
        var watch = Stopwatch.StartNew();
        var reached = new ConcurrentBag<(int Seed, Reach Reach)>();
        var failed = Findings.Collect(
            games,
            new ParallelOptions { MaxDegreeOfParallelism = options.Processes },
            report,
            game => reached.Add((game.Seed, games.Length == 1 ? game.Play() : PlayApart(game))),
            Replay);
        var traces = reached.Where(static seed => seed.Reach.Trace != "")
            .Select(static seed => (seed.Seed, seed.Reach.Trace));
        foreach (var (seed, trace) in traces.Order())
        {
            report.Note($"seed {seed} went the way {trace}");
        }

        var played = TimeSpan.FromSeconds(reached.Sum(seed => seed.Reach.Ticks) / Time.TicksPerSecond);
        report.Figure("time of the game", played.TotalHours, "h");
        report.Figure("time taken", watch.Elapsed.TotalSeconds, "s");
        report.Figure("different widgets pressed", reached.SelectMany(seed => seed.Reach.Pressed).Distinct().Count());
        report.Figure("restarts", reached.Sum(seed => seed.Reach.Restarts));
        report.Figure("races finished", reached.Sum(seed => seed.Reach.RacesFinished));
        report.Figure("ways back to the lobby", reached.Sum(seed => seed.Reach.WaysBack));
        var injected = reached.SelectMany(static seed => seed.Reach.Injected).GroupBy(static count => count.Key);
        foreach (var kind in injected.OrderBy(static kind => kind.Key))
        {
            report.Figure($"faults injected: {kind.Key}", kind.Sum(count => count.Value));
        }

        report.AtMost("seeds that broke a rule", failed, 0);
    }

    /// <summary>The command that plays the seed again up to the action that failed, and no further.</summary>
    public static string Replay(ILongGame game, SoakFailure failure) =>
        $"replay: ./playtest.sh {string.Join(' ', game.Command)} --seed {game.Seed} --actions {failure.Action ?? game.Actions}";

    /// <exception cref="SoakFailure">The game broke a rule, or its process ended without telling.</exception>
    private static Reach PlayApart(ILongGame game)
    {
        var file = Path.Combine(Path.GetTempPath(), $"tallowspire-seed-{Guid.NewGuid():N}.json");
        try
        {
            string[] command =
            [
                typeof(PlayTrial).Assembly.Location, .. game.Command, "--seed", $"{game.Seed}", "--actions",
                $"{game.Actions}", OutcomeOption, file,
            ];
            using var process = StartChild(new ProcessStartInfo("dotnet", command)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            });
            var (exitCode, output, errors) = (0, "", "");
            try
            {
                (exitCode, output, errors) = VirtualDesktop.Outcome(process, LongestSeed);
            }
            finally
            {
                lock (Children)
                {
                    Children.Remove(process.Id);
                }
            }

            if (exitCode != 0 || !File.Exists(file))
            {
                var said = $"{output}\n{errors}".Trim().Split('\n').TakeLast(LinesKept);
                throw new SoakFailure($"The process of a seed ended with code {exitCode}.", string.Join('\n', said));
            }

            return JsonSerializer.Deserialize<Outcome>(File.ReadAllText(file))!.Reach();
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static Process StartChild(ProcessStartInfo start)
    {
        lock (Children)
        {
            if (isStopping)
            {
                throw new SoakFailure("The soak was stopped.");
            }

            var process = Process.Start(start)!;
            Children[process.Id] = process;
            return process;
        }
    }

    /// <summary>Stops the seeds' processes, and starts no more.</summary>
    private static void StopChildren()
    {
        lock (Children)
        {
            isStopping = true;
            foreach (var child in Children.Values)
            {
                Kill(child);
            }
        }
    }

    private static void Kill(Process child)
    {
        try
        {
            child.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
        }
    }

    /// <summary>What a seed reached, or the rule that it broke, as one process tells another.</summary>
    private sealed record Outcome(
        string[] Pressed,
        long Ticks,
        int Restarts,
        int RacesFinished,
        int WaysBack,
        Dictionary<string, int> Injected,
        string Trace = "",
        string? Fault = null,
        string? Details = null,
        int? Action = null)
    {
        public static Outcome Of(ILongGame game)
        {
            try
            {
                var reach = game.Play();
                return new Outcome(
                    [.. reach.Pressed],
                    reach.Ticks,
                    reach.Restarts,
                    reach.RacesFinished,
                    reach.WaysBack,
                    reach.Injected,
                    reach.Trace);
            }
            catch (Exception exception)
            {
                var failure = SoakFailure.From(exception);
                return new Outcome([], 0, 0, 0, 0, [], "", failure.Message, failure.Details, failure.Action);
            }
        }

        /// <exception cref="SoakFailure">The seed broke a rule.</exception>
        public Reach Reach()
        {
            if (Fault is not null)
            {
                throw new SoakFailure(Fault, Details ?? "", Action);
            }

            var reach = new Reach
            {
                Ticks = Ticks,
                Restarts = Restarts,
                RacesFinished = RacesFinished,
                WaysBack = WaysBack,
                Trace = Trace,
            };
            reach.Pressed.UnionWith(Pressed);
            foreach (var (kind, count) in Injected)
            {
                reach.Injected[kind] = count;
            }

            return reach;
        }
    }
}

/// <param name="Processes">How many seeds play at once.</param>
/// <param name="OutcomeTo">Where the one seed's outcome is written for the process that started this one; null to
/// report on the seeds.</param>
internal sealed record PlayOptions(int Processes, string? OutcomeTo);
