/*
 * Plays the course game's screens through simulated clicks, lever settings and the back key, then
 * checks what the panels, the car and the clock show. StartRace takes the lobby to a running race,
 * and CarefulResult goes on from there to the result popup. The screens change over ticks, so
 * tests wait with RunUntil on m_State, m_Step or an active panel before they look further. xUnit
 * builds the class anew for each case, so no two cases share a CourseLobbyGame. Layer and Shown
 * read the object tree for drawing order and for what is visible.
 */
using Tallowspire.Content.Course.Panels;
using Tallowspire.Content.Sprites;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.Content.Course;

/// <summary>The course game's main scene and its panels, played through the pointer.</summary>
public sealed class CourseLobbyTests : IDisposable
{
    /// <summary>How far outside the screen the crash marker may stand.</summary>
    private const float FocusMargin = 100;

    /// <summary>
    /// Its constructor returns only once the lobby is up and the black overlay is gone, so a test
    /// can click straight away.
    /// </summary>
    private readonly CourseLobbyGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSceneKeepsItsControllerFirstAndOpensOnlyTheLobby()
    {
        // The table manager's root is left out, so that its place among the roots does not disturb
        // the order checked next.
        var roots = Scenes.Roots.Select(static root => root.Name)
            .Where(static name => name != "[TableManager]").ToList();
        // Only the first four roots are fixed, in this order; whatever follows them is free.
        Assert.Equal(["GameMain", "SPManager", "UsingAdmob", "Tutorial"], roots.Take(4));
        Assert.NotNull(UsingAdmob.Instance);
        Assert.NotNull(Tutorial.Instance);

        var panels = game.Panels.Scenes.OfType<SPController>().ToList();
        // Panel<T> finds a panel by its type's name, so type, scene name and object name must
        // agree or the lookup fails.
        Assert.All(panels, static panel => Assert.Equal(panel.GetType().Name, panel.SceneName));
        Assert.All(panels, static panel => Assert.Equal(panel.SceneName, panel.Owner.Name));
        Assert.Equal([nameof(SceneLobby)], panels.Where(static panel => panel.Owner.IsActive).Select(p => p.SceneName));
        Assert.Equal(1f, Time.Scale);

        // The ways to the panels that the stack holds show; the challenge list is not in this build.
        var lobby = game.Panel<SceneLobby>();
        var shown = lobby.Owner.Descendants().Select(static node => node.Name).ToList();
        Assert.Contains("Stages", shown);
        Assert.Contains("Garage", shown);
        Assert.Contains("Options", shown);
    }

    /// <summary>Within a layer the canvases draw in the order of the tree, as the walker sorts them.</summary>
    [Fact]
    public void PanelsDrawInTheirOrderUnderTheOverlay()
    {
        // Listed from the one drawn first to the one drawn last, which lies on top of the others.
        string[] bottomUp =
        [
            nameof(SceneIngame), nameof(SceneLobby), nameof(PopupResult), nameof(SceneCar), "LobbyTop",
            nameof(PopupRanking), nameof(PopupDailyReward), nameof(PopupPause),
            nameof(PopupMissionComplete), nameof(PopupConfirm), "Overlay",
        ];
        var root = Scenes.Roots.First(static root => root.Name == "CourseInterface");
        var tree = root.Descendants(true).ToList();
        // Tuples compare by layer first and by place in the tree only within one layer, so a list
        // already in ascending order is one drawn in the order of bottomUp.
        var drawn = bottomUp.Select(name => tree.First(o => o.Name == name))
            .Select(node => (Layer(node), tree.IndexOf(node))).ToList();

        Assert.Equal(drawn.Order(), drawn);
    }

