/*
 * Builds the upgrade rows once, on creation, and keeps them in two lists, one for each tab. Init
 * opens the popup and redraws the existing rows instead of building new ones. The tab buttons only
 * switch which page and mark are shown.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Sells the racing upgrades on one tab and the lobby's on the other.</summary>
public sealed class UpgradePopup : BasePopup
{
    public required Func<Upgrade_Racing_pref> Racing_pref { get; init; }

    public required Func<Upgrade_Other_pref> Other_pref { get; init; }

    public required SceneObject tr_Racing_Parants { get; init; }

    public required SceneObject tr_Other_Parants { get; init; }

    /// <summary>The tab's page and its mark.</summary>
    public required SceneObject[] obj_Racing { get; init; }

    /// <inheritdoc cref="obj_Racing"/>
    public required SceneObject[] obj_Other { get; init; }

    public List<Upgrade_Racing_pref> RacingList { get; } = [];

    public List<Upgrade_Other_pref> OtherList { get; } = [];

    public void Init()
    {
        // The rows outlive a closing, so prices and ad offers are worked out again from the
        // player's present balance.
        Open();
        RacingList.ForEach(row => row.Update_pref());
        OtherList.ForEach(row => row.Update_pref());
    }

    public void Button_Racing() => Display.SwitchTab(obj_Racing, obj_Other);

    public void Button_Other() => Display.SwitchTab(obj_Other, obj_Racing);

    public void Button_close() => Close();

    protected override void OnCreate()
    {
        AddRows(RacingList, tr_Racing_Parants, Racing_pref, UPGRADE.Accel, UPGRADE.Boost);
        AddRows(OtherList, tr_Other_Parants, Other_pref, UPGRADE.Box, UPGRADE.Goldup);
        Button_Racing();
    }

    private static void AddRows<T>(List<T> rows, SceneObject list, Func<T> template, UPGRADE first, UPGRADE last)
        where T : UpgradeOffer
    {
        // Both ends are included, so the values of UPGRADE from first to last must stay
        // consecutive and belong to this tab. Their order is the order of the rows.
        for (var kind = first; kind <= last; kind++)
        {
            var row = list.AddRow(template);
            row.Init((int)kind);
            rows.Add(row);
        }
    }
}
