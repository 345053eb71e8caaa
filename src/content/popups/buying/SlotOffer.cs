/*
 * Builds the popup that sells one more cell, pictured as a car's cell and a locked one with a plus
 * between them. It lays out two ways to pay, the row with gems or an ad and a single wide gem
 * button, and hands both to the popup as separate objects.
 */
namespace Tallowspire.Content.Popups.Buying;

/// <summary>The offer to open the board's next cell.</summary>
public static class SlotOffer
{
    private const float CellSide = 132;

    public static NoticeSlotPopup Build()
    {
        var buttons = OfferButtons.Build();
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.NewSlot, Tone.Go), out var close,
            Kit.Showcase(Tone.Slate,
                Kit.Card(Kit.Icon(CarCatalogue.Icon("Car_02"), CellSide)).Sized(CellSide).At(-190, 0),
                Kit.Box(Kit.Icon(Icons.DimLock, 64)).On(Skins.Well).Sized(CellSide).At(190, 0),
                Kit.Card(Kit.Icon(Icons.Plus, 104).Tinted(Palette.Go).At(0, 2)).Sized(176).Pulsing()
                    .With(Kit.Icon(Icons.Lock, 76).At(Alignment.TopRight, -8, -6).Wiggling())).High(270),
            Kit.Paragraph(Texts.SlotOffer),
            buttons.Row,
            Kit.PriceButton(Icons.Gem, Tone.Info, out var pay, out var price).Wide(360).Shining().Named("Pay"));

        // Both price labels go into cashNum, since each gem button has its own and they have to
        // show the same price.
        var popup = dialog.AsPopup("SlotOffer").Add(new NoticeSlotPopup
        {
            cashNum = [buttons.Price, price],
            cashOrAdButton = buttons.Row,
            cashButton = pay.Owner,
            objAdLoading = buttons.AdLoading,
            objAdOK = buttons.AdReady,
        });
        buttons.Bind(popup.Button_Cash, popup.Button_AD);
        // The wide button runs the same handler as the gem button in the row.
        pay.Clicked += popup.Button_Cash;
        close.ClosesWith(popup.ButtonClose);
        return popup;
    }
}
