/*
 * Assembles the dialog that shows the income and ties it to an OfflineRacingPopup, whose
 * Button_Close is what the claim button closes with.
 */
namespace Tallowspire.Content.Popups.Racing;

/// <summary>The popup with the gold that the lobby's track earned during the races.</summary>
public static class RaceEarnings
{
    public static OfflineRacingPopup Build()
    {
        var dialog = Kit.Dialog(Texts.TrackEarnings,
            Kit.Showcase(Tone.Go,
                Kit.Icon(Icons.RaceFlag, 170).At(-150, 40).Turned(14),
                Kit.Icon(Icons.Coins(4), 230).At(130, 30).Pulsing(0.03f, 1.6f),
                Kit.Icon(CarCatalogue.Icon("Car_06"), 320).At(-60, -56).Bobbing(0, 3, 0.5f)).High(320),
            Kit.Paragraph(Texts.EarnedWhileRacing),
            Kit.Inset(Kit.Amount(Icons.Coin, out var income, TextStyle.Title.In(Palette.Gold)).Wide(540)),
            Kit.Button(Texts.Claim, Tone.Go, out var claim).Wide(360).Shining().Named("Claim"));

        // The popup gets the income label and the button's owner; it must exist before the claim
        // button can be tied to its Button_Close.
        var popup = dialog.AsPopup("RaceEarnings")
            .Add(new OfflineRacingPopup { text_Offline_Money = income, trButton = claim.Owner });
        claim.ClosesWith(popup.Button_Close);
        return popup;
    }
}
