/*
 * Shows a lobby upgrade's percentages and takes its price from the player's cash. The base class
 * runs the purchase; this one adds a track update for Goldup.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>A lobby upgrade, paid in cash.</summary>
public sealed class Upgrade_Other_pref : UpgradeOffer
{
    public required Label text_StatLeft { get; init; }

    public required Label text_StatRight { get; init; }

    public Upgrade_BaseRow Row => Upgrades.Get_OtherRow(Type, false)!;

    /// <summary>At the last level, the same as <see cref="Row"/>.</summary>
    public Upgrade_BaseRow Next_Row => Upgrades.Get_OtherRow(Type, true)!;

    protected override ACHIVE Achievement => ACHIVE.Upgrade_Other;

    protected override string AdPlacement => "Ad_Upgrade_Other";

    public override void Update_pref()
    {
        // Equal rows mean that there is no further level.
        var isLast = Row == Next_Row;
        text_StatLeft.Text = $"{Row.UpPercent}%";
        text_StatRight.Text = isLast ? "MAX" : $"{Next_Row.UpPercent}%";
        // The ad is only for a player who is short: at a price of 500, cash of 499 offers it and
        // 500 does not.
        var offersAd = Row.upgradeAds && Player.Cash < Row.Price;
        ShowLevel(Row.Level, isLast, HelpManager.Get_CommaInt(Row.Price), Row.Price_Type, offersAd);
    }

    protected override bool Pay() => Player.Decrease_Cash(Row.Price);

    protected override void Raise()
    {
        base.Raise();
        if (Type == UPGRADE.Goldup)
        {
            // Comes after base.Raise, so the track is updated with the new level already set.
            TrackManager.instance.Update_Track(false);
        }
    }
}
