/*
 * Plays the race menus from the lobby through the rival search, the ready screen, the race and the
 * result page, and back. The tests build their game from Racer, which gives enough cars to scroll
 * through, and steer the outcome by how DriveToResult is told to drive. Expected gold is worked
 * out from the player's state before the race, because the race itself changes the balance.
 * Several tests finish with a restart, so that what they compare is the stored state and not what
 * the screen still holds. RaceRecord is a pair of wins and losses throughout.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class RaceMenuJourneys
{
    // Rows of the car table: the starter and a top car, both for grass, and a winter car.
    private const int Sprout = 101;
    private const int Dragonfly = 135;
    private const int PolarBear = 183;

    /// <summary>
    /// MAX only marks the end of the enum, so it is filtered out and no test case runs for it.
    /// </summary>
    public static TheoryData<LANG> Languages => [.. Enum.GetValues<LANG>().Where(language => language != LANG.MAX)];

    [Fact]
    public void AWinPaysItsRewardsAndItsTokenBuysABox()
    {
        using var game = TestGame.InLobby(Racer());
        // A win pays 0.1 of the player's highest gold. Both values have to be read here, before
        // the payout moves the balance.
        var (gold, prize) = (game.Player.Money, game.Player.GetPlayerHightstGold() * 0.1f);
        game.EnterRace();
        game.DriveToResult(Driving.Well);
        var result = game.Popups._RacingResultPopup;
        Assert.Contains(Texts.Victory.Text, game.ShownTexts);
        Assert.DoesNotContain(Texts.Defeat.Text, game.ShownTexts);
        Assert.Equal(("1st", Texts.Me.Text), (result.rank[0].Text, result.userName[0].Text));
        // The whole array is compared, so an additional visible reward fails too. A loss shows the
        // first two entries without the third.
        Assert.Equal(["1", prize.Get_UIStepGold(), "1"], Rewards(game));
        // The streak line is for consecutive wins, so a first win must not show it.
        Assert.Empty(game.FindAll("Result/Streak"));

        game.TakeRaceRewards();
        // While the box is unclaimed the race lobby offers no way to close it; Claim has to be
        // pressed before LeaveRaces can work.
        Assert.Empty(game.FindAll("RaceLobby/Close"));
        game.Press("RaceLobby/Claim");
        Assert.Empty(game.FindAll("RaceLobby/Claim"));
        game.LeaveRaces();
        // Racer puts no car on the track, so there are no earnings to report on the way out.
        Assert.Empty(game.FindAll("RaceEarnings"));
        Assert.Contains((int)BOX_TYPE.Rare, game.Board);

        game.Restart(kill: true);
        AssertGold(gold + prize, game);
        // The count of wins awaiting a box is back at 0 because Claim spent it, while the record
        // keeps its win.
        Assert.Equal(((1, 0), 0, 1), (game.RaceRecord, game.Data.Racing.Get_Reward_WinCount(), Parts(game)));
        Assert.Single(game.Board, code => code == (int)BOX_TYPE.Rare);
    }

    [Fact]
    public void ALossPaysLessAndAWatchedAdDoublesOnlyItsGold()
    {
        using var game = TestGame.InLobby(Racer(wins: 200));
        // A loss pays 0.02 of the highest gold, a fifth of what a win pays.
        var (gold, prize) = (game.Player.Money, game.Player.GetPlayerHightstGold() * 0.02f);
        Retire(game);
        var result = game.Popups._RacingResultPopup;
        Assert.Contains(Texts.Defeat.Text, game.ShownTexts);
        Assert.Equal(("2nd", Texts.Me.Text), (result.rank[1].Text, result.userName[1].Text));
        Assert.Equal("Retire", result.record[1].Text);
        Assert.Equal(["1", prize.Get_UIStepGold()], Rewards(game));

        game.Press("Result/Ad");
        // Opening the ad must not credit anything yet; the gold comes only once the ad has been
        // watched.
        AssertGold(gold, game);
        game.WatchAd();
        Assert.True(game.Popups._RacingLobbyPopup.IsOpen);

        game.Restart(kill: true);
        AssertGold(gold + prize * 2, game);
        // The ad doubles the gold but not the part, which stays at 1. The 200 saved wins do not
        // count towards a box either, so that counter is 0.
        Assert.Equal(((200, 1), 0, 1), (game.RaceRecord, game.Data.Racing.Get_Reward_WinCount(), Parts(game)));
    }

    [Fact]
    public void PressingContinueTwicePaysOnce()
    {
        using var game = TestGame.InLobby(Racer());
        var due = game.Player.Money + game.Player.GetPlayerHightstGold() * 0.1f;
        game.EnterRace();
        game.DriveToResult(Driving.Well);
        var button = game.Find("Result/Continue");

        // This click goes straight to the host. The check after it proves that the button can
        // still be hit, because otherwise the second click would miss and the test would pass
        // without testing anything.
        game.Host.Click(button.ScreenCenter());
        Assert.True(game.CanPress(button));
        game.Click(button);

        // One prize on top of the starting gold and one part show that the second click was
        // ignored.
        AssertGold(due, game);
        Assert.Equal(1, Parts(game));
        Assert.False(game.Popups._RacingResultPopup.IsOpen);
    }

    /// <summary>
    /// Nitro costs 3 gems: paying takes the balance from 3 to 0, while the ad leaves all 3.
    /// </summary>
    [Theory]
    [InlineData("Pay", 0)]
    [InlineData("Ad", 3)]
    public void ABoughtNitroWaitsForTheNextRace(string button, int gemsLeft)
    {
        using var game = TestGame.InLobby(Racer() with { Cash = 3 });
        game.Press("Lobby/Race");
        game.Press($"RaceLobby/{button}");
        if (button == "Ad")
        {
            game.WatchAd();
        }

        // With one nitro loaded the offer is gone, so a second cannot be bought on top. The
        // restart then shows that the purchase is stored before any race uses it.
        Assert.Empty(game.FindAll("RaceLobby/Pay"));
        game.Restart(kill: true);
        game.Press("Lobby/Race");
        Assert.Contains(Texts.NitroLoaded.Text, game.ShownTexts);
        game.EnterRace();

        Assert.Equal(gemsLeft, game.Player.Cash);
        // Entering the race moves the nitro from the stored count to the car: 1 on the car, 0 left
        // in the save.
        Assert.Equal((1, 0), (game.Race.PlayerCar.BoostCount, game.Data.Racing.Get_Boost_Count()));
    }

    [Fact]
    public void TooFewGemsBuyNoNitroAndACancelledSearchFindsNobody()
    {
        // One gem short of the price of 3, so Pay leads to the shop offer and both the gems and
        // the nitro count stay as they were.
        using var game = TestGame.InLobby(Racer() with { Cash = 2 });
        game.Press("Lobby/Race");
        game.Press("RaceLobby/Pay");
        game.Press("GoToShop/Close");
        Assert.Equal((2, 0), (game.Player.Cash, game.Data.Racing.Get_Boost_Count()));

        game.Press("RaceLobby/Search");
        game.Press("RaceLobby/Cancel");
        // Leaves time for a rival to turn up. A search that went on after Cancel, or after Back
        // below, would open the ready screen here.
        game.Run(8);
        game.Press("RaceLobby/Search");
        game.Back();
        game.Run(8);

        Assert.Empty(game.FindAll("Ready"));
        Assert.True(game.CanPress(game.Find("TopBar/AddGems")));
    }

    [Fact]
    public void TheCarsComeStrongestFirstAndTheTimerStartsTheOneShown()
    {
        using var game = TestGame.InLobby(Racer());
        var ready = game.Popups._RacingLeaydyPopup;
        game.FindRival();
        // The order is by strength and not by row id: 135, 183, 101. The presses below count on
        // it, since two steps reach the last car and one step back the middle one.
        Assert.Equal([Dragonfly, PolarBear, Sprout], ready.Sorting_List.Select(entry => entry.Row.id));
        Assert.Empty(game.FindAll("Ready/Previous"));
        Assert.Equal($"{GameTables.Cars[Dragonfly].Speed}", ready.text_Speed.Text);

        game.Press("Ready/Next");
        game.Press("Ready/Next");
        Assert.Empty(game.FindAll("Ready/Next"));
        game.Press("Ready/Previous");
        // The first car shows its bare table speed, whereas the middle one carries a lowered mark.
        Assert.Contains("▼", ready.text_Speed.Text);
        // The countdown starts at 10, so it is now at its last second. Nobody presses Start; the
        // race has to begin with the car that is on display.
        game.Run(8);
        Assert.Equal("1", ready.text_CoutDown.Text);
        game.WaitForRace();

        Assert.Equal(PolarBear, GameManager.instance.Choice_Car!.id);
        Assert.Equal(MAP_TYPE.g, GameManager.instance.Choice_Track!.Map_Type);
    }

    [Fact]
    public void LeavingTheReadyScreenAsksFirstAndCostsOneLoss()
    {
        using var game = TestGame.InLobby(Racer());
        game.FindRival();
        game.Back();
        // The first Back opens the question and the second only closes it again, so the ready
        // screen must still be usable.
        game.Back();
        Assert.True(game.CanPress(game.Find("Ready/Start")));

        game.Back();
        game.Press("Notice/Yes");
        // Longer than the countdown of 10, so a timer that survived leaving would have started a
        // race by now.
        game.Run(15);
        Assert.True(game.CanPress(game.Find("TopBar/AddGems")));
        game.Press("Lobby/Race");
        Assert.Equal("1", game.Popups._RacingLobbyPopup.textLose.Text);

        game.FindRival();
        // The second visit counts from 10 again instead of resuming the old timer.
        Assert.Equal("10", game.Popups._RacingLeaydyPopup.text_CoutDown.Text);
        game.Restart(kill: true);
        // Still one loss: restarting on the ready screen, unlike answering Yes, is not counted.
        Assert.Equal((0, 1), game.RaceRecord);
    }

    [Fact]
    public void AnUnansweredGiveUpQuestionGoesWhenTheRaceStartsAndWhenItEnds()
    {
        using var game = TestGame.InLobby(Racer());
        game.FindRival();
        game.Back();
        // The position is kept because the popup will be gone. Clicking the same spot later shows
        // whether an invisible question still reacts.
        var yes = game.Find("Notice/Yes").ScreenCenter();
        game.WaitForRace();
        Assert.Empty(game.FindAll("Notice"));
        game.Click(yes);

        // Stops when the player's car is home but the result page is not yet up, a moment in which
        // Back can still ask about giving up.
        game.DriveUntil(Driving.Well, () => game.Race.PlayerCar.isFinish);
        game.Back();
        Assert.Contains(Texts.GiveUpRaceQuestion.Text, game.ShownTexts);
        game.DriveToResult(Driving.Idle);
        game.Click(yes);

        Assert.True(game.CanPress(game.Find("Result/Continue")));
        // The late click on the old Yes must not turn the finished win into a loss.
        Assert.Equal((1, 0), game.RaceRecord);
    }

    [Fact]
    public void GivingUpARaceAlreadyLostByAbsenceAddsNoSecondLoss()
    {
        using var game = TestGame.InLobby(Racer());
        game.EnterRace();
        game.Back();
        // The absence loses the race while the question is still open, so the Yes below answers
        // for a race that is already decided. It must neither count again nor raise a toast.
        game.Minimise(6);

        game.Press("Notice/Yes");
        game.WaitForLobby();

        Assert.Equal((0, 1), game.RaceRecord);
        Assert.Empty(game.FindAll("Toast"));
    }

    [Fact]
    public void NothingOpensOverTheReadyScreen()
    {
        // Two equal cars are a pair that auto play could merge. If it ran behind the ready screen,
        // the first two cells would no longer read 3 and 3.
        using var game = TestGame.InLobby(Racer() with { Board = [3, 3] });
        game.Press("Lobby/Race");
        TimeManager.instance.AddSaveTime(TimeKey.AutoPlay, 60);
        game.FindRival();

        // Coming back from the background is another occasion for a popup, and Start must still be
        // reachable afterwards.
        game.Minimise(2);

        Assert.True(game.CanPress(game.Find("Ready/Start")));
        Assert.Equal([3, 3], game.Board[..2]);
    }

    [Fact]
    public void ThreeWinsInARowRaiseTheGoldAndTheTrackPaysForAllThatTime()
    {
        using var game = TestGame.InLobby(Racer() with { OnTrack = [0] });
        var (perSecond, prize) = (TrackManager.instance.Get_AllCar_PerSec(), game.Player.GetPlayerHightstGold() * 0.1f);
        game.FindRival();
        // The clock starts before the first race and is read again after the third, so the track's
        // income has to cover the races and the menus between them.
        var start = Clock.Now;
        game.StartChosenCar();
        // The index is the number of wins already in the streak. On the third pass it is 2, so the
        // gold is the base prize times 1.2 and the streak text says 3. The base prize is read
        // once, before the first race.
        foreach (var (earlier, factor) in new[] { 1, 1.1f, 1.2f }.Index())
        {
            game.DriveToResult(Driving.Well);
            Assert.Equal((prize * factor).Get_UIStepGold(), Rewards(game)[1]);
            Assert.Equal(earlier > 0, game.ShownTexts.Contains(Texts.WinStreak.Format(earlier + 1)));
            game.Press("Result/Continue");
            // The review question comes up only after the third win; it is answered with No before
            // leaving.
            Assert.Equal(earlier == 2, game.ShownTexts.Contains(Texts.ReviewQuestion.Text));
            if (earlier < 2)
            {
                game.EnterRace();
            }
        }

        game.Press("Notice/No");
        var seconds = (int)(Clock.Now - start).TotalSeconds;
        game.LeaveRaces();
        // Gold is read after leaving but before the claim, so the race prizes are already in it
        // and only the track's income is still to come.
        var (gold, income) = (game.Player.Money, perSecond * seconds);
        Assert.Contains($"+ {income.Get_UIStepGold()}", game.ShownTexts);
        game.Press("RaceEarnings/Claim");

        game.Restart(kill: true);
        // The car goes on earning after the claim, so an exact sum cannot be expected. The upper
        // bound catches an income that is paid twice.
        Assert.True(game.Player.Money >= gold + income);
        Assert.True(game.Player.Money < gold + income * 2);
        // The box was never claimed here, so all three wins are still waiting.
        Assert.Equal(((3, 0), 3), (game.RaceRecord, game.Data.Racing.Get_Reward_WinCount()));
    }

    [Fact]
    public void AVeteranSeesAnAdAfterEverySecondResult()
    {
        using var game = TestGame.InLobby(Racer(wins: 200));
        Retire(game);
        game.Press("Result/Continue");
        // The first result passes without an ad; the second must show one, or WatchAd below has
        // nothing to watch.
        Assert.False(game.IsAdShowing);

        Retire(game);
        game.Press("Result/Continue");
        game.WatchAd();

        game.LeaveRaces();
        Assert.Equal(((200, 2), 2), (game.RaceRecord, Parts(game)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryPageFitsItsLabels(LANG language)
    {
        // A four-digit win count, and a two-digit streak below, give the labels long numbers to
        // hold.
        using var game = TestGame.InLobby(Racer(wins: 1234) with { Language = $"{language}" });
        var popups = game.Popups;
        var (ready, result) = (popups._RacingLeaydyPopup, popups._RacingResultPopup);
        ready.Init();
        ready.Button_Right();
        popups.Show_RacingLobbyPopup(IsLobby: false);
        result.textWinStack.Text = Texts.WinStreak.Format(10);
        // The animators are stopped so that they cannot change the pages while the labels are
        // measured.
        result.Anim.Enabled = false;
        ready.Owner.Get<Animator>()!.Enabled = false;
        Component[] pages = [popups._RacingLobbyPopup, ready, result, popups._OfflineRacingPopup];
        var parts = pages.SelectMany(page => page.Owner.Descendants()).ToList();
        // Parts that the game shows only in certain states are switched on as well, so their
        // labels are measured too. The short run afterwards lets the layout settle.
        parts.ForEach(part => part.SetActive(true));
        game.Run(0.1f);

        var labels = parts.Select(part => part.Get<Label>()).OfType<Label>();

        Assert.Empty(labels.Where(label => label.Overflows || label.HasMissingGlyph).Select(label => label.Text));
    }

    /// <summary>Owns the three cars above. The more wins, the stronger the rivals.</summary>
    private static SavedGame Racer(int wins = 0) => new()
    {
        Board = [3],
        Level = 8,
        Gold = 1000,
        Values = { ["RareCar_Star100"] = 1, ["RareCar_Star103"] = 5, ["RareCar_Star108"] = 3, ["Racing_Win"] = wins },
    };

    /// <summary>
    /// Loses on purpose: two steps to the right pick the weakest of Racer's three cars, which is
    /// then driven badly. It needs a save with three cars, as Next disappears at the last one.
    /// </summary>
    private static void Retire(TestGame game)
    {
        game.FindRival();
        game.Press("Ready/Next");
        game.Press("Ready/Next");
        game.StartChosenCar();
        game.DriveToResult(Driving.Badly);
    }

    /// <summary>
    /// Sums over all kinds of part, so a check does not depend on which kind was handed out.
    /// </summary>
    private static int Parts(TestGame game) => Enumerable.Range(0, (int)PARTS.MAX).Sum(game.Data.Factory.GetParts);

    /// <summary>
    /// Keeps the labels that are visible, in page order, so the length of the array also tells how
    /// many rewards are shown. The gold is at index 1.
    /// </summary>
    private static string[] Rewards(TestGame game) =>
    [
        .. game.Popups._RacingResultPopup.textRewardCount
            .Where(label => label.Owner.IsActiveInWorld)
            .Select(label => label.Text),
    ];

    /// <summary>
    /// Compares the formatted amounts, so a difference too small to appear in the text does not
    /// fail.
    /// </summary>
    private static void AssertGold(StepGold expected, TestGame game) =>
        Assert.Equal(expected.GetStringGoldStep(), game.Player.Money.GetStringGoldStep());
}
