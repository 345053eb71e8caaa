/*
 * Drives the load run: it reads the options, loads the course tables and rivals once, and then
 * plays the simulated players against one target after another. For a store, Trial brings up a
 * store and a server process for each run and hands the address to Play; addresses given by option
 * go to Play directly. Play runs the players' sessions concurrently, blocks until the last has
 * ended and passes what they gathered to Tell. Tell reads latencies, failures and differences from
 * the players without locking, so it must come after the sessions.
 */
using System.Diagnostics;
using Tallowspire.CourseServer;

namespace Tallowspire.Playtest.Load;

/// <summary>
/// Many players at once against the course server alone, on loopback, on each store, or against servers that already
/// run: every request is answered, every account holds what its player was granted, and a request is answered in time.
/// </summary>
public sealed class LoadVerb : IVerb
{
    /// <summary>
    /// This and the next three constants are defaults that options replace; Summary quotes this
    /// one, whatever the options say.
    /// </summary>
    private const int Clients = 200;
    private const int Sessions = 2;
    private const int Races = 10;
    private const int ThinkMilliseconds = 150;
    /// <summary>
    /// The bound for the 99th percentile over the requests of all players together, not for the
    /// slowest request or for a single kind.
    /// </summary>
    private const double MostMilliseconds = 50;

    /// <summary>The players arrive over this time, not all in one instant.</summary>
    private static readonly TimeSpan Arrivals = TimeSpan.FromSeconds(2);

    /// <summary>A run that takes longer has players whose sessions never ended.</summary>
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Both the words accepted on the command line and the order in which the trials run when no
    /// store is named.
    /// </summary>
    private static readonly string[] Stores = ["sqlite", "postgres"];

    public string Name => "load";

    public string Usage =>
        "[sqlite|postgres | --servers ADDRESS,...] [--clients N] [--sessions N] [--races N] [--think MS] [--runs N]";

    public string Summary => $"{Clients} players' whole sessions against the course server alone, on each store, " +
        "or against running servers.";

    public void Run(Arguments arguments, Report report)
    {
        var clients = arguments.Number("--clients") ?? Clients;
        var sessions = arguments.Number("--sessions") ?? Sessions;
        var pace = new Pace(TimeSpan.FromMilliseconds(arguments.Number("--think") ?? ThinkMilliseconds),
            arguments.Number("--races") ?? Races);
        var runs = arguments.Number("--runs") ?? 1;
        var running = Addresses(arguments.Text("--servers"));
        var wanted = arguments.Word();
        arguments.End();
        // A store can be chosen only for servers started here, so a store word beside addresses is
        // refused, as is an unknown word. This comes before the tables are loaded or a process is
        // started.
        if (wanted is not null && (running.Length > 0 || !Stores.Contains(wanted)))
        {
            throw new UsageException(running.Length > 0 ? "Running servers keep their own store."
                : $"The stores are {string.Join(" and ", Stores)}.");
        }

        // One book serves every run and player. It is loaded before the watch starts, so the wall
        // time leaves the loading out.
        var book = CourseBook.Load();
        var watch = Stopwatch.StartNew();
        // With running servers the single entry only makes the outer loop turn once; its text is
        // never used as a store.
        var kinds = running.Length > 0 ? ["running"] : Stores.Where(store => wanted is null || store == wanted);
        foreach (var kind in kinds)
        {
            for (var run = 1; run <= runs; run++)
            {
                var what = running.Length > 0 ? $"{running.Length} running server{(running.Length > 1 ? "s" : "")}"
                    : kind;
                report.Heading($"{what}, run {run} of {runs}: {clients} players, {sessions} sessions of " +
                    $"{pace.Races} races each, {pace.ThinkTime.TotalMilliseconds:0} ms between requests");
                if (running.Length > 0)
                {
                    // The rate follows from the thinking time, so it changes with --think. At 150
                    // ms the shortest race is 150 * 3 * 0.5 = 225 ms; a longest floor of 30000 ms
                    // would then need 30000 / 225 * 1.1 = 146.7, rounded up to 147.
                    report.Note($"The servers believe these players' races when started with --clock-rate " +
                        $"{pace.ClockRate(book.Tables):0} and one --clock-start, the moment the load begins.");
                    Play(running, clients, sessions, pace, book, report, logged: null);
                }
                else
                {
                    Trial(kind, clients, sessions, pace, book, report);
                }
            }
        }

        report.Heading("The load as a whole");
        report.Figure("wall time", watch.Elapsed.TotalSeconds, "s");
    }

