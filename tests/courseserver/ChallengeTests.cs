/*
 * Checks challenge rankings and the simulated rivals that fill them and serve as ghosts. Run posts
 * a challenge time and Window reads a stretch of the ranking; the tests differ mainly in the seed
 * their server gets: none, the shipped one, or one written on the spot. For the shipped seed, the
 * expected values are read from the same tables and JSON that the server loads, so new data moves
 * both sides together. The tests that make their own store or folder also remove it, after the
 * servers using it have stopped.
 */
using System.Text.Json;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseServer;

namespace Tallowspire.Tests.CourseServer;

/// <summary>Challenge records, the ranking windows, the expected rank and the simulated rivals in them.</summary>
public sealed class ChallengeTests
{
    /// <summary>
    /// Posts one challenge run as three stage times in milliseconds. The server ranks by their sum;
    /// the car is the same throughout, since no check here depends on it.
    /// </summary>
    private static Task<Reply> Run(Client client, int owner, int stage1, int stage2, int stage3, int track = 1001) =>
        client.Post("update_challengerecord", ("track", track), ("stage1", stage1), ("stage2", stage2),
            ("stage3", stage3), ("carid", 6), ("owner", owner));

    /// <summary>
    /// Reads up to length rows after skipping offset, so offset 3 begins at rank 4. Owner 0 asks as
    /// nobody and gets no row of its own.
    /// </summary>
    private static Task<Reply> Window(Client client, int offset, int length, int owner, int track = 1001) =>
        client.Post("enum_challengeranking", ("track", track), ("offset", offset), ("length", length),
            ("owner", owner));

    /// <summary>
    /// Five players are ranked by hand-made times, one is moved from last to first, and the windows
    /// are then read against that known order.
    /// </summary>
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task ChallengeKeepsTheLowestSumAndRanksFromTheOffset(string store)
    {
        // Rivals would take places in the ranking, and the exact ranks below would no longer hold.
        await using var server = await TestServer.Start(store, TestServer.Options(rivals: "none"));
        var client = server.Client;
        var players = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // The sums run from 150000 for P0 to 154000 for P4. Each newcomer is slower than those
            // before and so enters last, at rank i + 1.
            players.Add(await client.NewPlayer($"P{i}"));
            var reply = await Run(client, players[i], 40000 + i * 1000, 50000, 60000);
            Assert.Equal(i + 1, reply.Ints("expectedrank").Single());
        }

        // A slower run counts as a clear but keeps the best; a faster one moves the player up.
        Assert.Equal(5, (await Run(client, players[4], 45000, 52000, 61000)).Ints("expectedrank").Single());
        // 30000 + 50000 + 60000 is 140000, below the 150000 of P0, so P4 goes from fifth to first.
        Assert.Equal(1, (await Run(client, players[4], 30000, 50000, 60000)).Ints("expectedrank").Single());
        var clear = (await client.LoginReply(client.OwnerDevices[players[4]])).First("challengeclear");
        Assert.Equal(1001, clear.GetProperty("track").GetInt32());
        // The first run, the slower one and the faster one each count as a clear, though only the
        // fastest time is kept.
        Assert.Equal(3, clear.GetProperty("clearcount").GetInt32());
        Assert.Equal(140000, clear.GetProperty("timerecord").GetInt32());

        // Times beyond a stage's limit, missing stages and unknown challenges or owners change nothing.
        Assert.True((await Run(client, players[0], 1, 1, 200_000)).IsEmpty);
        // A stage time of 0 counts as a stage not driven, so the whole run is refused.
        Assert.True((await Run(client, players[0], 1, 0, 1)).IsEmpty);
        Assert.True((await Run(client, players[0], 1, 1, 1, track: 1009)).IsEmpty);
        Assert.True((await Run(client, 0, 1, 1, 1)).IsEmpty);

