/*
 * Drives races from the lobby to the result with scripted drivers of varying skill, and checks
 * crashes, boosts, retirement, giving up and time in the background. A test calls StartRace,
 * usually waits with RunUntilGo because the intro and countdown come first, and then steers or
 * runs the clock. RaceRecord, a pair of wins and losses, shows that a race counts once however it
 * ends. The helpers at the end pick a car by its stars, check that a body sits properly, and give
 * up by way of the popup.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class RaceJourneys
{
    public static TheoryData<int> Tracks => [1, 2, 3, 4, 5, 6];

    [Theory]
    [MemberData(nameof(Tracks))]
    public void AGoodDriverWinsOnEveryTrack(int track)
    {
        using var game = TestGame.InLobby();
        game.StartRace(track, car: StarterCar(3));
        game.RunUntilGo();
        Assert.Contains("0/3", game.ShownTexts);

        game.DriveUntil(Driving.Well, () => game.Race.PlayerCar.isFinish);
        game.Run(0.5f);
        // The first set must be contained in the second, so other texts on screen do not matter.
        Assert.Superset(new HashSet<string> { "1st", "3/3", Texts.Finish.Text }, game.ShownTexts.ToHashSet());
        Assert.InRange(game.Race.PlayerCar.RacingTime, 30, 75);

        game.DriveToResult(Driving.Idle);
        game.Restart(kill: true);
        Assert.Equal((1, 0), game.RaceRecord);
    }

    [Fact]
    public void ComingSecondWithinTheCountdownIsALossWithATime()
    {
        using var game = TestGame.InLobby();
        game.StartRace(car: StarterCar(2), rivalCar: StarterCar(5));
        var (car, rival) = (game.Race.PlayerCar, game.Race.EnermyCar);
        // Stops at the end of the race or after 90 simulated seconds, so a race that never ends
        // fails on the rank below instead of hanging.
        for (var tick = 0; tick < 90 * Time.TicksPerSecond && !game.Race.IsEnd; tick++)
        {
            // Boosting only when well behind keeps the car second, yet near, however often the rival crashes.
            var isFarBehind = rival.CarMove - car.CarMove > 150;
            game.Steer(isFarBehind ? Driving.Well : Driving.Timidly);
            game.Host.Tick();
        }

        Assert.Equal(2, game.Race.PlayerCar.FinishRank);
        // No retirement means that the player crossed the line before the countdown ran out.
        Assert.DoesNotContain("Retire", game.ShownTexts);
        Assert.Equal((0, 1), game.RaceRecord);
    }

    [Fact]
    public void ADriverWhoIsTenSecondsBehindRetires()
    {
        using var game = TestGame.InLobby();
        game.StartRace(rivalCar: StarterCar(5));
        game.DriveUntil(Driving.Badly, () => game.Race.EnermyCar.isFinish);
        game.Run(0.5f);
        Assert.Equal("10", game.Find("Countdown").GetInChildren<Label>()!.Text);

        // Half a second has already passed, so this stops at 9.5 seconds, just short of the limit,
        // and the next second goes beyond it.
        game.Run(9);
        Assert.False(game.Race.IsEnd);
        game.Run(1);
        Assert.Contains("Retire", game.ShownTexts);
        Assert.Equal((0, 1), game.RaceRecord);
    }

    [Fact]
    public void ACrashThrowsTheCarAndRewindsItToItsStartingLane()
    {
        using var game = TestGame.InLobby();
        game.StartRace(car: StarterCar(5));
        var car = game.Race.PlayerCar;
        var startedLeft = car.IsTrack0;
        // Waits for a crash in the lane the car did not start in; otherwise the return to the
        // starting lane could not be seen.
        game.DriveUntil(Driving.Badly, () => car.m_State == RacingCar.State.Crash && car.IsTrack0 != startedLeft);
        var crashedAt = car.m_Distance;
        // Single throws unless exactly one obstacle lies within 10 units, which identifies the one
        // that was hit.
        var obstacle = game.Race.obstacles.Single(near => Vector3.Distance(near.GetPosition, car.Owner.Position) < 10);
        Assert.True(car.mAudio[(int)RacingCar.CarSound.Crash].IsPlaying);

        // Through the first 1.8 seconds the body is thrown clear while the car's distance on the
        // track stands still.
        game.Run(1.8f);
        Assert.Equal(crashedAt, car.m_Distance);
        Assert.True(Vector3.Distance(car.Body.Owner.LocalPosition, car.Body.m_RigidbodyTranslation) > 1);

        // At 2.3 seconds the car is seated and driving again. It blinks and cannot crash, and the
        // obstacle is gone. By 4.3 seconds the protection is over.
        game.Run(0.5f);
        AssertSeated(car.Body);
        Assert.True(car.m_Distance > crashedAt);
        Assert.Equal((startedLeft, Blink.State.Blink, false), (car.IsTrack0, Flashing(car), car.IsPossibleCrash));
        Assert.False(obstacle.Owner.IsActive);

        game.Run(2);
        Assert.Equal((Blink.State.Idle, true), (Flashing(car), car.IsPossibleCrash));
    }

    [Fact]
    public void CarsThatTouchBothCrashAndAProtectedOneIsProtectedAnew()
    {
        using var game = TestGame.InLobby();
        game.StartRace();
        var (car, rival) = (game.Race.PlayerCar, game.Race.EnermyCar);
        game.RunUntilGo();
        // A push without direction is enough to crash the car. After 2.5 seconds it is back on the
        // track and protected, while the rival is not.
        car.Push(Vector3.Zero);
        game.Run(2.5f);
        Assert.Equal((false, true), (car.IsPossibleCrash, rival.IsPossibleCrash));

        // Puts the body one unit to the rival's right, close enough to touch; protection does not
        // spare the car from this kind of crash.
        car.Body.Owner.Position = rival.Body.Owner.Position + rival.Owner.Right;
        game.Run(0.1f);
        Assert.All([car, rival], each => Assert.Equal(RacingCar.State.Crash, each.m_State));
        // A positive product means that the car moves to the right relative to the rival, so the
        // two are thrown apart.
        Assert.True(Vector3.Dot(car.Body.m_Rigid.Velocity - rival.Body.m_Rigid.Velocity, rival.Owner.Right) > 0);

        game.Run(3);
        Assert.Equal((RacingCar.State.Drive, false), (car.m_State, car.IsPossibleCrash));
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void TheStartBoostIsFreeAndCanBeHadOnlyJustAfterGo(float secondsAfterGo, bool boosts)
    {
        using var game = TestGame.InLobby();
        game.StartRace();
        game.RunUntil(() => game.FindAll("StartBoost").Any(game.CanPress));
        // The place is noted while the pedal shows, so the later click can be made there whether
        // or not the pedal is still up.
        var (car, pedal) = (game.Race.PlayerCar, game.Find("StartBoost").ScreenCenter());
        game.Host.Click(pedal);
        // A click before the start must neither boost nor, as the 0.2 second case shows, spoil the
        // boost after it.
        Assert.False(car.Is_Boost);

        game.RunUntilGo();
        game.Run(secondsAfterGo);
        game.Host.Click(pedal);
        Assert.Equal((boosts, 0), (car.Is_Boost, car.BoostCount));
    }

    [Fact]
    public void GivingUpAsTheFinishCountdownRunsOutCountsOnce()
    {
        using var game = TestGame.InLobby();
        game.StartRace();
        game.RunUntilGo();

        // No tick runs between the two calls, so both endings fall into the same moment. One loss
        // may be counted, and no result popup may follow into the lobby.
        game.Popups.GiveupRacing();
        RacingUI.instance.OpenResultPopup();
        game.WaitForLobby();

        Assert.False(game.Popups._RacingResultPopup.IsOpen);
        Assert.Equal((0, 1), game.RaceRecord);
    }

    [Fact]
    public void GivingUpAsksFirstAndCostsOneLoss()
    {
        using var game = TestGame.InLobby();
        game.StartRace();
        game.RunUntilGo();
        game.Back();
        game.Press("No");
        Assert.Equal((0, 0), game.RaceRecord);

        GiveUp(game);
        // Back in the lobby the race button works, the top bar is fully visible again and no
        // racing car is left over.
        Assert.True(game.CanPress(game.Find("Race")));
        Assert.Equal(1, UIManager.instance.CanvasGroupTopUI.Alpha);
        Assert.Empty(Scenes.FindAll<RacingCar>());
        Assert.Equal((0, 1), game.RaceRecord);
    }

    [Fact]
    public void TheBackKeyAsksNothingWhileARaceLoadsAndLeavesItsResultFree()
    {
        using var game = TestGame.InLobby();
        game.LoadRace();
        // Stops in the gap where the lobby scene has gone but the race does not yet count as
        // running. Back must do nothing here, or a quit question would lie over the race.
        game.RunUntil(() => Scenes.CurrentName != GameManager.LobbyScene);
        Assert.False(GameManager.instance.IsRacing);
        game.Back();
        game.RunUntilGo();
        Assert.Equal((0, false), (game.Popups.Get_UI_Count(), game.Popups._CrossPopup.IsOpen));

        game.DriveToResult(Driving.Well);
        game.Press("Result/Continue");
        Assert.False(game.Popups._RacingResultPopup.IsOpen);
    }

    [Fact]
    public void MoreThanFiveSecondsInTheBackgroundLoseTheRace()
    {
        using var game = TestGame.InLobby();
        game.StartRace();
        game.RunUntilGo();
        // The two stays lie on either side of the five-second limit and are not added up: 4.9
        // seconds cost nothing, and 5.1 lose the race.
        game.Minimise(4.9f);
        Assert.Equal((0, 0), game.RaceRecord);

        game.Minimise(5.1f);
        var stoppedAt = game.Race.PlayerCar.CarMove;
        game.Minimise(20);
        // Once lost, the race stays frozen, even through another 20 seconds away.
        Assert.Equal(stoppedAt, game.Race.PlayerCar.CarMove);
        Assert.Equal((0, 1), game.RaceRecord);

        game.Click(Scenes.FindAll<Label>().Single(label => label.Text == Texts.RaceAbandoned.Text).Widget);
        game.WaitForLobby();
        Assert.False(SoundManager.instance.EfSAudio.IsMuted);
        Assert.Equal((0, 1), game.RaceRecord);
    }

    [Fact]
    public void ARaceThatLoadedInTheBackgroundIsNotLostByComingBack()
    {
        using var game = TestGame.InLobby();
        game.LoadRace();
        // Eight seconds would lose a running race, but this one was still loading when the game
        // went to the background.
        game.Minimise(8);

        Assert.False(game.Race.IsOut);
        Assert.Equal((0, 0), game.RaceRecord);
    }

    [Fact]
    public void ABoughtNitroIsLitFromTheCountdownOnAndCanBeFired()
    {
        using var game = TestGame.InLobby(new SavedGame { Values = { ["Racing_Boost_Count"] = 2 } });
        game.StartRace();
        game.RunUntilGo();
        Assert.Equal(1, LitCharges());

        game.Run(0.5f);
        game.Press("Nitro");
        Assert.True(game.Race.PlayerCar.Body.BoostEffect!.IsActive);
        // Firing puts out the lit charge and uses up the saved stock.
        Assert.Equal((0, 0), (LitCharges(), game.Data.Racing.Get_Boost_Count()));

        static int LitCharges() => RacingUI.instance.img_EnableBoostArray.Count(icon => icon.IsRunning);
    }

    /// <summary>
    /// The first case gives up while the body is still being thrown, the second around the time of
    /// the rewind.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(2.1f)]
    public void ACarGivenUpAfterACrashStartsTheNextRaceWhole(float secondsAfterCrash)
    {
        using var game = TestGame.InLobby();
        game.StartRace();
        var body = game.Race.PlayerCar.Body;
        game.DriveUntil(Driving.Badly, () => game.Race.PlayerCar.m_State == RacingCar.State.Crash);
        game.Run(secondsAfterCrash);
        GiveUp(game);

        game.StartRace();
        game.RunUntilGo();
        // The same body object must be back in the second race; with a new one the checks below
        // would prove nothing about what the crash left behind.
        Assert.Contains(body, game.Race.List_AllCar.Select(car => car.Body));
        AssertSeated(body);
        Assert.Equal(Blink.State.Idle, body.m_Blink.m_State);
    }

    [Fact]
    public void ARaceGivenUpInItsIntroLeavesNoCameraOn()
    {
        using var game = TestGame.InLobby();
        for (var race = 0; race < 3; race++)
        {
            game.StartRace();
            // In the intro the player's camera is on and the rival's off. One left on by the race
            // before would show here in the next round.
            Assert.Equal([true, false], game.Race.List_AllCar.Select(car => car.startCamera.IsActive));
            game.Run(1);
            GiveUp(game);
        }
    }

    [Fact]
    public void ACarThatFinishesJustAfterARewindStaysOutOfHarm()
    {
        using var game = TestGame.InLobby();
        game.StartRace(car: StarterCar(5));
        var car = game.Race.PlayerCar;
        // Three laps of lane 0 from the starting position give the finish. The push comes 12 units
        // before it, so the car crosses the line soon after its rewind.
        var finish = car.CarMove + 3 * game.Race.m_Track.TrackDistance(0);
        game.DriveUntil(Driving.Well, () => car.CarMove > finish - 12);
        car.Push(Vector3.Zero);
        game.Run(4.5f);
        // Protection after a crash ends by about 4.3 seconds, so at 4.5 it is the finish that
        // keeps the car from crashing.
        Assert.Equal((true, false), (car.isFinish, car.IsPossibleCrash));

        car.Push(Vector3.UnitX);
        Assert.Equal(RacingCar.State.Result, car.m_State);
        AssertSeated(car.Body);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void TheTracksideViewKeepsThePlayersTagOnScreenForALap(int track)
    {
        using var game = TestGame.InLobby();
        game.StartRace(track);
        game.RunUntilGo();
        Assert.DoesNotContain("Me", game.ShownTexts);

        game.Press("View");
        Assert.Superset(new HashSet<string> { "Me", GameTables.Bots[1].botName }, game.ShownTexts.ToHashSet());
        // The check sits in the stop condition, so it is made repeatedly while driving and not
        // just at the end of the lap.
        game.DriveUntil(Driving.Well, () =>
        {
            // Dividing by the screen size gives fractions from 0 to 1, so the limits hold for
            // different resolutions.
            var tag = game.Race.PlayerCar.Hud!.Widget.ScreenCenter() / Screen.Size;
            Assert.True(tag is { X: > 0.08f and < 0.92f, Y: > 0.25f and < 0.88f }, $"The tag is at {tag}.");
            return game.Race.PlayerCar.m_Lap == 1;
        });
    }

    private static int StarterCar(int stars) => GameTables.Cars.Get_RareCar(CarTable.StarterFamily, stars).id;

    private static Blink.State Flashing(RacingCar car) => car.Body.m_Blink.m_State;

    /// <summary>
    /// Seated means that physics no longer moves the body, that it is at its resting place, and
    /// that it stands upright, with the Y of its up vector at 1.
    /// </summary>
    private static void AssertSeated(CarBody body)
    {
        Assert.True(body.m_Rigid.IsKinematic);
        Assert.Equal(body.m_RigidbodyTranslation, body.Owner.LocalPosition);
        Assert.Equal(1, body.Owner.Up.Y, tolerance: 0.001f);
    }

    /// <summary>
    /// Needs a running race with no popup open, since Back has to bring up the question that Yes
    /// answers. It returns once the lobby has loaded.
    /// </summary>
    private static void GiveUp(TestGame game)
    {
        game.Back();
        game.Press("Yes");
        game.WaitForLobby();
    }
}
