/*
 * Drives a running test server through the game's own requests and checks what the economy pays,
 * charges and refuses, on SQLite and on PostgreSQL alike. Each test starts its own server and
 * registers a new player. From then on the player's gold and cars carry over from step to step, so
 * the expected totals depend on the order of the statements, and a request added in the middle
 * shifts the figures after it. Where the calendar day matters, the test sets a ManualTime by hand;
 * a later login or mission request then shows what was really stored.
 */
namespace Tallowspire.Tests.CourseServer;

/// <summary>Continues, rewarded advertisements, attendance, cars for missions and gold, and store purchases.</summary>
public sealed class EconomyTests
{
    /// <summary>
    /// Midday in UTC leaves twelve hours on either side of midnight, so adding 13 hours already
    /// reaches the next date, while adding whole days keeps the hour.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 3, 5, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Clears course 0 with three stars and 20 of fever, 140 gold a clear; the new total.</summary>
    private static async Task<int> Earn(Client client, int owner, int times)
    {
        // Replies carry the player's total, not the increment, so the last one is enough. With no
        // clears asked for, the result is 0 whatever the player holds.
        var gold = 0;
        for (var i = 0; i < times; i++)
        {
            // Three stars pay 120 and the fever reward adds 20. Clears of this course less than 20
            // s apart are not paid, so more than one needs a server whose clock moves between
            // requests.
            gold = (await client.Post("stageclear", ("owner", owner), ("track", 0), ("timerecord", 45000),
                ("feverreward", 20), ("star", 3))).Gold;
        }

        return gold;
    }

    /// <summary>
    /// One body covers both kinds of continue, which share prices and limits and differ in the
    /// request, the section that answers and the kind of track.
    /// </summary>
    [Theory]
    [InlineData("sqlite", "challenge_continue", "continueresult", 1001)]
    [InlineData("sqlite", "game_continue", "continuegameresult", 1)]
    [PostgresData("challenge_continue", "continueresult", 1001)]
    [PostgresData("game_continue", "continuegameresult", 1)]
    public async Task ContinuesCostTheirPriceOrAnAdvertisementAndAreRefusedWithTheirSection(string store,
        string request, string section, int track)
    {
        await using var server = await TestServer.Start(store, TestServer.Options(RaceTests.Paced()));
        var client = server.Client;
        var owner = await client.NewPlayer();
        // Owner 0 and a negative track mean "use the test's own", so this helper can send track 0
        // but never owner 0.
        Task<Reply> Continue(int type, int who = 0, int where = -1) =>
            client.Post(request, ("owner", who == 0 ? owner : who), ("track", where < 0 ? track : where),
                ("type", type));

        // Not enough gold: refused, with the gold.
        var refused = await Continue(1);
        Assert.Equal((0, 0), (refused.Result(section), refused.Gold));

        // Prices 100, 200, 400; a number past the list pays the last.
        await Earn(client, owner, 8);
        // Eight clears give 1120 gold. The tries then take 100, 200, 400 and, for 9, the last
        // price of 400 again, which leaves 20; the -4 is refused and takes nothing.
        var paid = new List<(int, int)>();
        foreach (var type in (int[])[1, 2, 3, 9, -4])
        {
            var reply = await Continue(type);
            paid.Add((reply.Result(section), reply.Gold));
        }

        Assert.Equal([(1, 1020), (1, 820), (1, 420), (1, 20), (0, 20)], paid);

        // One after an advertisement is free, as many times a day as advertisements pay (5 in the tables).
        var free = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            // The player holds 20 gold, less than the lowest price, so a continue granted here
            // cannot have been paid for.
            free.Add((await Continue(0)).Result(section));
        }

