/*
 * Buys boost time and auto-play with gems, ads and the free offer, then moves the clock or
 * restarts the game to see how the time is spent. Boost time runs on while the player is away,
 * whereas auto-play time stands still. The tests start from one shared save and vary it with
 * copies.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class BoostJourneys
{
    private static readonly SavedGame Veteran = new() { Level = UnlockLevel.SpeedUp, Cash = 200 };

    [Fact]
    public void BoughtBoostTimeAddsUpAndRunsOutAlsoWhileAway()
    {
        using var game = TestGame.InLobby(Veteran);
        game.Press("Lobby/Boost");
        Assert.Empty(game.FindAll("BoostDial/Free"));

        game.Press("BoostDial/Pay");
        game.Press("BoostDial/Ad");
        game.WatchAd();
        // Payment and ad together give about twenty minutes, so five minutes away leave fourteen
        // and some seconds. The payment took 10 of the 200 gems.
        game.Restart(away: TimeSpan.FromMinutes(5), kill: true);
        game.Press("Lobby/Boost");
        game.Run(1);
        Assert.Equal((190, 2), (game.Player.Cash, BoostManager.instance.BoostBonus));
        Assert.StartsWith("0:14:", game.Popups._BoostPopup.text_Time.Text);

        game.Host.Clock.Advance(TimeSpan.FromMinutes(14));
        // Advancing the clock is a single leap; running for just over a second gives the display
        // time to follow.
        game.Run(1.1f);
        Assert.StartsWith("0:00:", game.Popups._BoostPopup.text_Time.Text);
        Assert.Equal(Quaternion.Identity, game.Popups._BoostPopup.RectArrow.LocalRotation);

        game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Run(1.1f);
        Assert.Equal(("00:00", 1), (game.Popups._BoostPopup.text_Time.Text, BoostManager.instance.BoostBonus));
    }

    [Fact]
    public void ABoostSavedYearsAheadLastsNoLongerThanTheLongestOne()
    {
        // Copied into a new dictionary, so that the save shared with the other tests stays as it
        // is.
        var tenYearsAhead = Veteran.Values.ToDictionary();
        tenYearsAhead["Other_BoostEndTime"] = "03/02/2036 09:00:00";
        using var game = TestGame.InLobby(Veteran with { Values = tenYearsAhead });
        Assert.Equal(3, BoostManager.instance.BoostBonus);

        // The far end time must have been cut to the longest allowed span, or the boost would
        // still be on after it.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(GameTables.Settings.Speed_TimeMax));
        game.Run(1.1f);
        Assert.Equal(1, BoostManager.instance.BoostBonus);
        Assert.Contains(game.Host.Logs, entry => entry.Message.Contains("Other_BoostEndTime"));
    }

    [Fact]
    public void AFullDialTriplesAndTakesNoMoreGems()
    {
        using var game = TestGame.InLobby(Veteran);
        game.Press("Lobby/Boost");
        // At 10 gems a press, 14 presses bring 200 gems down to 60; the last two meet a full dial
        // and cost nothing.
        for (var press = 0; press < 16; press++)
        {
            game.Press("BoostDial/Pay");
        }

        game.Press("BoostDial/Ad");

        Assert.False(game.IsAdShowing);
        Assert.Equal((60, 3), (game.Player.Cash, BoostManager.instance.BoostBonus));
        Assert.Contains(Texts.BoostFull.Text, game.ShownTexts);
        Assert.Contains(Texts.BoostLimit.Text, game.ShownTexts);
    }

    [Fact]
    public void AutoPlayIsFreeThenPaidAndWaitsWhileThePlayerIsAway()
    {
        // Twins on the board give auto-play something to merge, so a car 2 shows that it is
        // working.
        using var game = TestGame.InLobby(Veteran with { Board = [1, 1], BestCar = 3, Gold = 0 });
        game.Press("Lobby/Auto");
        Assert.Empty(game.FindAll("AutoPlay/Pay"));

        game.Press("AutoPlay/Free");
        game.Press("AutoPlay/Pay");
        game.Press("AutoPlay/Ad");
        game.WatchAd();
        // The free turn gives 20 seconds, payment and ad together 540, which makes 560 or 9:20.
        // Nothing has been counted off or merged while the popup is open.
        Assert.Equal("0:09:20", game.Popups._AutoPlayPopup.textRemainTime.Text);
        Assert.Equal([1, 1], game.Board[..2]);

        game.Restart(away: TimeSpan.FromHours(1), kill: true);
        game.RunUntil(() => game.Board.Contains(2));

        Assert.Equal(195, game.Player.Cash);
        // An hour away costs no auto-play time: between 1 and 30 of the 560 seconds are gone,
        // spent since the restart.
        Assert.InRange(game.Player.AutoPlayTime, 530, 559);
    }

    [Fact]
    public void TheFreeAutoPlayEndsAndReturnsAfterItsCoolDown()
    {
        using var game = TestGame.InLobby(Veteran with { Gold = 0 });
        game.Press("Lobby/Auto");
        game.Press("AutoPlay/Free");
        game.Back();
        // The limit leaves a little more than the 20 free seconds.
        game.RunUntil(() => !GameManager.instance.IsAutoPlay, 23);

        game.Press("Lobby/Auto");
        Assert.Contains(Texts.AutoPlayDuration.Format("03:00"), game.ShownTexts);
        game.Back();
        game.Host.Clock.Advance(TimeSpan.FromSeconds(GameTables.Settings.AutoPlayFreeCooltime));
        game.Press("Lobby/Auto");

        Assert.True(game.CanPress(game.Find("AutoPlay/Free")));
    }

    [Fact]
    public void TooFewGemsBuyNeitherBoostNorAutoPlay()
    {
        // Four gems are one short of the auto-play price of 5 and also below the boost price of
        // 10.
        using var game = TestGame.InLobby(Veteran with { Cash = 4 });
        game.Press("Lobby/Boost");
        game.Press("BoostDial/Pay");
        // A refused payment brings up the shop offer, which is answered before the next press.
        game.Press("GoToShop/No");
        game.Press("BoostDial/Close");

        game.Press("Lobby/Auto");
        game.Press("AutoPlay/Free");
        game.Press("AutoPlay/Pay");
        game.Press("GoToShop/No");

        // The 20 seconds are the free turn; the refused payment added none.
        Assert.Equal((4, 1, 20), (game.Player.Cash, BoostManager.instance.BoostBonus, game.Player.AutoPlayTime));
    }
}
