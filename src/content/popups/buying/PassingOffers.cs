/*
 * Builds two popups that offer something for gems or for an ad. Both methods follow the same path:
 * OfferButtons makes the pair of buttons, the dialog places their row, the popup component
 * receives the price label and the ad's two states, and Bind links the buttons to the popup's
 * handlers. The popup must exist before any handler can be attached, so the binding comes last.
 */
namespace Tallowspire.Content.Popups.Buying;

/// <summary>The offers that come up by themselves: a better car for a keen buyer, and the balloon's boxes.</summary>
public static class PassingOffers
{
    public static EventBuyCarPopup BetterCar()
    {
        var buttons = OfferButtons.Build();
        var dialog = Kit.Dialog(Texts.SpecialOffer, out var close,
            Kit.Showcase(Tone.Alert,
                Kit.Card(
                    Kit.Icon(null, out var plain, 150).At(0, 22),
                    Kit.Label(out var plainName, TextStyle.Heading.At(21)).Sized(140, 48).At(0, -50))
                    .Sized(160, 172).At(-196, -10),
                Kit.Box(Kit.Icon(null, out var better, 330).Bobbing()).At(116, 14).PoppingIn(delay: 0.2f),
                Kit.Label(out var betterName).Sized(310, 52).At(116, -128),
                Kit.Icon(Icons.ArrowRight, 76).At(-86, -6).Bobbing(x: 7, y: 0, seconds: 0.9f),
                Kit.Sticker($"+{EventBuyCarPopup.LevelsHigher}", Tone.Rare).At(226, 118).Pulsing(0.1f),
                Kit.Confetti()).High(360),
            Kit.Paragraph(Texts.BetterCarOffer),
            buttons.Row,
            Kit.Button(Tone.Slate, out var decline, Kit.Label(Texts.NoThanks, TextStyle.Strong.At(26)))
                .High(72).Named("No"));

        // The fields ending in 1 take the plain car on the left and those ending in 2 the better
        // one on the right, where the arrow points; keep each name with its picture.
        var popup = dialog.AsPopup("BetterCar").Add(new EventBuyCarPopup
        {
            textCar1 = plainName,
            textCar2 = betterName,
            imgCar1 = plain,
            imgCar2 = better,
            textCashPrice = buttons.Price,
            objAdLoading = buttons.AdLoading,
            objAdOK = buttons.AdReady,
        });
        // The gem handler goes first and the ad handler second.
        buttons.Bind(popup.ButtonCash, popup.ButtonAD);
        // Declining and closing both end in Button_No, so either way out counts as the same
        // refusal.
        decline.Clicked += popup.Button_No;
        close.ClosesWith(popup.Button_No);
        return popup;
    }

    public static EventADPopup BalloonBoxes()
    {
        var buttons = OfferButtons.Build();
        // The row of parcels and the sticker both read BoxCount, so the number shown cannot differ
        // from the parcels drawn.
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.AirMail, Tone.Rare), out var close,
            Kit.Showcase(Tone.Rare,
                Kit.Icon(Icons.Balloon, 220).At(0, 76).Bobbing(x: 10, y: 8, seconds: 3),
                Kit.Row(Enumerable.Range(0, EventADPopup.BoxCount).Select(Parcel)).Spaced(0).At(0, -112),
                Kit.Sticker($"x{EventADPopup.BoxCount}").At(206, 30).Pulsing(0.1f)).High(400),
            Kit.Paragraph(Texts.BalloonOffer),
            buttons.Row);

        var popup = dialog.AsPopup("BalloonBoxes").Add(new EventADPopup
        {
            textCashPrice = buttons.Price,
            objAdLoading = buttons.AdLoading,
            objAdOK = buttons.AdReady,
        });
        buttons.Bind(popup.ButtonCash, popup.ButtonAD);
        close.ClosesWith(popup.Button_No);
        return popup;
    }

    /// <summary>
    /// The index staggers the parcels so that they neither land nor wiggle in step: parcel 0 pops
    /// in after 0.15 s and wiggles over 1.7 s, parcel 2 after 0.31 s and over 2.3 s.
    /// </summary>
    private static Widget Parcel(int index) =>
        Kit.Box(Kit.Icon(CarCatalogue.Icon("Rare_Box"), 190).Wiggling(seconds: 1.7f + index * 0.3f))
            .Sized(134).PoppingIn(delay: 0.15f + index * 0.08f);
}
