/*
 * Checks what time away from the game earns and that it is paid once. One car on the track gives a
 * steady income, the game is restarted with a given absence, and the popup's amount is compared
 * with that income, or with the gold after a further restart.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class OfflineJourneys
{
    private static readonly SavedGame Earning = new() { Board = [3], OnTrack = [0], Gold = 0 };

    [Theory]
    [InlineData(30, 0, 0, 30)]
    [InlineData(30, 0, 5, 45)]
    [InlineData(200, 0, 0, 60)]
    [InlineData(60 * 60, 0, 0, 80)]
    [InlineData(9 * 24 * 60, 0, 0, 110)]
    [InlineData(30, 10, 0, 2 * 10 + 20)]
    [InlineData(30, 100, 0, 2 * 30)]
    [InlineData(60 * 60, 70, 0, 3 * 10 + 2 * 60 + 10)]
    public void TimeAwayIsWorthSoManyMinutesOfIncome(int minutesAway, int boostMinutes, int upgrades, int paidMinutes)
    {
        using var game = TestGame.InLobby(Earning with { Values = new() { ["UpgradeOffline"] = upgrades } });
        game.Data.Other.Add_BoostTime(boostMinutes);

        game.Restart(TimeSpan.FromMinutes(minutesAway));

        var perMinute = 60.0 * TestGame.Amount(TrackManager.instance.Get_AllCar_PerSec());
        Assert.Equal(paidMinutes, TestGame.Amount(game.Popups._OfflinePopup.Income) / perMinute, tolerance: 0.5);
        // The notice of the limit appears for absences above one hour.
        Assert.Equal(minutesAway > 60, game.TextsIn("Offline").Contains(Texts.OfflineLimitReached.Text));
    }

    [Theory]
    [InlineData("Claim", 1)]
    [InlineData("Close", 1)]
    [InlineData("Ad", 4)]
    public void TheShownAmountIsPaidOnce(string button, int factor)
    {
        using var game = TestGame.InLobby(Earning);
        game.Restart(TimeSpan.FromHours(1));
        // The advertisement pays four times the income, and the popup must already show that
        // figure before it is pressed.
        var due = TestGame.Amount(game.Popups._OfflinePopup.Income) * factor;
        Assert.Contains($"+ {due:N0}", game.TextsIn("Offline"));

        game.Press($"Offline/{button}");
        if (button == "Ad")
        {
            game.WatchAd();
        }

        // Killing the game right after payment shows whether the gold was saved and the offer
        // cleared; four minutes away must raise no new one.
        game.Restart(TimeSpan.FromMinutes(4), kill: true);

        // The car has driven a lap or two meanwhile.
        Assert.InRange(game.Gold, due, due * 1.02);
        Assert.Empty(game.FindAll("Offline"));
    }

    [Theory]
    [InlineData("kill")]
    [InlineData("quit")]
    [InlineData("minimise")]
    public void EarningsLeftInTheOpenPopupAreOfferedAgainAfterARestart(string leaving)
    {
        using var game = TestGame.InLobby(Earning);
        game.Restart(TimeSpan.FromHours(1));
        var due = TestGame.Amount(game.Popups._OfflinePopup.Income);
        if (leaving == "minimise")
        {
            game.Minimise(30);
        }

        // Only the quit case shuts down in an orderly way. The other two are killed, so the unpaid
        // amount must have been stored beforehand.
        game.Restart(TimeSpan.FromSeconds(5), kill: leaving != "quit");

        // With the seconds since the last stamp on top.
        var offered = TestGame.Amount(game.Popups._OfflinePopup.Income);
        Assert.InRange(offered, due, due * 1.02);
        Assert.Contains($"+ {offered:N0}", game.TextsIn("Offline"));
        game.Press("Offline/Claim");
        game.Restart(TimeSpan.FromSeconds(5), kill: true);

        // The track goes on earning meanwhile, in the background too.
        Assert.InRange(game.Gold, offered, offered * 1.05);
        Assert.Empty(game.FindAll("Offline"));
    }
}
