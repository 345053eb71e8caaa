using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.Journeys;

/// <summary>
/// The course game on its own server, as a new player meets it: the day's reward, races that pay gold and stars, a
/// continue bought with gold, a mission car claimed, a car bought with gold, and a challenge that is ranked. The
/// garage, ranking and daily reward screens are reached through the operations that they call.
/// </summary>
public sealed class CourseEconomyJourneys
{
    /// <summary>The cheapest car for gold in the course tables, and one the player cannot afford yet.</summary>
    private const int GoldCar = 1;
    private const int DearCar = 10;
    private const int PlayFiveTimesCar = 2;
    private const int ChallengeCar = 8;

    [Fact]
    public void ANewPlayerIsPaidForRacesBuysAContinueClaimsAMissionCarAndBuysACarWithGold()
    {
        using var game = new CourseTestGame(server: "");
        game.WaitForLobbyReal();
        var main = game.Main;
        Assert.False(main.IsOffline);

        // The first start offers the tutorial; its OK opens the day's reward, which joins the day as it opens. A
        // second join the same day pays nothing.
        Assert.Equal(1, main.m_MissionData.NewDay);
        game.Press("PopupTutorial/Ok");
        Assert.Equal(0, main.m_MissionData.NewDay);
        game.RunUntilReal(() => main.m_MissionData.Attendance == 1 && main.m_MissionData.Gold == 50);
        Await(game, main.OnJoinAttenceEvent());
        Assert.Equal((1, 50), (main.m_MissionData.Attendance, main.m_MissionData.Gold));
        game.PressWhenShown("PopupDailyReward/Claim");
        game.RunUntil(() => !game.Panels.IsActive(GameMain.PopupDailyRewardName) && !game.IsCovered);

        game.Press("SceneLobby/Start");
        game.WaitForRace();
        game.HoldLever(0);
        game.DriveUntilResult(CarefulDriver);
        var cleared = Shown(game);
        Assert.Equal(GameMain.ResultFinish, cleared.type);
        game.RunUntilReal(() => main.m_MissionData.Gold == 50 + cleared.reward);
        Assert.Equal(cleared.star, main.GetTrackStar(0));

        // On to course 1: a break-away, resumed for the first continue's 100 gold, and broken away again.
        game.PressWhenShown("PopupResult/Next");
        game.WaitForRace();
        game.HoldLever(1);
        game.DriveUntilResult(Full);
        Assert.Equal(GameMain.ResultOutOfControl, Shown(game).type);
        Result(game).ClickContinue(1);
        game.RunUntilReal(() => main.m_State == GameMain.GameState.Retry && !game.IsCovered);
        Assert.Equal(50 + cleared.reward - 100, main.m_MissionData.Gold);
        game.HoldLever(1);
        game.DriveUntilResult(Full);
        RetryAndBreakAway(game);
        RetryAndBreakAway(game);

        // Five races played: the mission car is ready and the server grants it.
        Assert.Equal((5, 4), (main.m_MissionData.GamePlay, main.m_MissionData.OutOfControl));
        Assert.True(main.NewCar(1));
        main.BuyMissionCar(PlayFiveTimesCar);
        game.RunUntilReal(() => main.IsHaveCar(PlayFiveTimesCar));

        // Races until the gold car is affordable; the dearer one stays refused.
        while (main.m_MissionData.Gold < 800)
        {
            RetryAndFinish(game);
        }

        var gold = main.m_MissionData.Gold;
        Await(game, main.OnPurcharRequest(DearCar));
        Assert.Equal((0, gold), (main.m_BuyResult, main.m_MissionData.Gold));
        Await(game, main.OnPurcharRequest(GoldCar));
        Assert.Equal((1, gold - 800), (main.m_BuyResult, main.m_MissionData.Gold));
        Assert.True(main.IsHaveCar(GoldCar));
        Assert.False(main.IsHaveCar(DearCar));
        Assert.Equal([PlayFiveTimesCar, GoldCar], LocalPrefs.GetIntArray("car", 0));
    }

