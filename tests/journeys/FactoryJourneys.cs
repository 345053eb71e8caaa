/*
 * Plays the factory through its buttons, from building a rare car to collecting it, with gems, ads
 * and the shop as ways round a shortage. Each test starts from a save that InFactory seeds and
 * that leaves the factory open. Most of them then press Make and compare stock, gold, gems or the
 * offered buttons. A build here takes five of each part, 8,000 gold and ten minutes.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class FactoryJourneys
{
    [Fact]
    public void PartsGoldAndTimeAwayMakeARareCar()
    {
        using var game = InFactory([7, 5, 9], gold: 10_000);
        game.Press("Make");
        Assert.Contains("0:09:59", game.TextsIn("FactoryPopup"));

        // Nine of the ten minutes pass while the game is closed, so Collect must still be missing.
        // The stock falls from 7, 5, 9 to 2, 0, 4 and the gold from 10,000 to 2,000.
        game.Restart(TimeSpan.FromMinutes(9), kill: true);
        Assert.Equal([2, 0, 4], game.PartStock);
        Assert.Equal(2_000, game.Gold);
        game.Press("Lobby/Factory");
        Assert.Empty(game.FindAll("Collect"));

        game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Run(0.5f);
        game.Press("Collect");
        Assert.True(game.CanPress(game.Find("NewCar/Claim")));

        // Claim is left unpressed: the car must already be kept once Collect is pressed. With the
        // seeded car that makes two, and the next build's price rises to 12,000.
        game.Restart(kill: true);
        game.Press("Lobby/Factory");
        Assert.Equal(2, game.Data.RareCar.Get_Have_List().Count);
        Assert.Contains("12,000", game.TextsIn("Make"));
    }

    [Fact]
    public void GemsEndTheWaitButNotByADoubleClickOnBuild()
    {
        using var game = InFactory([5, 5, 5], gold: 8_000, cash: 15);
        // Both clicks use this one point, found before the first, as the popup may change between
        // them.
        var build = game.Find("Make").ScreenCenter() - Vector2.UnitX * 100;
        game.Host.Click(build);
        game.Run(0.1f);
        game.Click(build);
        Assert.Equal(15, game.Player.Cash);

        game.Press("Finish");
        game.Restart(kill: true);
        game.Press("Lobby/Factory");

        Assert.Equal((0, 0), (game.Gold, game.Player.Cash));
        Assert.True(game.CanPress(game.Find("Collect")));
    }

    [Fact]
    public void WatchedAdsBringAMissingPartAndShortenTheWait()
    {
        using var game = InFactory([5, 4, 5], gold: 8_000);
        Assert.Empty(game.FindAll("PartAd0"));
        game.Press("PartAd1");
        game.WatchAd();
        Assert.Contains("Received: Tire", game.ShownTexts);
        Assert.Empty(game.FindAll("PartAd1"));

        game.Run(5);
        game.Press("Make");
        game.Press("Hurry");
        game.WatchAd();
        // One ad takes about five of the ten minutes; the range allows for time that runs
        // meanwhile.
        Assert.InRange(game.Data.Factory.GetCompleteTime().TotalMinutes, 4.5, 5);

        game.Run(5);
        game.Press("Hurry");
        game.WatchAd();
        Assert.True(game.CanPress(game.Find("Collect")));
    }

    /// <summary>
    /// Each row is short by exactly one, a plate or a gold coin, and each shortage has its own
    /// popup.
    /// </summary>
    [Theory]
    [InlineData(4, 8_000, "Notice")]
    [InlineData(5, 7_999, "GoToShop")]
    public void WithTooLittleNothingIsTakenAndTheShopIsOffered(int plates, long gold, string offer)
    {
        using var game = InFactory([5, 5, plates], (ulong)gold);
        game.Press("Make");
        game.Press($"{offer}/Yes");

        Assert.True(game.CanPress(game.Find("Shop/Close")));
        Assert.Equal([5, 5, plates], game.PartStock);
        Assert.Equal((gold, false), (game.Gold, game.Data.Factory.IsMaking));
    }

    [Fact]
    public void PartsBoughtInTheShopOverTheFactoryShowInIt()
    {
        const int PartKit = 22;
        using var game = InFactory([0, 0, 0], gold: 8_000, cash: 100);
        game.Press("Make");
        game.Press("Notice/Yes");
        game.PressOffer(PartKit);
        game.Press("Shop/Close");
        game.Run(0.5f);

        Assert.All(game.Popups._FactoryPopup.textParts, need => Assert.Contains("5/5", need.Text));
    }

    [Fact]
    public void TooFewGemsLeaveTheWaitAsItIs()
    {
        // One gem below the 15 that finishing a fresh build costs.
        using var game = InFactory([5, 5, 5], gold: 8_000, cash: 14);
        game.Press("Make");
        game.Press("Finish");
        game.Press("GoToShop/No");

        Assert.Equal(14, game.Player.Cash);
        Assert.Empty(game.FindAll("Collect"));
    }

    private static TestGame InFactory(int[] parts, ulong gold, int cash = 0)
    {
        var values = parts.Index().ToDictionary(part => $"Factory_Parts{part.Index}", part => (object)part.Item);
        values["RareCar_Star100"] = 1;
        var game = TestGame.InLobby(new SavedGame { Gold = gold, Cash = cash, Values = values });
        game.Press("Lobby/Factory");
        return game;
    }
}
