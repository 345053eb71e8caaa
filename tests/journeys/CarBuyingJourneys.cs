/*
 * Buys cars, boxes and board cells with gold, gems and ads, and checks what was paid and what
 * arrived. Many tests kill and restart the game first, so a purchase has to be in the save to
 * pass. Goods that find no free cell must wait in the save rather than be lost. The helpers at the
 * end lead to an offer, answer it, or free a cell for a waiting car.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class CarBuyingJourneys
{
    private const int RareBox = (int)BOX_TYPE.Rare;

    /// <summary>The lobby's button sells car 3; the dealer has car 4 for an ad and car 5 for gems.</summary>
    private static readonly SavedGame Collector = new() { BestCar = 7, Gold = 100_000_000, Cash = 200 };

    [Fact]
    public void TheDealerSellsForGoldAnAdAndGemsButNotTheBestCars()
    {
        // Car 3 costs 150,000 of this gold, leaving 50,000, and car 5 costs 50 of the 200 gems.
        using var game = TestGame.InLobby(Collector with { Gold = 200_000 });
        game.Press("Lobby/Dealer");
        var list = game.Find("CarDealer/Cars");
        Assert.Equal([3, 4, 5, 6, 7], Enumerable.Range(1, 7).Where(id => game.CanPress(game.DealerButton(id))));

        game.Click(game.DealerButton(3));
        game.Click(game.DealerButton(4));
        game.WatchAd();
        game.Click(game.DealerButton(5));
        // The clicks on cars 6 and 10 must add nothing: the fourth cell is still empty at the end.
        game.Click(game.DealerButton(6));
        game.Click(game.WheelTo(game.DealerButton(10), list));
        game.Restart(kill: true);

        Assert.Equal([3, 4, 5, 0], game.Board[..4]);
        Assert.Equal((150, "50,000"), (game.Player.Cash, game.Player.Money.Get_UIStepGold()));
        // The purchase count goes up for gold, not for an ad or gems.
        Assert.Equal([1, 0, 0], new[] { 3, 4, 5 }.Select(game.Player.GetBuyCarCount));
    }

    /// <summary>
    /// Car 3 is out of reach with 999 gold, car 5 with 49 gems, one below its price.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void TheDealerTakesNothingFromAPlayerWhoIsShortAndPointsToTheShop(int carId)
    {
        using var game = TestGame.InLobby(Collector with { Gold = 999, Cash = 49 });
        game.Press("Lobby/Dealer");

        game.Click(game.DealerButton(carId));
        game.Press("GoToShop/Yes");

        Assert.True(game.CanPress(game.Find("Shop/Offer12/Buy")));
        Assert.Equal((0, 49, "999"), (game.Board[0], game.Player.Cash, game.Player.Money.Get_UIStepGold()));
    }

    [Fact]
    public void TheDealerSellsNothingToAFullBoardOrToADrag()
    {
        // One cell is free, so a single purchase fits.
        using var game = TestGame.InLobby(Collector with { Board = [1, 2, 1, 2, 1, 0] });
        game.Press("Lobby/Dealer");
        var from = game.DealerButton(5).ScreenCenter();
        // Begins on the buy button but moves 60 units, which must not count as a click.
        game.Drag(from, from - new Vector2(0, 60));
        game.Run(2);
        Assert.Equal(200, game.Player.Cash);

        game.Click(game.WheelTo(game.DealerButton(5), game.Find("CarDealer/Cars")));
        // The first click filled the last cell for 50 gems. This one meets a full board and must
        // leave the remaining 150 alone.
        game.Click(game.DealerButton(5));

        Assert.Equal(150, game.Player.Cash);
        Assert.Contains(Texts.BoardFull.Text, game.ShownTexts);
    }

    /// <summary>
    /// Paying takes 120 gems and the ad none, and both give car 6 without spending gold. No and
    /// Close carry out the purchase of car 3 for gold.
    /// </summary>
    [Theory]
    [InlineData("Pay", 6, 80, false)]
    [InlineData("Ad", 6, 200, false)]
    [InlineData("No", 3, 200, true)]
    [InlineData("Close", 3, 200, true)]
    public void TheBetterCarReplacesThePurchaseUnlessItIsDeclined(string button, int car, int cash, bool costsGold)
    {
        using var game = AtBetterCarOffer();
        // Read after the five earlier purchases, so a difference can come from the sixth alone.
        var gold = game.Player.Money.GetStringGoldStep();
        var offer = game.Popups._EventBuyCarPopup;
        Assert.Equal(("Pumpkin", "Hot Pepper"), (offer.textCar1.Text, offer.textCar2.Text));

        Answer(game, $"BetterCar/{button}");
        Assert.False(offer.IsOpen);
        game.Restart(kill: true);

        Assert.Equal((car, cash), (game.Board[5], game.Player.Cash));
        Assert.Equal(costsGold, gold != game.Player.Money.GetStringGoldStep());
    }

    [Theory]
    [InlineData("Pay", 6)]
    [InlineData("Ad", 6)]
    [InlineData("No", 3)]
    public void ACarWhoseCellABoxTookDuringTheOfferWaitsForTheNextFreeOne(string button, int car)
    {
        using var game = AtBetterCarOffer();
        // A box drops into the last free cell while the offer is open, which leaves the car
        // without a place.
        game.RunUntil(() => game.Board[5] != 0, GameTables.Settings.Box_Time);

        Answer(game, $"BetterCar/{button}");

        AssertArrivesAfterRestart(game, car);
    }

    [Fact]
    public void ACarWhoseCellABoxTookDuringTheDealersAdWaitsForTheNextFreeOne()
    {
        using var game = TestGame.InLobby(Collector with { Board = [3, 3, 3, 3, 3] });
        game.Press("Lobby/Dealer");
        game.Click(game.DealerButton(4));
        // The box takes the one free cell while the ad is still running.
        GameManager.instance.Reward_Result(REWARD.NormalBox, 1);

        game.WatchAd();

        AssertArrivesAfterRestart(game, 4);
    }

    /// <summary>Three ordinary boxes drop before the balloon comes, which leaves two cells free.</summary>
    [Theory]
    [InlineData("Pay", 170)]
    [InlineData("Ad", 200)]
    public void TheBalloonsBoxesFillTheBoardAndTheRestWait(string button, int cash)
    {
        using var game = AtBalloonOffer(Collector with { Board = [3, 3, 3, 0, 0, 0, 0, 0] });

        Answer(game, $"BalloonBoxes/{button}");
        game.Restart(kill: true);

        Assert.Equal(cash, game.Player.Cash);
        // Four rare boxes were bought for 30 gems or an ad: two fit on the board, two are kept as
        // waiting rewards.
        Assert.Equal(2, game.Board.Count(code => code == RareBox));
        Assert.Equal([REWARD.RareBox, REWARD.RareBox], game.Data.Slot._Data.List_SaveReward.Select(item => item.Type));
    }

    [Fact]
    public void TheBalloonsOfferWaitsBehindTheShopForAPlayerWhoIsShort()
    {
        // Ten open cells leave room for the four boxes, and 29 gems are one short of the price.
        using var game = AtBalloonOffer(Collector with { Board = new int[10], Cash = 29 });

        game.Press("BalloonBoxes/Pay");
        game.Press("GoToShop/Yes");
        Assert.Equal(29, game.Player.Cash);
        Assert.DoesNotContain(RareBox, game.Board);

        game.PressOffer(12);
        game.ConfirmPurchase();
        game.Press("Shop/Close");
        game.Press("BalloonBoxes/Pay");
        // The shop's offer adds 100 gems, so 29 + 100 - 30 leaves 99.
        Assert.Equal((99, 4), (game.Player.Cash, game.Board.Count(code => code == RareBox)));
    }

    /// <summary>
    /// Cell 6 costs 10 gems or an ad, so 9 gems are refused. Cell 14 costs 100.
    /// </summary>
    [Theory]
    [InlineData(6, "Pay", 200, 190, true)]
    [InlineData(6, "Ad", 200, 200, true)]
    [InlineData(6, "Pay", 9, 9, false)]
    [InlineData(14, "Pay", 200, 100, true)]
    public void TheNextLockedCellIsSold(int cell, string button, int cash, int cashLeft, bool opens)
    {
        // As many open cells as the index makes the tested cell the next locked one.
        using var game = TestGame.InLobby(new SavedGame { Board = new int[cell], Cash = cash });
        game.Click(game.Cell(cell));
        // The table counts cells from 1, the board from 0.
        Assert.Equal(GameTables.Slots[cell + 1].isAds, game.FindAll("SlotOffer/Ad").Any());

        Answer(game, $"SlotOffer/{button}");
        // The cell offer closes either way; the shop offer comes up when the gems fall short.
        Assert.Equal((false, !opens), (game.Popups._NoticeSlotPopup.IsOpen, game.Popups._ShopGoPopup.IsOpen));
        game.Restart(kill: true);

        Assert.Equal((opens ? User_Slot.Empty : User_Slot.Locked, cashLeft), (game.Board[cell], game.Player.Cash));
    }

    /// <summary>Five cars are bought; the sixth, for the last free cell, brings the offer.</summary>
    private static TestGame AtBetterCarOffer()
    {
        var game = TestGame.InLobby(Collector);
        // The bound is inclusive, since the press after the counted purchases is the one that
        // brings the offer.
        for (var press = 0; press <= GameTables.Settings.BuyCarEventCount; press++)
        {
            game.Press("Lobby/Buy");
        }

        return game;
    }

    private static TestGame AtBalloonOffer(SavedGame save)
    {
        var game = TestGame.InLobby(save);
        // The balloon gets 20 seconds beyond its set time to come within reach of a press.
        game.RunUntil(() => game.FindAll("Lobby/Balloon").Any(game.CanPress), GameTables.Settings.BallonTime + 20);
        game.Press("Lobby/Balloon");
        return game;
    }

    private static void Answer(TestGame game, string button)
    {
        game.Press(button);
        if (button.EndsWith("/Ad"))
        {
            game.WatchAd();
        }
    }

    /// <summary>Frees the first cell by a merge.</summary>
    private static void AssertArrivesAfterRestart(TestGame game, int car)
    {
        // Needs car 3 in the first two cells. They merge into a 4 in cell 1, and the car that
        // waited in the save enters cell 0.
        game.Restart(kill: true);
        game.Drag(game.Cell(0), game.Cell(1));
        game.Run(2);
        Assert.Equal([car, 4], game.Board[..2]);
    }
}
