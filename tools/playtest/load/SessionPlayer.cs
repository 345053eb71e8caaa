using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Tallowspire.CourseServer;

namespace Tallowspire.Playtest.Load;

/// <summary>
/// One simulated player on a device of its own: it starts the game, races, retries, pays for continues, watches
/// rewarded advertisements, buys cars and runs challenges, pausing between requests as a player does, and posts each
/// request as the game does. It keeps its own ledger of what it was granted, and holds every reply to it.
/// </summary>
internal sealed partial class SessionPlayer : IDisposable
{
    private const int Platform = 1;
    private const int ClientVersion = 2;

    /// <summary>How long the game waits for a reply before it plays on without one.</summary>
    private static readonly TimeSpan RequestLimit = TimeSpan.FromSeconds(10);

    private readonly CourseBook book;
    private readonly Pace pace;
    private readonly Random random;
    private readonly HttpClient http;
    private readonly IReadOnlyList<Uri> servers;
    private readonly Ledger ledger;
    private readonly string device = Guid.NewGuid().ToString();
    private readonly string nickname;
    private int owner;
    private int statver;
    private int nextServer;

    /// <summary>The finish-time statistics the player fetched, by course and version, which its stars go by.</summary>
    private Dictionary<(int Track, int Version), (int Mean, int Stdev)> statistics = [];

