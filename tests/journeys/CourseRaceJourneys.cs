using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseSim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.Journeys;

/// <summary>The course game played from its lobby through the pointer: a race to each of its ends, and every way
/// out of it.</summary>
public sealed class CourseRaceJourneys
{
    /// <summary>Metres from the start line of course 1 in which the figures' cars fly out at a full lever.</summary>
    private static readonly (float From, float To) FirstFlightBends = (80, 190);

    [Fact]
    public void AFirstStartShowsTheLobbyOverItsCoursesPictureAndOffersTheNoticeThatOneStartOnly()
    {
        var store = new MemoryPreferenceStore();
        using (var first = new CourseTestGame(store))
        {
            // The title's look goes on over the start-up until the lobby shows.
            first.Host.Tick(2);
            Assert.True(first.Main.m_Splash!.IsActiveInWorld);
            first.WaitForLobby();
            Assert.False(first.Main.m_Splash.IsActiveInWorld);
            Assert.True(first.Main.m_LobbyPictureMade);
            Assert.True(first.Panels.IsActive(nameof(PopupTutorial)));
            first.Press("PopupTutorial/Ok");
            first.RunUntil(() => !first.Panels.IsActive(nameof(PopupTutorial)));
            first.Host.World.Quit();
        }

        using var again = new CourseTestGame(store);
        again.WaitForLobby();
        Assert.True(again.Main.m_LobbyPictureMade);
        Assert.False(again.Panels.IsActive(nameof(PopupTutorial)));
        again.Press("SceneLobby/Start");
        again.WaitForRace();
    }

    [Fact]
    public void TheOptionsLanguageButtonOpensTheLanguagesAndTheRewardsCarDayOpensTheGarageOnItsCar()
    {
        using var game = CourseTestGame.InLobby();
        game.Press("SceneLobby/Options");
        game.Press("SceneOption/Language");
        Assert.True(game.Panels.IsActive(nameof(PopupLanguage)));
        game.Host.Back();
        game.Run(0.5f);
        game.Host.Back();
        game.RunUntil(() => game.Panels.IsActive(GameMain.SceneLobbyName));

        var carDay = TableManager.Instance.m_Attaendance.Single(static day => day.type == 1);
        game.Main.m_MissionData.Attendance = carDay.day - 1;
        game.Panels.Open(GameMain.PopupDailyRewardName, null, "");
        game.PressWhenShown("PopupDailyReward/Claim");
        game.RunUntil(() => game.Panels.IsActive("SceneCar"));
        Assert.False(game.Panels.IsActive(GameMain.SceneLobbyName));
        Assert.Equal(carDay.value, game.Main.m_SceneCar!.SelectCarId);
    }

    [Fact]
    public void ACourseRacedToTheFinishShowsItsTimeStarsAndRewardAndKeepsTheTime()
    {
        using var game = CourseTestGame.InLobby();
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        Assert.Equal(1, game.Main.m_Car!.m_TrackIndex);

        game.HoldLever(0);
        game.DriveUntilResult(CarefulDriver);

        var result = Shown(game);
        Assert.Equal((GameMain.ResultFinish, 0), (result.type, game.Main.m_SelectTrackId));
        Assert.InRange(result.star, 1, 3);
        Assert.True(result.reward > 0);
        Assert.Equal(result.time, game.Main.GetTrackRecord(0));
        game.RunUntil(() => game.ShownTexts.Contains(StringUtil.ToStringTimeMinSecMilliSec(result.time)));
    }

