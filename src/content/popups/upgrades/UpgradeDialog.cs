/*
 * Builds the upgrade popup with a racing and a garage tab, each with its own list. The lists start
 * empty: the popup component receives RacingRow and GarageRow as factories, along with the
 * containers for their rows. Each factory call makes a fresh UpgradeCard and binds a new offer to
 * it.
 */
namespace Tallowspire.Content.Popups.Upgrades;

/// <summary>The racing upgrades and the garage's, on a tab each.</summary>
public static class UpgradeDialog
{
    /// <summary>
    /// Four rows and 50 to spare for gaps: 4 * 172 + 50 = 738.
    /// </summary>
    private const float ListHeight = 4 * UpgradeCard.Height + 50;

    public static UpgradePopup Build()
    {
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.Upgrade, Tone.Go), out var close,
            Kit.Choices(
                Kit.Choice(Texts.Race, out var racing, out var racingMark, Tone.Alert).Named("RacingTab"),
                Kit.Choice(Texts.Garage, out var garage, out var garageMark, Tone.Gold).Named("GarageTab")),
            Kit.List(ListHeight, out var racingRows).As(out var racingPage),
            Kit.List(ListHeight, out var garageRows).As(out var garagePage));
        // Each tab's array pairs its page with its mark, so that the popup can switch both
        // together. The row containers are passed separately from the pages that hold them.
        var popup = dialog.AsPopup("Upgrades").Add(new UpgradePopup
        {
            Racing_pref = RacingRow,
            Other_pref = GarageRow,
            tr_Racing_Parants = racingRows,
            tr_Other_Parants = garageRows,
            obj_Racing = [racingPage, racingMark],
            obj_Other = [garagePage, garageMark],
        });
        racing.Clicked += popup.Button_Racing;
        garage.Clicked += popup.Button_Other;
        close.ClosesWith(popup.Button_close);
        return popup;
    }

    private static Upgrade_Racing_pref RacingRow()
    {
        var card = new UpgradeCard(Tone.Alert);
        return card.Bind(new Upgrade_Racing_pref
        {
            img_Icon = card.Icon,
            text_Level = card.Level,
            text_Name = card.Name,
            text_Middle = card.Purpose,
            textStatLeft = card.Now,
            textStatRight = card.Next,
            text_PriceCount = card.Price,
            img_Price = card.Currency,
            obj_Button_State = card.States,
            objAdLoading = card.AdLoading,
            objAdOK = card.AdReady,
        });
    }

    /// <summary>
    /// Hands over the same parts as RacingRow, but the two stat labels go to fields spelled
    /// differently. A part added to the card must be passed on in both methods.
    /// </summary>
    private static Upgrade_Other_pref GarageRow()
    {
        var card = new UpgradeCard(Tone.Gold);
        return card.Bind(new Upgrade_Other_pref
        {
            img_Icon = card.Icon,
            text_Level = card.Level,
            text_Name = card.Name,
            text_Middle = card.Purpose,
            text_StatLeft = card.Now,
            text_StatRight = card.Next,
            text_PriceCount = card.Price,
            img_Price = card.Currency,
            obj_Button_State = card.States,
            objAdLoading = card.AdLoading,
            objAdOK = card.AdReady,
        });
    }
}