    /// <summary>A break-away's or a crash's result stays clear and deaf to the pointer while the car is seen to fly,
    /// and only then fades in; the others fade in at once.</summary>
    [Theory]
    [InlineData(GameMain.ResultFinish, false)]
    [InlineData(GameMain.ResultTimeout, false)]
    [InlineData(GameMain.ResultOutOfControl, true)]
    [InlineData(GameMain.ResultCrash, true)]
    public void TheResultOfACarGoneOffTheRoadShowsOnlyOnceItsFlightIsSeen(int reported, bool flies)
    {
        StartRace();

        // The result is reported directly instead of being driven to, so each kind can be tried on
        // the same running race.
        game.Main.GameResult(reported, 30);
        game.Host.Tick();
        var look = game.Panel<PopupResult>().Owner.Get<Group>()!;
        Assert.True(game.Panels.IsActive(nameof(PopupResult)));

        // Stops 0.1 s short of the flight's end: a flying result must still be at alpha 0 and
        // deaf, while the others have finished fading in.
        game.Host.Run(ResultFlightHold.FlightSeconds - 0.1f);
        Assert.Equal((flies ? 0 : 1, !flies), (look.Alpha, look.Interactable));
        // Now about 0.05 s past the hold: a flying result already takes the pointer, but its alpha
        // must still be below 1, which shows that it fades in and does not jump.
        game.Host.Run(0.15f);
        Assert.True(look.Interactable);
        Assert.InRange(look.Alpha, 0, flies ? 0.99f : 1);
        game.Host.Run(0.3f);
        Assert.Equal((1, true), (look.Alpha, look.Interactable));
    }

