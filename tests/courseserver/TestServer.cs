using System.Collections.Concurrent;
using System.Net;
using System.Reflection;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Npgsql;
using Tallowspire.CourseServer;
using Xunit.Sdk;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Tallowspire.Tests.CourseServer;

/// <summary>
/// A course server on loopback over a store of its own: a SQLite file in a temporary folder, or a new database on the
/// PostgreSQL server that the test script started (its connection string in COURSESERVER_POSTGRES).
/// </summary>
internal sealed class TestServer : IAsyncDisposable
{
    public static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "courseserver", "fixture");

    private readonly Tallowspire.CourseServer.CourseServer server;
    private readonly Action cleanUp;

    private TestServer(Tallowspire.CourseServer.CourseServer server, string address, string store, Action cleanUp)
    {
        this.server = server;
        this.cleanUp = cleanUp;
        Store = store;
        Client = new Client(address);
    }

    public Client Client { get; }

    /// <summary>The connection string, to start a second server on the same database.</summary>
    public string Store { get; }

    /// <summary>The fixture's small tables, and the rivals the server ships, those of them that the small tables allow;
    /// "none" for no rivals.</summary>
    public static CourseServerOptions Options(TimeProvider? time = null, string? rivals = null) => new()
    {
        TablesFolder = Path.Combine(Fixture, "tables"),
        RivalsFile = rivals ?? Rivals.DefaultFile,
        Time = time ?? TimeProvider.System,
    };

    public static async Task<TestServer> Start(string kind, CourseServerOptions? options = null)
    {
        var (store, cleanUp) = NewStore(kind);
        var server = new Tallowspire.CourseServer.CourseServer(options ?? Options());
        try
        {
            return new TestServer(server, await server.StartAsync(store), store, cleanUp);
        }
        catch
        {
            cleanUp();
            throw;
        }
    }

    /// <summary>A second server on the same database, as when several share one.</summary>
    public static async Task<(Tallowspire.CourseServer.CourseServer Server, Client Client)> Beside(string store,
        CourseServerOptions? options = null)
    {
        var server = new Tallowspire.CourseServer.CourseServer(options ?? Options());
        return (server, new Client(await server.StartAsync(store)));
    }

    public static (string Store, Action CleanUp) NewStore(string kind)
    {
        if (kind == "sqlite")
        {
            var folder = Directory.CreateTempSubdirectory("courseserver-");
            return ($"Data Source={Path.Combine(folder.FullName, "server.db")}", () =>
            {
                Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                folder.Delete(recursive: true);
            }
            );
        }

        var root = PostgresDataAttribute.Connection ?? throw new XunitException(
            "PostgreSQL is needed here: COURSESERVER_POSTGRES is not set (test.sh and .ci/run start a server).");
        var name = "courseserver_" + Guid.NewGuid().ToString("N")[..12];
        using (var connection = new NpgsqlConnection(root))
        {
            connection.Open();
            using var command = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
            command.ExecuteNonQuery();
        }

        var store = new NpgsqlConnectionStringBuilder(root) { Database = name, MaxPoolSize = 40 }.ToString();
        return (store, () =>
        {
            using var connection = new NpgsqlConnection(root);
            connection.Open();
            using var command = new NpgsqlCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)", connection);
            command.ExecuteNonQuery();
        }
        );
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await server.StopAsync();
        cleanUp();
    }
}

/// <summary>Posts each request as the game does: a form, URL-encoded, its fields in the game's order.</summary>
internal sealed class Client(string address) : IDisposable
{
    private readonly HttpClient http = new() { BaseAddress = new Uri(address), Timeout = TimeSpan.FromSeconds(30) };

    public string Address => address;

    public async Task<Reply> Post(string name, params (string Field, object Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(field =>
            KeyValuePair.Create(field.Field,
                Convert.ToString(field.Value, System.Globalization.CultureInfo.InvariantCulture) ?? "")));
        using var response = await http.PostAsync("/service.php?m=" + name, form);
        return await Reply.Read(response);
    }

    public async Task<Reply> Send(HttpRequestMessage request)
    {
        using var response = await http.SendAsync(request);
        return await Reply.Read(response);
    }

    /// <summary>The game's login: a new device, or the given one; the reply's account id.</summary>
    public async Task<int> Login(string device, string nickname = "player12345", int statver = 1,
        string socialid = "") =>
        (await LoginReply(device, nickname, statver, socialid)).Account.GetProperty("id").GetInt32();

    public Task<Reply> LoginReply(string device, string nickname = "player12345", int statver = 1,
        string socialid = "", string name = "login_account_110") =>
        Post(name, ("account", device), ("platform", 1), ("subversion", "1.0.0"), ("version", 2),
            ("statver", statver), ("nickname", nickname), ("socialid", socialid));