    [Fact]
    public void AChallengeRunOfThreeStagesIsRankedAmongRivalsAndOpensItsCar()
    {
        using var game = new CourseTestGame(server: "");
        game.WaitForLobbyReal();
        var main = game.Main;
        Assert.False(main.IsOffline);

        main.m_ChallengeExpectRanking = new Label();
        main.StartChallenge(1001);
        for (var stage = 0; stage < 3; stage++)
        {
            game.WaitForRace();
            game.HoldLever(0);
            game.DriveUntilResult(CarefulDriver);
            Assert.Equal(GameMain.ResultFinish, Shown(game).type);
            if (stage < 2)
            {
                Result(game).ClickNext();
            }
        }

        // The run is reported, and its expected rank comes back.
        game.RunUntilReal(() => main.m_ChallengeExpectRanking.Text != "");
        var total = main.ChallengeRecord.Sum(GameMain.Milliseconds);
        Assert.Equal((1, total), (main.GetChallengeClearCount(1001), main.GetChallengeTimeRecord(1001)));
        Assert.Contains(ChallengeCar, Shown(game).completeMission);

        // The ranking popup's first window: rivals in rank order, and the player's own row.
        main.ClearChallengeRanking();
        Await(game, main.OnEnumChallengeRanking(1001, 0, 20));
        var rows = main.GetChallengeRanking(1001, 0, 20);
        Assert.InRange(rows.Length, 10, 20);
        Assert.Equal(Enumerable.Range(1, rows.Length), rows.Select(static row => row.ranking));
        var mine = main.GetMyChallengeRanking(1001);
        Assert.Equal((main.m_Nickname, total), (mine?.nickname, mine?.timerecord));
        Assert.True(main.ChallengeRankUpdateLeftTime() > TimeSpan.Zero);

        // The challenge's car is claimed through its mission.
        Assert.True(main.NewCar(-1));
        main.BuyMissionCar(ChallengeCar);
        game.RunUntilReal(() => main.IsHaveCar(ChallengeCar));
    }

    [Fact]
    public void AResultLeftAsItsMissionsShowOpensNoCompletedMissionOverTheRetriedRace()
    {
        using var game = new CourseTestGame(server: "");
        game.WaitForLobbyReal();
        game.CloseStartNotices();
        game.Main.m_MissionData.GamePlay = 4;
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        game.HoldLever(1);
        game.DriveUntilResult(Full);
        game.Run(0.1f);
        Result(game).CancelContinue();
        game.RunUntil(() => Result(game).m_Step == PopupResult.StepMissions);
        Assert.Contains(Result(game).m_MissionResult, static row => row is { state: 1, type: 1 });

        game.PressWhenShown("PopupResult/Retry");
        game.RunUntilReal(() => game.Main.m_State == GameMain.GameState.Retry && !game.IsCovered);
        game.Run(3);

        Assert.False(game.Panels.IsActive(nameof(PopupMissionComplete)));
        game.HoldLever(0.5f);
        game.Run(1);
        Assert.Equal(GameMain.GameState.Play, game.Main.m_State);
    }

    private static void RetryAndBreakAway(CourseTestGame game)
    {
        Retry(game);
        game.RunUntilReal(() => game.Main.m_State == GameMain.GameState.Retry && !game.IsCovered);
        game.HoldLever(1);
        game.DriveUntilResult(Full);
        Assert.Equal(GameMain.ResultOutOfControl, Shown(game).type);
    }

    private static void RetryAndFinish(CourseTestGame game)
    {
        var gold = game.Main.m_MissionData.Gold;
        Retry(game);
        game.RunUntilReal(() => game.Main.m_State == GameMain.GameState.Retry && !game.IsCovered);
        game.HoldLever(0);
        game.DriveUntilResult(CarefulDriver);
        var reward = Shown(game).reward;
        game.RunUntilReal(() => game.Main.m_MissionData.Gold == gold + reward);
    }

    /// <summary>Retries from the result; a continue on offer is declined first, as its "No thanks" does.</summary>
    private static void Retry(CourseTestGame game)
    {
        game.WaitForResult();
        game.Run(0.1f);
        if (Result(game) is { m_Step: PopupResult.StepTitle, m_StepTime: PopupResult.WaitsForPlayer } offer)
        {
            offer.CancelContinue();
        }

        game.PressWhenShown("PopupResult/Retry");
    }

    /// <summary>Runs a request routine of the controller to its end, at the real pace of the server.</summary>
    private static void Await(CourseTestGame game, IEnumerator<Wait> routine)
    {
        var running = game.Main.StartRoutine(routine);
        game.RunUntilReal(() => running.IsDone);
    }

    private static PopupResult Result(CourseTestGame game) =>
        (PopupResult)game.Panels.GetController(GameMain.PopupResultName)!;

    private static PopupResultData Shown(CourseTestGame game) => Result(game).m_PopupData!;
}
