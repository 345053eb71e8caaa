using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseServer;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>
/// The course game with no window, its own server on a database of its own, and a <see cref="FaultSwitch"/> between
/// them. After every tick the world waits until each request that the tick sent has been answered, so that replies
/// come at the same tick in every run, and nothing that the player does between ticks (a clock jump, a change of the
/// server's way) meets a request halfway.
/// </summary>
public sealed class CourseWorld : IDisposable
{
    /// <summary>
    /// The world, not the wall clock, times the game's transfers out, so what is left to wait for is the server's own
    /// work and the transfers' ends. Both wait for the thread pool, which a machine loaded several times over its
    /// cores, with the suite's many games beside it, held back for over a minute; a wait that sees nothing move for
    /// this long is a server that has stopped.
    /// </summary>
    private static readonly TimeSpan LongestStill = TimeSpan.FromMinutes(5);

    private readonly string folder = Directory.CreateTempSubdirectory("tallowspire-course-").FullName;
    private readonly HostTime serverTime = new();
    private readonly CourseServer.CourseServer server;

    /// <param name="store">The preferences it starts on.</param>
    /// <param name="database">A server database to start from, copied; null for a fresh one.</param>
    /// <param name="files">Files that the game's data folder holds as it starts, such as its cached replies.</param>
    /// <param name="seed">Draws what the server draws.</param>
    public CourseWorld(
        MemoryPreferenceStore? store = null,
        string? database = null,
        IReadOnlyDictionary<string, byte[]>? files = null,
        int seed = 0)
    {
        var file = Path.Combine(folder, EmbeddedServer.DatabaseFile);
        if (database is not null)
        {
            File.Copy(database, file);
        }

        server = new CourseServer.CourseServer(
            new CourseServerOptions { Time = serverTime, Chance = new Random(seed) });
        ServerAddress = server.StartAsync($"Data Source={file};Pooling=False").GetAwaiter().GetResult();
        Switch = FaultSwitch.Start(ServerAddress, Trace).GetAwaiter().GetResult();
        Game = new CourseTestGame(store, Switch.Address, CourseRace.Screens.Title.MainScene);
        serverTime.Clock = Game.Host.Clock;
        foreach (var (name, bytes) in files ?? new Dictionary<string, byte[]>())
        {
            File.WriteAllBytes(Path.Combine(DataFolder, name), bytes);
        }

        Game.Host.Ticking += AwaitReplies;
        Game.Host.Ticked += AwaitReplies;
    }

    public CourseTestGame Game { get; }

    public FaultSwitch Switch { get; }

    /// <summary>The way this world went, the requests that crossed the switch among it.</summary>
    public Trace Trace { get; } = new();

    /// <summary>The server itself, past the switch.</summary>
    public string ServerAddress { get; }

    public HeadlessHost Host => Game.Host;

    /// <summary>The game's own folder, where it caches replies.</summary>
    public string DataFolder => Host.World.Options.DataFolder;

    /// <summary>Whether the game started without the stars of its preferences, their only home on the device: the
    /// server keeps each course's stars but sends them back in no reply, so the game cannot learn them again.</summary>
    public bool StarsLost { get; set; }

    /// <summary>Where the database is copied once the server has stopped; null to let it go.</summary>
    public string? KeepDatabaseAt { get; set; }

    /// <summary>The database file, which holds all that the server has confirmed.</summary>
    public string Database => Path.Combine(folder, EmbeddedServer.DatabaseFile);