        Assert.Equal([1, 1, 1, 1, 1, 0], free);
        Assert.Equal(0, (await Continue(1, where: 4242)).Result(section));
        // XOR with a non-zero constant gives an id that is sure to differ from the player's. The
        // refusal still comes in its section, but without any gold.
        Assert.Equal(0, (await Continue(1, who: owner ^ 0x3C3C3)).Result(section));
        Assert.False((await Continue(1, who: owner ^ 0x3C3C3)).Has("gold"));
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task RewardedAdvertisementsPayTheirKindWithinTheDailyLimit(string store)
    {
        // The clock stays at noon until the test moves it, so all advertisements before that fall
        // on one day and share one limit.
        var time = new ManualTime(Noon);
        await using var server = await TestServer.Start(store, TestServer.Options(time));
        var client = server.Client;
        var owner = await client.NewPlayer();
        Task<int> Ad(int type) => client.Post("take_rewarded_ad", ("owner", owner), ("type", type))
            .ContinueWith(reply => reply.Result.Gold);

        Assert.Equal(150, await Ad(7000));
        // Only one clear is possible here: with the clock standing still, a second would come too
        // soon to be paid.
        Assert.Equal(150 + 140, await Earn(client, owner, 1));
        // The result's reward once more twice over, for "x3"; then it is spent.
        Assert.Equal(290 + 280, await Ad(7003));
        Assert.Equal(570, await Ad(7002));
        Assert.Equal(570, await Ad(7004));
        Assert.Equal(570, await Ad(123));
        // Five advertisements pay a day (7002 and 7004 counted, the unknown kind not).
        Assert.Equal(720, await Ad(7000));
        // Kinds 7000, 7003, 7002, 7004 and 7000 have used up the five, so this sixth one leaves
        // the total at 720.
        Assert.Equal(720, await Ad(7000));
        time.Now = Noon.AddDays(1);
        Assert.Equal(870, await Ad(7000));
        Assert.True((await client.Post("take_rewarded_ad", ("owner", 0), ("type", 7000))).IsEmpty);
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task AttendanceGrantsOneRowADayAndItsCar(string store)
    {
        var time = new ManualTime(Noon);
        await using var server = await TestServer.Start(store, TestServer.Options(time));
        var client = server.Client;
        var owner = await client.NewPlayer();
        Task<Reply> Join() => client.Post("join_attendance10", ("owner", owner));

        var day1 = await Join();
        Assert.Equal((1, 0, 50), (day1.First("attendance").GetProperty("attendance").GetInt32(),
            day1.First("attendance").GetProperty("rewardtype").GetInt32(),
            day1.First("attendance").GetProperty("rewardvalue").GetInt32()));
        // Reward type 0 goes into the gold: 0 + 50.
        Assert.Equal(50, day1.Gold);
        Assert.False(day1.Has("mission") || day1.Has("havecar"));
        Assert.True((await Join()).IsEmpty);
        Assert.Equal(0, (await client.Mission(owner)).GetProperty("NewDay").GetInt32());

        // This is 01:00 on 6 March, only 13 hours after the first join. A new date is enough; 24
        // hours need not pass.
        time.Now = Noon.AddHours(13);
        Assert.Equal(1, (await client.Mission(owner)).GetProperty("NewDay").GetInt32());
        // The second row pays 60 on top of the 50.
        Assert.Equal(110, (await Join()).Gold);
        time.Now = Noon.AddDays(2);
        var day3 = await Join();
        Assert.Equal([9], day3.Ints("havecar"));
        // A day that grants a car pays no gold, so the total stays at 110.
        Assert.Equal(110, day3.Gold);
        var login = await client.LoginReply(client.OwnerDevices[owner]);
        Assert.Equal(3, login.Mission.GetProperty("Attendance").GetInt32());
        Assert.Equal([9], login.Ints("havecar"));
        // After the last row the rows begin again.
        time.Now = Noon.AddDays(3);
        // The first row's 50 again, on top of 110.
        Assert.Equal(160, (await Join()).Gold);
        Assert.True((await client.Post("join_attendance10", ("owner", 0))).IsEmpty);
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task TheDayIsTheDatabasesWhicheverServerAnswersAndWhateverItsZone(string store)
    {
        // 11:00 UTC is already tomorrow at UTC+14 and still yesterday at UTC-12.
        var morning = new DateTimeOffset(2026, 3, 5, 11, 0, 0, TimeSpan.Zero);
        ManualTime east = new(morning, 14), west = new(morning, -12);
        // Both clocks move to the same instant, so that the servers differ in their zone alone.
        void Set(DateTimeOffset now) => (east.Now, west.Now) = (now, now);
        await using var server = await TestServer.Start(store, TestServer.Options(east));
        var (beside, besideClient) = await TestServer.Beside(server.Store, TestServer.Options(west));
        await using var besideServer = beside;
        using var second = besideClient;
        var owner = await server.Client.NewPlayer();
        // Even tries go to the first server and odd ones to the second, each awaited before the
        // next, so the replies stand in the order in which the requests were handled.
        async Task<Reply[]> InTurn(int times, string request, params (string, object)[] fields)
        {
            var replies = new List<Reply>();
            for (var i = 0; i < times; i++)
            {
                replies.Add(await (i % 2 == 0 ? server.Client : second).Post(request, [("owner", owner), .. fields]));
            }

            return [.. replies];
        }

        Assert.Single(await InTurn(4, "join_attendance10"), reply => !reply.IsEmpty);
        // Gold only grows here, so the largest total is the final one. A separate daily count on
        // each server would let ten of the twenty pay instead of five.
        Assert.Equal(50 + 5 * 150, (await InTurn(20, "take_rewarded_ad", ("type", 7000))).Max(reply => reply.Gold));
        Assert.Equal(0, (await second.LoginReply(server.Client.OwnerDevices[owner])).Mission.GetProperty("NewDay")
            .GetInt32());

        // The day turns at UTC's midnight on both.
        Set(new DateTimeOffset(2026, 3, 5, 23, 59, 0, TimeSpan.Zero));
        Assert.All(await InTurn(2, "join_attendance10"), reply => Assert.True(reply.IsEmpty));
        Set(new DateTimeOffset(2026, 3, 6, 0, 0, 0, TimeSpan.Zero));
        Assert.Single(await InTurn(4, "join_attendance10"), reply => !reply.IsEmpty);
        var ads = await InTurn(8, "take_rewarded_ad", ("type", 7000));
        // The 800 from the first day, 60 for the second attendance row and five more
        // advertisements.
        Assert.Equal(800 + 60 + 5 * 150, ads.Max(reply => reply.Gold));

        // The game's own server keeps its player's zone in its database, and a server of another zone on that file
        // keeps to it: the day turns at 10:00 UTC, midnight on Kiritimati. A zone with a history of its own, as a
        // device's is, is kept by its name.
        Set(new DateTimeOffset(2026, 3, 6, 9, 59, 0, TimeSpan.Zero));
        await using var own = await TestServer.Start(store,
            TestServer.Options(east) with { DayZone = TimeZoneInfo.FindSystemTimeZoneById("Pacific/Kiritimati") });
        var player = await own.Client.NewPlayer();
        Assert.Equal(50, (await own.Client.Post("join_attendance10", ("owner", player))).Gold);
        var (other, otherClient) = await TestServer.Beside(own.Store, TestServer.Options(west));
        await using var otherServer = other;
        using var third = otherClient;
        Assert.True((await third.Post("join_attendance10", ("owner", player))).IsEmpty);
        Set(new DateTimeOffset(2026, 3, 6, 10, 0, 0, TimeSpan.Zero));
        // By UTC it is still 6 March, the date of the first join, so only the stored zone can make
        // this a new day and pay the second row's 60.
        Assert.Equal(110, (await third.Post("join_attendance10", ("owner", player))).Gold);
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task CarsComeByMissionOrGoldAndTheStoreIsNeverTakenOnTrust(string store)
    {
        await using var server = await TestServer.Start(store, TestServer.Options(RaceTests.Paced()));
        var client = server.Client;
        var owner = await client.NewPlayer();
        // Cars are joined into a string because a tuple would compare lists by reference. Null
        // gold means that the reply had none, which keeps it apart from a total of 0.
        async Task<(int Result, string Cars, int? Gold)> Buy(string request, int car)
        {
            var reply = await client.Post(request, ("owner", owner), ("carid", car));
            return (reply.Result("buyresult"), string.Join(",", reply.Ints("havecar")),
                reply.Has("gold") ? reply.Gold : null);
        }

        // A mission car is granted on the game's word; a second time, a free car or an unknown one, refused.
        Assert.Equal((1, "2", (int?)(0)), await Buy("buymissioncar", 2));
        Assert.Equal((0, "", (int?)null), await Buy("buymissioncar", 2));
        Assert.Equal((0, "", (int?)null), await Buy("buymissioncar", 6));
        Assert.Equal((0, "", (int?)null), await Buy("buymissioncar", 99));
        Assert.Equal((0, "", (int?)null), await Buy("buymissioncar", 15));
        // A mission car cannot be bought, nor a "gold" car without its price.
        Assert.Equal((0, "", (int?)null), await Buy("buycarrequest", 8));
        Assert.Equal((0, "", (int?)null), await Buy("buycarrequest", 1));
        await Earn(client, owner, 6);
        // Refused with 840 gold in hand; the next purchase starts from the same 840, so nothing
        // was taken.
        Assert.Equal((0, "", (int?)null), await Buy("buycarrequest", 14));
        Assert.Equal((1, "1", (int?)(840 - 800)), await Buy("buycarrequest", 1));
        // 36 clears add 5040 to the 40 left over. Car 13 then costs 5000 although it is asked for
        // by the mission request, and 80 remain.
        await Earn(client, owner, 36);
        Assert.Equal((1, "13", (int?)(40 + 5040 - 5000)), await Buy("buymissioncar", 13));
        // The login lists the cars by number, not in the order 2, 1, 13 in which they were
        // obtained.
        Assert.Equal(new[] { 1, 2, 13 }, (await client.LoginReply(client.OwnerDevices[owner])).Ints("havecar"));
        Assert.Equal(0, (await client.Post("buycarrequest", ("owner", 0), ("carid", 1))).Result("buyresult"));

        // The receipt is answered with a result of 0 and no car, and the login afterwards shows
        // the same three cars as before.
        var purchase = await client.Post("purchasecomplete", ("owner", owner), ("receipt", "{\"Store\":\"fake\"}"));
        Assert.Equal(0, purchase.Result("purchaseresult"));
        Assert.Empty(purchase.Ints("havecar"));
        Assert.Equal(new[] { 1, 2, 13 }, (await client.LoginReply(client.OwnerDevices[owner])).Ints("havecar"));
    }
}
