using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;
using Tallowspire.Tests.CourseServer;

namespace Tallowspire.Tests.CourseRace.Sim;

/// <summary>
/// The game's own request routines against a real course server, each reply read through the game's dispatcher:
/// records and stars, gold, counters, cars, attendance and challenge rankings, on both stores.
/// </summary>
public sealed class ServerFlowTests
{
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task ClearsAndFailuresComeBackAsGoldRecordsStarsAndCounters(string store)
    {
        // The game's requests come one after another, each a race after the last as the server's clock has it.
        await using var server = await TestServer.Start(store, TestServer.Options(RaceTests.Paced()));
        using var game = Online(server);
        var main = game.Main;

        // Three stars and 20 of fever on course 0, two stars on course 2, which the server calls 12.
        Run(game, main.OnStageClearEvent(0, 45000, 3, 20));
        Assert.Equal(140, main.m_MissionData.Gold);
        Run(game, main.OnStageClearEvent(2, 61000, 2, 0));
        Assert.Equal(220, main.m_MissionData.Gold);
        Run(game, main.OnUpdateGameRecord(0, 45.5f, 1, CourseGame.SteadyDrive(), 6, 0));
        Run(game, main.OnUpdateGameRecord(2, 61.25f, 1, CourseGame.SteadyDrive(), 6, 0));
        Run(game, main.OnStageFailEvent(1, 0));
        Run(game, main.OnStageFailEvent(1, 1));
        Run(game, main.OnStageFailEvent(1, 2));

        // A fresh install of the same account: the records come back only to a client without statistics.
        main.m_TrackRecord.Clear();
        main.m_TrackStar.Clear();
        LocalPrefs.SetInt("statver", 0);
        Run(game, main.Login());

        Assert.Equal([45.5f, 0, 61.25f], main.m_TrackRecord);
        Assert.Equal(main.GetStar(2, 61.25f, 0), main.m_TrackStar[2]);
        Assert.Equal(main.GetStar(0, 45.5f, 0), main.m_TrackStar[0]);
        var mission = main.m_MissionData;
        Assert.Equal((220, 1, 1, 5), (mission.Gold, mission.OutOfControl, mission.Crash, mission.GamePlay));
        Assert.Equal(LocalPrefs.GetValue<MissionData>("missiondata").Gold, mission.Gold);
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task CarsComeByTheirMissionOrForTheirGoldAndNeverFromAStoreItCannotCheck(string store)
    {
        // The game's requests come one after another, each a race after the last as the server's clock has it.
        await using var server = await TestServer.Start(store, TestServer.Options(RaceTests.Paced()));
        using var game = Online(server);
        var main = game.Main;

        Assert.True(main.IsHaveCar(6));
        Assert.Empty(main.m_HaveCar);

        // Car 2's mission is five races; the server trusts the game's count.
        main.BuyMissionCar(2);
        RunUntil(game, () => main.IsHaveCar(2));
        Assert.Equal((2, 1), (main.m_BuyCarId, main.m_BuyResult));

        // Car 1 costs 800 gold: refused while short, sold once earned.
        Run(game, main.OnPurcharRequest(1));
        Assert.Equal(0, main.m_BuyResult);
        Assert.False(main.IsHaveCar(1));
        for (var i = 0; i < 6; i++)
        {
            Run(game, main.OnStageClearEvent(0, 45000, 3, 20));
        }

        Run(game, main.OnPurcharRequest(1));
        Assert.Equal((1, 40), (main.m_BuyResult, main.m_MissionData.Gold));
        Assert.True(main.IsHaveCar(1));
        Assert.Equal([2, 1], LocalPrefs.GetIntArray("car", 0));

        // A mission car is no gold car, and a receipt of no store grants nothing.
        Run(game, main.OnPurcharRequest(8));
        Run(game, main.OnPurchasComplete("{\"Store\":\"GooglePlay\",\"Payload\":\"{}\"}"));
        Assert.Equal(0, main.m_BuyResult);
        Assert.Equal([2, 1], main.m_HaveCar);
    }

    /// <summary>Prices 100, 200, 400, the last repeating: each continue goes out as its number, up to the last price's,
    /// and one the player cannot pay is not asked for.</summary>
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task ChallengeContinuesPayTheNextPriceAndRestartTheStage(string store)
    {
        // The game's requests come one after another, each a race after the last as the server's clock has it.
        await using var server = await TestServer.Start(store, TestServer.Options(RaceTests.Paced()));
        using var game = Online(server);
        var main = game.Main;
        for (var i = 0; i < 8; i++)
        {
            Run(game, main.OnStageClearEvent(0, 45000, 3, 20));
        }

        main.m_ChallengeId = 1001;
        var paid = new List<(int Gold, int Count)>();
        for (var i = 0; i < 5; i++)
        {
            Run(game, main.OnContinueChallenge(1001, 1));
            game.RunUntilReal(() => !game.Black.Owner.IsActive);
            paid.Add((main.m_MissionData.Gold, main.ChallengeContinueCount));
        }

        Assert.Equal([(1020, 1), (820, 2), (420, 3), (20, 4), (20, 4)], paid);
        Assert.Equal(GameMain.GameState.Retry, main.m_State);
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task TheDailyRewardOpensOnceADayAndPaysItsDayOnce(string store)
    {
        await using var server = await TestServer.Start(store);
        using var game = Online(server);
        var main = game.Main;
        Assert.Equal(1, main.m_MissionData.NewDay);

        main.CheckAttendance();
        Assert.True(game.IsOpen(GameMain.PopupDailyRewardName));
        Assert.Equal(0, main.m_MissionData.NewDay);
        game.Panels.AllClose();
        main.TutorialComplete();
        Assert.False(game.IsOpen(GameMain.PopupDailyRewardName));

        Run(game, main.OnJoinAttenceEvent());
        Run(game, main.OnJoinAttenceEvent());
        Assert.Equal((1, 50), (main.m_MissionData.Attendance, main.m_MissionData.Gold));

        // The next login says the day was taken.
        Run(game, main.Login());
        Assert.Equal((0, 1), (main.m_MissionData.NewDay, main.m_MissionData.Attendance));
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task AChallengeRunIsRankedAndItsRankingArrivesInWindows(string store)
    {
        await using var server = await TestServer.Start(store);
        using var game = Online(server, main => main.m_ChallengeExpectRanking = new Label());
        var main = game.Main;
        main.m_ChallengeId = 1001;
        foreach (var (stage, time) in ((int, int)[])[(1, 40000), (2, 41000), (3, 42000)])
        {
            Run(game, main.OnChallengeStageClear(1001, stage, time));
            main.UpdateChallengeRecord(time / 1000f);
        }

        main.UpdateChallengeClear(123000);
        Assert.Equal("", main.m_ChallengeExpectRanking!.Text);
        RunUntil(game, () => main.m_ChallengeExpectRanking.Text != "");
        Assert.Matches(@"\d", main.m_ChallengeExpectRanking.Text);
        Assert.Equal((1, 123000), (main.GetChallengeClearCount(1001), main.GetChallengeTimeRecord(1001)));

        Run(game, main.OnEnumChallengeRanking(1001, 0, 20));
        var first = main.GetChallengeRanking(1001, 0, 20);
        Assert.InRange(first.Length, 2, 20);
        Assert.Equal(Enumerable.Range(1, first.Length), first.Select(static row => row.ranking));
        var mine = main.GetMyChallengeRanking(1001);
        Assert.NotNull(mine);
        Assert.Equal((main.m_Nickname, 123000), (mine.nickname, mine.timerecord));
        Assert.InRange(main.ChallengeRankUpdateLeftTime().TotalSeconds, 0.5, 300.5);

        // The second window carries no owner, so no second own row.
        Run(game, main.OnEnumChallengeRanking(1001, 20, 20));
        Assert.Single(main.m_MyChallengeRanking);
        Assert.All(main.GetChallengeRanking(1001, 20, 20), static row => Assert.True(row.ranking > 20));

        main.ClearChallengeRanking();
        Assert.Empty(main.GetChallengeRanking(1001, 0, 20));
        Assert.Null(main.GetMyChallengeRanking(1001));
    }

    /// <summary>The game started on the server, in its lobby, logged in as a new player.</summary>
    private static CourseGame Online(TestServer server, Action<GameMain>? setUp = null)
    {
        var game = new CourseGame(server: server.Client.Address, tables: ServerTables.Game(), setUp: setUp);
        Assert.False(game.Main.IsOffline);
        return game;
    }

    private static void Run(CourseGame game, IEnumerator<Wait> routine)
    {
        var running = game.Main.StartRoutine(routine);
        game.RunUntilReal(() => running.IsDone);
    }

    private static void RunUntil(CourseGame game, Func<bool> condition) => game.RunUntilReal(condition);
}
