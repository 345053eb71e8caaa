/*
 * Buys from the shop with gems, store purchases and ads, and checks balances, parts and
 * cool-downs. InShop opens the shop with a chosen number of gems, and PressOffer then picks an
 * offer by its table id. A purchase or an ad is always settled in a second step, by confirming,
 * cancelling, watching or closing early, and the goods may appear only after the successful one.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class ShopJourneys
{
    private const int GoldAd = ShopTable.GoldAdId;
    private const int GoldPile = 2;
    private const int GemHandful = 12;
    private const int PartAd = 21;
    private const int PartKit = 22;
    private const int RareCarPack = 31;

    [Fact]
    public void GemsBuyTheGoldAndPartsOnTheTags()
    {
        using var game = InShop(cash: 100);
        Assert.Contains("150,000", game.TextsIn(game.Find($"Offer{GoldPile}")));

        // The pile and the kit cost 80 gems together, which leaves 20 of the 100.
        game.PressOffer(GoldPile);
        game.PressOffer(PartKit);
        Assert.All(game.Popups._ShopPopup.textParts, counter => Assert.Equal("5", counter.Text));
        game.Restart(kill: true);

        Assert.Equal((20, "150,000"), (game.Player.Cash, game.Player.Money.Get_UIStepGold()));
        Assert.Equal([5, 5, 5], game.PartStock);
    }

    [Fact]
    public void TheStoreDeliversOnlyWhatWasConfirmed()
    {
        using var game = InShop(cash: 0);
        Assert.Contains("$0.99", game.TextsIn(game.Find($"Offer{GemHandful}")));

        game.PressOffer(GemHandful);
        game.CancelPurchase();
        Assert.Equal(0, game.Player.Cash);

        game.PressOffer(GemHandful);
        game.ConfirmPurchase();
        game.PressOffer(RareCarPack);
        game.ConfirmPurchase();
        Assert.True(game.CanPress(game.Find("NewCar/Claim")), "The new car is shown above the shop.");
        // Restarts without pressing Claim, so the car must have been stored when the purchase was
        // confirmed. The missing cover on the race button shows that it was.
        game.Restart(kill: true);

        Assert.Equal(100, game.Player.Cash);
        Assert.Empty(game.FindAll("Lobby/Race/Cover"));
    }

    [Fact]
    public void AnAdPaysOnceAndCoolsDownAlsoAcrossARestart()
    {
        using var game = InShop(cash: 0);
        game.PressOffer(PartAd);
        game.WatchAd();
        // After nine minutes the offer is still cooling down with less than a minute left, hence
        // the text starting with "0:". One more minute frees it.
        game.Restart(away: TimeSpan.FromMinutes(9), kill: true);
        game.Press("Lobby/Shop");
        game.PressOffer(PartAd);
        Assert.False(game.IsAdShowing);
        Assert.Contains(game.TextsIn(game.Find($"Offer{PartAd}/Buy")), text => text.StartsWith("0:"));

        game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Run(0.1f);
        game.PressOffer(PartAd);
        game.CloseAdEarly();
        // Both parts come from the first ad. Closing the second one early pays nothing and starts
        // no cool-down, so the offer is free again.
        Assert.Equal(2, game.PartStock.Sum());
        Assert.Contains(Texts.Free.Text, game.TextsIn(game.Find($"Offer{PartAd}/Buy")));
    }

    [Fact]
    public void ADragOverAnOfferScrollsAndBuysNothing()
    {
        using var game = InShop(cash: 100);
        var button = game.WheelTo(game.Find($"Offer{GoldPile}/Buy"), game.Find("Shelves"));
        var from = button.ScreenCenter();

        // The drag starts on the buy button itself, so releasing it must not count as a press.
        game.Drag(from, from + new Vector2(0, 120));

        Assert.True(button.ScreenCenter().Y > from.Y + 60);
        Assert.Equal(100, game.Player.Cash);
    }

    [Fact]
    public void TooFewGemsTakeNothingAndOpenTheOfferAboveTheShop()
    {
        using var game = InShop(cash: 29);
        game.PressOffer(GoldPile);
        Assert.Equal((29, "0"), (game.Player.Cash, game.Player.Money.Get_UIStepGold()));

        game.Press("GoToShop/Ad");
        game.WatchAd();
        game.Back();
        game.PressOffer(GoldPile);

        // 29 gems plus the ad's gems minus the price leave 4, so the pile costs 25 more than the
        // ad pays.
        Assert.Equal((4, "150,000"), (game.Player.Cash, game.Player.Money.Get_UIStepGold()));
    }

    [Fact]
    public void TheTopUpForMissingGoldSharesItsCoolDownWithTheShop()
    {
        using var game = TestGame.InLobby(new SavedGame { BestCar = 7, Gold = 0 });
        game.Press("Lobby/Buy");
        var ad = game.Find("GoToShop/Ad");
        game.Click(ad);
        game.WatchAd();
        game.Run(5);
        // The button is still there but the cool-down has begun, so a second click shows no ad.
        // The shop's gold ad is blocked by the same wait.
        game.Click(ad);
        Assert.False(game.IsAdShowing);

        game.Press("GoToShop/Yes");
        game.PressOffer(GoldAd);
        Assert.False(game.IsAdShowing);
        game.Restart(kill: true);

        // Exactly one ad was paid out, and the car that could not be afforded was not bought in
        // the end.
        Assert.Equal("75,000", game.Player.Money.Get_UIStepGold());
        Assert.DoesNotContain(game.Board, code => code > 0);
    }

    /// <summary>
    /// Best car and gold are the same for each caller, so the expected 150,000 holds in all of
    /// them.
    /// </summary>
    private static TestGame InShop(int cash)
    {
        var game = TestGame.InLobby(new SavedGame { BestCar = 7, Gold = 0, Cash = cash });
        game.Press("Lobby/Shop");
        return game;
    }
}