        // The refused runs of P0 were far faster than any other; P0 still standing second shows
        // that none was stored.
        var first = await Window(client, 0, 3, players[3]);
        Assert.Equal(["P4", "P0", "P1"], first.Section("challengeranking").Select(row => row.GetProperty("nickname")
            .GetString()));
        Assert.Equal([1, 2, 3], first.Section("challengeranking").Select(row => row.GetProperty("ranking").GetInt32()));
        Assert.All(first.Section("challengeranking"), row => Assert.Equal(1001, row.GetProperty("track").GetInt32()));
        // The player's own row comes along even when it lies outside the window: three rows were
        // asked for and P3 is fifth, with 43000 + 50000 + 60000 = 153000.
        var mine = first.First("mychallengeranking");
        Assert.Equal((5, "P3", 153000), (mine.GetProperty("ranking").GetInt32(), mine.GetProperty("nickname")
            .GetString(), mine.GetProperty("timerecord").GetInt32()));

        // Twenty rows are asked for after the first three, but only two are left; a window past
        // the end is simply shorter.
        var second = await Window(client, 3, 20, 0);
        Assert.Equal([4, 5], second.Section("challengeranking").Select(row => row.GetProperty("ranking").GetInt32()));
        Assert.False(second.Has("mychallengeranking"));

        // The next update is always ahead, whether or not the challenge exists or the player is ranked.
        var newcomer = await client.NewPlayer();
        foreach (var reply in (Reply[])[first, second, await Window(client, 0, 20, newcomer),
            await Window(client, 0, 20, 0, track: 4242)])
        {
            // The time left is at least 1, never 0, and at most one whole period.
            Assert.InRange(reply.Ints("challenupdateleft").Single(), 1, Service.RankingPeriod);
        }

