/*
 * Checks the rules behind three popups by calling their static functions, with no popup opened.
 * The buy list needs no host, while the boost dial and the income for time away read the tables
 * that WithTables loads.
 */
using Tallowspire.Content.Tables;
using Tallowspire.Game.Data;
using Tallowspire.Game.Data.Tables;
using Tallowspire.Game.Screens.Popups;

namespace Tallowspire.Tests.Game.Screens;

public sealed class PopupRuleTests
{
    /// <summary>
    /// With car 10 as the highest, car 8 costs cash, car 7 an ad and cars 1 to 6 gold. With car 4,
    /// the first car stays at gold although it is three below, and with car 1 it can still be
    /// bought.
    /// </summary>
    [Theory]
    [InlineData(10, "Gold Gold Gold Gold Gold Gold AD Cash Lock Lock")]
    [InlineData(4, "Gold Cash Lock Lock Lock Lock Lock Lock Lock Lock")]
    [InlineData(1, "Gold Lock Lock Lock Lock Lock Lock Lock Lock Lock")]
    public void TheBuyListAsksMoreForCarsNearTheHighest(int highest, string states) =>
        Assert.Equal(states, string.Join(' ', Enumerable.Range(1, 10).Select(id => BuyCar_pref.StateOf(id, highest))));

    [Fact]
    public void TheBoostDialRisesFromEmptyToFullWithoutLeavingItsRange()
    {
        using var host = WithTables();
        var dial = Enumerable.Range(1, GameTables.Settings.Speed_TimeMax * 4)
            .Select(quarter => BoostPopup.GaugeOf(TimeSpan.FromMinutes(quarter / 4.0)))
            .ToList();

        Assert.Equal(dial.Order(), dial);
        // The first sample is a quarter of a minute, which must still read as empty.
        Assert.Equal(0, dial[0]);
        Assert.Equal(1, dial[^1], tolerance: 0.001f);
    }

    /// <summary>
    /// Minutes are paid threefold beyond the first 60 of boost, double within them and once without
    /// boost. The boost is first cut to the 100 minutes away: 110 gives 40 threefold and 60 double,
    /// and a negative boost counts as none.
    /// </summary>
    [Theory]
    [InlineData(-30, 100 * 1)]
    [InlineData(20, 20 * 2 + 80)]
    [InlineData(70, 10 * 3 + 60 * 2 + 30)]
    [InlineData(110, 40 * 3 + 60 * 2)]
    public void ABoostMultipliesTheIncomeOfTheTimeAwayThatItCovers(int boostMinutes, int paidMinutes)
    {
        using var host = WithTables();
        // The expected minutes hold only for this table value, so a changed table shows up here
        // first.
        Assert.Equal(120, GameTables.Settings.Speed_TimeMax);

        var income = AwayIncome.Of(new StepGold(10UL), seconds: 100 * 60, TimeSpan.FromMinutes(boostMinutes));

        Assert.Equal($"{10 * 60 * paidMinutes:N0}", income.Get_UIStepGold());
    }

    private static HeadlessHost WithTables()
    {
        var host = new HeadlessHost(TableAssets.Install);
        GameTableManager.instance.initialize();
        return host;
    }
}