    private static void Trial(string kind, int clients, int sessions, Pace pace, CourseBook book, Report report)
    {
        // A missing PostgreSQL server becomes a failed check instead of an exception, so the
        // figures of the SQLite trials before it still stand and the verb goes on to its end.
        if (kind == "postgres" && TrialStore.PostgresServer is null)
        {
            report.Check("a PostgreSQL server", false, "none", $"named by {TrialStore.PostgresVariable}");
            return;
        }

        // The store is declared before the server because disposal runs in reverse: the server
        // process is stopped before the store it uses is disposed.
        using var store = kind == "sqlite" ? TrialStore.Sqlite() : TrialStore.Postgres(TrialStore.PostgresServer!);
        using var server = ServerProcess.Start(store.Connection, pace.ClockRate(book.Tables));
        // The log is passed as a function because it has to be read after the load, yet before
        // this method returns and the server is disposed.
        Play([server.Address], clients, sessions, pace, book, report, () => server.Failures);
    }

    /// <summary>The players against <paramref name="servers"/>; <paramref name="logged"/> reads what the server
    /// logged as errors, where its log is at hand.</summary>
    private static void Play(string[] servers, int clients, int sessions, Pace pace, CourseBook book, Report report,
        Func<IReadOnlyList<string>>? logged)
    {
        var players = Enumerable.Range(1, clients)
            .Select(number => new SessionPlayer(number, servers, book, pace)).ToArray();
        // The limit counts from here and so includes the arrivals. One token serves all players,
        // so they are stopped together.
        using var stop = new CancellationTokenSource(TimeLimit);
        var watch = Stopwatch.StartNew();
        // Player i waits i / clients of the arrival time: with 200 players over 2 s they come 10
        // ms apart, the last at 1.99 s. The results are one flag per player.
        var ended = Task.WhenAll(players.Select((player, i) => Session(player, Arrivals * i / clients, sessions,
            stop.Token))).GetAwaiter().GetResult();
        // Taken before the players are disposed, since the request rates are divided by it.
        var seconds = watch.Elapsed.TotalSeconds;
        Array.ForEach(players, player => player.Dispose());
        Tell(report, players, servers, ended.Count(done => done), seconds, logged?.Invoke());
    }

