namespace Tallowspire.Tests.CourseServer;

/// <summary>Stage clears and failures with their gold and counters, records and ghost replays.</summary>
public sealed class RaceTests
{
    /// <summary>A replay text of the game's form: n samples of position and heading steps.</summary>
    public static string Replay(int samples, int step = 600)
    {
        var bytes = new List<byte>();
        foreach (var number in Enumerable.Repeat(step, samples).Concat(Enumerable.Repeat(3, samples)))
        {
            var zigzag = (uint)(number * 2);
            while (zigzag >= 0x80)
            {
                bytes.Add((byte)(zigzag | 0x80));
                zigzag >>= 7;
            }

            bytes.Add((byte)zigzag);
        }

        return Convert.ToBase64String([.. bytes]);
    }

    /// <summary>A clear; the default time earns three stars on every course of the fixture.</summary>
    private static Task<Reply> StageClear(Client client, int owner, int track, int star, int fever, int time = 40000) =>
        client.Post("stageclear", ("owner", owner), ("track", track), ("timerecord", time), ("feverreward", fever),
            ("star", star));

    /// <summary>A clock on which each request comes a race after the one before.</summary>
    internal static ManualTime Paced() => new(new DateTimeOffset(2026, 3, 5, 12, 0, 0, TimeSpan.Zero),
        step: TimeSpan.FromMinutes(2));

