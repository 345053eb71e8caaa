/*
 * Shows a racing upgrade's bonus as a plain plus figure, not a percentage, and takes its price
 * from the player's gold. The base class runs the purchase and calls back here to pay and redraw.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>A racing upgrade, paid in gold.</summary>
public sealed class Upgrade_Racing_pref : UpgradeOffer
{
    public required Label textStatLeft { get; init; }

    public required Label textStatRight { get; init; }

    public Upgrade_BaseRacingRow Row => Upgrades.Get_RacingRow(Type, false)!;

    /// <summary>At the last level, the same as <see cref="Row"/>.</summary>
    public Upgrade_BaseRacingRow Next_Row => Upgrades.Get_RacingRow(Type, true)!;

    protected override ACHIVE Achievement => ACHIVE.Upgrade_Racing;

    protected override string AdPlacement => "Ad_Upgrade_Racing";

    public override void Update_pref()
    {
        var isLast = Row == Next_Row;
        textStatLeft.Text = $"+{Row.UpPercent}";
        textStatRight.Text = isLast ? "MAX" : $"+{Next_Row.UpPercent}";
        // Needs both the row's permission and too little money; a balance equal to the price hides
        // the ad.
        var offersAd = Row.upgradeAds && Player.Money < Row.Price;
        ShowLevel(Row.Level, isLast, Row.Price.Get_UIStepGold(), Row.Price_Type, offersAd);
    }

    protected override bool Pay() => Player.Decrease_Gold(Row.Price);
}