    /// <summary>"http://a:5080,http://b:5080" as its addresses; none when the option is not given.</summary>
    private static string[] Addresses(string? list)
    {
        var addresses = (list ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var wrong = addresses.FirstOrDefault(address =>
            !Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"));
        return wrong is null ? addresses : throw new UsageException($"{wrong} is no http address of a server.");
    }

    /// <summary>One player's sessions, from its arrival; whether they ended within the run's time.</summary>
    private static async Task<bool> Session(SessionPlayer player, TimeSpan arrival, int sessions,
        CancellationToken stop)
    {
        try
        {
            await Task.Delay(arrival, stop);
            await player.Play(sessions, stop);
            // Play may also return normally once the token has fired, and such a player does not
            // count as ended in time.
            return !stop.IsCancellationRequested;
        }
        catch (OperationCanceledException)
        {
            // No failure line is added here; the player shows up only as missing from the count of
            // those that ended in time.
            return false;
        }
        catch (Exception error) when (error is InvalidOperationException or KeyNotFoundException or
            IndexOutOfRangeException or FormatException)
        {
            // A reply that the player could not follow.
            player.Failures.Add($"the player stopped: {error.GetType().Name}: {error.Message}");
            // The exception becomes a failure of this player alone, so the others play on and the
            // report is still written.
            return false;
        }
    }

    private static void Tell(Report report, SessionPlayer[] players, string[] servers, int ended, double seconds,
        IReadOnlyList<string>? logged)
    {
        var latencies = players.SelectMany(player => player.Latencies).ToArray();
        // Sorted ascending once, as Percentile requires; the last element is then the slowest
        // request.
        var sorted = latencies.Select(latency => latency.Milliseconds).Order().ToArray();
        var failures = players.SelectMany(player => player.Failures).ToArray();
        var off = players.Where(player => player.Differences.Count > 0).ToArray();
        report.Figure("requests", sorted.Length);
        var kinds = latencies.Select(latency => latency.Request).ToHashSet();
        report.Figure($"kinds of request played, of {Service.Requests.Length}", kinds.Count);
        report.Figure("time", seconds, "s");
        report.Figure("the machine's load average, last minute", LoadAverage());
        // The players pause between requests, so this tells how much load was offered at this
        // pace, not how much a server could bear.
        report.Figure("rate at this pace", sorted.Length / seconds, "requests/s");
        report.Figure("median request", Percentile(sorted, 0.5), "ms");
        report.Figure("slowest request", sorted.LastOrDefault(), "ms");
        // With a single server its share would only repeat the totals. A latency's Server is an
        // index into the servers array.
        if (servers.Length > 1)
        {
            for (var i = 0; i < servers.Length; i++)
            {
                var share = latencies.Where(latency => latency.Server == i).Select(latency => latency.Milliseconds)
                    .Order().ToArray();
                report.Note($"{servers[i]}: {share.Length} requests, {share.Length / seconds:0} a second, median " +
                    $"{Percentile(share, 0.5):0.0} ms, 99th percentile {Percentile(share, 0.99):0.0} ms");
            }
        }

        // The three slowest kinds are figures without a bound; they show where to look when the
        // overall percentile is too high.
        foreach (var slow in latencies.GroupBy(latency => latency.Request)
            .Select(group => (group.Key, P99: Percentile([.. group.Select(l => l.Milliseconds).Order()], 0.99)))
            .OrderByDescending(group => group.P99).Take(3))
        {
            report.Figure($"  99th percentile of {slow.Key}", slow.P99, "ms");
        }

        report.AtMost("99th percentile of a request", Percentile(sorted, 0.99), MostMilliseconds, "ms");
        report.AtLeast("players whose sessions ended in time", ended, players.Length);
        report.AtMost("requests that failed", failures.Length, 0);
        report.AtMost("players whose account differs from their grants", off.Length, 0);
        // Null means that no log can be read, which is reported as a note, so that it is not
        // mistaken for a log without errors.
        if (logged is not null)
        {
            report.AtMost("errors the server logged", logged.Count, 0);
        }
        else
        {
            report.Note("The running servers' logs are not read here: look in them for errors.");
        }

        // At most five lines from each source, so that one fault shared by many players does not
        // flood the report. Differences[0] exists because only players with a difference are in
        // off.
        foreach (var line in failures.Take(5).Concat(off.Take(5).Select(player => player.Differences[0]))
            .Concat((logged ?? []).Take(5)))
        {
            report.Note($"    {line}");
        }
    }

    /// <summary>Other work on the machine lengthens every request: the figures are read beside it.</summary>
    private static double LoadAverage() =>
        File.Exists("/proc/loadavg") && double.TryParse(File.ReadAllText("/proc/loadavg").Split(' ')[0],
            System.Globalization.CultureInfo.InvariantCulture, out var load) ? load : 0;

    /// <summary>
    /// The nearest-rank percentile, which is always a measured value: for 5 values and 0.5, 2.5
    /// rounds up to rank 3, index 2; for 250 values and 0.99, 247.5 gives index 247, leaving two
    /// above it. The array must be ascending; an empty one gives 0.
    /// </summary>
    private static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * share) - 1)];
}
