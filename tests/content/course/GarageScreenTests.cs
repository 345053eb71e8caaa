/*
 * Runs the garage, option and ranking panels against one headless lobby game, which the test
 * framework builds anew with the class for each test. A test usually writes the player's state
 * straight into game.Main, opens a panel through OpenGarage or OpenRanking, then presses its
 * widgets or calls its handlers. The host must run some frames after that, because panels, fades
 * and requests move on with its ticks, and what is checked afterwards is the state of widgets,
 * stored settings or cached rows. Two of the ranking tests also wait in real time, since their
 * answers come over a connection. A few tests need no panel and check the pure calculations behind
 * the screens.
 */
using Tallowspire.Content.Course.Cars;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;
using Tallowspire.Tests.CourseRace.Sim;

namespace Tallowspire.Tests.Content.Course;

/// <summary>The garage, the option screen and the ranking popup of the real lobby, played offline.</summary>
public sealed class GarageScreenTests : IDisposable
{
    /// <summary>"playgame" 5: its mission is done after five races.</summary>
    private const int MissionCar = 2;

    /// <summary>
    /// The cached rows and the data the ranking popup is opened with both carry this id; that is
    /// what makes the popup list the rows a test has prepared.
    /// </summary>
    private const int Challenge = 1001;

    /// <summary>Sold for gold or in the store.</summary>
    private const int StoreCar = 10;

    private readonly CourseLobbyGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AClaimThatEndsWithoutTheCarShowsItsRowLockedAgainWithItsUnlockPanel()
    {
        // Set before the garage opens, so that the car's row and panel are loaded with the mission
        // already done.
        game.Main.m_MissionData.GamePlay = 5;
        var garage = OpenGarage(MissionCar);
        var slot = garage.m_CurrentList[MissionCar];
        Assert.True(slot.m_Lock.IsActive);

        // Nothing in this test adds the car, so the claim has to end without it. The row was
        // locked before the press as well, which makes the checks below a return to the earlier
        // state and not a first display.
        game.Click(garage, "Unlock");
        game.Host.Run(0.5f);

        Assert.False(game.Main.IsHaveCar(MissionCar));
        Assert.True(slot.m_Lock.IsActive);
        Assert.False(slot.m_Normal.IsActive);
        Assert.True(garage.m_Unlock.IsActive);
        Assert.True(garage.m_UnlockButton.IsActive);
    }

    /// <summary>
    /// Compares screen rectangles on the vertical axis: the top and bottom edges of the labels and
    /// of the claim button must lie between those of the panel.
    /// </summary>
    [Fact]
    public void ADoneMissionsWordsAndItsClaimKeyStandInsideTheUnlockPanel()
    {
        game.Main.m_MissionData.GamePlay = 5;
        var garage = OpenGarage(MissionCar);
        game.Host.Run(1);
        Assert.True(garage.m_MissionComplete.IsActiveInWorld);

        var panel = ((Widget)garage.m_Unlock).ScreenRect();
        // The labels are gathered from the finished mission's block, so a label added there later
        // is checked without a change here. The button is appended because it is not taken from
        // that block.
        var inside = garage.m_MissionComplete.GetAllInChildren<Label>().Select(static label => label.Widget)
            .Append((Widget)garage.m_UnlockButton);
        Assert.All(inside, part =>
        {
            var rect = part.ScreenRect();
            Assert.True(rect.Min.Y >= panel.Min.Y && rect.Max.Y <= panel.Max.Y, $"{part.Name} {rect} leaves {panel}");
        });
    }

    [Fact]
    public void AConfirmedPurchaseRacesTheShownCarOnlyWhenThePlayerOwnsIt()
    {
        var garage = OpenGarage(MissionCar);
        // Read after the garage has opened on another car: looking at a car must not by itself
        // change the one raced with.
        var raced = game.Main.m_SelectCarId;

        // The same call is made twice with one difference between them, the car's presence in
        // m_HaveCar. The first run must leave the raced car alone, the second must switch to it
        // and put the unlock panel away.
        garage.BuyResult();
        game.Host.Run(1.5f);
        Assert.Equal(raced, game.Main.m_SelectCarId);

        game.Main.m_HaveCar.Add(MissionCar);
        garage.BuyResult();
        game.Host.Run(1.5f);
        Assert.Equal(MissionCar, game.Main.m_SelectCarId);
        Assert.False(garage.m_Unlock.IsActive);
    }

