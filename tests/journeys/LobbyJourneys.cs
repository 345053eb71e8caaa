/*
 * Walks through the lobby as a player does: buying, locks, popups, boxes, camera views, boosts and
 * auto-play time. A test loads a save that puts the lobby just before the event of interest,
 * presses named buttons or runs the clock, and reads labels, popups and board back. Intervals and
 * prices mostly come from GameTables, so those tests follow a change of the tables, while amounts
 * written out as text do not. A restart with kill separates what was saved from what was merely
 * shown.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class LobbyJourneys
{
    private const int NormalBox = (int)BOX_TYPE.Normal;

    [Fact]
    public void BuyingFillsTheBoardUntilGoldOrRoomRunsOut()
    {
        using var game = TestGame.InLobby(new SavedGame { Board = [1, 2, 3, 4], Gold = 110 });
        game.Press("Lobby/Buy");
        // The first car costs 100 of the 110 gold, and the price climbs to 125, more than the 10
        // left.
        Assert.Equal(("10", "125"), (UIManager.instance.text_Money.Text, game.Lobby.text_Buy_car.Text));

        game.Press("Lobby/Buy");
        Assert.True(game.Popups._ShopGoPopup.IsOpen);
        game.Back();
        game.Player.Increase_Gold(new StepGold(1000UL));
        // With 1010 gold one more car is paid for, leaving 885. It fills the sixth and last cell,
        // so the second press buys nothing and costs nothing, as the balance after the restart
        // confirms.
        game.Press("Lobby/Buy");
        game.Press("Lobby/Buy");
        Assert.Equal(Texts.BoardFull.Text, game.Toast);

        game.Restart(kill: true);
        Assert.Equal([1, 2, 3, 4, 1, 1], game.Board[..6]);
        Assert.Equal("885", UIManager.instance.text_Money.Text);
    }

    [Fact]
    public void ADeclinedOfferBuysThePlainCarAndShowsTheNextPrice()
    {
        using var game = TestGame.InLobby(new SavedGame { Level = 9, BestCar = 7, Gold = 900_000_000 });
        // The loop presses once more than the event count and checks before each press that no
        // offer is open, so the offer must come with the last press and no sooner.
        for (var purchase = 0; purchase <= GameTables.Settings.BuyCarEventCount; purchase++)
        {
            Assert.False(game.Popups._EventBuyCarPopup.IsOpen);
            game.Press("Lobby/Buy");
        }

        // Read while the offer is still open. Going back declines it, which buys the plain car and
        // moves the price, so the label must differ afterwards.
        var shownPrice = game.Lobby.text_Buy_car.Text;
        Assert.True(game.Popups._EventBuyCarPopup.IsOpen);
        game.Back();
        Assert.Equal(6, game.Board.Count(code => code > 0));
        Assert.NotEqual(shownPrice, game.Lobby.text_Buy_car.Text);
        Assert.Equal(game.Player.GetBuyCarPrice(3).Get_UIStepGold(), game.Lobby.text_Buy_car.Text);
    }

    [Fact]
    public void LocksSayWhatOpensThem()
    {
        using var game = TestGame.InLobby(new SavedGame { Level = 2 });
        foreach (var (button, level) in new[] { ("Auto", 3), ("Boost", 5), ("Upgrade", 7) })
        {
            game.Press($"Lobby/{button}");
            Assert.Equal(Texts.UnlocksAtLevel.Format(level), game.Toast);
        }

        game.Press("Lobby/Race");
        Assert.Equal(Texts.NeedsRareCar.Text, game.Toast);
        Assert.Equal(0, game.Popups.Get_UI_Count());

        // Exactly the experience needed lifts level 2 to 3, which uncovers Auto but not Boost, due
        // at 5.
        game.Player.Increase_Exp(game.Player.PlayerRow.Need_Exp);
        Assert.Equal((false, true), (game.Shows("Lobby/Auto/Cover"), game.Shows("Lobby/Boost/Cover")));
    }

    [Fact]
    public void EachButtonOpensItsPopupAndTheBackKeyClosesIt()
    {
        // Level 7 is the highest the three locks ask for, so Auto, Boost and Upgrade all open.
        using var game = TestGame.InLobby(new SavedGame { Level = 7 });
        var popups = game.Popups;
        (string Button, View Popup)[] ways =
        [
            ("Lobby/Achievements", popups._AchievePopup), ("Lobby/Book", popups._CarBookPopup),
            ("Lobby/Shop", popups._ShopPopup), ("Lobby/MoreGames", popups._CrossPopup),
            ("Lobby/Auto", popups._AutoPlayPopup), ("Lobby/Boost", popups._BoostPopup),
            ("Lobby/Upgrade", popups._UpgradePopup), ("Lobby/Factory", popups._FactoryPopup),
            ("Lobby/Dealer", popups._BuyCarPopup), ("TopBar/AddGems", popups._ShopPopup),
            ("TopBar/Options", popups._OptionPopup),
        ];
        foreach (var (button, popup) in ways)
        {
            game.Press(button);
            // An open popup must also keep the lobby beneath it from being pressed. The button
            // name is passed as the message, to tell which row failed.
            Assert.True(popup.IsOpen && !game.CanPress(game.Find("Lobby/Buy")), button);
            game.Back();
            Assert.False(popup.IsOpen, button);
        }
    }

    [Fact]
    public void TheBackKeyClosesTheNewestPopupFirstAndThenAsksToQuit()
    {
        using var game = TestGame.InLobby();
        game.Press("Lobby/Book");
        game.Press("TopBar/Options");
        game.Press("TopBar/AddGems");
        // Three popups were opened but two count, because the shop took the place of the options.
        // The first Back closes the shop, the second the book, and the third finds a clear lobby
        // and asks to quit.
        Assert.Equal(2, game.Popups.Get_UI_Count());

        game.Back();
        Assert.Equal((false, true), (game.Popups._ShopPopup.IsOpen, game.Popups._CarBookPopup.IsOpen));
        game.Back();
        game.Back();
        Assert.True(game.Popups._CrossPopup.objGameQuit.IsActiveInWorld);
    }

    [Fact]
    public void ThePausePopupWaitsOnlyInAClearLobby()
    {
        using var game = TestGame.InLobby();
        game.Press("Lobby/Book");
        game.Minimise(1);
        Assert.False(game.Popups._PausePopup.IsOpen);

        game.Back();
        // With the book closed, the same second in the background does bring up the pause popup,
        // which shows that the book held it off before.
        game.Minimise(1);
        game.Press("Pause/Continue");
        Assert.Equal(0, game.Popups.Get_UI_Count());
    }

    [Fact]
    public void AToastLeavesByItselfUnlessItCarriesAnAction()
    {
        using var game = TestGame.InLobby();
        Texts.BoardFull.Toast();
        game.Run(3);
        Assert.Null(game.Toast);

        var presses = 0;
        Texts.BoardFull.Toast(() => presses++);
        game.Run(10);
        // Ten seconds is well past the three that clear a plain toast, and this one must not even
        // have begun to fade. Pressing it runs the action once and removes it.
        Assert.Equal(1, game.Find("Toast").Get<Group>()!.Alpha);
        game.Press("Toast");
        Assert.Equal((1, null), (presses, game.Toast));
    }

    [Fact]
    public void AHiddenTopBarTakesNoClicks()
    {
        using var game = TestGame.InLobby();
        UIManager.instance.SetTopUIEnable(false);
        game.Click(game.Find("TopBar/AddGems"));
        Assert.False(game.Popups._ShopPopup.IsOpen);
    }

    [Fact]
    public void TheMissionPanelCountsMergesAndOpensOnlyWhenDone()
    {
        using var game = TestGame.InLobby(new SavedGame
        {
            Board = [1, 1],
            BestCar = 2,
            Values = { [$"{User_Mission.DATA.Mission_Progress}"] = 9 },
        });
        game.Press("Lobby/Mission");
        // At 9 of 10 a press opens nothing. The merge below is the tenth, and the counter gives
        // way to 100%.
        Assert.Equal(("9 / 10", false), (game.Lobby.text_Mission_Toast.Text, game.Popups._MissionPopup.IsOpen));

        game.Drag(game.Cell(1), game.Cell(0));
        game.Press("Lobby/Mission");
        Assert.Equal(("100%", true), (game.Lobby.text_Mission_Toast.Text, game.Popups._MissionPopup.IsOpen));
    }

    [Fact]
    public void TheNextBoxDropsOnlyAfterTheLastHasOpened()
    {
        // Five cars leave cell 5 as the one free place, so the box has to land there.
        using var game = TestGame.InLobby([1, 2, 3, 4, 5]);
        var interval = GameTables.Settings.Box_Time;
        game.Run(interval - 3);
        Assert.Equal(0, game.Board[5]);
        game.RunUntil(() => game.Board[5] == NormalBox, limitSeconds: 4);
        // Codes below that of the box are cars, so the cell dropping below it means the box has
        // opened by itself.
        game.RunUntil(() => game.Board[5] < NormalBox, limitSeconds: 8);

        // The board is full now, and three intervals leave one reward waiting, not three.
        game.Run(3 * interval);
        Assert.True(game.Shows("Lobby/WaitingReward"));
        Assert.Single(game.Data.Slot._Data.List_SaveReward);

        // Selling the car in cell 4 makes room, and the waiting box drops into it at once.
        game.Drag(game.Cell(4), game.Bin);
        game.Press("Notice/Yes");
        Assert.Equal(NormalBox, game.Board[4]);
        Assert.False(game.Shows("Lobby/WaitingReward"));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void TheBalloonComesAndGoesOnceBetterCarsAreOnSale(int bestCar, bool comes)
    {
        using var game = TestGame.InLobby(new SavedGame { BestCar = bestCar });
        var away = GameTables.Settings.BallonTime;
        game.Run(away + 1);
        Assert.Equal(comes, game.Shows("Balloon"));
        if (comes)
        {
            // An ignored balloon leaves within a minute and returns after another full interval.
            // The second one is pressed, which must remove it as it opens its popup.
            game.Run(60);
            Assert.False(game.Shows("Balloon"));
            game.Run(away);
            game.Press("Balloon");
            Assert.Equal((true, false), (game.Popups._EventADPopup.IsOpen, game.Shows("Balloon")));
        }
    }

    [Fact]
    public void EachCameraViewShowsTheGoldOfALapOverTheTrack()
    {
        using var game = TestGame.InLobby(new SavedGame { Board = [5], OnTrack = [0] });
        HashSet<Vector3> eyes = [];
        foreach (var view in new[] { 0, 1, 2 })
        {
            game.Press("Lobby/Camera");
            game.Run(2);
            // A label still up from the previous view is waited out, so the one measured was
            // raised under the current camera.
            game.RunUntil(() => !game.Shows("DollarBlast"));
            game.RunUntil(() => game.Shows("DollarBlast"), limitSeconds: 60);
            var label = game.Find("DollarBlast").ScreenCenter();
            Assert.Equal(view, TrackManager.instance.ViewPoint);
            Assert.True(label is { X: > 60 and < 660, Y: > 600 and < 1130 }, $"View {view} shows it at {label}.");
            // Add returns false for a position already in the set, so two views sharing a camera
            // position fail.
            Assert.True(eyes.Add(TrackManager.instance.GetGameCamera().Owner.Position));
        }
    }

    [Fact]
    public void ABoostTriplesThenDoublesTheIncomeAndRunsOut()
    {
        using var game = TestGame.InLobby(new SavedGame { Board = [3], OnTrack = [0], Level = 5 });
        // Holds on to the object itself, not its text; see the last line of the test.
        var handedOut = GameManager.instance.TrackGold;
        game.Data.Other.Add_BoostTime(65);
        game.Run(1.1f);
        Assert.Equal("60/sec", game.Lobby.text_Persec.Text);
        Assert.StartsWith("1:04:5", game.Lobby.text_Boost_Deltime.Text);

        // Of 65 minutes some 55 are left, and the income of 20 a second is now doubled instead of
        // tripled. The hour added next uses up the rest.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(10));
        game.Run(1.1f);
        Assert.Equal("40/sec", game.Lobby.text_Persec.Text);

        game.Host.Clock.Advance(TimeSpan.FromHours(1));
        game.Run(1.1f);
        Assert.Equal(("20/sec", false), (game.Lobby.text_Persec.Text, game.Lobby.objBoostTime.IsActive));

        game.Click(game.Cell(0));
        // A click on the cell takes its car off the track. The amount handed out at the start
        // still reads 20, which it would not if later totals were written into the same object.
        Assert.Equal(("0/sec", "20"), (game.Lobby.text_Persec.Text, handedOut.Get_UIStepGold()));
    }

    [Fact]
    public void AutoPlayTimeStandsBehindAPopupAndSurvivesARestart()
    {
        using var game = TestGame.InLobby();
        TimeManager.instance.AddSaveTime(TimeKey.AutoPlay, 20);
        Assert.Equal("0:00:19", game.Lobby.textAutoPlayDeltime.Text);
        game.Press("Lobby/Book");
        var left = game.Player.AutoPlayTime;
        game.Run(5);
        // Five seconds behind an open popup use up none of the 20.
        Assert.Equal(left, game.Player.AutoPlayTime);

        game.Restart(kill: true);
        game.Run(1);
        Assert.True(game.Lobby.objAutoPlayTime.IsActiveInWorld);
        game.Run(20);
        Assert.Equal((false, 0), (game.Lobby.objAutoPlayTime.IsActive, game.Player.AutoPlayCount));
    }

    [Fact]
    public void NoWordOfTheLobbyOverflowsInAnyLanguage()
    {
        // Large amounts give long numbers, and the boost and race buttons below bring up further
        // texts, so that they are measured in each language too.
        using var game = TestGame.InLobby(new SavedGame { BestCar = 10, Gold = 999_999_999_999, Cash = 123_456 });
        foreach (var language in Enum.GetValues<LANG>().Where(language => language != LANG.MAX))
        {
            GameManager.instance.Game_Lang = language;
            UIManager.instance.UpdateNickname();
            game.Lobby.ShowBoostEffect();
            game.Press("Lobby/Race");
            // Takes in labels throughout the scenes and catches both text that is too long and
            // letters the font lacks.
            var spoilt = Scenes.FindAll<Label>().Where(label => label.Overflows || label.HasMissingGlyph);
            Assert.Empty(spoilt.Select(label => $"{language}: {label.Text}"));
        }
    }
}