    [Fact]
    public void AStartClickedTwiceLaunchesOneRaceAndTheCountdownSitsUnderReady()
    {
        var lobby = game.Panel<SceneLobby>();
        // The point is read before the first click, because the second click must land on the same
        // spot once the overlay covers the button.
        var start = game.Button(lobby, "Start").ScreenCenter();
        game.Host.Click(start);
        game.Host.Tick();

        // The overlay is up and takes the second click.
        Assert.True(game.Main.m_Black!.Owner.IsActive);
        Assert.Same(game.Main.m_Black.Owner, Raycaster.Hit(start));
        game.Host.Click(start);
        game.Host.RunUntil(() => game.Main.m_State == GameMain.GameState.Ready);

        var screen = game.Panel<SceneIngame>();
        Assert.True(screen.m_Ready!.IsActiveInWorld);
        // As a descendant of m_Ready the countdown is hidden along with it, so the one check after
        // the start covers both.
        Assert.Contains(screen.m_TextCountDown!.Owner, screen.m_Ready.Descendants(true));
        game.UntilRaceStarts();
        // Ghosts are cars too and are left out; a second launch would show as a second car that is
        // not a ghost.
        Assert.Single(Scenes.FindAll<Car>(), static car => !car.m_Ghost);
        Assert.False(screen.m_Ready.IsActive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EitherLeverLayoutIsHeldOnItsOwnSideAndIsNoInterfaceHit(int layout)
    {
        // The layout is set before the race starts, and each layout has its own frame, controller
        // and bar at the same index.
        game.Main.SetControllerType(layout, false);
        StartRace();
        var screen = game.Panel<SceneIngame>();
        var frame = screen.m_ControllerFrame[layout]!;
        Assert.Equal([layout], Enumerable.Range(0, 2).Where(i => screen.m_Controller[i]!.IsActive));
        // Layout 0 stands on the right half of the screen and layout 1 on the left.
        Assert.Equal(layout == 0, frame.ScreenCenter().X > Screen.Width / 2);

        // The lever area must give no hit, as a widget found there would count the press as one on
        // the interface.
        Assert.Null(Raycaster.Hit(frame.ScreenCenter()));
        game.Host.Press(frame.ScreenCenter());
        game.Host.Tick(30);
        Assert.True(game.Main.m_Car!.m_Lever > 0.3f);

        // The visible bar reads the whole lever: its bottom edge 0, its top edge 1.
        var bar = screen.m_ControllerBar[layout]!.ScreenRect();
        // One unit inside the edge keeps the pointer on the bar; comparing to one decimal absorbs
        // the small offset this leaves in the lever.
        game.Host.Move(new Vector2(bar.Center.X, bar.Min.Y + 1));
        game.Host.Tick();
        Assert.Equal(0, game.Main.m_LeverPosition, 1);
        game.Host.Move(new Vector2(bar.Center.X, bar.Max.Y - 1));
        game.Host.Tick();
        Assert.Equal(1, game.Main.m_LeverPosition, 1);
        game.Host.Release(frame.ScreenCenter());
    }

    [Fact]
    public void TheCourseListOpensItsFirstCourseAndKeepsTheOthersLocked()
    {
        game.Click(game.Panel<SceneLobby>(), "Stages");
        var stage = game.Panel<SceneStage>();
        Assert.True(stage.Owner.IsActive);
        game.Host.Tick(2);
        var slots = stage.m_ListRoot.GetAllInChildren<UIStageSlot>();
        // One slot for each course of the table, in an order where slot 0 is course 0, as the
        // selected track id confirms below.
        Assert.Equal(TableManager.Instance.m_Course.Count, slots.Count);
        Assert.True(slots[1].m_Lock.IsActive);

        // A click on the locked card must leave the game in the lobby, and the list must still be
        // usable for the click on the open card after it.
        game.Host.Click(((Widget)slots[1].m_Root).ScreenCenter());
        game.Host.Tick(5);
        Assert.Equal(GameMain.GameState.Lobby, game.Main.m_State);

        game.Host.Click(((Widget)slots[0].m_Root).ScreenCenter());
        game.UntilRaceStarts();
        Assert.Equal(0, game.Main.m_SelectTrackId);
        Assert.True(game.Panels.IsActive(nameof(SceneIngame)));
    }

    [Theory]
    [InlineData(GameMain.Language.en, "Stage 2")]
    [InlineData(GameMain.Language.ko, "스테이지 2")]
    [InlineData(GameMain.Language.zhcn, "第 2 关")]
    public void ALockedCardTellsItsStageOverItsShadedPictureWithItsStarsEmpty(GameMain.Language language, string stage)
    {
        // Set before the list is opened, so that the cards are filled in this language.
        game.Main.m_Language = language;
        game.Click(game.Panel<SceneLobby>(), "Stages");
        game.Host.Tick(2);
        var slots = game.Panel<SceneStage>().m_ListRoot.GetAllInChildren<UIStageSlot>();
        var (open, locked) = (slots[0].Owner, slots[1].Owner);

        Assert.Contains(stage, Shown<Label>(locked).Select(static label => label.Text));
        // Swapping the digit gives the open card's own title, such as "Stage 1" from "Stage 2";
        // the open card must not show it, so the title marks locked cards only.
        Assert.DoesNotContain(stage.Replace('2', '1'), Shown<Label>(open).Select(static label => label.Text));
        // Three empty stars and no lit one.
        Assert.Equal(3, Shown<Image>(locked).Count(static image => image.Sprite == Icons.StarOff));
        Assert.DoesNotContain(Shown<Image>(locked), static image => image.Sprite == Icons.Star);
        var picture = (Func<SceneObject, Image>)(card => card.Descendants().First(static o => o.Name == "Picture").Get<Image>()!);
        // The shade is a tint on the picture: the locked one has its red below 0.8, while the open
        // one keeps plain white.
        Assert.True(picture(locked).Color.R < 0.8f && picture(open).Color == Color.White);
    }

    [Fact]
    public void PauseHoldsTheRaceAndEveryWayOutLetsItRunAgain()
    {
        StartRace();
        var pause = game.Panel<PopupPause>();

        game.Click(game.Panel<SceneIngame>(), "Pause");
        Assert.True(pause.Owner.IsActive);
        Assert.Equal(0f, Time.Scale);
        game.Click(pause, "Resume");
        Assert.Equal(1f, Time.Scale);

        // The back key is the second way into the pause, beside the button used above.
        game.Host.Back();
        game.Host.Tick();
        Assert.True(pause.Owner.IsActive);
        game.Click(pause, "Retry");
        Assert.Equal(1f, Time.Scale);
        // A retry leaves the car waiting for a touch, so the race has to be set going before it
        // can be paused again.
        game.TouchToGoAgain();

        game.Click(game.Panel<SceneIngame>(), "Pause");
        game.Click(pause, "Leave");
        game.Host.RunUntil(() => game.Panels.IsActive(nameof(SceneLobby)));
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void AClearedRaceLeftAtOnceKeepsItsTimeAndOpensTheNextCourse()
    {
        var result = CarefulResult();
        Assert.Equal(0, result.m_PopupData!.type);
        // Still on the title step, so the back key below leaves before the popup has gone through
        // its steps; the record and the unlock must not depend on those.
        Assert.Equal(PopupResult.StepTitle, result.m_Step);

        game.Host.Back();
        game.Host.RunUntil(() => game.Panels.IsActive(nameof(SceneLobby)));

        Assert.True(game.Main.GetTrackRecord(0) > 0);
        Assert.False(game.Main.GetTrackLock(1));
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void TheNextCoursesCountdownShowsItsOwnClocksNotTheLastRaces()
    {
        var result = CarefulResult();
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepMissions);

        game.Click(result, "Next");
        // Ready is the countdown before Play, the moment at which clocks left over from the last
        // race would still be seen.
        game.Host.RunUntil(() => game.Main.m_State == GameMain.GameState.Ready);

        var screen = game.Panel<SceneIngame>();
        Assert.Equal(StringUtil.ToStringTimeMinSecMilliSec(0), screen.m_TextTime!.Text);
        Assert.Equal(StringUtil.ToStringTimeMinSecMilliSec(game.Main.m_LimitTime), screen.m_TextLimitTime!.Text);
    }

    [Fact]
    public void TheOfflineMarkOfAClearedRaceCoversNoneOfTheTopBarsCounters()
    {
        var result = CarefulResult();
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepMissions);

        var mark = ((Widget)result.m_Offline!).ScreenRect();
        var counters = game.Main.m_LobbyTop!.Children.OfType<Widget>().Where(static pill => pill.IsActiveInWorld)
            .Select(static pill => pill.ScreenRect()).ToList();
        // Insists on exactly two visible counters, since the overlap check below would pass
        // without testing anything on an empty list.
        Assert.True(result.m_Offline!.IsActiveInWorld && counters.Count == 2);
        // Two rectangles overlap only if they do so on both axes, so one gap on either axis is
        // enough; edges that just touch do not count as covering.
        Assert.All(counters, counter => Assert.False(
            mark.Min.X < counter.Max.X && counter.Min.X < mark.Max.X && mark.Min.Y < counter.Max.Y
            && counter.Min.Y < mark.Max.Y,
            $"The mark at {mark} covers a counter at {counter}."));
    }

    [Fact]
    public void AClearedChallengeStageOffersNoRetry()
    {
        game.Main.StartChallenge(1001);
        game.UntilRaceStarts();
        game.DriveToResult(CarefulDriver);
        var result = game.Panel<PopupResult>();
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepMissions);
        Assert.Equal(0, result.m_PopupData!.type);

        var shown = result.Owner.Descendants().OfType<Widget>().Where(static widget => widget.IsActiveInWorld);
        Assert.DoesNotContain("Retry", shown.Select(static widget => widget.Name));
        // With no button to click, the handler is called directly: it must refuse by itself,
        // leaving the state at Result and the challenge recorded once.
        result.ClickRetry();
        game.Host.Run(2);

        Assert.Equal(GameMain.GameState.Result, game.Main.m_State);
        Assert.Single(game.Main.ChallengeRecord);
    }

    [Fact]
    public void ThePlayersTagSaysMeAtTheStartAndLastLapForItsNoticeAndTakesNoClicks()
    {
        StartRace();
        var tag = game.Main.m_Car!.m_Hud!;

        game.Host.Run(1);
        Assert.Equal((true, "Me"), (tag.Visible, tag.textPlayer.Text));
        Assert.True(tag.Owner.IsActive);
        // The tag lies over the road, so a hit on it would take touches away from the race.
        Assert.Null(Raycaster.Hit(((Widget)tag.textPlayer.Owner).ScreenCenter()));
        game.Host.Run(5);
        Assert.False(tag.Owner.IsActive);

        // The notice is raised directly, which spares driving a whole race; it must bring back a
        // tag that has already hidden itself.
        tag.SetLastLap();
        game.Host.Run(1);
        Assert.Equal((true, "Last Lap!"), (tag.Visible, tag.textPlayer.Text));
        Assert.True(tag.Owner.IsActive);
        game.Host.Run(5);
        Assert.False(tag.Owner.IsActive);
    }

    /// <summary>The last lap's notice belongs to the run that reached it: a retry, or the same course started
    /// again from the lobby with the same car and tag, begins under "Me".</summary>
    [Theory]
    [InlineData("Retry")]
    [InlineData("Leave")]
    public void ARunAfterALastLapStartsUnderThePlayersOwnTag(string way)
    {
        StartRace();
        var car = game.Main.m_Car!;
        // Laps count from 0, so a race of two laps has its last lap at 1. The check below rules
        // out a race of one lap, where the first lap would also be the last.
        var lastLap = game.Main.GetMaxLap() - 1;
        Assert.True(lastLap > 0);
        game.Host.RunUntil(
            () =>
            {
                // The lever is set anew at each poll, as the policy depends on where the car is at
                // that moment.
                game.Main.FixedLeverPosition = CarefulDriver(car);
                return car.CurrentLap() == lastLap;
            },
            120);
        // -1 lies outside the lever's range of 0 to 1, so the driver's last value no longer stands
        // when the next run begins.
        game.Main.FixedLeverPosition = -1;
        Assert.Equal("Last Lap!", car.m_Hud!.textPlayer.Text);

        game.Click(game.Panel<SceneIngame>(), "Pause");
        game.Host.Tick(2);
        game.Click(game.Panel<PopupPause>(), way);
        // Retry restarts the race by itself, but Leave ends in the lobby, which must be clear of
        // the overlay before its Start button can take a click.
        if (way == "Leave")
        {
            game.Host.RunUntil(() => game.Main.m_State == GameMain.GameState.Lobby && !game.Main.IsOverlayShown);
            game.Click(game.Panel<SceneLobby>(), "Start");
        }

        // A retry arrives in Retry and a start from the lobby in Ready; both are read before the
        // race runs, when an old notice would still show.
        game.Host.RunUntil(() => game.Main.m_State is GameMain.GameState.Retry or GameMain.GameState.Ready
            && !game.Main.IsOverlayShown);
        var tag = game.Main.m_Car!.m_Hud!;
        Assert.Equal((true, "Me"), (tag.Visible, tag.textPlayer.Text));
        Assert.True(tag.Owner.IsActive);
    }

    [Fact]
    public void TheBackKeyDuringARetrysFadeTakesNoSecondWayOut()
    {
        var result = CarefulResult();
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepMissions);

        game.Click(result, "Retry");
        game.Host.Tick();
        // One tick after the click the retry is under way but not finished; the three seconds that
        // follow give a second way out time to show itself.
        game.Host.Back();
        game.Host.Run(3);

        Assert.Equal(GameMain.GameState.Retry, game.Main.m_State);
        Assert.True(game.Panels.IsActive(nameof(SceneIngame)));
        Assert.False(game.Panels.IsActive(nameof(SceneLobby)));
    }

