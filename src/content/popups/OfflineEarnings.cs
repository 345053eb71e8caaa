/*
 * Builds the dialog for earnings made while away and returns it inactive. The widgets come first,
 * their changing parts are handed to an OfflinePopup, and the buttons are then bound to its
 * methods.
 */
namespace Tallowspire.Content.Popups;

/// <summary>The night's takings, to be claimed as they are or multiplied by an ad.</summary>
public static class OfflineEarnings
{
    /// <summary>
    /// Shared by the ad and claim buttons, so that they line up.
    /// </summary>
    private const float ButtonWidth = 440;

    public static OfflinePopup Build()
    {
        var dialog = Kit.Dialog(Texts.OfflineEarnings, out var close,
            Kit.Showcase(Tone.Slate,
                Kit.Icon(Icons.Moon, 110).At(Alignment.TopRight, -84, -78).Bobbing(seconds: 3.4f),
                Kit.Backing(Flares.Glow).Sized(380).Tinted(Palette.Gold.WithAlpha(0.6f)),
                Kit.Icon(Icons.Coins(5), 250).At(0, -6).Pulsing(0.03f, 1.6f),
                Kit.Pill(Kit.Amount(Icons.Clock, out var away, TextStyle.Light.At(26)))
                    .Docked(Alignment.TopLeft, 14, 14)),
            Kit.Inset(
                Kit.Amount(Icons.Coin, out var income, TextStyle.Huge.At(52)),
                Kit.Paragraph(out var limit, TextStyle.Note)).Spaced(0),
            Kit.AdButton(out var watch, out var loading, out var ready,
                    Kit.Icon(Icons.Coin, 48), Kit.Label(out var multiplied))
                .Wide(ButtonWidth).Shining().Named("Ad")
                .With(Kit.Sticker("x4").At(Alignment.TopRight, -10, -12).Pulsing()),
            Kit.Button(Texts.Claim, Tone.Info, out var claim).Sized(ButtonWidth, 84).Named("Claim"));
        // The labels are filled through these fields. The loading and ready parts of the ad button
        // are separate objects, so they can be switched apart from the button; the x4 sticker is
        // fixed text and does not follow textADReward.
        var popup = dialog.AsPopup("Offline").Add(new OfflinePopup
        {
            text_OfflineDelTime = away,
            text_Offline_Money = income,
            textRewardMaxTime = limit,
            textADReward = multiplied,
            trButton = claim.Owner,
            objAdLoading = loading,
            objAdOK = ready,
        });
        watch.Clicked += popup.Button_Ad;
        claim.Clicked += popup.Button_Close;
        // Closing runs the same handler as Claim, from the close button or the back key.
        close.ClosesWith(popup.Button_Close);
        return popup;
    }
}