    [Fact]
    public void AMissionPopupOpensTheGarageOnItsCarButRacesItOnlyOnceClaimed()
    {
        game.Main.m_MissionData.GamePlay = 5;
        var raced = game.Main.m_SelectCarId;
        // Fetched by name without being opened, since the test needs its handler and not a
        // finished race.
        var result = (PopupResult)game.Panels.GetScene(GameMain.PopupResultName)!;

        result.ClickMissionCompleteApply(MissionCar, 1);
        game.Host.Tick(3);
        var garage = game.Panel<SceneCar>();
        Assert.Equal(MissionCar, garage.SelectCarId);
        Assert.Equal(raced, game.Main.m_SelectCarId);
        // The stored choice is checked next to the one in memory, as writing either too early
        // would put the player in a car not yet claimed. A missing key would read as 0.
        Assert.Equal(raced, LocalPrefs.GetInt("selectcar", 0));

        game.Main.m_HaveCar.Add(MissionCar);
        garage.BuyResult();
        game.Host.Run(1.5f);
        Assert.Equal(MissionCar, game.Main.m_SelectCarId);
    }

    [Fact]
    public void AStorePurchaseOrARankingFetchBetweenFadesEndsWithTheOverlayDownWhenItsPanelCloses()
    {
        game.Main.m_AccountId = 1;
        var garage = OpenGarage(StoreCar);
        garage.ClickInapp();
        // A short run stops while the dark overlay is still up. Running longer here could let the
        // fade finish, and closing the panels would then no longer interrupt anything.
        game.Host.Run(0.2f);
        Assert.True(game.Main.m_Black!.Owner.IsActive);
        // Closes the panel that started the fade. The overlay must come down all the same, or it
        // would stay over the whole lobby.
        game.Panels.AllClose();
        game.Host.Run(3);
        Assert.False(game.Main.m_Black.Owner.IsActive);

        game.Panels.Open(nameof(SceneChallenge), null, "");
        game.Host.Tick(3);
        // Takes the first challenge row found in the panel's tree; First throws when the list has
        // none, so an empty list fails here and not further down.
        var slot = game.Panel<SceneChallenge>().Owner.Descendants().Select(static node => node.Get<UIChallengeSlot>())
            .First(static found => found is not null)!;
        slot.ClickRanking();
        game.Host.Run(0.1f);
        Assert.True(game.Main.m_Black.Owner.IsActive);
        game.Panels.AllClose();
        game.Host.Run(3);
        Assert.False(game.Main.m_Black.Owner.IsActive);
        // The fetch outlives the panel it was asked from: the ranking opens although the challenge
        // list was closed in between.
        Assert.True(game.Panels.IsActive("PopupRanking"));
    }

    [Fact]
    public void TabsListTheirGroupsAndAnOwnedOnlyCarJoinsTabOneOnceOwned()
    {
        // The starting car opens the first tab, which no tab leaves empty.
        var garage = OpenGarage(game.Main.m_SelectCarId);
        Assert.True(garage.m_TabButtonSelect[0].IsActive);
        // The order counts here, car 6 before car 1, whereas the keys of tab 2 are sorted before
        // they are compared further down.
        Assert.Equal([6, 1], garage.m_CurrentList.Keys);
        for (var tab = 0; tab < garage.m_TabButton.Count; tab++)
        {
            // With a test that answers no for every car, each tab must still have something to
            // list.
            Assert.NotEmpty(SceneCar.CarsOf(tab, static _ => false));
        }

        garage = OpenGarage(MissionCar);
        game.Host.Click(Tab(garage, 2).ScreenCenter());
        game.Host.Tick(2);
        Assert.Equal([7, 8, 9, 10, 11, 12], garage.m_CurrentList.Keys.Order());

        // Added while tab 2 is shown, so the press on tab 1 has to build its list from the new
        // ownership. Car 14 is not added and must stay out.
        game.Main.m_HaveCar.Add(13);
        game.Host.Click(Tab(garage, 1).ScreenCenter());
        game.Host.Tick(2);
        Assert.Contains(13, garage.m_CurrentList.Keys);
        Assert.DoesNotContain(14, garage.m_CurrentList.Keys);
    }