    /// <summary>What the server holds of the player of this device, asked past the switch; null for no account.
    /// </summary>
    public Account? AskServer()
    {
        var device = LocalPrefs.GetString("deviceid", "");
        if (device == "")
        {
            return null;
        }

        using var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["account"] = device,
            ["platform"] = "1",
            ["subversion"] = "1",
            ["version"] = "2",
            ["statver"] = "0",
            ["nickname"] = "",
            ["socialid"] = "",
        });
        using var http = new HttpClient();
        using var reply = http.PostAsync($"{ServerAddress}/service.php?m=login_account_110", form)
            .GetAwaiter().GetResult();
        return Account.From(reply.Content.ReadFromJsonAsync<JsonElement>().GetAwaiter().GetResult()) is { } account
            ? account with { Stars = StarsOf(account.Id) }
            : null;
    }

    /// <summary>The stars that the server keeps of each course an account has cleared, which no reply tells.</summary>
    private Dictionary<int, int> StarsOf(int account)
    {
        using var file = new SqliteConnection($"Data Source={Database};Mode=ReadOnly;Pooling=False");
        file.Open();
        using var query = file.CreateCommand();
        query.CommandText = "SELECT course, star FROM clears WHERE owner = @owner";
        query.Parameters.AddWithValue("@owner", account);
        using var rows = query.ExecuteReader();
        var stars = new Dictionary<int, int>();
        while (rows.Read())
        {
            stars[rows.GetInt32(0)] = rows.GetInt32(1);
        }

        return stars;
    }

    public void Dispose()
    {
        Game.Dispose();
        Switch.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        if (KeepDatabaseAt is { } copy)
        {
            File.Copy(Database, copy);
        }

        Directory.Delete(folder, recursive: true);
        Trace.Dispose();
    }

    /// <summary>
    /// Lets the requests under way on to the server one at a time, and waits until each has ended, with the reply
    /// handed to the game. The game's clock stands still meanwhile, so a reply that the switch holds back would end by
    /// the game's time-out in the same tick as any other: the game is made to time out at once, rather than after its
    /// seconds on the wall clock.
    /// </summary>
    /// <remarks>
    /// The game's own time-out of a transfer is left to this wait, too: on the wall clock, a server slowed by a
    /// loaded machine would make the game give up where a replay would not.
    /// </remarks>
    /// <exception cref="SoakFailure">Nothing has moved for minutes, though the game's time-out is long past.
    /// </exception>
    public void AwaitReplies()
    {
        WebRequest.IsTimedByHost = true;
        var watch = Stopwatch.StartNew();
        var last = (OnTheWay: -1, Held: -1);
        for (; WebRequest.InFlight > 0 || Switch.Holding > 0; Thread.Sleep(1))
        {
            var now = (OnTheWay: WebRequest.InFlight, Held: Switch.Holding);
            if (now != last)
            {
                last = now;
                watch.Restart();
            }

            if (Switch.Release(now.OnTheWay))
            {
                watch.Restart();
                continue;
            }

            if (now.OnTheWay > 0 && now.OnTheWay <= now.Held)
            {
                WebRequest.TimeOutAll();
            }

            if (watch.Elapsed > LongestStill)
            {
                throw new SoakFailure($"A request stood still for {LongestStill.TotalMinutes} minutes.");
            }
        }
    }

    /// <summary>The time that really passes for the game, without what its player sets the device's clock by.</summary>
    private sealed class HostTime : TimeProvider
    {
        private ManualClock? clock;
        private DateTimeOffset origin = DateTimeOffset.UnixEpoch;

        /// <summary>Set before the device's clock is first set wrong.</summary>
        public ManualClock Clock
        {
            set => (clock, origin) = (value, value.GetUtcNow() - TimeSpan.FromTicks(value.GetTimestamp()));
        }

        public override DateTimeOffset GetUtcNow() => origin + TimeSpan.FromTicks(clock?.GetTimestamp() ?? 0);
    }
}

/// <summary>An account as the server holds it; records and stars by the game's own course ids.</summary>
public sealed record Account(int Id, int Gold, int[] Cars, Dictionary<int, int> Records)
{
    public Dictionary<int, int> Stars { get; init; } = [];

    public static Account? From(JsonElement reply)
    {
        if (!reply.TryGetProperty("account", out var accounts) || accounts.GetArrayLength() == 0)
        {
            return null;
        }

        var records = reply.TryGetProperty("stagerecord", out var rows)
            ? rows.EnumerateArray().ToDictionary(
                static row => GameMain.TrackFromServer(row.GetProperty("track").GetInt32()),
                static row => row.GetProperty("timerecord").GetInt32())
            : [];
        return new Account(
            accounts[0].GetProperty("id").GetInt32(),
            reply.GetProperty("mission")[0].GetProperty("Gold").GetInt32(),
            [.. reply.GetProperty("havecar").EnumerateArray().Select(static car => car.GetInt32()).Order()],
            records);
    }
}
