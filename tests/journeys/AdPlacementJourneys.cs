/*
 * Walks to an ad button in the lobby and checks that, offline, a press brings just the no-internet
 * toast, while online the watched ad logs its placement name. Each data row gives the name, the
 * button and the presses leading to it.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class AdPlacementJourneys
{
    /// <summary>The reports are filed under these exact names, the blank after the gold one included.</summary>
    [Theory]
    [InlineData("Ad_Shop_Cash", "Shop/Offer11/Buy", "Lobby/Shop")]
    [InlineData("Ad_Shop_Gold ", "GoToShop/Ad", "Lobby/Buy")]
    [InlineData("Ad_Speed_Up", "BoostDial/Ad", "Lobby/Boost")]
    [InlineData("Ad_Merge_Auto", "AutoPlay/Ad", "Lobby/Auto", "AutoPlay/Free")]
    [InlineData("Ad_Upgrade_Racing", "UpgradeRow/Ad", "Lobby/Upgrade")]
    [InlineData("Ad_Upgrade_Other", "UpgradeRow/Ad", "Lobby/Upgrade", "GarageTab")]
    public void AnAdNeedsANetworkAndIsReportedOnceWatched(string placement, string button, params string[] way)
    {
        using var game = TestGame.InLobby(new SavedGame { Level = UnlockLevel.Upgrade, Gold = 0, Cash = 0 });
        Array.ForEach(way, game.Press);

        game.IsOnline = false;
        game.Press(button);
        Assert.Equal((Texts.NoInternet.Text, false), (game.Toast, game.IsAdShowing));

        game.IsOnline = true;
        game.RunUntil(() => game.Toast is null);
        game.Press(button);
        game.WatchAd();

        // Single also covers the offline press: had that logged an Ads_Event entry, there would be
        // two.
        var report = Assert.Single(game.Host.Logs, entry => entry.Message.StartsWith("Analytics: Ads_Event"));
        // EndsWith makes the gold name's trailing blank count.
        Assert.EndsWith($"Ads={placement}", report.Message);
    }
}