    [Fact]
    public void EachTabShowsACarOfItsOwnTheCarRacedWithWhenItIsThere()
    {
        var garage = OpenGarage(game.Main.m_SelectCarId);
        // Single throws unless exactly one model is active, so each reading also proves that the
        // car shown before was hidden.
        string Model() => garage.m_CarList.Single(static model => model!.IsActive)!.Name;
        (int Tab, int Car)[] visits = [(1, MissionCar), (2, 7), (0, game.Main.m_SelectCarId), (2, 7)];
        // Tab 2 is visited twice with the raced car's tab in between. Coming back must land on car
        // 7 again, with the model, the selection and the row's frame all agreeing.
        foreach (var (tab, car) in visits)
        {
            game.Host.Click(Tab(garage, tab).ScreenCenter());
            game.Host.Tick(2);
            Assert.Equal(car, garage.SelectCarId);
            Assert.Equal(TableManager.Instance.GetCar(car)!.carobject, Model());
            Assert.True(garage.m_CurrentList[car].m_SlectFrame.IsActive);
        }
    }

    [Fact]
    public void ACarSoldForGoldIsBoughtUnderItsPriceAndAMissionsCarIsClaimed()
    {
        const int PebbleCar = 1;
        // Both ways to a car are open at once: five races finish the mission, and 800 gold is
        // exactly the price read below.
        game.Main.m_MissionData.GamePlay = 5;
        game.Main.m_MissionData.Gold = 800;
        // Joins the captions that are visible at the moment. The one button serves buying and
        // claiming, so a hidden caption must not count, and two shown together would make the
        // comparison fail.
        string Words(SceneCar garage) => string.Join(" ", garage.m_UnlockButton
            .GetAllInChildren<Label>().Where(static label => label.Owner.IsActiveInWorld).Select(static l => l.Text));

        var garage = OpenGarage(PebbleCar);
        Assert.True(garage.m_UnlockButton.IsActiveInWorld && garage.m_GoldBuy.IsActiveInWorld);
        Assert.Equal(("Buy for 800 gold", "800"), (Words(garage), garage.m_TextGoldPrice.Text));

        garage = OpenGarage(MissionCar);
        Assert.True(garage.m_UnlockButton.IsActiveInWorld);
        Assert.Equal("Claim", Words(garage));
    }

    /// <summary>Opened over a result, by its garage button or by a completed mission, the garage hides the result and
    /// takes every press; closed, it gives the result back as it was.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGarageOverAResultHidesItAndTakesEveryPress(bool fromMission)
    {
        game.Click(game.Panel<SceneLobby>(), "Start");
        game.UntilRaceStarts();
        game.DriveToResult(Tallowspire.CourseRace.Sim.CourseDrive.CarefulDriver);
        var result = game.Panel<PopupResult>();
        // The result works through steps after the race; its buttons are looked up once it has
        // reached the missions.
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepMissions);
        // ToList looks the buttons up now, before the garage covers them. Left lazy, the search
        // would run again at each use, after the garage has opened.
        var ways = new[] { "Leave", "Retry", "Next", "Garage" }.Select(name => game.Button(result, name)).ToList();
        if (fromMission)
        {
            result.ClickMissionCompleteApply(MissionCar, 1);
        }
        else
        {
            game.Click(result, "Garage");
        }

        game.Host.Tick(2);
        var garage = game.Panel<SceneCar>();
        Assert.True(garage.Owner.IsActive && result.Owner.IsActive);
        // The result stays active and just its canvas stops, which is how it can come back later
        // in the state it was left in.
        Assert.False(result.Owner.Get<Canvas>()!.IsRunning);
        var (width, height) = (Screen.Size.X, Screen.Size.Y);
        // The four button centres are where a press leaking through would do harm; three more
        // points lie on the screen's vertical middle line.
        Vector2[] points = [.. ways.Select(static way => way.ScreenCenter()), new(width / 2, height * 0.58f),
            new(width / 2, height * 0.53f), new(width / 2, height * 0.3f)];
        // All points are tested before any is pressed, so that a press cannot change the picture
        // the later points are tested against.
        Assert.All(points, point => Assert.Contains(Raycaster.Hit(point), garage.Owner.Descendants()));
        foreach (var point in points)
        {
            game.Host.Click(point);
            game.Host.Tick();
        }