    /// <summary>The devices of the accounts this client made, to read an account back through a login.</summary>
    public Dictionary<int, string> OwnerDevices { get; } = [];

    public async Task<int> NewPlayer(string nickname = "player12345")
    {
        var device = Guid.NewGuid().ToString();
        var id = await Login(device, nickname);
        OwnerDevices[id] = device;
        return id;
    }

    /// <summary>The account as the next login shows it: its seven counters.</summary>
    public async Task<JsonElement> Mission(int owner) => (await LoginReply(OwnerDevices[owner])).Mission;

    public void Dispose() => http.Dispose();
}

/// <summary>
/// A reply read as the game reads it: one JSON object whose members, named exactly, are arrays; a section is used
/// by its first entry. Every reply of status 200 is checked for that form.
/// </summary>
internal sealed class Reply
{
    private Reply(HttpStatusCode status, string text, JsonElement root)
    {
        Status = status;
        Text = text;
        Root = root;
    }

    public HttpStatusCode Status { get; }

    public string Text { get; }

    public JsonElement Root { get; }

    public JsonElement Account => First("account");

    public JsonElement Mission => First("mission");

    public bool IsEmpty => Root.ValueKind == JsonValueKind.Object && !Root.EnumerateObject().Any();

    public static async Task<Reply> Read(HttpResponseMessage response)
    {
        var text = await response.Content.ReadAsStringAsync();
        Assert.StartsWith("application/json", response.Content.Headers.ContentType?.MediaType ?? "");
        var root = JsonDocument.Parse(text).RootElement.Clone();
        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        foreach (var member in root.EnumerateObject())
        {
            Assert.True(member.Value.ValueKind == JsonValueKind.Array, $"{member.Name} is not an array: {text}");
        }

        Assert.DoesNotContain("   at ", text);
        return new Reply(response.StatusCode, text, root);
    }

    public bool Has(string section) => Root.TryGetProperty(section, out _);

    public JsonElement[] Section(string section) =>
        Root.TryGetProperty(section, out var value) ? [.. value.EnumerateArray()] : [];

    public JsonElement First(string section)
    {
        var rows = Section(section);
        Assert.True(rows.Length > 0, $"The reply has no {section}: {Text}");
        return rows[0];
    }

    public int Result(string section) => First(section).GetProperty("result").GetInt32();

    public int Gold => First("gold").GetProperty("gold").GetInt32();

    public int[] Ints(string section) => [.. Section(section).Select(value => value.GetInt32())];

    public override string ToString() => $"{(int)Status} {Text}";
}

/// <summary>
/// The PostgreSQL row of a store theory. Without a server it is skipped with the reason, except under CI, where the
/// test runs and fails.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class PostgresDataAttribute(params object[] rest) : DataAttribute
{
    public static string? Connection =>
        Environment.GetEnvironmentVariable("COURSESERVER_POSTGRES") is { Length: > 0 } text ? text : null;

    public override string? Skip
    {
        get => Connection is null && Environment.GetEnvironmentVariable("CI") != "true"
            ? "No PostgreSQL server: set COURSESERVER_POSTGRES, or run test.sh, which starts one." : null;
        set { }
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [["postgres", .. rest]];
}

/// <summary>A clock that the test moves, in UTC or the zone given, as a server's machine may be set; with a step,
/// every reading comes that long after the one before, as if each request of a player came a race after its last, in
/// whatever order requests at once are answered.</summary>
internal sealed class ManualTime(DateTimeOffset start, int zoneHours = 0, TimeSpan step = default) : TimeProvider
{
    private long ticks = start.UtcTicks;

    public DateTimeOffset Now
    {
        get => new(Interlocked.Read(ref ticks), TimeSpan.Zero);
        set => Interlocked.Exchange(ref ticks, value.UtcTicks);
    }

    public override DateTimeOffset GetUtcNow() =>
        new(Interlocked.Add(ref ticks, step.Ticks) - step.Ticks, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone { get; } = Zone(zoneHours);

    public static TimeZoneInfo Zone(int hours) => hours == 0 ? TimeZoneInfo.Utc
        : TimeZoneInfo.CreateCustomTimeZone($"UTC{hours:+0;-0}", TimeSpan.FromHours(hours), $"UTC{hours:+0;-0}",
            $"UTC{hours:+0;-0}");
}

/// <summary>A log that keeps its lines, to look for what a server logged.</summary>
internal sealed class ListLog(ConcurrentQueue<string> lines) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter) => lines.Enqueue(formatter(state, exception) + exception);

    public void Dispose()
    {
    }
}