        // A player without a run has no own row, unlike P3 above.
        Assert.False((await Window(client, 0, 20, newcomer)).Has("mychallengeranking"));
    }

    /// <summary>A fresh server as the game starts one: the course tables and the rival seed that its build ships.
    /// </summary>
    private static CourseServerOptions Shipped() => TestServer.Options() with
    {
        TablesFolder = CourseTables.DefaultFolder,
        RivalsFile = Rivals.DefaultFile,
    };

    /// <summary>The shipped seed's drives, read as plain JSON: nickname, server course, version, car, time, replay.
    /// </summary>
    private static (string Nickname, int Track, int Version, int Car, int Time, string Replay)[] ShippedDrives() =>
    [
        .. JsonDocument.Parse(File.ReadAllText(Rivals.DefaultFile)).RootElement.GetProperty("players")
            .EnumerateArray().SelectMany(player => player.GetProperty("records").EnumerateArray().Select(record => (
                player.GetProperty("nickname").GetString()!, record.GetProperty("track").GetInt32(),
                record.GetProperty("version").GetInt32(), record.GetProperty("carid").GetInt32(),
                record.GetProperty("timerecord").GetInt32(), record.GetProperty("playdata").GetString()!))),
    ];

    /// <summary>
    /// Goes through every course and challenge in the shipped tables, so a course added without
    /// rivals, or a seed that no longer fits the tables, fails here.
    /// </summary>
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task FreshServerMeetsEveryCourseWithAGhostNearThePlayersTimeAndEveryChallengeWithRivals(string store)
    {
        var tables = CourseTables.Load(CourseTables.DefaultFolder);
        var drives = ShippedDrives();
        // Nicknames tell the rivals apart, so the number of different names is the number of
        // rivals.
        var players = drives.Select(drive => drive.Nickname).Distinct().Count();
        await using var server = await TestServer.Start(store, Shipped());
        var client = server.Client;
        var newcomer = await client.NewPlayer("Newcomer");

        foreach (var course in tables.Courses)
        {
            // The table numbers its rows as the server does.
            var track = course.Id;
            // Only drives for the course's current version count; a seed made for an older version
            // would leave a course without its rivals.
            var own = drives.Where(drive => drive.Track == track && drive.Version == course.Ver).ToArray();
            // As many drives as there are rivals. The message gives the course and both numbers.
            Assert.True(own.Length == players, $"course {course.Id}: {own.Length} of {players} rivals");
            // A rival may only use a car that the course allows.
            Assert.All(own, drive => Assert.Contains(drive.Car, course.Car));
            var mean = tables.RankStat.First(row => row.Track == track && row.Version == 0).Mean;
            // A player at the tables' mean time, and a newcomer a quarter slower.
            foreach (var playtime in (int[])[mean, mean * 5 / 4])
            {
                // Asks as the game does, with a time to drive against and the highest car allowed.
                var ghost = (await client.Post("load_replaydata", ("track", track), ("side", 0),
                    ("version", course.Ver), ("playtime", playtime), ("maxcar", tables.MaxCar))).First("replaydata");
                var nickname = ghost.GetProperty("nickname").GetString();
                // Single also checks that a rival has just one drive on this course and that the
                // ghost is not some other player.
                var drive = own.Single(drive => drive.Nickname == nickname);
                Assert.Equal((drive.Replay, drive.Car), (ghost.GetProperty("playdata").GetString(),
                    ghost.GetProperty("carid").GetInt32()));
                // One of the few nearest, and near: within a tenth of the asked time.
                var fifth = own.Select(other => Math.Abs(other.Time - playtime)).Order().ElementAt(4);
                // The ghost may be no further off than the fifth nearest rival, and within a tenth
                // of the time: for 60000 that is 6000 at most, less if five rivals are closer. Any
                // of the nearest few may be chosen, so no exact one is expected. Fewer than five
                // rivals would make the lookup above throw.
                Assert.InRange(Math.Abs(drive.Time - playtime), 0, Math.Min(fifth, playtime / 10));
                // The replay is the drive of that time, in the game's text: it crosses the line and runs on a little.
                var (_, times, _) = GameMain.DecodeRelayData(drive.Replay)!.Value;
                // The replay's times are in seconds and the drive's in milliseconds. A drive of
                // 60000 has to end between 59.9 and 62.6 seconds.
                Assert.InRange(times[^1] * 1000, drive.Time - 100, drive.Time + 2600);
            }
        }

        // The newcomer has no run in any challenge, so the rows are the rivals alone, ranked from
        // 1 without a gap.
        foreach (var challenge in tables.Challenges)
        {
            var rows = (await Window(client, 0, 100, newcomer, track: challenge.Id)).Section("challengeranking");
            Assert.Equal(players, rows.Length);
            Assert.Equal(Enumerable.Range(1, players), rows.Select(row => row.GetProperty("ranking").GetInt32()));
            var times = rows.Select(row => row.GetProperty("timerecord").GetInt32()).ToArray();
            // Ranks alone could be numbered over unsorted rows; this checks that the times really
            // rise with them.
            Assert.Equal(times.Order(), times);
            // A run's time is the sum of three stages, each within its course's limit.
            var limit = challenge.Stage.Sum(stage => CourseTables.TimeLimit(tables.Course(stage)!));
            Assert.All(times, time => Assert.InRange(time, 1, limit));
        }

        // Rivals are not measured players: the statistics stay the tables' own.
        Assert.Equal(tables.RankStat.Select(row => (row.Track, row.Mean, row.Version)).Order(),
            (await client.Post("recordstatall")).Section("recordstat").Select(row => (
                row.GetProperty("track").GetInt32(), row.GetProperty("mean").GetInt32(),
                row.GetProperty("version").GetInt32())).Order());
    }

    /// <summary>
    /// One database outlives three servers. The first loads the seed and sets the ranking, and the
    /// next two must show the same one without adding to it.
    /// </summary>
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task TheSameSeedGivesTheSameRivalsOnEveryStartAndNobodyCanActAsOne(string store)
    {
        // The store is made here and not by the server's own start, because it has to remain when
        // the first server stops.
        var (connection, cleanUp) = TestServer.NewStore(store);
        try
        {
            string[] Names(Reply reply) =>
                [.. reply.Section("challengeranking").Select(row => row.GetProperty("nickname").GetString()!)];

            var (server, client) = await TestServer.Beside(connection, Shipped());
            // Declared outside the block so that it can be compared after the first server is
            // gone.
            string[] ranking;
            await using (server)
            {
                ranking = Names(await Window(client, 0, 100, 0));
                // Both sides are sorted, since only the set of names is known from the seed; the
                // order is for the server to decide.
                Assert.Equal(ShippedDrives().Select(drive => drive.Nickname).Distinct().Order(), ranking.Order());
                // A rival's id follows from its nickname, so a client could work it out and post
                // as that owner. The requests below must get nowhere with it.
                var rival = Rivals.IdOf(ranking[0]);
                var refused = await client.Post("buymissioncar", ("owner", rival), ("carid", 2));
                Assert.Equal(0, refused.Result("buyresult"));
                Assert.True((await client.Post("stageclear", ("owner", rival), ("track", 0), ("timerecord", 20000),
                    ("feverreward", 0), ("star", 3))).IsEmpty);
                client.Dispose();
            }

            // Two servers started at once on the same database, as when several share one, load the seed once.
            var again = await Task.WhenAll(TestServer.Beside(connection, Shipped()),
                TestServer.Beside(connection, Shipped()));
            foreach (var (other, otherClient) in again)
            {
                await using (other)
                {
                    // Order counts here. A seed loaded twice would give extra rows, and one loaded
                    // differently another order.
                    Assert.Equal(ranking, Names(await Window(otherClient, 0, 100, 0)));
                    otherClient.Dispose();
                }
            }
        }
        finally
        {
            // Runs once the servers in the blocks above have been disposed, so the database is no
            // longer in use by them.
            cleanUp();
        }
    }

    /// <summary>
    /// Writes a small seed with the real writer and loads it with the real server, so the two
    /// formats must agree. A file cut short must then stop the start.
    /// </summary>
    [Fact]
    public async Task SeedWrittenByTheGeneratorsWriterLoadsAndItsImpossibleEntriesArePassedOver()
    {
        var folder = Directory.CreateTempSubdirectory("rivals-");
        try
        {
            var file = Path.Combine(folder.FullName, "rivals.json");
            // Only course and time vary; the replay is the same short one for all, as its content
            // is not checked here.
            Rivals.Drive Drive(int track, int time) =>
                new(track, 0, 6, time, RaceTests.Replay(20));
            // The drive of 999000 on course 0 is far too slow to be real, while the one on course
            // 12 and the challenge run are sound.
            await Rivals.Save(new(1, "test", [
                new("Tamsin", 0.5f, [Drive(12, 61000), Drive(0, 999_000), Drive(7, 50000)], [new(1001, 6, 160000)]),
            ]), file);
            // The inner block stops this server before the file is overwritten below.
            await using (var server = await TestServer.Start("sqlite", TestServer.Options(rivals: file)))
            {
                // Asking near 60000 finds the drive of 61000, so one bad entry does not cost the
                // rival its good ones.
                var ghost = await server.Client.Post("load_replaydata", ("track", 12), ("side", 0), ("version", 0),
                    ("playtime", 60000), ("maxcar", 20));
                Assert.Equal("Tamsin", ghost.First("replaydata").GetProperty("nickname").GetString());
                // Course 0 had only the impossible drive, so there is no ghost to give.
                Assert.True((await server.Client.Post("load_replaydata", ("track", 0), ("side", 0), ("version", 0),
                    ("playtime", 61000), ("maxcar", 20))).IsEmpty);
                Assert.Equal(160000, (await Window(server.Client, 0, 20, 0)).First("challengeranking")
                    .GetProperty("timerecord").GetInt32());
            }

            // The JSON ends in the middle of its list. Starting must fail outright, not go on with
            // no rivals.
            File.WriteAllText(file, "{\"format\": 1, \"players\": [");
            var error = await Assert.ThrowsAsync<InvalidDataException>(() =>
                TestServer.Start("sqlite", TestServer.Options(rivals: file)));
            // The message has to name the file, so that whoever starts the server knows which one
            // to mend.
            Assert.Contains("rivals.json", error.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
