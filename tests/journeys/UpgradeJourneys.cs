/*
 * Buys upgrades with gold, gems or a watched ad, and checks the price taken, the level reached and
 * what a restart brings back. InUpgrades opens the popup from a save; Row and ButtonOf then find
 * buttons by a row's place in the tab on show, so an index fits only its own tab.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class UpgradeJourneys
{
    private const int Engine = 1;
    private const int Sponsors = 3;

    private static readonly SavedGame Unlocked = new() { Level = UnlockLevel.Upgrade, Gold = 0, Cash = 0 };

    [Fact]
    public void GoldBuysSpeedUntilTheLastLevel()
    {
        // The shown level is one above the stored: the first purchase turns 8 into 9 and reads LV.
        // 10, the second reaches 10, the last. Both cost 2,080,000 together, which leaves 1 gold.
        using var game = InUpgrades(Unlocked with { Gold = 2_080_001, Values = new() { ["UpgradeSpeed"] = 8 } });
        game.Click(ButtonOf(game, Engine, "Buy")!);
        Assert.Contains("LV. 10", game.TextsIn(Row(game, Engine)));
        game.Click(ButtonOf(game, Engine, "Buy")!);

        game.Restart(kill: true);
        game.Press("Lobby/Upgrade");

        Assert.Equal((1, 10), (game.Gold, game.Data.Upgrade.GetUpgradeStat().speed));
        Assert.Equal(2, game.Data.Achieve.Get_Progress(ACHIVE.Upgrade_Racing));
        Assert.NotNull(ButtonOf(game, Engine, "Max"));
        Assert.Null(ButtonOf(game, Engine, "Buy") ?? ButtonOf(game, Engine, "Ad"));
    }

    [Fact]
    public void GemsBuySponsorsWhoRaiseTheShownIncomeAtOnce()
    {
        // The sponsors cost 15 of the 16 gems, and the car on the track gives the income that they
        // raise.
        using var game = InUpgrades(Unlocked with { Cash = 16, Board = [6], OnTrack = [0] });
        var before = ShownIncome();
        game.Press("GarageTab");
        Assert.Null(ButtonOf(game, Sponsors, "Ad"));

        game.Click(ButtonOf(game, Sponsors, "Buy")!);
        var after = ShownIncome();
        game.Restart(kill: true);

        Assert.NotEqual(before, after);
        Assert.Equal((1, after), (game.Player.Cash, ShownIncome()));

        string ShownIncome() => game.ShownTexts.Single(text => text.EndsWith("/sec"));
    }

    [Theory]
    [InlineData("RacingTab", "UpgradeAccel")]
    [InlineData("GarageTab", "UpgradeBox")]
    public void WithTooLittleTheShopIsOfferedAndOnlyAnAdUpgrades(string tab, string key)
    {
        using var game = InUpgrades(Unlocked with { Gold = 5, Cash = 5 });
        game.Press(tab);
        // Without the means, Buy only asks about the shop, and No leaves the level alone. The ad
        // then raises the stored level to 1 while both balances stay at 5.
        game.Click(ButtonOf(game, 0, "Buy")!);
        game.Press("GoToShop/No");
        Assert.Contains("LV. 1", game.TextsIn(Row(game, 0)));

        game.Click(ButtonOf(game, 0, "Ad")!);
        game.WatchAd();

        Assert.Equal((5, 5, 1), (game.Gold, game.Player.Cash, (int)game.Stored[key]));
    }

    [Fact]
    public void ADragThatStartsAndEndsOnAButtonBuysNothing()
    {
        using var game = InUpgrades(Unlocked with { Gold = 10_000 });
        var buy = ButtonOf(game, Engine, "Buy")!.ScreenCenter();

        // Both ends lie on the button, so only the movement between them tells this from a tap.
        game.Drag(buy - Vector2.UnitY * 25, buy + Vector2.UnitY * 25);

        Assert.Equal(10_000, game.Gold);
    }

    private static TestGame InUpgrades(SavedGame save)
    {
        var game = TestGame.InLobby(save);
        game.Press("Lobby/Upgrade");
        return game;
    }

    private static Widget Row(TestGame game, int index) => game.FindAll("UpgradeRow").ElementAt(index);

    private static Widget? ButtonOf(TestGame game, int row, string name) =>
        Row(game, row).Descendants().OfType<Widget>().FirstOrDefault(part => part.Name == name);
}
