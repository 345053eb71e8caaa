using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Tallowspire.CourseServer;
using Xunit.Abstractions;

namespace Tallowspire.Tests.CourseServer;

/// <summary>
/// Fifty players at once on loopback for a few seconds, each racing, fetching ghosts and rankings and taking
/// rewards: every request is answered and every player's gold adds up. The rate and the 99th percentile are printed.
/// </summary>
public sealed class LoadTests(ITestOutputHelper output)
{
    private const int Players = 50;
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(3);

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task FiftyPlayersAtOnceAreAllAnsweredAndLoseNoGold(string store)
    {
        // Every request comes a race after the one before, from a midnight: all the day's advertisements are taken
        // first, at once, long before the next day, and each player's clears are then races apart.
        var time = new ManualTime(new DateTimeOffset(2026, 3, 5, 0, 0, 0, TimeSpan.Zero),
            step: TimeSpan.FromSeconds(20));
        await using var server = await TestServer.Start(store, TestServer.Options(time));
        var clients = Enumerable.Range(0, Players).Select(_ => new Client(server.Client.Address)).ToArray();
        var owners = await Task.WhenAll(clients.Select(client => client.NewPlayer()));
        var watch = Stopwatch.StartNew();
        var ads = await Task.WhenAll(clients.Select((client, i) => WatchAds(client, owners[i], watch)));
        var races = await Task.WhenAll(clients.Select((client, i) => Play(client, owners[i], watch)));
        var results = ads.Zip(races, (ad, race) => (Latencies: ad.Latencies.Concat(race.Latencies).ToList(),
            Expected: ad.Expected + race.Expected)).ToArray();
        var seconds = watch.Elapsed.TotalSeconds;

        var latencies = results.SelectMany(result => result.Latencies).Order().ToArray();
        Assert.True(latencies.Length > Players, $"only {latencies.Length} requests");
        foreach (var (client, result, owner) in clients.Zip(results, owners))
        {
            Assert.Equal(result.Expected, (await client.Mission(owner)).GetProperty("Gold").GetInt32());
            client.Dispose();
        }

        var p99 = latencies[(int)Math.Ceiling(latencies.Length * 0.99) - 1];
        output.WriteLine($"{store}: {Players} players, {latencies.Length} requests in {seconds:0.0} s: " +
            $"{latencies.Length / seconds:0} requests/s, 99th percentile {p99:0.0} ms, median " +
            $"{latencies[latencies.Length / 2]:0.0} ms");
    }

    /// <summary>
    /// A shared server rehearses a player's session before it listens, on a transaction it rolls back, and opens its
    /// pool: nothing of the rehearsal stays, and the first player meets a server like any other. On PostgreSQL the
    /// pool keeps its connections, and their statements prepared.
    /// </summary>
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task AWarmedServerKeepsNothingOfItsRehearsal(string store)
    {
        var log = new ConcurrentQueue<string>();
        await using var server = await TestServer.Start(store, TestServer.Options() with
        {
            WarmUp = true,
            Logging = logging => logging.AddProvider(new ListLog(log)),
        });
        // Every rehearsed request was answered, and no account was made.
        Assert.DoesNotContain(log, line => line.Contains("warm-up") || line.Contains("created"));
        await using var opened = Store.Open(server.Store);
        string[] left =
        [
            "SELECT COUNT(*) FROM accounts WHERE rival = 0",
            "SELECT COUNT(*) FROM devices",
            "SELECT COUNT(*) FROM cars",
            "SELECT COUNT(*) FROM clears",
            "SELECT COUNT(*) FROM records JOIN accounts ON accounts.id = records.owner WHERE accounts.rival = 0",
            "SELECT COUNT(*) FROM challenges JOIN accounts ON accounts.id = challenges.owner WHERE accounts.rival = 0",
        ];
        foreach (var count in left)
        {
            Assert.Equal(0, await opened.Run(unit => unit.Scalar<long>(count), writes: false));
        }

        if (opened.IsPostgres)
        {
            // The pool's connections, and this one.
            var connections = await opened.Run(unit => unit.Scalar<long>(
                "SELECT COUNT(*) FROM pg_stat_activity WHERE datname = current_database()"), writes: false);
            Assert.True(connections > Store.PoolKept, $"{connections} connections");

            // A statement run often is prepared on its connection, not parsed again each time.
            for (var i = 0; i < 10; i++)
            {
                await opened.Run(unit => unit.Scalar<long>("SELECT COUNT(*) FROM accounts WHERE id = @id",
                    ("id", i)), writes: false);
            }

            Assert.Equal(1, await opened.Run(unit => unit.Scalar<long>(
                "SELECT COUNT(*) FROM pg_prepared_statements WHERE statement LIKE '%FROM accounts WHERE id = $1%'"),
                writes: false));
        }

        var owner = await server.Client.NewPlayer();
        var reply = await server.Client.Post("join_attendance10", ("owner", owner));
        Assert.Equal((1, 50), (reply.First("attendance").GetProperty("attendance").GetInt32(), reply.Gold));
    }

    private static async Task<(List<double> Latencies, int Expected)> WatchAds(Client client, int owner,
        Stopwatch watch)
    {
        var latencies = new List<double>();
        var expected = 0;
        for (var ad = 0; ad < 6; ad++)
        {
            await Timed(client, latencies, watch, "take_rewarded_ad", ("owner", owner), ("type", 7000));
            expected += ad < 5 ? 150 : 0;
        }

        return (latencies, expected);
    }

    private static async Task<(List<double> Latencies, int Expected)> Play(Client client, int owner, Stopwatch watch)
    {
        var latencies = new List<double>();
        var expected = 0;
        var round = 0;

        // Bounded in time and in count.
        while (watch.Elapsed < Length && round < 2000)
        {
            var track = round % 3;
            await Timed(client, latencies, watch, "load_replaydata", ("track", track), ("side", 0), ("version", 0),
                ("playtime", 45000), ("maxcar", 13));
            // A three-star time on each of the fixture's first courses.
            await Timed(client, latencies, watch, "stageclear", ("owner", owner), ("track", track),
                ("timerecord", 45000 - round), ("feverreward", 20), ("star", 3));
            expected += 140;
            if (round % 4 == 0)
            {
                await Timed(client, latencies, watch, "update_gamerecord", ("owner", owner), ("track", track),
                    ("timerecord", 45000 - round), ("side", 1), ("playdata", RaceTests.Replay(60)), ("carid", 6),
                    ("version", 0));
                await Timed(client, latencies, watch, "enum_challengeranking", ("track", 1001), ("offset", 0),
                    ("length", 20), ("owner", owner));
            }

            round++;
        }

        return (latencies, expected);
    }

    private static async Task<Reply> Timed(Client client, List<double> latencies, Stopwatch watch, string name,
        params (string, object)[] fields)
    {
        var start = watch.Elapsed.TotalMilliseconds;
        var reply = await client.Post(name, fields);
        latencies.Add(watch.Elapsed.TotalMilliseconds - start);
        Assert.Equal(200, (int)reply.Status);
        return reply;
    }
}
