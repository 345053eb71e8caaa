using System.Globalization;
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
        Assert.Equal(
            "100",
            game.Find("PopupResult/ByGold").Descendants().Select(static part => part.Get<Label>()).OfType<Label>()
                .Single().Text);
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

    /// <summary>
    /// The stars that open the first challenge are earned on the first two courses; the challenge's three stages are
    /// raced from its row, and its ranking is opened from the list and scrolled to its next page.
    /// </summary>
    [Fact]
    public void AChallengeOpenedByStarsIsPlayedThroughItsThreeStagesRankedAmongRivalsAndOpensItsCar()
    {
        using var game = new CourseTestGame(server: "");
        game.WaitForLobbyReal();
        game.CloseStartNotices();
        var main = game.Main;
        Assert.False(main.IsOffline);
        var needs = TableManager.Instance.GetChallenge(1001)!.starneeds;
        Assert.False(game.FindAll("SceneLobby/Challenge").Any());

        game.Press("SceneLobby/Start");
        while (main.GetTotalTrackStar() < needs)
        {
            game.WaitForRace();
            game.HoldLever(0);
            game.DriveUntilResult(CarefulDriver);
            Assert.Equal(GameMain.ResultFinish, Shown(game).type);
            game.PressWhenShown(main.GetTotalTrackStar() < needs ? "PopupResult/Next" : "PopupResult/Leave");
        }

        game.WaitForLobbyReal();
        game.Press("SceneLobby/Challenge");
        var row = Scenes.FindAll<UIChallengeSlot>().Single(static slot => slot.m_Id == 1001);
        Assert.True(row.m_NewMark.IsActive);
        game.Click(game.FindAll("SceneChallenge/ChallengeStart").First(button => row.Owner.Descendants().Contains(button))
            .ScreenCenter());
        Assert.DoesNotContain(1001, main.m_OpenChallenge);
        var stages = TableManager.Instance.GetChallenge(1001)!.stage;
        for (var stage = 0; stage < 3; stage++)
        {
            game.WaitForRace();
            Assert.Equal(stages[stage], main.m_SelectTrackId);
            game.HoldLever(0);
            game.DriveUntilResult(CarefulDriver);
            Assert.Equal(GameMain.ResultFinish, Shown(game).type);
            if (stage < 2)
            {
                game.PressWhenShown("PopupResult/NextStage");
            }
        }

        // The run is reported, and its expected rank comes back.
        game.RunUntilReal(() => main.m_ChallengeExpectRanking?.Text is { Length: > 0 });
        game.RunUntil(() => ((Widget)main.m_ChallengeExpectRanking!.Owner).IsActiveInWorld);
        Assert.Contains(main.m_ChallengeExpectRanking!.Text, game.ShownTexts);
        Assert.DoesNotContain(game.FindAll("PopupResult/NextStage"), static way => way.IsActiveInWorld);
        var total = main.ChallengeRecord.Sum(GameMain.Milliseconds);
        Assert.Equal((1, total), (main.GetChallengeClearCount(1001), main.GetChallengeTimeRecord(1001)));
        Assert.Contains(ChallengeCar, Shown(game).completeMission);

        // The car's mission opens its popup once the result has shown its missions.
        game.RunUntil(() => Result(game).m_Step == PopupResult.StepMissions);
        game.Run(1);
        Assert.True(game.Panels.IsActive(nameof(PopupMissionComplete)));
        while (game.Panels.IsActive(nameof(PopupMissionComplete)))
        {
            game.PressWhenShown("PopupMissionComplete/Ok");
            game.Run(1);
        }

        // The popup's way leads to the car in the garage, which covers the result until it is closed.
        Assert.True(game.Panels.IsActive(nameof(SceneCar)));
        Assert.DoesNotContain(game.FindAll("PopupResult/ChallengeList"), game.CanPress);
        game.PressWhenShown("SceneCar/Back");

        // Back on the list, the ranking: rivals in rank order with the player among them, and a next page on a drag.
        game.PressWhenShown("PopupResult/ChallengeList");
        game.RunUntilReal(() => game.Panels.IsActive(nameof(SceneChallenge)) && !game.IsCovered);
        row = Scenes.FindAll<UIChallengeSlot>().Single(static slot => slot.m_Id == 1001);
        game.Click(game.FindAll("SceneChallenge/ChallengeRank").First(button => row.Owner.Descendants().Contains(button))
            .ScreenCenter());
        var popup = (PopupRanking)game.Panels.GetScene(nameof(PopupRanking))!;
        game.RunUntilReal(() => game.Panels.IsActive(nameof(PopupRanking)) && !popup.IsLoading && Ranks(popup).Count > 0
            && !game.IsCovered);
        Assert.Equal(Enumerable.Range(1, PopupRanking.PageLength), Ranks(popup));
        var mine = main.GetMyChallengeRanking(1001);
        Assert.Equal((main.m_Nickname, total), (mine?.nickname, mine?.timerecord));
        Assert.True(main.ChallengeRankUpdateLeftTime() > TimeSpan.Zero);
        var list = popup.m_ScrollRect.Widget;
        for (var i = 0; i < 8 && Ranks(popup).Count == PopupRanking.PageLength; i++)
        {
            game.Host.Drag(list.ScreenCenter() - new Vector2(0, 250), list.ScreenCenter() + new Vector2(0, 300));
            game.Run(0.6f);
            game.RunUntilReal(() => !popup.IsLoading);
        }

        Assert.Equal(PopupRanking.PageLength, popup.m_Offset);
        Assert.Equal(Enumerable.Range(1, Ranks(popup).Count), Ranks(popup));
        Assert.InRange(Ranks(popup).Count, PopupRanking.PageLength + 1, 2 * PopupRanking.PageLength);
        Assert.Contains(popup.m_ListRoot.GetAllInChildren<UIRankingSlot>(), slot => slot.m_TextName.Text == main.m_Nickname
            && slot.m_TextRanking.Text == mine!.ranking.ToString("000", CultureInfo.InvariantCulture));
        game.Press("PopupRanking/Close");
        Assert.False(game.Panels.IsActive(nameof(PopupRanking)));
        Assert.True(game.Panels.IsActive(nameof(SceneChallenge)));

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

    /// <summary>A continue bought with gold on Stage 2 waits for its touch showing the race where it stopped: its
    /// time, the time left and its lap from the first frame; the touch runs the clock on from there.</summary>
    [Fact]
    public void APaidContinueWaitsForItsTouchShowingTheClocksAndLapWhereTheCarLeftTheTrack()
    {
        using var game = new CourseTestGame(server: "");
        game.WaitForLobbyReal();
        game.CloseStartNotices();
        var main = game.Main;
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        game.HoldLever(0);
        game.DriveUntilResult(CarefulDriver);
        game.RunUntilReal(() => main.m_MissionData.Gold >= 100);
        game.PressWhenShown("PopupResult/Next");
        game.WaitForRace();
        game.HoldLever(1);
        game.DriveUntilResult(Full);
        Assert.Equal((1, GameMain.ResultOutOfControl), (main.m_SelectTrackId, Shown(game).type));

        game.PressWhenShown("PopupResult/ByGold");
        game.RunUntilReal(() => main.m_State == GameMain.GameState.Retry);
        var (car, screen) = (main.m_Car!, main.m_SceneIngame!);
        var left = car.m_EventTimer;
        Assert.True(left > 1, $"The car left the track at {left} s.");
        Assert.Equal(StringUtil.ToStringTimeMinSecMilliSec(left), screen.m_TextTime!.Text);
        Assert.Equal(StringUtil.ToStringTimeMinSecMilliSec(main.m_LimitTime - left), screen.m_TextLimitTime!.Text);
        Assert.Equal($"{car.CurrentLap() + 1}/{main.GetMaxLap()}", screen.m_TextLap!.Text);
        Assert.True(screen.m_Retry!.IsActiveInWorld);

        game.HoldLever(0.3f);
        Assert.Equal(GameMain.GameState.Play, main.m_State);
        game.Host.Tick();
        Assert.InRange(car.m_CurrentTimer, left, left + 0.1f);
        Assert.Equal(StringUtil.ToStringTimeMinSecMilliSec(car.m_CurrentTimer), screen.m_TextTime.Text);
    }

    /// <summary>
    /// A challenge's stages whose float times add up to a millisecond more than their whole milliseconds: the result
    /// shows the total of the stages as they are counted and sent, the server stores that total, and the ranking
    /// shows it too.
    /// </summary>
    [Fact]
    public void AChallengesTotalIsItsStagesWholeMillisecondsOnTheResultTheServerAndTheRanking()
    {
        float[] times = [20.4149f, 40.4428f, 40.6008f];
        const string Total = "01:41.456";
        using var game = new CourseTestGame(server: "");
        game.WaitForLobbyReal();
        game.CloseStartNotices();
        var main = game.Main;
        main.StartChallenge(1001);
        for (var stage = 0; stage < times.Length; stage++)
        {
            game.WaitForRace();
            main.GameResult(GameMain.ResultFinish, times[stage]);
            game.WaitForResult();
            if (stage < times.Length - 1)
            {
                game.PressWhenShown("PopupResult/NextStage");
            }
        }

        var result = Result(game);
        game.RunUntil(() => result.m_Step == PopupResult.StepMissions);
        Assert.Equal(
            ["1. 00:20.414", "2. 00:40.442", "3. 00:40.600"],
            result.m_TextChallengeFinalTimes.Select(static line => line.Text));
        Assert.Equal(Total, result.m_TextChallengeFinalTotalTime!.Text);
        Assert.Equal(101456, main.GetChallengeTimeRecord(1001));

        // The server's total is the one that its ranking lists; the player leads it.
        game.RunUntilReal(() => main.m_ChallengeExpectRanking?.Text is { Length: > 0 });
        game.Panels.Open(nameof(PopupRanking), new PopupRankingData(1001), "");
        var popup = (PopupRanking)game.Panels.GetScene(nameof(PopupRanking))!;
        game.RunUntilReal(() => !popup.IsLoading && Ranks(popup).Count > 0);
        Assert.Equal(101456, main.GetMyChallengeRanking(1001)?.timerecord);
        var mine = popup.m_ListRoot.GetAllInChildren<UIRankingSlot>()
            .Single(slot => slot.m_TextName.Text == main.m_Nickname);
        Assert.Equal(("001", Total), (mine.m_TextRanking.Text, mine.m_TextTime.Text));
    }

    private static List<int> Ranks(PopupRanking popup) =>
    [
        .. popup.m_ListRoot.GetAllInChildren<UIRankingSlot>()
            .Select(static slot => int.Parse(slot.m_TextRanking.Text, CultureInfo.InvariantCulture)),
    ];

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
