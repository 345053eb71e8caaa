using Tallowspire.CourseServer;

namespace Tallowspire.Tests.CourseServer;

/// <summary>
/// What a race allows: stars that the time earns, clears no closer together than a race of the course takes, and no
/// time below the course's floor. The fixture's course 0 has a floor of 20 s and a limit of 90 s; by its statistics
/// (mean 49.5 s, deviation 3.96 s) three stars need a time below about 47.4 s.
/// </summary>
public sealed class RaceRuleTests
{
    private static readonly DateTimeOffset Noon = new(2026, 3, 5, 12, 0, 0, TimeSpan.Zero);

    private static Task<Reply> Clear(Client client, int owner, int time, int star, int track = 0) =>
        client.Post("stageclear", ("owner", owner), ("track", track), ("timerecord", time), ("feverreward", 0),
            ("star", star));

    private static Task<Reply> Record(Client client, int owner, int track, int time) =>
        client.Post("update_gamerecord", ("owner", owner), ("track", track), ("timerecord", time), ("side", 1),
            ("playdata", RaceTests.Replay(10)), ("carid", 6), ("version", 0));

    private static async Task<(int Mean, int Stdev)> Served(Client client, int track)
    {
        var row = (await client.Post("recordstatall")).Section("recordstat")
            .Single(row => row.GetProperty("track").GetInt32() == track && row.GetProperty("version").GetInt32() == 0);
        return (row.GetProperty("mean").GetInt32(), row.GetProperty("stdev").GetInt32());
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task StarsAreWhatTheTimeEarnsAndNeverMoreThanTheGameClaims(string store)
    {
        await using var server = await TestServer.Start(store, TestServer.Options(RaceTests.Paced()));
        var client = server.Client;
        var owner = await client.NewPlayer();

        // The fixture pays 50, 80 and 120 for one, two and three stars.
        (int Time, int Claimed, int Paid)[] cases =
        [
            (59_999, 3, 80), (45_000, 3, 120), (45_000, 2, 80), (47_000, 3, 120), (48_000, 3, 80),
            (0, 3, 50), (20_000, 1, 50), (19_999, 3, 0), (1, 3, 0), (90_001, 3, 0),
        ];
        var gold = 0;
        foreach (var (time, claimed, paid) in cases)
        {
            var reply = await Clear(client, owner, time, claimed);
            Assert.True(gold + paid == reply.Gold, $"{time} ms claimed {claimed}: {reply.Gold - gold} gold");
            gold = reply.Gold;
        }

        // A time that no drive makes is no play either.
        Assert.Equal(7, (await client.Mission(owner)).GetProperty("GamePlay").GetInt32());
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task ClearsAtOnceArePaidOnceAndTheNextOnceARaceCouldHaveEnded(string store)
    {
        var time = new ManualTime(Noon);
        var options = TestServer.Options(time);
        await using var server = await TestServer.Start(store, options);
        var (beside, besideClient) = await TestServer.Beside(server.Store, options);
        await using var besideServer = beside;
        using var second = besideClient;
        var client = server.Client;
        var owner = await client.NewPlayer();

        // Fifty clears of a 20 s course at once, through two servers of one database: one is paid.
        var clears = await Task.WhenAll(Enumerable.Range(0, 50).Select(i =>
            Clear(i % 2 == 0 ? client : second, owner, 45_000, 3)));
        Assert.Equal(120, clears.Max(reply => reply.Gold));
        Assert.Equal(1, (await client.Mission(owner)).GetProperty("GamePlay").GetInt32());

        // Two hundred in a row within the same second pay nothing more, nor does a clear after a continue.
        for (var i = 0; i < 200; i++)
        {
            time.Now = Noon.AddMilliseconds(i * 5);
            Assert.Equal(120, (await Clear(i % 2 == 0 ? client : second, owner, 45_000 + i, 3)).Gold);
        }

        time.Now = Noon.AddMilliseconds(19_999);
        Assert.Equal(120, (await Clear(client, owner, 0, 1)).Gold);

        // Once a race of the course could have ended, the next clear is paid, on either server; then it waits again.
        time.Now = Noon.AddSeconds(20);
        Assert.Equal(240, (await Clear(second, owner, 45_000, 3)).Gold);
        Assert.Equal(240, (await Clear(client, owner, 45_000, 3)).Gold);
        time.Now = Noon.AddSeconds(40);
        Assert.Equal(290, (await Clear(client, owner, 0, 1)).Gold);
        Assert.Equal(3, (await client.Mission(owner)).GetProperty("GamePlay").GetInt32());
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task StarsByStatisticsThatMovedStandForTheTwoDaysAGameMayKeepItsCopy(string store)
    {
        var time = new ManualTime(Noon);
        await using var server = await TestServer.Start(store, TestServer.Options(time, rivals: "none"));
        var client = server.Client;
        for (var i = 0; i < 30; i++)
        {
            await Record(client, await client.NewPlayer(), 1, 50_000 + (i % 2 * 2000));
        }

        // Served at noon: 50.1 s is within the fastest 30 %.
        Assert.Equal((51_000, 1483), await Served(client, 1));
        for (var i = 0; i < 20; i++)
        {
            await Record(client, await client.NewPlayer(), 1, 47_000);
        }

        // Served an hour later: by these, 50.1 s earns two stars.
        time.Now = Noon.AddHours(1);
        Assert.Equal((50_000, 2965), await Served(client, 1));

        // A game that fetched the first copy shows three stars, and is paid three; a time that no copy makes three
        // stars of, nor the tables that a game judges by before it fetched one, is paid two.
        var player = await client.NewPlayer();
        time.Now = Noon.AddHours(2);
        Assert.Equal(120, (await Clear(client, player, 50_100, 3, track: 1)).Gold);
        time.Now = Noon.AddHours(3);
        Assert.Equal(200, (await Clear(client, player, 53_000, 3, track: 1)).Gold);

        // Two days after the new copy was served, the old one is no game's any more.
        time.Now = Noon.AddHours(1).AddDays(2).AddMinutes(1);
        Assert.Equal(280, (await Clear(client, player, 50_100, 3, track: 1)).Gold);
        time.Now = Noon.AddDays(3);
        Assert.Equal(400, (await Clear(client, player, 48_000, 3, track: 1)).Gold);
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task ImpossibleTimesAreRefusedAndAFewOutliersCannotDragTheStatistics(string store)
    {
        await using var server = await TestServer.Start(store, TestServer.Options(rivals: "none"));
        var client = server.Client;
        for (var i = 0; i < 30; i++)
        {
            await Record(client, await client.NewPlayer(), 1, 50_000 + (i % 2 * 2000));
        }

        // Thirty new accounts each post 1 ms: refused as a time over the limit is, and the figures stay.
        var liars = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            liars.Add(await client.NewPlayer());
            Assert.True((await Record(client, liars[^1], 1, i % 2 == 0 ? 1 : 19_999)).IsEmpty);
        }

        Assert.Equal((51_000, 1483), await Served(client, 1));
        Assert.False((await client.LoginReply(client.OwnerDevices[liars[0]], statver: 0)).Has("stagerecord"));

        // Twenty at the floor itself, beside thirty honest times, barely move them.
        foreach (var liar in liars.Take(20))
        {
            await Record(client, liar, 1, 20_000);
        }

        Assert.Equal((50_000, 2965), await Served(client, 1));

        // A challenge of 1 + 1 + 1 ms takes no rank; stages that a drive can make do.
        (string, object)[] Run(int stage, int owner) =>
            [("track", 1001), ("stage1", stage), ("stage2", stage), ("stage3", stage), ("carid", 6), ("owner", owner)];
        Assert.True((await client.Post("update_challengerecord", Run(1, liars[0]))).IsEmpty);
        Assert.True((await client.Post("update_challengerecord", Run(19_999, liars[1]))).IsEmpty);
        var ranked = await client.Post("update_challengerecord", Run(20_000, liars[2]));
        Assert.Equal(new[] { 1 }, ranked.Ints("expectedrank"));
        var ranking = (await client.Post("enum_challengeranking", ("track", 1001), ("offset", 0), ("length", 20),
            ("owner", liars[0]))).Section("challengeranking");
        Assert.Equal(new[] { 60_000 }, ranking.Select(row => row.GetProperty("timerecord").GetInt32()));
    }

    [Fact]
    public void TheServersStarsAreTheGamesToTheLastUnit()
    {
        Assert.Equal(4999, RaceRules.TopPercent(30_000, 30_000, 1500));
        Assert.Equal(1586, RaceRules.TopPercent(28_500, 30_000, 1500));
        Assert.Equal(8413, RaceRules.TopPercent(31_500, 30_000, 1500));
        var random = new Random(5);
        for (var i = 0; i < 2000; i++)
        {
            var (time, mean, stdev) = (random.Next(1, 200_000), random.Next(20_000, 120_000), random.Next(1, 9000));
            var game = global::Tallowspire.CourseRace.Sim.GameMain.NormalDistribution(time, mean, stdev);
            Assert.Equal((int)(game * 10000), RaceRules.TopPercent(time, mean, stdev));
        }
    }
}
