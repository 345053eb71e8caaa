/*
 * Builds the auto-play popup round a small looping animation of two cars merging. OfferButtons
 * makes the price and ad buttons first, since their row goes into the dialog and their parts into
 * the popup component. Once that component exists, its handlers are bound to the buttons.
 * Demonstration needs no data from the popup and runs on its own animator.
 */
namespace Tallowspire.Content.Popups.Timed;

/// <summary>The auto-play popup, in which a hand merges two cars over and over.</summary>
public static class AutoPlayOffer
{
    private const float CellSide = 190;
    /// <summary>
    /// Distance of each cell's centre from the middle. The centres lie 280 apart, so cells 190 wide
    /// leave a gap of 90, room for the icon of 70 between them.
    /// </summary>
    private const float CellX = 140;

    public static AutoPlayPopup Build()
    {
        var buttons = OfferButtons.Build();
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.AutoPlay, Tone.Info), out var close,
            Kit.Showcase(Tone.Info,
                Demonstration().At(0, 44),
                Kit.Counter(Icons.Clock, out var left).Sized(210, 52).Scaled(1.25f).At(0, -118)),
            Kit.Paragraph(Texts.AutoPlayOffer),
            Kit.Inset(Kit.Amount(Icons.Auto, out var added, TextStyle.Heading.At(30)).Wide(540)).Padded(0, 8),
            buttons.Row,
            Kit.Button(Icons.Play, Texts.Free, Tone.Go, out var free).Wide(Kit.ContentWidth).Shining().Named("Free"));

        var popup = dialog.AsPopup("AutoPlay").Add(new AutoPlayPopup
        {
            textRemainTime = left,
            textEffectTime = added,
            objFreeButton = free.Owner,
            objElseButtons = buttons.Row,
            textPrice = buttons.Price,
            objAdLoading = buttons.AdLoading,
            objAdOK = buttons.AdReady,
        });
        buttons.Bind(popup.Button_Cash, popup.Button_Ad);
        free.Clicked += popup.ButtonFree;
        close.ClosesWith(popup.Button_Close);
        return popup;
    }

    private static Widget Demonstration()
    {
        // Both times are seconds into the clip: the hand sets off at PickUp and the merge happens
        // at Drop, 0.8 seconds later.
        const float PickUp = 0.5f;
        const float Drop = 1.3f;
        var scene = Kit.Box(
            Kit.Card().Sized(CellSide).At(-CellX, 0),
            Car("Car_02").Tinted(Color.White.WithAlpha(0.3f)).At(-CellX, 0),
            Kit.Card().Sized(CellSide).At(CellX, 0),
            Kit.Icon(Icons.Auto, 70),
            Car("Car_02").At(CellX, 0).As(out var waiting),
            Kit.Box(Car("Car_02"), Kit.Icon(Icons.Hand, 110).Pivoted(Icons.Fingertip).At(10, -14)).As(out var carried),
            Kit.Box(
                Kit.Flash(Flares.Ring, Palette.Gold, 300),
                Car("Car_03").PoppingIn(from: 0.4f),
                Kit.Sparks(Palette.Gold, 130)).At(CellX, 0).Inactive().As(out var merged));
        // At Drop the carried and waiting cars vanish in the same instant as the merged one
        // appears, so all three must share that time. The result stays for the remaining 1.1 of
        // 2.4 seconds, then the loop restarts.
        return scene.With(new Animator(new Clip("Merge", 2.4f)
            .X(carried, (0, -CellX), (PickUp, -CellX), (Drop, CellX))
            .Scale(carried, (0, 0), (0.2f, 1), (PickUp, 1), (PickUp + 0.2f, 1.12f), (Drop, 1))
            .Show(carried, until: Drop)
            .Show(waiting, until: Drop)
            .Show(merged, from: Drop)
            .Looping()));
    }

    private static Widget Car(string name) => Kit.Icon(CarCatalogue.Icon(name), CellSide);
}
