/*
 * Checks what a race launch builds and clears away: the lobby's display car, the player's car and
 * its ghost, name tags, scenes, the countdown, and the fade and loading overlays. Each test owns
 * one CourseGame, which by default has already reached the lobby, and disposes it at the end.
 * Routines are started on game.Main and advance as game.Host ticks, so a test can stop between two
 * frames and read the state there. StartCourse covers the usual launch; tests that need a moment
 * inside it start the routine themselves.
 */
using System.Globalization;
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class GameMainLaunchTests
{
    [Fact]
    public void TheGameStartsInTheLobbyWithADisplayCarThatARaceReplacesOnLaneOneAgainstTheGhost()
    {
        using var game = new CourseGame();
        // Held before the launch, because game.Car refers to the race's car afterwards.
        var display = game.Car;
        Assert.Equal((0, -1), (game.Main.m_CurrentStage, game.Main.m_CurrentCar));
        Assert.True(game.IsOpen(GameMain.SceneLobbyName));

        game.StartCourse(0);

        Assert.False(display.IsAlive);
        Assert.Equal((1, GameMain.DefaultCar), (game.Car.m_TrackIndex, game.Main.m_CurrentCar));
        Assert.Equal(0, game.Main.m_GhostCar!.m_TrackIndex);
        Assert.Equal("Rival", game.Main.m_ReplayData!.nickname);
        // A display car that outlived the launch would be a second car without the ghost mark and
        // fail this.
        Assert.Single(Scenes.FindAll<Car>(), car => !car.m_Ghost);
        Assert.True(game.IsOpen(GameMain.SceneIngameName));
        Assert.False(game.IsOpen(GameMain.SceneLobbyName));
    }

    [Fact]
    public void TheCountdownShowsThreeTwoOneAndTheRaceStartsInTheFirstFrameAfterThreeSeconds()
    {
        using var game = new CourseGame();
        // Started directly instead of through StartCourse, so that the test can stop at Ready and
        // count the countdown's frames itself.
        game.Main.StartRoutine(game.Main.LoadingAndPlay(0, 1, false, 0));
        game.Host.RunUntil(() => game.Main.m_State == GameMain.GameState.Ready);
        var shown = new List<int>();
        var ticks = 0;
        while (game.Main.m_State == GameMain.GameState.Ready)
        {
            game.Host.Tick();
            ticks++;
            // The -1 for an empty list lets the first number in. The state is checked again
            // because the tick may just have started the race, and the number then no longer
            // belongs to the countdown.
            if (shown.LastOrDefault(-1) != game.Main.m_CountDown && game.Main.m_State == GameMain.GameState.Ready)
            {
                shown.Add(game.Main.m_CountDown);
            }
        }

        Assert.Equal([3, 2, 1], shown);
        // Three seconds at 60 ticks each make 180; the race starts in the tick after them.
        Assert.Equal(181, ticks);
    }

    [Fact]
    public void ACarLeftBehindByANewCourseSceneGoesWithItsNameTagAndFeverDisplay()
    {
        // The prefabs have to be in place before the start, since the lobby's display car already
        // carries a tag and a fever display.
        using var game = new CourseGame(setUp: static main =>
        {
            main.m_HudRoot = Scenes.Add(new SceneObject("Tags"));
            Scenes.Keep(main.m_HudRoot);
            main.m_HudPrefab = NameTag;
            main.m_FeverPrefab = static () => new SceneObject("Fever").With(new Fever());
        });
        var display = game.Car;
        var (tag, fever) = (display.m_Hud!, display.m_FeverHud!);

        game.StartCourse(0);

        Assert.False(display.IsAlive || tag.IsAlive || fever.IsAlive);
        // One tag for the player and one for the ghost; a third would be the display car's.
        Assert.Equal(2, game.Main.m_HudRoot!.Children.Count(static child => child.Get<UIHud>() is not null));
        Assert.Equal("Rival", game.Main.m_GhostCar!.m_Hud!.textEnermy.Text);
        Assert.Null(game.Main.m_GhostCar.m_FeverHud);
        Assert.Equal("Me", game.Car.m_Hud!.textPlayer.Text);

        var (first, firstTag, firstFever) = (game.Car, game.Car.m_Hud, game.Car.m_FeverHud!);
        // Launches again from inside a race. The second argument picks the car, which shows up as
        // its m_Type below.
        game.Main.LaunchGame(0, 2);
        game.UntilRaceStarts();
        Assert.False(first.IsAlive || firstTag.IsAlive || firstFever.IsAlive);
        Assert.Equal(2, game.Car.m_Type);
        Assert.Single(Scenes.FindAll<Car>(), static car => !car.m_Ghost);
    }

    [Fact]
    public void EveryLaunchDropsTheLastRacesContinueAndFeverGold()
    {
        using var game = new CourseGame();
        // Both values are set by hand, as an earlier race would leave them, so zero and false
        // afterwards can come only from the launch.
        game.Main.m_ContinueGame = true;
        game.Main.m_FeverReward = 40;

        game.StartCourse(1);

        Assert.False(game.Main.m_ContinueGame);
        Assert.Equal(0, game.Main.m_FeverReward);
    }

    [Fact]
    public void ACourseSceneThatIsGoneLeavesNoCarBehindAndAReloadMakesFreshOnes()
    {
        using var game = new CourseGame();
        game.StartCourse(0);
        var (car, ghost) = (game.Car, game.Main.m_GhostCar!);

        // Launched while the first race is still on, so its two cars have to go with the old
        // scene.
        game.StartCourse(1);

        Assert.False(car.IsAlive || ghost.IsAlive);
        Assert.NotSame(car, game.Car);
        Assert.Equal(1, game.Main.m_CurrentStage);

        // Loads the course scene without a launch. The old cars go and none are made, so both
        // references have to read null and not point at dead cars.
        Scenes.Load(CourseGame.CourseScene);
        game.Host.Tick(2);
        Assert.Null(game.Main.m_Car);
        Assert.Null(game.Main.m_GhostCar);
    }

    [Fact]
    public void WithoutAMatchingPackagedGhostTheRaceRunsAlone()
    {
        // The one packaged replay is for the right track but for version 3, which does not match
        // the course's version, so no ghost is built from it.
        using var game = new CourseGame(replays: new() { replayData = [CourseGame.Replay(track: 0, version: 3)] });

        game.StartCourse(0);

        Assert.Null(game.Main.m_GhostCar);
        Assert.Null(game.Main.m_ReplayData);
        Assert.Equal((0, 0), (game.Main.m_ReplayDataStage, game.Main.m_ReplayDataSide));
    }

    [Fact]
    public void AFadeInThatAFadeOutInterruptsHidesTheOverlayWhileTheDarkeningGoesOn()
    {
        using var game = new CourseGame();
        var clearing = game.Main.StartRoutine(game.Main.FadeIn(true));
        game.Host.Tick(5);
        var darkening = game.Main.StartRoutine(game.Main.FadeOut(1));
        // One tick is enough for the clearing to notice the darkening, hide the overlay and end.
        game.Host.Tick();

        Assert.True(clearing.IsDone);
        Assert.False(darkening.IsDone);
        Assert.False(game.Black.Owner.IsActive);
        game.Host.RunUntil(() => darkening.IsDone);
        Assert.Equal(1, game.Black.Alpha);
    }

    [Fact]
    public void AShortLoadNeverShowsTheGaugeAndALongOneStaysBelowTheHundredUntilItIsDone()
    {
        using var game = new CourseGame();
        var main = game.Main;
        main.m_LoadingProgress = 0;
        var quick = main.StartRoutine(main.LoadingProgress(0, 0.5f));
        // The load is done after 0.4 seconds, inside the 0.5 seconds given to the routine, so the
        // gauge has no cause to appear.
        game.Host.Run(0.4f);
        main.m_LoadingProgress = GameMain.LoadingDone;
        game.Host.RunUntil(() => quick.IsDone);
        Assert.False(game.Loading.Owner.IsActive);

        // Progress is held at 10 for 120 ticks, two seconds, which is well past the half second
        // after which the gauge shows.
        main.m_LoadingProgress = 10;
        var slow = main.StartRoutine(main.LoadingProgress(0, 0.5f));
        var shown = new List<int>();
        for (var i = 0; i < 120; i++)
        {
            game.Host.Tick();
            // Parsing throws on anything but a number, so the label has to hold one from the first
            // tick on.
            shown.Add(int.Parse(main.m_LoadingText!.Text, CultureInfo.InvariantCulture));
        }

        Assert.True(game.Loading.Owner.IsActive);
        Assert.All(shown, static number => Assert.InRange(number, 0, 30));
        main.m_LoadingProgress = GameMain.LoadingDone;
        // The text reaches 100 while the overlay is still up; it is hidden when the routine ends.
        game.Host.RunUntil(() => main.m_LoadingText!.Text == "100");
        Assert.Equal(1, main.m_LoadingGauge!.FillAmount);
        game.Host.RunUntil(() => slow.IsDone);
        Assert.False(game.Loading.Owner.IsActive);
    }

    /// <summary>
    /// Builds a new tag at each call, so every car gets its own. The two labels sit on separate
    /// child objects, and UIHud needs references to both the objects and their labels.
    /// </summary>
    private static SceneObject NameTag()
    {
        var (player, rival) = (new SceneObject("Player"), new SceneObject("Rival"));
        var (mine, theirs) = (player.Add(new Label()), rival.Add(new Label()));
        return new SceneObject("Tag").With(player, rival)
            .With(new UIHud { Player = player, Enermy = rival, textPlayer = mine, textEnermy = theirs });
    }
}