        // Still in the result state, so none of the presses reached Leave, Retry or Next
        // underneath.
        Assert.Equal(GameMain.GameState.Result, game.Main.m_State);
        Assert.True(game.Panels.IsActive(nameof(SceneCar)));

        game.Click(garage, "Back");
        game.Host.Tick(2);
        Assert.True(result.Owner.Get<Canvas>()!.IsRunning);
        // A running canvas is not enough: the ray at the first button's centre must hit that
        // button again, not something left lying over it.
        Assert.Contains(Raycaster.Hit(ways[0].ScreenCenter()), ways[0].Descendants());
    }

    [Fact]
    public void CarRowsStandThreeALineAtTheLinePitchTheScrollCountsOn()
    {
        var garage = OpenGarage(MissionCar);
        game.Host.Click(Tab(garage, 2).ScreenCenter());
        game.Host.Tick(2);
        var rows = garage.m_ListRoot.Children.OfType<Widget>().ToList();

        // Tab 2 holds six cars, two full lines of three. Rows 0 and 2 share a line and row 3
        // begins the next, so the drop from row 0 to row 3 is one line. If the layout and
        // SceneCar.LineHeight drift apart, scrolling to a car lands in the wrong place.
        Assert.Equal(rows[0].AnchoredPosition.Y, rows[2].AnchoredPosition.Y);
        Assert.Equal(SceneCar.LineHeight, rows[0].AnchoredPosition.Y - rows[3].AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void TheClaimAndPurchasePanelHoldsItsMissionItsPriceAndItsButtons()
    {
        const int UnderWay = 3;
        game.Main.m_MissionData.GamePlay = 5;
        game.Main.m_MissionData.Gold = 5000;
        foreach (var car in new[] { MissionCar, StoreCar, UnderWay })
        {
            var garage = OpenGarage(car);
            // Half a unit of slack on the panel keeps rounding at its edges from failing the test.
            var panel = ((Widget)garage.m_Unlock).ScreenRect().Grown(0.5f);
            Widget[] shown =
            [
                .. new[]
                {
                    garage.m_MissionIng, garage.m_MissionComplete, garage.m_GoldBuy, garage.m_UnlockButton,
                    garage.m_InappButton,
                }.OfType<Widget>().Where(static part => part.IsActiveInWorld),
            ];

            // Assert.All passes on an empty list, so a panel that shows nothing has to be caught
            // here.
            Assert.NotEmpty(shown);
            // A rectangle equals its intersection with the panel exactly when it lies inside it,
            // so this covers both axes at once.
            Assert.All(shown, part => Assert.Equal(part.ScreenRect(), part.ScreenRect().Intersect(panel)));
        }
    }

    [Fact]
    public void EveryCarHasAGarageModelAndItsPicturesByTheNamesOfItsModel()
    {
        var garage = OpenGarage(MissionCar);
        var models = garage.m_CarList.Select(static model => model!.Name).ToList();

        // Ties three sources together by the name in carobject: the table, the garage's models and
        // the picture names. A new car whose model or pictures are named differently fails here.
        Assert.All(TableManager.Instance.m_Car.Values, car =>
        {
            Assert.Contains(car.carobject, models);
            Assert.Equal(CarPictures.IconName(car.carobject), car.icon);
            Assert.Equal(CarPictures.ShopName(car.carobject), car.shopicon);
        });
        Assert.Single(garage.m_CarList, static model => model!.IsActive);
        // The car opened is not owned, and the model on show carries the black keyword on its
        // first material.
        Assert.True(garage.m_CarList.Single(static model => model!.IsActive)!.Get<MeshRenderer>()!.Materials[0]
            .HasKeyword(SceneCar.BlackKeyword));
    }

    [Fact]
    public void TheAdvertisementForGoldThatNeverCompletesSaysSo()
    {
        var garage = OpenGarage(MissionCar);

        game.Click(garage, "ViewAds");
        game.Host.Run(1);

        Assert.True(game.Panels.IsActive(nameof(PopupConfirm)));
        // The message is sought among all labels in the scene, so the test does not depend on
        // which label of the popup holds it.
        Assert.Contains(StringUtil.GetIngameText("rewardedvideo_fail"),
            Scenes.FindAll<Label>().Select(static label => label.Text));
    }

    /// <summary>
    /// 1 is the top of the list. In the first case the list is exactly as high as the viewport and
    /// in the second it is shorter. The third has 400 to scroll, but its index -1 stands for no
    /// row, so it stays at the top too.
    /// </summary>
    [Theory]
    [InlineData(3, 500, 500, 1)]
    [InlineData(6, 400, 500, 1)]
    [InlineData(-1, 900, 500, 1)]
    public void AListWithNoRoomToScrollStaysAtItsTop(int index, float list, float viewport, float scale) =>
        Assert.Equal(1, SceneCar.ScrollPosition(index, list, viewport, scale));

    [Fact]
    public void FiguresAndTheMissionGaugeKeepToTheirRanges()
    {
        // The range runs from 10 to 60. A value of 5 lies under it and is held at 1, 70 lies over
        // it and is held at 10, and 35, halfway, gives 5.
        Assert.Equal(1, SceneCar.DescValue(5, 10, 60));
        Assert.Equal(10, SceneCar.DescValue(70, 10, 60));
        Assert.Equal(5, SceneCar.DescValue(35, 10, 60));
        // An untouched mission shows the floor instead of an empty gauge, and 9 out of 5 is cut to
        // a full one.
        Assert.Equal(SceneCar.GaugeFloor, SceneCar.GaugeFill(0, 5));
        Assert.Equal(1, SceneCar.GaugeFill(9, 5));
        // A list of 1304 exceeds the viewport of 500 by 804. With 1 as the top, 0.7 is three
        // tenths of the way down, about 241, which brings up index 3, the first row of the second
        // line.
        Assert.Equal(0.7f, SceneCar.ScrollPosition(3, 1304, 500, 1), 3);
    }

    [Fact]
    public void RankingTimesKeepTheirMillisecondsAndNamesAreCutAndShownAsTyped()
    {
        const string Marked = "<color=#FF0000>Ace";
        var popup = OpenRanking(
            [.. Rows(Challenge, 1), new Ranking { track = Challenge, ranking = 2, nickname = Marked }]);
        var listed = popup.m_ListRoot.GetAllInChildren<UIRankingSlot>();
        Assert.Equal((Marked, false), (listed[1].m_TextName.Text, listed[1].m_TextName.ReadsMarkup));
        var slot = listed[0];

        // Rank 7 is padded to three digits, 25 letters are cut to 20 and three dots, and 61234
        // milliseconds are one minute, one second and 234 thousandths. Rank 0, loaded afterwards,
        // stands for no rank and shows dashes.
        slot.Load(7, new string('n', 25), 61234, false);

        Assert.Equal("007", slot.m_TextRanking.Text);
        Assert.Equal(new string('n', 20) + "...", slot.m_TextName.Text);
        Assert.Equal("01:01.234", slot.m_TextTime.Text);
        slot.Load(0, "me", 0, true);
        Assert.Equal("--", slot.m_TextRanking.Text);
    }

    [Fact]
    public void WhileTheUpdateTimeStandsPassedTheListDoesNotReloadWithoutEnd()
    {
        // Must come before OpenRanking, which leaves the time alone when it is given no rows.
        game.Main.m_ChallengeUpdateTime = DateTime.MinValue;
        var popup = OpenRanking([]);
        Assert.False(popup.m_RefreshRanking);

        // Rows slipped into the cache reveal a reload: after a second of frames there are still
        // exactly these five, and none has been drawn.
        game.Main.m_ChallengeRanking.AddRange(Rows(Challenge, 5));
        game.Host.Run(1);

        Assert.Equal(5, game.Main.m_ChallengeRanking.Count);
        Assert.Empty(popup.m_ListRoot.GetAllInChildren<UIRankingSlot>());
    }

    [Fact]
    public void AFailedPageKeepsTheOffsetAndNoPageStartsWhileOneIsOnItsWay()
    {
        var popup = OpenRanking(Rows(Challenge, 20));
        Assert.Equal(0, popup.m_Offset);
        Assert.True(popup.m_RefreshRanking);
        // A server that refuses every connection: each page fails.
        GameMain.ServerSetting = "http://127.0.0.1:9";
        game.Main.ApplyServerSetting();

        // Asks for 20 rows from offset 20, the page after the one shown. The second ask comes
        // while the first is loading.
        game.Main.StartRoutine(popup.RankingRequest(Challenge, 20, 20));
        Assert.True(popup.IsLoading);
        game.Main.StartRoutine(popup.RankingRequest(Challenge, 20, 20));
        // The refusal comes in real time, which the quick ticks would outrun.
        game.Host.RunUntilReal(() => !popup.IsLoading, 30);
        game.Host.Tick();
        Assert.False(popup.IsLoading);

        // The offset moves on when a page has arrived, not when it is asked for. Staying at 0 lets
        // the failed page be asked for again without leaving a gap in the ranks.
        Assert.Equal(0, popup.m_Offset);
        Assert.Equal(20, popup.m_ListRoot.GetAllInChildren<UIRankingSlot>().Count);
    }

    [Fact]
    public void ASecondAskWhileASlowPageIsOnItsWayStartsNothingAndNoRankIsSkippedOrDoubled()
    {
        var popup = OpenRanking(Rows(Challenge, 20));
        // Ranks 21 to 40 as the server would send them, following directly on the 20 rows already
        // listed.
        var page = string.Join(",", Rows(Challenge, 40).Skip(20).Select(static row =>
            $$"""{"track":{{row.track}},"ranking":{{row.ranking}},"nickname":"{{row.nickname}}","timerecord":{{row.timerecord}}}"""));
        // The delay is real time and leaves room for the two further asks to come while the first
        // answer is still outstanding.
        using var server = StandInServer.Slow(TimeSpan.FromSeconds(1.5),
            $$"""{"challengeranking":[{{page}}],"challenupdateleft":[600]}""");
        // Set after the popup has opened, so the first page comes from the cached rows and the
        // server sees just the requests made below.
        GameMain.ServerSetting = server.Address;
        game.Main.ApplyServerSetting();

        game.Main.StartRoutine(popup.RankingRequest(Challenge, 20, 20));
        Assert.True(popup.IsLoading);
        // The list is dragged to its bottom again, and a later page is asked for too, while the first is on its way.
        game.Main.StartRoutine(popup.RankingRequest(Challenge, 20, 20));
        game.Main.StartRoutine(popup.RankingRequest(Challenge, 40, 20));
        game.Host.RunUntilReal(() => !popup.IsLoading, 30);
        game.Host.Tick();
        Assert.False(popup.IsLoading);
        Assert.Single(server.Requests);
        Assert.Equal(20, popup.m_Offset);
        // The ranks are read back from the drawn rows, where 21 stands as 021. The exact run from
        // 1 to 40 shows a gap, a double or a wrong order alike; the cache is held to the same run
        // below.
        Assert.Equal(Enumerable.Range(1, 40), popup.m_ListRoot.GetAllInChildren<UIRankingSlot>()
            .Select(static slot => int.Parse(slot.m_TextRanking.Text, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(Enumerable.Range(1, 40), game.Main.m_ChallengeRanking.Select(static row => row.ranking));
    }

    [Fact]
    public void AFinisherOutsideTheFirstHundredIsPinnedBelowAShorterList()
    {
        // Added before the popup opens, since the own row is filled from this list and not from
        // the twenty rows.
        game.Main.m_MyChallengeRanking.Add(new Ranking { track = Challenge, ranking = 250, nickname = "me" });
        var popup = OpenRanking(Rows(Challenge, 20));

        Assert.True(popup.m_MyRanking.Owner.IsActive);
        Assert.Equal("250", popup.m_MyRanking.m_TextRanking.Text);
        // Guards the next check: the frame must keep some height once the pinned row has been
        // taken off. The frame shrinks by that row's height so that the list does not run on
        // beneath it.
        Assert.True(popup.m_ScrollHeight > PopupRanking.MyRankingHeight);
        Assert.Equal(popup.m_ScrollHeight - PopupRanking.MyRankingHeight, popup.m_ScrollFrame!.SizeDelta.Y);
    }

    [Fact]
    public void OptionSwitchesStoreTheirSettingsAndTheLanguageNameFollowsTheChoice()
    {
        game.Panels.AllClose();
        game.Panels.Open(nameof(SceneOption), null, "");
        game.Host.Tick(2);
        var option = game.Panel<SceneOption>();
        var music = game.Main.m_Music;

        option.ClickMusic();
        // The expected value is worked out from the starting one, so the test holds whichever way
        // the music was set. The fallback -1 makes a setting that was not stored stand out.
        Assert.Equal(music == 0 ? 1 : 0, LocalPrefs.GetInt("music", -1));
        Assert.True(option.m_Music[music == 0 ? 1 : 0].IsActive);
        option.ClickMusic();
        Assert.Equal(music, LocalPrefs.GetInt("music", -1));

        // Type 1 lights entry 0, so the types are counted from one and the entries from zero.
        option.ClickControllerType(1);
        Assert.True(option.m_ControllerType[0].IsActive);
        Assert.False(option.m_ControllerType[1].IsActive);

        game.Main.ChangeLanguage((int)GameMain.Language.ja, true);
        // The language was changed from outside this screen; gaining focus is what makes it read
        // the name again.
        option.OnFocus(true);
        Assert.Equal("日本語", option.m_TextLanguage.Text);
    }

    [Fact]
    public void TheSupportAddressEscapesEverythingButTheGameCode()
    {
        var address = SceneOption.SupportAddress(
            "https://help.example/grevantil/", 0, "Kim Jü", "dev/1", "Linux 6", "1.0.0");

        // The space turns into a plus sign, the slash into %2f and the accented letter into its
        // two UTF-8 bytes. The 0 passed in is joined to the game code to give kvd0.
        Assert.Equal("https://help.example/grevantil/?gameCode=kvd&consultCn=kvd0&consultUserPinId=Kim+J%c3%bc"
            + "&device=dev%2f1&osType=aos&osVersion=Linux+6&gameVersion=1.0.0", address);
        // The same address is accepted over https and refused over plain http.
        Assert.True(SceneOption.IsSupportSite("https://help.example/grevantil/"));
        Assert.False(SceneOption.IsSupportSite("http://help.example/grevantil/"));
    }

    /// <summary>
    /// Ranks run from 1 without gaps and the times rise with them, from 60001 milliseconds for the
    /// first. A count of 0 gives an empty list.
    /// </summary>
    private static List<Ranking> Rows(int challenge, int count) =>
    [
        .. Enumerable.Range(1, count).Select(rank => new Ranking
        {
            track = challenge, ranking = rank, nickname = "rival" + rank, timerecord = 60000 + rank,
        }),
    ];

    /// <summary>
    /// Tabs are counted from zero and found by name, hidden ones included; a missing tab throws
    /// instead of giving null.
    /// </summary>
    private static Widget Tab(SceneCar garage, int tab) =>
        garage.Owner.Descendants(includeInactive: true).OfType<Widget>().First(widget => widget.Name == "Tab" + tab);

    /// <summary>
    /// Closes everything first, so a test can call it again and have the garage load the new car.
    /// The panel is returned after three ticks, once its opening has had frames to run.
    /// </summary>
    private SceneCar OpenGarage(int car)
    {
        game.Panels.AllClose();
        game.Panels.Open(nameof(SceneCar), new SceneCarData(car, false), "");
        game.Host.Tick(3);
        return game.Panel<SceneCar>();
    }

    private PopupRanking OpenRanking(List<Ranking> rows)
    {
        if (rows.Count > 0)
        {
            // An update time one hour ahead keeps the prepared rows current, so the popup shows
            // them without asking a server. With no rows the time stays as the test left it.
            game.Main.m_ChallengeUpdateTime = DateTime.Now.AddHours(1);
        }

        // Rows are added to the cache, not put in place of what it holds, and must be there before
        // the popup opens.
        game.Main.m_ChallengeRanking.AddRange(rows);
        game.Panels.Open(nameof(PopupRanking), new PopupRankingData(Challenge), "");
        game.Host.Tick(3);
        return game.Panel<PopupRanking>();
    }
}