    private static Task<Reply> Record(Client client, int owner, int track, int time, int version = 0, int car = 6,
        string? playdata = null) =>
        client.Post("update_gamerecord", ("owner", owner), ("track", track), ("timerecord", time), ("side", 1),
            ("playdata", playdata ?? Replay(40)), ("carid", car), ("version", version));

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task StageClearPaysByStarsAndFeverWithinTheTableAndCountsPlays(string store)
    {
        await using var server = await TestServer.Start(store, TestServer.Options(Paced()));
        var client = server.Client;
        var owner = await client.NewPlayer();

        // The fixture pays 50, 80, 120 by stars and 10 a fever, at most one fever per 4 s of the course's limit.
        Assert.Equal(120 + 20, (await StageClear(client, owner, 0, star: 3, fever: 20)).Gold);
        Assert.Equal(140 + 50, (await StageClear(client, owner, 1, star: 0, fever: -5)).Gold);
        // The game's course 2 is the table's row 12, of 120 s: 31 fevers, where row 2 of 92 s would allow 24.
        Assert.Equal(190 + 120 + 310, (await StageClear(client, owner, 2, star: 9, fever: 1_000_000)).Gold);
        // A course the tables lack pays nothing and marks nothing, but still tells the gold.
        Assert.Equal(620, (await StageClear(client, owner, 7, star: 3, fever: 0)).Gold);

        await client.Post("stagefail", ("owner", owner), ("track", 0), ("type", 0));
        await client.Post("stagefail", ("owner", owner), ("track", 1), ("type", 1));
        await client.Post("stagefail", ("owner", owner), ("track", 1), ("type", 2));
        await client.Post("challengestageclear", ("owner", owner), ("track", 1001), ("stage", 1),
            ("timerecord", 40000));
        var mission = await client.Mission(owner);
        Assert.Equal(620, mission.GetProperty("Gold").GetInt32());
        Assert.Equal(3 + 3 + 1, mission.GetProperty("GamePlay").GetInt32());
        Assert.Equal(1, mission.GetProperty("OutOfControl").GetInt32());
        Assert.Equal(1, mission.GetProperty("Crash").GetInt32());
        Assert.Equal(3, mission.GetProperty("StageClear").GetInt32());

        // An unknown owner, or none, changes nothing and is told no gold.
        foreach (var stranger in (int[])[0, owner ^ 0x5A5A5])
        {
            Assert.True((await StageClear(client, stranger, 0, 3, 0)).IsEmpty);
            Assert.True((await client.Post("stagefail", ("owner", stranger), ("track", 0), ("type", 1))).IsEmpty);
        }

        Assert.Equal(mission.ToString(), (await client.Mission(owner)).ToString());
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task RecordsKeepTheFasterOrNewerTimeAndComeBackAsStageRecordsInGameNumbering(string store)
    {
        await using var server = await TestServer.Start(store, TestServer.Options(Paced()));
        var client = server.Client;
        var owner = await client.NewPlayer();
        var device = client.OwnerDevices[owner];

        // Course 2 of the game is the server's 12, sent so by the record request but not by the clear.
        await StageClear(client, owner, 2, 2, 0);
        await Record(client, owner, 12, 70000);
        await Record(client, owner, 12, 72000);
        await Record(client, owner, 12, 69000, playdata: "not a replay!");
        // Course 3 is at version 11: a newer version's first time counts even when slower; an older one's never.
        await Record(client, owner, 3, 60000);
        await Record(client, owner, 3, 65000, version: 11);
        await Record(client, owner, 3, 50000, version: 0);
        await Record(client, owner, 3, 64000, version: 99);
        // A course cleared only by a continue has a row without a time.
        await StageClear(client, owner, 0, 1, 0, time: 0);
        // Times beyond the course's limit, of no time, of a car the tables lack, or of no owner are not kept.
        await Record(client, owner, 1, 91_001);
        await Record(client, owner, 1, 0);
        await Record(client, owner, 1, 50000, car: 77);
        await Record(client, 0, 1, 50000);

        Assert.False((await client.LoginReply(device, statver: 5)).Has("stagerecord"));
        var rows = (await client.LoginReply(device, statver: 0)).Section("stagerecord")
            .Select(row => (row.GetProperty("track").GetInt32(), row.GetProperty("timerecord").GetInt32(),
                row.GetProperty("version").GetInt32()))
            .OrderBy(row => row.Item1).ToArray();
        Assert.Equal([(0, 0, 0), (3, 64000, 11), (12, 70000, 0)], rows);
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task ReplayIsPickedByCourseVersionCarAndNearTime(string store)
    {
        await using var server = await TestServer.Start(store, TestServer.Options(rivals: "none"));
        var client = server.Client;

        (string, object)[] Ask(int track, int version, int playtime, int maxcar) =>
            [("track", track), ("side", 0), ("version", version), ("playtime", playtime), ("maxcar", maxcar)];

        Assert.True((await client.Post("load_replaydata", Ask(0, 0, 50000, 20))).IsEmpty);

        var slow = await client.NewPlayer("Slow");
        var fast = await client.NewPlayer("Fast");
        var other = await client.NewPlayer("Other");
        await Record(client, slow, 0, 80000, playdata: Replay(30));
        await Record(client, fast, 0, 45000, car: 9, playdata: Replay(31));
        await Record(client, other, 1, 50000);
        await Record(client, other, 3, 60000, version: 11);

        var ghost = (await client.Post("load_replaydata", Ask(0, 0, 46000, 20))).First("replaydata");
        Assert.Contains(ghost.GetProperty("nickname").GetString(), (string[])["Fast", "Slow"]);
        // Only ghosts of cars the player's game knows.
        var known = (await client.Post("load_replaydata", Ask(0, 0, 46000, 6))).First("replaydata");
        Assert.Equal("Slow", known.GetProperty("nickname").GetString());
        Assert.Equal(Replay(30), known.GetProperty("playdata").GetString());
        Assert.Equal(6, known.GetProperty("carid").GetInt32());
        // Another version of the course has its own ghosts; a course the tables lack has none.
        Assert.Equal("Other", (await client.Post("load_replaydata", Ask(3, 11, 1, 20))).First("replaydata")
            .GetProperty("nickname").GetString());
        Assert.True((await client.Post("load_replaydata", Ask(3, 0, 60000, 20))).IsEmpty);
        Assert.True((await client.Post("load_replaydata", Ask(40, 0, 60000, 20))).IsEmpty);
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task ReplayNearTheAskersBestIsAnotherPlayersDrive(string store)
    {
        await using var server = await TestServer.Start(store, TestServer.Options(rivals: "none"));
        var client = server.Client;
        var me = await client.NewPlayer("Me");
        var other = await client.NewPlayer("Other");
        await Record(client, me, 0, 46000);

        // The game asks with its best time: its own drive is no ghost, and with no other there is none.
        (string, object)[] nearMyBest = [("track", 0), ("side", 0), ("version", 0), ("playtime", 46000), ("maxcar", 20)];
        Assert.True((await client.Post("load_replaydata", nearMyBest)).IsEmpty);
        await Record(client, other, 0, 52000);
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal("Other", (await client.Post("load_replaydata", nearMyBest)).First("replaydata")
                .GetProperty("nickname").GetString());
        }

        // Another player near that time meets it.
        var met = new HashSet<string?>();
        for (var i = 0; i < 40; i++)
        {
            met.Add((await client.Post("load_replaydata", ("track", 0), ("side", 0), ("version", 0),
                ("playtime", 46001), ("maxcar", 20))).First("replaydata").GetProperty("nickname").GetString());
        }

        Assert.Equal(["Me", "Other"], met.Order());
    }

    [Fact]
    public void ReplayCheckTakesTheGameTextAndRefusesDamagedOnes()
    {
        Assert.True(Tallowspire.CourseServer.ReplayText.IsReadable(Replay(2)));
        Assert.True(Tallowspire.CourseServer.ReplayText.IsReadable("AAICAYABgQE="));
        var cut = Convert.ToBase64String([.. Convert.FromBase64String(Replay(10)).SkipLast(1), 0x80]);
        foreach (var bad in (string[])["", "not base64", Replay(1), cut, new string('A', 60_000)])
        {
            Assert.False(Tallowspire.CourseServer.ReplayText.IsReadable(bad), bad);
        }
    }
}