    [Fact]
    public void TheBackKeyDuringARetryFromThePauseOpensNoSecondPause()
    {
        StartRace();
        game.Click(game.Panel<SceneIngame>(), "Pause");
        game.Click(game.Panel<PopupPause>(), "Retry");
        game.Host.Tick();
        game.Host.Back();
        game.Host.Run(3);

        Assert.Equal(GameMain.GameState.Retry, game.Main.m_State);
        Assert.False(game.Panels.IsActive(nameof(PopupPause)));
        // The retry has lifted the pause's hold on time, and the back key has not set it again.
        Assert.Equal(1f, Time.Scale);

        // The key was not used up: once the race is back, it pauses as before.
        game.Host.Back();
        game.Host.Tick(3);
        Assert.True(game.Panels.IsActive(nameof(PopupPause)));
    }

    /// <summary>The oval's times are far off the statistics of the course they stand in for: the standing of a first
    /// clear lies at an end of the field, and still reads as every other does.</summary>
    [Fact]
    public void AFirstClearShowsItsStandingWithTwoDecimals()
    {
        var result = CarefulResult();
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepMissions);

        Assert.True(result.m_TopPercent!.Owner.IsActiveInWorld);
        // Admits 0.00 to 99.99 without a leading zero, such as "Top 7.50%" but not "Top 07.50%";
        // the next check also takes out 0.00.
        Assert.Matches(@"^Top [1-9]?\d\.\d\d%$", result.m_TopPercent.Text);
        Assert.DoesNotMatch(@"Top (0\.00|100)", result.m_TopPercent.Text);
    }

    [Fact]
    public void ASlowerTimeShowsNoRecordAndNoOldStanding()
    {
        var result = CarefulResult();
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepMissions);
        // The first clear must show both marks, or their absence after the slower race would prove
        // nothing.
        Assert.True(result.m_BestRecord!.IsActive);
        Assert.True(result.m_TopPercent!.Owner.IsActive);
        Assert.True(result.m_Content[0].IsActiveInWorld);
        Assert.Contains(game.Button(result, "Retry"), result.m_Content[0].Descendants());

        game.Click(result, "Retry");
        game.TouchToGoAgain();
        // The limit given to Careful grows with the root of the radius, 12 * 5 = 60 at a radius of
        // 25; the test relies on this making a slower race than CarefulDriver's.
        game.DriveToResult(Careful(static radius => 12 * MathF.Sqrt(radius)));
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepMissions);

        Assert.False(result.m_BestRecord.IsActive);
        Assert.False(result.m_TopPercent.Owner.IsActive);
    }

    [Fact]
    public void ABreakAwayOnTheNextCourseNamesItsOwnStageFromTheFirstMoment()
    {
        var result = CarefulResult();
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepMissions);
        game.Click(result, "Next");
        game.UntilRaceStarts();
        Assert.Equal(1, game.Main.m_SelectTrackId);
        var screen = game.Panel<SceneIngame>();
        // Track ids count from 0 and stages from 1, so track 1 shows as "2", with the following
        // stage "3" beside it.
        Assert.Equal(("2", "3"), (screen.m_TextStageNumber[0]!.Text, screen.m_TextStageNumber[1]!.Text));
        Assert.True(screen.m_TextStageNumber[1]!.Owner.IsActiveInWorld);
        Assert.False(screen.m_TextStageName1!.Owner.IsActiveInWorld);

        game.DriveToResult(Full);
        // The type also picks the entry of m_Content and m_Stage: 0 for a cleared race, 1 for a
        // time-out and 2 for a break-away.
        Assert.Equal(2, result.m_PopupData!.type);
        Assert.Equal(PopupResult.StepTitle, result.m_Step);
        Assert.True(result.m_Content[2].IsActive);
        Assert.Equal("Stage 2", result.m_Stage[2].Text);
    }

    /// <summary>
    /// Sets the pending flag by hand in place of a real request. The flag is static and so outlives
    /// this game, which is why it has to be false again by the end.
    /// </summary>
    [Fact]
    public void ABrokenAwayRaceIsNotLeftWhileItsContinueIsOnItsWay()
    {
        StartRace();
        game.DriveToResult(Full);

        // The continue's reply may resume the race: leaving meanwhile would resume it under the lobby.
        PopupResult.m_ContinueGamePending = true;
        game.Host.Back();
        game.Host.Run(1);
        Assert.True(game.Panels.IsActive(nameof(PopupResult)));
        Assert.Equal(GameMain.GameState.Result, game.Main.m_State);

        // Refused, it frees the ways out again: the back key first turns the offer down, then leaves.
        PopupResult.m_ContinueGamePending = false;
        // How many presses it takes is not fixed, so it tries up to 20, a second apart; if the
        // lobby never opens, the state check after the loop fails.
        for (var i = 0; i < 20 && !game.Panels.IsActive(nameof(SceneLobby)); i++)
        {
            game.Host.Back();
            game.Host.Run(1);
        }

        Assert.Equal(GameMain.GameState.Lobby, game.Main.m_State);
    }

    [Fact]
    public void ABreakAwayMarksTheCarForTheStoppedCameraUntilTheResultIsLeft()
    {
        StartRace();
        game.DriveToResult(Full);
        var focus = game.Main.m_Focus!;
        Assert.True(focus.IsActiveInWorld);

        for (var i = 0; i < 3; i++)
        {
            // The marker is placed before the sliding car's last step of the frame: a few pixels behind it, and held
            // a little inside the screen when the car has flown out of the picture.
            game.Host.Run(0.4f);
            var car = game.Main.m_Car!.Owner;
            // A point two units behind the car's origin in its own space, carried into the world,
            // so it follows the car as it turns.
            var behind = Vector3.Transform(new Vector3(0, 0, -2), car.LocalToWorld);
            // Clamped to the screen widened by FocusMargin on each side: on a screen 1920 wide, an
            // x of 2500 becomes 2020.
            var seen = Vector2.Clamp(
                Gameplay.s_Gameplay!.m_MainCamera!.WorldToScreen(behind).XY(),
                new Vector2(-FocusMargin),
                Screen.Size + new Vector2(FocusMargin));
            Assert.True(Vector2.Distance(seen, focus.ScreenCenter()) < 12, $"{seen} against {focus.ScreenCenter()}");
        }

        // Neither the marker nor anything below it may catch the pointer.
        var hit = Raycaster.Hit(focus.ScreenCenter());
        Assert.False(hit == focus || focus.Descendants().Contains(hit));
        var result = game.Panel<PopupResult>();
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepMissions);
        Assert.True(focus.IsActiveInWorld);
        game.Click(result, "Retry");
        game.TouchToGoAgain();
        Assert.False(focus.IsActiveInWorld);
    }

    [Fact]
    public void ATimeOutShowsItsTitleAloneAndThenItsOwnContent()
    {
        StartRace();
        // A lever held at 0.05 is too little to finish within the time limit, so the race ends by
        // the clock and not by a break-away.
        game.DriveToResult(Fixed(0.05f));
        var result = game.Panel<PopupResult>();
        Assert.Equal(1, result.m_PopupData!.type);
        Assert.True(result.m_Title[1].IsActive);
        Assert.All(result.m_Content, static content => Assert.False(content.IsActive));

        // The popup was already up when the drive ended, so the two runs place the change from
        // title to content between about 1.9 and 2.1 seconds after it appeared.
        game.Host.Run(1.9f);
        Assert.All(result.m_Content, static content => Assert.False(content.IsActive));
        game.Host.Run(0.2f);
        Assert.True(result.m_Content[1].IsActive);
        Assert.Contains(game.Button(result, "Retry"), result.m_Content[1].Descendants());
        Assert.All(result.m_Star, static star => Assert.False(star.IsActiveInWorld));
    }

    [Fact]
    public void TheMissionsOfARaceFillTheirRowsAndACompletedCarIsAnnounced()
    {
        game.Main.m_MissionData.GamePlay = 2;
        // The popup is opened without a race, with one entry in each of the two lists, which gives
        // the two rows read below: one complete at 100%, the other open at 40%.
        game.Panels.Open(nameof(PopupResult), new PopupResultData(1, 60, 0, 0, [2], [5], -1, -1, false), "");
        var result = game.Panel<PopupResult>();
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepMissions);
        // Gives the rows time to fill and the completed car to be announced.
        game.Host.Run(3);

        var rows = result.m_MissionListRoot!.GetAllInChildren<UIMissionSlot>();
        Assert.Equal([1, 0], rows.Select(static row => row.m_State));
        Assert.Equal(["100%", "40%"], rows.Select(static row => row.m_TextValue.Text));
        Assert.True(game.Panels.IsActive(nameof(PopupMissionComplete)));
        Assert.True(game.Panel<PopupMissionComplete>().m_CarMission!.IsActive);
    }

    /// <summary>Starts the lobby's course and waits until the race runs.</summary>
    private void StartRace()
    {
        // Needs the lobby on screen: Button takes only a widget that is active in the world and
        // throws when there is none.
        game.Click(game.Panel<SceneLobby>(), "Start");
        game.UntilRaceStarts();
    }

    /// <summary>Races the lobby's course carefully to its result.</summary>
    private PopupResult CarefulResult()
    {
        StartRace();
        game.DriveToResult(CarefulDriver);
        // The popup has only just become active here and may still be on its title; callers that
        // need its content or buttons wait for StepMissions first.
        return game.Panel<PopupResult>();
    }

    /// <summary>The sorting order of the nearest canvas above the object; the root canvas draws the screens.</summary>
    private static int Layer(SceneObject node)
    {
        // Starts at the node itself, so its own canvas wins over one further up.
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { } canvas)
            {
                return canvas.SortingOrder;
            }
        }

        // Without a canvas above it, the node sorts below every layer.
        return int.MinValue;
    }

    /// <summary>
    /// Nodes switched off are skipped, so a lit star or a text that exists but is hidden does not
    /// count as shown.
    /// </summary>
    private static IEnumerable<T> Shown<T>(SceneObject card)
        where T : Component =>
        card.Descendants().Where(static node => node.IsActiveInWorld).SelectMany(static node => node.Components.OfType<T>());
}
