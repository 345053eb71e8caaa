/*
 * Covers the end of a race: how GameMain.GameResult turns a finish, timeout, loss of control or
 * crash into a result popup, stars, gold and stored times, and how each way out of that popup
 * leaves the game. A race begins with StartCourse and ends either by driving the car with a driver
 * from CourseDrive or by calling GameResult directly, which works only while the race is in play.
 * The popup opens on a later tick, so tests that read it tick first. Retry, continue, next, leave
 * and mission are then run from there, and state, time scale and open panels are compared.
 */
using Tallowspire.Content.Course.Panels;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class GameMainResultTests
{
    [Fact]
    public void AFinishedCourseOfflineEarnsStarsAndGoldKeepsItsTimeAndPlaysOnInSlowMotion()
    {
        using var game = new CourseGame();
        game.StartCourse(0);
        game.Main.m_FeverReward = 10;

        game.DriveToResult(CarefulDriver);

        var result = game.DataOf<PopupResultData>(GameMain.PopupResultName)!;
        Assert.Equal(GameMain.ResultFinish, result.type);
        // Taken from the game's own rule for the driven time, since the exact time depends on the
        // simulation.
        var expected = game.Main.GetStar(0, result.time, 0);
        // One, two or three stars pay 50, 80 or 120, and the fever gold comes on top: two stars
        // give 80 + 10 = 90.
        Assert.Equal((expected, new[] { 50, 80, 120 }[expected - 1] + 10), (result.star, result.reward));
        Assert.Equal(0.5f, Time.Scale);
        // The default of -1 tells a stored course 0 from nothing stored.
        Assert.Equal(0, LocalPrefs.GetInt("last_stageid", -1));
        Assert.True(game.Main.m_FinishIsBest);
        Assert.Equal(result.time, game.Main.GetTrackRecord(0));
        // Clearing course 0 moves the last track on to 1.
        Assert.Equal(1, game.Main.GetLastTrack());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFinishKeepsItsClearAndTimeBeforeTheResultShowsThemSoThatAGameEndedThenKeepsThem(bool continued)
    {
        using var game = new CourseGame();
        game.StartCourse(0);
        game.Main.m_ContinueGame = continued;

        // No tick follows, so the checks see what this call stored by itself, before the popup
        // exists.
        game.Main.GameResult(GameMain.ResultFinish, 31.5f);

        // A continued race keeps its clear but sets no time, so its slot stays 0; otherwise 31.5
        // seconds are stored as 31500.
        Assert.Equal([continued ? 0 : 31_500], LocalPrefs.GetIntArray("trackrecord", 0));
        Assert.Equal(!continued, game.Main.m_FinishIsBest);
        Assert.Equal(1, game.Main.GetLastTrack());
    }

    [Theory]
    [InlineData(GameMain.ResultTimeout, GameMain.ResultTimeout, 0)]
    [InlineData(GameMain.ResultOutOfControl, GameMain.ResultOutOfControl, 0)]
    [InlineData(GameMain.ResultCrash, GameMain.ResultOutOfControl, 1)]
    public void AFailedRaceShowsItsKindEarnsNothingAndOnlyACrashCounts(int reported, int shown, int crashes)
    {
        using var game = new CourseGame();
        game.StartCourse(0);

        game.Main.GameResult(reported, 0);
        // Comes after the race has ended and must change nothing; if it were taken, the popup
        // would show a finish with stars.
        game.Main.GameResult(GameMain.ResultFinish, 30);
        game.Host.RunUntil(() => game.IsOpen(GameMain.PopupResultName));

        var result = game.DataOf<PopupResultData>(GameMain.PopupResultName)!;
        Assert.Equal((shown, 0, 0), (result.type, result.star, result.reward));
        Assert.Equal(crashes, game.Main.m_CrashCount);
        // A timeout lets the race roll on at half speed behind the popup, while a crash or loss of
        // control keeps full speed.
        Assert.Equal(shown == GameMain.ResultTimeout ? 0.5f : 1, Time.Scale);
    }

    [Theory]
    [InlineData(GameMain.ResultFinish)]
    [InlineData(GameMain.ResultTimeout)]
    [InlineData(GameMain.ResultOutOfControl)]
    [InlineData(GameMain.ResultCrash)]
    public void TheResultOpensAtOnceHoweverTheRaceEnded(int reported)
    {
        using var game = new CourseGame();
        game.StartCourse(0);

        game.Main.GameResult(reported, 30);
        // A single tick has to be enough for each kind of ending.
        game.Host.Tick();

        Assert.True(game.IsOpen(GameMain.PopupResultName));
        Assert.Equal(GameMain.GameState.Result, game.Main.m_State);
    }

    [Fact]
    public void ABreakAwayEndsTheRaceWithTheOutOfControlResult()
    {
        using var game = new CourseGame();
        game.StartCourse(0);

        // Full drives without care for the bends, so the car breaks away by itself and no result
        // is reported by hand.
        game.DriveToResult(Full);

        Assert.True(game.Car.IsBrakeaway());
        Assert.Equal(GameMain.ResultOutOfControl, game.DataOf<PopupResultData>(GameMain.PopupResultName)!.type);
    }

    [Fact]
    public void ANewCoursesVersionLandsOnItsOwnCourseWhenTheVersionsAreTheLongerList()
    {
        using var game = new CourseGame();
        // Two times against four versions: the new course has slot 2, which is past the end of one
        // list and inside the other.
        game.Main.m_TrackRecord.AddRange([31, 32]);
        game.Main.m_TrackVer.AddRange([0, 0, 0, 0]);
        game.Main.m_SelectTrackId = 2;

        Assert.True(game.Main.UpdateGameRecord(1, 33, [60, 70], [0, 0.1f], [0, 0], 1));

        // The time is appended as the third entry, while the version goes into its existing slot
        // and the list keeps its length of 4. Appending to both would put the version on course 4.
        Assert.Equal([31, 32, 33], game.Main.m_TrackRecord);
        Assert.Equal(4, game.Main.m_TrackVer.Count);
    }

    [Fact]
    public void LeavingTheResultAlwaysRestoresFullSpeedAndClosesThePopup()
    {
        using var game = new CourseGame();
        game.StartCourse(0);
        game.Main.GameResult(GameMain.ResultTimeout, 0);
        game.Host.Tick();
        Assert.Equal(0.5f, Time.Scale);

        // Run to its end, so the checks see the state after the fade: full speed, popup closed and
        // the car back at distance 0.
        game.Run(game.Main.RetryGame());

        Assert.Equal(1, Time.Scale);
        Assert.False(game.IsOpen(GameMain.PopupResultName));
        Assert.Equal(GameMain.GameState.Retry, game.Main.m_State);
        Assert.Equal(0, game.Car.Distance);
    }

    [Fact]
    public void LeavingARaceClearsTheLessonFromTheScreen()
    {
        using var game = new CourseGame();
        game.StartCourse(0);
        game.Main.GameResult(GameMain.ResultTimeout, 0);
        // The timeout brought up the lesson; without this check, its absence after leaving would
        // prove nothing.
        Assert.True(game.LessonTip.IsActive);

        game.Run(game.Main.LeaveGame(false, false, false, false));

        Assert.False(game.LessonTip.IsActive);
        Assert.True(game.Tutorial.TutorialComplete);
        Assert.True(game.IsOpen(GameMain.SceneLobbyName));
    }

    [Fact]
    public void AMissionsWayLeavesForItsCarInTheGarageOrForTheChallengeList()
    {
        SceneCar? garage = null;
        // The garage is assigned inside the set-up and also kept in a local, so that the test can
        // read which car it selected.
        using var game = new CourseGame(setUp: main =>
            main.m_SceneCar = garage = GaragePanel.Build(static _ => null, out _, out _).Get<SceneCar>());
        game.StartCourse(0);
        game.Main.GameResult(GameMain.ResultTimeout, 0);

        // Mission target 2 with 1 leads to the garage with car 2 chosen, both in the panel and in
        // the data it was opened with.
        game.Run(game.Main.GoMission(2, 1));

        Assert.Equal((2, 2), (garage!.m_SelectCarId, game.DataOf<SceneCarData>(GameMain.SceneCarName)!.selectid));
        // The first mission left the race, so another result is needed to leave from.
        game.StartCourse(0);
        game.Main.GameResult(GameMain.ResultTimeout, 0);
        game.Run(game.Main.GoMission(1001, 0));
        Assert.True(game.IsOpen(GameMain.SceneChallengeName));
        Assert.Equal(GameMain.GameState.Lobby, game.Main.m_State);
    }

    [Fact]
    public void ARetryFromThePauseHoldsTheRaceDuringTheFade()
    {
        using var game = new CourseGame();
        game.StartCourse(0);
        // Two seconds at half lever get the car moving, so a car that was not held would gain
        // distance during the fade.
        game.Main.FixedLeverPosition = 0.5f;
        game.Host.Run(2);

        var retry = game.Main.StartRoutine(game.Main.RetryGame());
        var held = game.Car.Distance;
        // Ten ticks stay inside the fade, which the unfinished retry below confirms.
        game.Host.Tick(10);

        Assert.False(retry.IsDone);
        Assert.Equal(held, game.Car.Distance);
        Assert.Equal(Car.State.Freeze, game.Car.m_State);
    }

    [Fact]
    public void TheFourthRetryTakesAFreshGhostAndAChallengeNeverHasOne()
    {
        using var game = new CourseGame();
        game.StartCourse(0);
        var first = game.Main.m_GhostCar;
        // Three retries keep the same ghost; the fourth replaces it and sets the retry count back
        // to 0.
        for (var i = 0; i < 3; i++)
        {
            game.Run(game.Main.RetryGame());
        }

        Assert.Same(first, game.Main.m_GhostCar);
        game.Run(game.Main.RetryGame());
        game.Host.Tick();
        Assert.False(first!.IsAlive);
        Assert.NotNull(game.Main.m_GhostCar);
        Assert.Equal(0, game.Main.m_RetryCount);

        // Leaves a race that has a ghost, so a null afterwards shows that the challenge dropped it
        // and made none.
        game.Main.StartChallenge(1001);
        game.UntilRaceStarts();
        Assert.Null(game.Main.m_GhostCar);
    }

    [Fact]
    public void AContinueResumesTheCrashedRaceWhereItStoppedAndCountsAsContinued()
    {
        using var game = new CourseGame();
        game.StartCourse(0);
        game.DriveToResult(Full);
        // The time at which the race stopped. The continue has to resume from it and not from
        // zero.
        var left = game.Car.m_EventTimer;

        game.Run(game.Main.ContinueGame());

        Assert.True(game.Main.m_ContinueGame);
        Assert.Equal(GameMain.GameState.Retry, game.Main.m_State);
        Assert.Equal(left, game.Car.m_CurrentTimer);
        Assert.True(game.IsOpen(GameMain.SceneIngameName));
    }

    [Fact]
    public void NextAfterTheLastCourseLeavesToTheLobbyAndAfterAChallengesLastStageToItsList()
    {
        // With two courses, course 1 is the last, so the first NextGame launches it and the second
        // finds nothing to launch.
        using var game = new CourseGame(courses: 2);
        game.StartCourse(0);
        game.Main.GameResult(GameMain.ResultFinish, 30);
        game.Main.NextGame();
        game.UntilRaceStarts();
        Assert.Equal(1, game.Main.m_SelectTrackId);

        game.Main.GameResult(GameMain.ResultFinish, 30);
        game.Main.NextGame();
        // The state turns to Lobby while the fade may still be going, so the wait also covers the
        // overlay.
        game.Host.RunUntil(() => game.Main.m_State == GameMain.GameState.Lobby && !game.Black.Owner.IsActive);
        Assert.True(game.IsOpen(GameMain.SceneLobbyName));

        game.Main.StartChallenge(1001);
        // The challenge has two stages: the first NextGame launches the second stage, the next one
        // leaves for the list.
        for (var stage = 0; stage < 2; stage++)
        {
            game.UntilRaceStarts();
            game.Main.GameResult(GameMain.ResultFinish, 30 + stage);
            game.Main.NextGame();
        }

        game.Host.RunUntil(() => game.Main.m_State == GameMain.GameState.Lobby && !game.Black.Owner.IsActive);
        Assert.True(game.IsOpen(GameMain.SceneChallengeName));
        // The stage times are summed into a single clear: 30 + 31 seconds are 61000 ms.
        Assert.Equal(61000, game.Main.m_ChallengeClear.Single().timerecord);
    }

    [Fact]
    public void GoingToTheBackgroundMidRaceOpensThePauseButNotOverTheResult()
    {
        using var game = new CourseGame();
        game.StartCourse(0);

        // Going to the background and coming back; the pause is looked for after the next tick.
        game.Host.World.SetPaused(true);
        game.Host.World.SetPaused(false);
        game.Host.Tick();
        Assert.True(game.IsOpen(GameMain.PopupPauseName));

        // Closed first, so that a pause found at the end could come only from the second trip to
        // the background.
        game.Panels.Close(GameMain.PopupPauseName, "", null, -1);
        game.Main.GameResult(GameMain.ResultTimeout, 0);
        game.Host.Tick();
        game.Host.World.SetPaused(true);
        game.Host.World.SetPaused(false);
        game.Host.Tick();
        Assert.False(game.IsOpen(GameMain.PopupPauseName));
    }
}