    /// <summary>A player of <paramref name="servers"/>: with several, its requests go to each in turn, as a load
    /// balancer that keeps no player to one server would send them, starting from a server of its own.</summary>
    public SessionPlayer(int number, IReadOnlyList<string> servers, CourseBook book, Pace pace)
    {
        this.book = book;
        this.pace = pace;
        random = new Random(number);
        ledger = new Ledger(book.Tables);
        nickname = $"Driver {number:000}";
        this.servers = [.. servers.Select(server => new Uri(server))];
        nextServer = number % servers.Count;
        http = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = Timeout.InfiniteTimeSpan })
        {
            Timeout = RequestLimit,
        };
    }

    /// <summary>Each request's time from sending to its reply read, in ms, by request and by the server's place in
    /// the list.</summary>
    public List<(string Request, int Server, double Milliseconds)> Latencies { get; } = [];

    /// <summary>Requests that got no reply, another status than 200, or a reply that is no JSON object of arrays.
    /// </summary>
    public List<string> Failures { get; } = [];

    /// <summary>Where a reply, or the account as the last login shows it, differs from the ledger.</summary>
    public List<string> Differences { get; } = [];

    public async Task Play(int sessions, CancellationToken stop)
    {
        for (var session = 0; session < sessions && !stop.IsCancellationRequested; session++)
        {
            await Session(first: session == 0, stop);
            await Task.Delay(pace.Think(random, 4), stop);
        }

        await CheckAccount();
    }

    public void Dispose() => http.Dispose();

    /// <summary>One sitting: the start, a run of races with the lobby between them, a challenge and the shop.</summary>
    private async Task Session(bool first, CancellationToken stop)
    {
        if (await Login(statver) is not { } login)
        {
            return;
        }

        if (login.Account is { } account)
        {
            owner = account.GetProperty("id").GetInt32();
            var served = account.GetProperty("statver").GetInt32();
            if (served != statver)
            {
                await Post("stat");
                statver = served;
            }
        }

        if (first && await Post("recordstatall") is { } figures)
        {
            statistics = figures.Rows("recordstat").ToDictionary(
                row => (row.GetProperty("track").GetInt32(), row.GetProperty("version").GetInt32()),
                row => (row.GetProperty("mean").GetInt32(), row.GetProperty("stdev").GetInt32()));
        }

        if (owner == 0)
        {
            return;
        }

        if (login.Mission is { } mission)
        {
            Expect("gold at the start", ledger.Gold, mission.GetProperty("Gold").GetInt32());
            if (mission.GetProperty("NewDay").GetInt32() == 1)
            {
                await Think(stop);
                ledger.Attend();
                ExpectGold("join_attendance10", await Post("join_attendance10", ("owner", owner)));
            }
        }

        if (first)
        {
            await Think(stop);
            await Post("update_nickname", ("account", device), ("owner", owner), ("nickname", nickname));
        }

        for (var race = 0; race < pace.Races && !stop.IsCancellationRequested; race++)
        {
            await Lobby(stop);
            await Race(stop);
        }

        await Think(stop);
        await Challenge(stop);
        await Shop(stop);
    }

    private async Task<Reply?> Login(int stat) => await Post("login_account_110", ("account", device),
        ("platform", Platform), ("subversion", "1.0.0"), ("version", ClientVersion), ("statver", stat),
        ("nickname", "Player"), ("socialid", ""));

    private async Task Lobby(CancellationToken stop)
    {
        await Think(stop);
        if (ledger.AdLeft && random.NextDouble() < pace.LobbyAd)
        {
            ledger.RewardedAd(7000);
            ExpectGold("take_rewarded_ad", await Post("take_rewarded_ad", ("owner", owner), ("type", 7000)));
            await Think(stop);
        }
    }

    /// <summary>The account as the next start sees it, with its records, against the ledger.</summary>
    private async Task CheckAccount()
    {
        if (owner == 0 || await Login(0) is not { Mission: { } mission } login)
        {
            Differences.Add("the account could not be read back");
            return;
        }

        (string Name, long Granted)[] counters =
        [
            ("Gold", ledger.Gold), ("Attendance", ledger.Attendance), ("OutOfControl", ledger.OutOfControl),
            ("Crash", ledger.Crash), ("StageClear", ledger.Stars.Count), ("GamePlay", ledger.GamePlay),
        ];
        foreach (var (name, granted) in counters)
        {
            Expect(name, granted, mission.GetProperty(name).GetInt32());
        }

        Expect("nickname", nickname, login.Account?.GetProperty("nickname").GetString());
        Expect("cars", string.Join(',', ledger.Cars), string.Join(',', login.Ints("havecar")));
        Expect("records", string.Join(' ', ledger.Stars.Keys.Select(course =>
                $"{course}:{ledger.Best.GetValueOrDefault(course)}")),
            string.Join(' ', login.Rows("stagerecord").Select(row =>
                    (Course: CourseTables.TrackFromServer(row.GetProperty("track").GetInt32()),
                        Time: row.GetProperty("timerecord").GetInt32()))
                .OrderBy(row => row.Course).Select(row => $"{row.Course}:{row.Time}")));
        Expect("challenges", string.Join(' ', ledger.Challenges.Select(run => $"{run.Key}:{run.Value}")),
            string.Join(' ', login.Rows("challengeclear").Select(row =>
                $"{row.GetProperty("track").GetInt32()}:({row.GetProperty("clearcount").GetInt32()}, " +
                $"{row.GetProperty("timerecord").GetInt32()})")));
    }

    private void ExpectGold(string request, Reply? reply)
    {
        if (reply?.FirstOf("gold") is { } gold)
        {
            Expect($"gold after {request}", ledger.Gold, gold.GetProperty("gold").GetInt32());
        }
        else if (reply is not null)
        {
            Differences.Add($"{request} brought no gold: {reply.Text}");
        }
    }

    private void ExpectResult(string request, string section, bool granted, Reply? reply)
    {
        if (reply is not null && reply.FirstOf(section)?.GetProperty("result").GetInt32() != (granted ? 1 : 0))
        {
            Differences.Add($"{request} answered {reply.Text}; the ledger says {(granted ? "granted" : "refused")}");
        }
    }

    private void Expect<T>(string what, T granted, T found)
    {
        if (!EqualityComparer<T>.Default.Equals(granted, found))
        {
            Differences.Add($"{what}: the server holds {found}, the ledger {granted}");
        }
    }

    private Task Think(CancellationToken stop) => Task.Delay(pace.Think(random), stop);

    /// <summary>Posts one form, its fields in the game's order, and reads the reply as the game reads it.</summary>
    private async Task<Reply?> Post(string request, params (string Field, object Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Field,
            Convert.ToString(field.Value, CultureInfo.InvariantCulture) ?? "")));
        var server = nextServer;
        nextServer = (nextServer + 1) % servers.Count;
        var start = Stopwatch.GetTimestamp();
        try
        {
            using var response = await http.PostAsync(new Uri(servers[server], "service.php?m=" + request), form);
            var text = await response.Content.ReadAsStringAsync();
            Latencies.Add((request, server, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
            if (response.StatusCode != System.Net.HttpStatusCode.OK)
            {
                Failures.Add($"{request}: status {(int)response.StatusCode} {text}");
                return null;
            }

            return Reply.Read(text) ?? Fail(request, $"a reply that is no JSON object of arrays: {text}");
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or JsonException)
        {
            Latencies.Add((request, server, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
            return Fail(request, $"{error.GetType().Name}: {error.Message}");
        }
    }

    private Reply? Fail(string request, string why)
    {
        Failures.Add($"{request}: {why}");
        return null;
    }
}

/// <summary>A reply as the game reads it: one JSON object whose members are arrays, a section used by its first entry.
/// </summary>
internal sealed class Reply(string text, JsonElement root)
{
    public string Text => text;

    public JsonElement? Account => FirstOf("account");

    public JsonElement? Mission => FirstOf("mission");

    public static Reply? Read(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        return root.ValueKind == JsonValueKind.Object &&
            root.EnumerateObject().All(member => member.Value.ValueKind == JsonValueKind.Array)
            ? new Reply(text, root.Clone()) : null;
    }

    public JsonElement[] Rows(string section) =>
        root.TryGetProperty(section, out var rows) ? [.. rows.EnumerateArray()] : [];

    public JsonElement? FirstOf(string section) => Rows(section) is [var first, ..] ? first : null;

    public int[] Ints(string section) => [.. Rows(section).Select(value => value.GetInt32())];
}