    [Fact]
    public void AFullLeverBreaksAwayAndTheResultSaysTheCarLeftTheTrack()
    {
        using var game = CourseTestGame.InLobby();
        StartFromTheCourseList(game, 1);

        game.HoldLever(1);
        game.DriveUntilResult(Full);

        Assert.Equal(GameMain.ResultOutOfControl, Shown(game).type);
        Assert.Contains(StringUtil.GetIngameText("result_title_outofcontrol"), game.ShownTexts);
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// The course numbers of the simulated figures are the table's, one less than the stage that the player sees: a
    /// full lever finishes Stage 1 (course 0) and flies off Stage 2 (course 1). Raced through the pointer, each ends
    /// as the figures' drive of its course does: the finish at the same time, the break-away in one of the bends where
    /// the figures' cars fly out. (Where a car spins close to its limit, a tick's difference in when the lever rises
    /// decides which of those bends it is.)
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AFullLeverEndsARaceAsTheSimulatedDriveOfItsCourse(int course)
    {
        var data = CourseFigures.LoadData();
        var (row, carId) = (data.m_Course.Single(row => row.id == course), new GameMain().m_SelectCarId);
        Drive simulated;
        using (var run = new CourseRun(data, row, data.m_Car.Single(car => car.id == carId), side: 1))
        {
            simulated = run.Run(Full);
        }

        using var game = CourseTestGame.InLobby();
        StartFromTheCourseList(game, course);
        Assert.Equal((course, carId), (game.Main.m_SelectTrackId, game.Main.m_SelectCarId));
        game.HoldLever(1);
        game.DriveUntilResult(Full);

        var (shown, car) = (Shown(game), game.Main.m_Car!);
        var breaksAway = simulated.Outcome == Outcome.Brakeaway;
        Assert.Equal(course == 1, breaksAway);
        Assert.Equal(breaksAway ? GameMain.ResultOutOfControl : GameMain.ResultFinish, shown.type);
        if (breaksAway)
        {
            Assert.InRange(car.Distance, FirstFlightBends.From, FirstFlightBends.To);
        }
        else
        {
            Assert.Equal(simulated.Time, shown.time, 0.1f);
        }
    }

    /// <summary>
    /// The game reads its course 2 from the table's row 12 and the reverse, and numbers them so towards the server. The
    /// figures, star statistics and ghosts of each are those of the row it races: a careful drive ends at the figures'
    /// careful time and earns the figures' 2 stars, and the packaged ghost, recorded past its finish, covers the race.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void AnExchangedCourseRacesAsItsFiguresAndItsGhostsDrive(int course)
    {
        var data = CourseFigures.LoadData();
        var row = data.m_Course.Single(row => StarRule.GameCourse(row) == course);
        var carId = new GameMain().m_SelectCarId;
        Drive simulated;
        using (var run = new CourseRun(data, row, data.m_Car.Single(car => car.id == carId), side: 1))
        {
            simulated = run.Run(CarefulDriver);
        }

        // The lobby's start offers the first course without a record.
        using var game = CourseTestGame.InLobby();
        game.Main.m_TrackRecord.AddRange(Enumerable.Repeat(30f, course));
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        Assert.Equal((course, row.scene), (game.Main.m_SelectTrackId, GameMain.GetCourse(course)!.scene));
        var ghost = game.Main.m_GhostCar!;
        game.HoldLever(0);
        game.DriveUntilResult(CarefulDriver);

        var (shown, car) = (Shown(game), game.Main.m_Car!);
        Assert.Equal((GameMain.ResultFinish, 2), (shown.type, shown.star));
        Assert.Equal(simulated.Time, shown.time, 0.1f);
        Assert.InRange(ghost.m_GhostPosition[^1] - ghost.m_GhostPosition[0], car.m_TotalDistance - car.m_Gap, float.MaxValue);
    }

    /// <summary>The race's readouts were written after each step of a tick, with their numbers boxed: more than a
    /// kilobyte of garbage a tick, which the collector would have to take in the middle of the race.</summary>
    [Fact]
    public void ARaceTickLeavesLessThanAKilobyteOfGarbage()
    {
        const float seconds = 5;
        using var game = CourseTestGame.InLobby();
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        game.HoldLever(0.5f);
        game.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(seconds);
        var perTick = (GC.GetAllocatedBytesForCurrentThread() - before) / (seconds * Time.TicksPerSecond);

        Assert.Equal(GameMain.GameState.Play, game.Main.m_State);
        Assert.InRange(perTick, 0, 1024);
    }

    [Fact]
    public void RunningIntoAStalledCarIsACrashThatTheResultNames()
    {
        using var game = CourseTestGame.InLobby();
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        var car = game.Main.m_Car!;
        StallACarAhead(game, car, 30);

        game.HoldLever(0.6f);
        game.DriveUntilResult(Fixed(0.6f));

        Assert.Equal(GameMain.ResultOutOfControl, Shown(game).type);
        Assert.Equal(1, game.Main.m_CrashCount);
        Assert.Contains(StringUtil.GetIngameText("result_title_crash"), game.ShownTexts);
    }

    [Fact]
    public void ACreepingCarRunsOutOfTimeAndTheResultSaysSo()
    {
        using var game = CourseTestGame.InLobby();
        game.Press("SceneLobby/Start");
        game.WaitForRace();

        game.HoldLever(0.05f);
        game.DriveUntilResult(Fixed(0.05f), limitSeconds: 200);

        Assert.Equal(GameMain.ResultTimeout, Shown(game).type);
        Assert.Equal(0, game.Main.m_Car!.CurrentLap());
        game.RunUntil(() => game.ShownTexts.Contains(StringUtil.GetIngameText("TIMEOUT")));
    }

    [Fact]
    public void RetryNextAndLeaveLeadBackToTheStartTheNextCourseAndTheLobby()
    {
        using var game = CourseTestGame.InLobby();
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        game.HoldLever(1);
        game.DriveUntilResult(Full);

        game.PressWhenShown("PopupResult/Retry");
        game.RunUntil(() => game.Main.m_State == GameMain.GameState.Retry && !game.IsCovered);
        Assert.Equal(0, game.Main.m_Car!.Distance);
        game.HoldLever(0);
        Assert.Equal(GameMain.GameState.Play, game.Main.m_State);
        game.DriveUntilResult(CarefulDriver);
        Assert.Equal(GameMain.ResultFinish, Shown(game).type);

        game.PressWhenShown("PopupResult/Next");
        game.WaitForRace();
        Assert.Equal(1, game.Main.m_SelectTrackId);
        Assert.Equal(1, Time.Scale);

        game.HoldLever(1);
        game.DriveUntilResult(Full);
        game.PressWhenShown("PopupResult/Leave");
        game.WaitForLobby();
        Assert.Equal(GameMain.GameState.Lobby, game.Main.m_State);
        Assert.False(game.Panels.IsActive(GameMain.SceneIngameName));
    }

    /// <summary>A fly-off stops the camera where it stood; the lobby's live backdrop still looks at the car set back
    /// on its start, not at the verge the car flew into.</summary>
    [Fact]
    public void TheLobbyAfterAFlyOffLooksAtTheCarBackOnItsStart()
    {
        using var game = CourseTestGame.InLobby();
        StartFromTheCourseList(game, 1);
        game.HoldLever(1);
        game.DriveUntilResult(Full);
        Assert.Equal(GameMain.ResultOutOfControl, Shown(game).type);

        game.PressWhenShown("PopupResult/Leave");
        game.WaitForLobby();
        game.Run(1);
        var (lens, car) = (Gameplay.s_Gameplay!.m_MainCamera!.Owner, game.Main.m_Car!);
        var toCar = car.Owner.Position - lens.Position;
        Assert.True(toCar.Length() < 40, $"The camera stands {toCar.Length():0} m from the car.");
        Assert.True(Vector3.Dot(Vector3.Normalize(toCar), lens.Forward) > 0.9f, "The camera looks away from the car.");
    }

    [Fact]
    public void ThePausePopupStopsTheRaceAndItsRetryAndLeaveWorkAtFullSpeed()
    {
        using var game = CourseTestGame.InLobby();
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        game.HoldLever(0.5f);
        game.Run(2);
        game.ReleaseLever();

        game.Press("SceneIngame/Pause");
        Assert.True(game.Panels.IsActive(GameMain.PopupPauseName));
        var held = game.Main.m_Car!.Distance;
        game.Run(1);
        Assert.Equal(held, game.Main.m_Car.Distance);

        game.Press("PopupPause/Resume");
        game.Run(1);
        Assert.True(game.Main.m_Car.Distance > held);

        game.Press("SceneIngame/Pause");
        game.Press("PopupPause/Retry");
        game.RunUntil(() => game.Main.m_State == GameMain.GameState.Retry && !game.IsCovered);
        Assert.Equal((0, 1), (game.Main.m_Car.Distance, Time.Scale));

        game.HoldLever(0.5f);
        game.Run(1);
        game.ReleaseLever();
        game.Press("SceneIngame/Pause");
        game.Press("PopupPause/Leave");
        game.WaitForLobby();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void ARaceLeftWhileItsGoldCountsUpReachesTheLobbyThoughItIsPausedAgainOnTheWay()
    {
        using var game = CourseTestGame.InLobby();
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        game.Main.m_BlendGold = game.Main.m_MissionData.Gold - 100;
        game.Press("SceneIngame/Pause");

        // Leave, close the pause with the back key, and go to the background while the screen darkens.
        game.Host.Click(game.Find("PopupPause/Leave").ScreenCenter());
        game.Host.Tick();
        game.Host.Back();
        game.Host.Tick();
        game.Host.World.SetPaused(true);
        game.Host.World.SetPaused(false);
        game.Host.Tick();
        Assert.True(game.Panels.IsActive(GameMain.PopupPauseName));

        game.WaitForLobby();
        Assert.False(game.Panels.IsActive(GameMain.PopupPauseName));
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void ALaunchDoubleClickedStartsOneRace()
    {
        using var game = CourseTestGame.InLobby();
        var start = game.Find("SceneLobby/Start").ScreenCenter();
        game.Host.Click(start);
        game.Host.Tick(3);
        Assert.Same(game.Main.m_Black!.Owner, Raycaster.Hit(start));
        game.Host.Click(start);

        game.WaitForRace();
        game.Run(1);

        Assert.Single(Scenes.FindAll<Car>(), static car => !car.m_Ghost);
        Assert.Equal(GameMain.GameState.Play, game.Main.m_State);
    }

    /// <summary>A finger put on the lever while the screen is still dark is the lever held: the race starts with it
    /// up, and a retry goes again at once, with no second touch.</summary>
    [Fact]
    public void ALeverHeldThroughTheFadeIntoARaceIsHeldWhenTheRaceStartsAndGoesAgainAfterARetry()
    {
        using var game = CourseTestGame.InLobby();
        game.Host.Click(game.Find("SceneLobby/Start").ScreenCenter());
        game.RunUntil(() => game.IsCovered && game.Panels.IsActive(GameMain.SceneIngameName));
        game.Host.Press(game.LeverPoint(1));
        game.RunUntil(() => game.Main.m_State == GameMain.GameState.Ready && !game.IsCovered);
        game.Host.Tick();
        Assert.Equal(GameMain.PointerFinger, game.Main.m_LeverButton);
        Assert.Equal(1, game.Main.m_LeverPosition, 2);

        game.RunUntil(() => game.Main.m_State == GameMain.GameState.Play);
        game.Run(1);
        Assert.Equal(1, game.Main.m_Car!.m_Lever, 2);
        Assert.True(game.Main.m_Car.GetSpeed() > 0);
        game.ReleaseLever();
        game.Main.GameResult(GameMain.ResultTimeout, 0);
        game.WaitForResult();

        game.PressWhenShown("PopupResult/Retry");
        game.RunUntil(() => game.IsCovered);
        game.Host.Press(game.LeverPoint(0.5f));
        game.RunUntil(() => game.Main.m_State != GameMain.GameState.Result && !game.IsCovered);
        game.Host.Tick();
        Assert.Equal(GameMain.GameState.Play, game.Main.m_State);
        game.Run(1);
        Assert.Equal(0.5f, game.Main.m_Car.m_Lever, 2);
        Assert.True(game.Main.m_Car.GetSpeed() > 0);
    }

    /// <summary>At the start of the second course the ghost stands on the left lane, near the screen's edge: its tag
    /// leans inward and shows whole through the countdown and the first seconds of the race.</summary>
    [Fact]
    public void TheGhostsTagStaysWholeOnTheScreenAtTheStartOfTheSecondCourse()
    {
        using var game = CourseTestGame.InLobby();
        game.Main.m_TrackRecord.Add(30);
        game.Press("SceneLobby/Stages");
        var card = Scenes.FindAll<UIStageSlot>().Single(static slot => slot.m_Id == 1);
        game.Click(((Widget)card.Owner).ScreenCenter());
        game.RunUntil(() => game.Main.m_State == GameMain.GameState.Ready && !game.IsCovered);
        var tag = game.Main.m_GhostCar!.m_Hud!;
        Assert.False(string.IsNullOrEmpty(tag.textEnermy.Text));
        var chip = (Widget)tag.textEnermy.Owner.Parent!;
        var (shown, screen) = (0, new Rect(Vector2.Zero, Screen.Size).Grown(0.01f));
        game.HoldLever(0.3f);
        for (var tick = 0; tick < 5 * Time.TicksPerSecond; tick++)
        {
            game.Host.Tick();
            if (chip.IsActiveInWorld)
            {
                shown++;
                var box = chip.ScreenRect();
                Assert.True(screen.Contains(box.Min) && screen.Contains(box.Max), $"{box}");
            }
        }

        Assert.True(shown > Time.TicksPerSecond, $"The tag showed in {shown} ticks.");
    }

    private static PopupResultData Shown(CourseTestGame game) =>
        ((PopupResult)game.Panels.GetController(GameMain.PopupResultName)!).m_PopupData!;

    private static void StartFromTheCourseList(CourseTestGame game, int course)
    {
        game.Main.m_TrackRecord.AddRange(Enumerable.Repeat(30f, course));
        game.Press("SceneLobby/Stages");
        var card = Scenes.FindAll<UIStageSlot>().Single(slot => slot.m_Id == course);
        game.Click(((Widget)card.Owner).ScreenCenter());
        game.WaitForRace();
        Assert.Equal(course, game.Main.m_SelectTrackId);
    }

    /// <summary>A course car standing on the player's lane a little ahead of the start.</summary>
    private static void StallACarAhead(CourseTestGame game, Car player, float ahead)
    {
        var stalled = Scenes.Add(game.Main.m_CarPrefab!()).Get<Car>()!;
        stalled.Init(0, 1, true, player.m_TrackIndex, false, null, player.m_StartPosition + ahead, null,
            0, 50, 50, 50, 50, 1, 0, false);
        stalled.m_AISpeed = 0;
    }
}
