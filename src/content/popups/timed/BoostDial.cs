/*
 * Builds the boost popup, whose dial combines a radial band, a needle and two lamps. The popup
 * component receives the band and the needle's outer box, while a NeedleSwing on the inner needle
 * reads the same band to work out its lag. OfferButtons supplies the row, which also takes in the
 * free button, and its handlers are bound once the component exists.
 */
namespace Tallowspire.Content.Popups.Timed;

/// <summary>The boost popup: a dial that rises with the time bought, and doubles and then triples the speed.</summary>
public static class BoostDial
{
    public static BoostPopup Build()
    {
        var buttons = OfferButtons.Build();
        var dialog = Kit.Dialog(Texts.Boost, out var close,
            Kit.Showcase(Tone.Alert,
                Kit.Box(
                    Kit.Backing(Dial.Face),
                    Kit.Icon(Dial.Band, out var band, Dial.Side).Turned(90),
                    Mark("X2", Tone.Go, out var doubled).At(-70, 78),
                    Mark("X3", Tone.Alert, out var tripled).At(70, 78),
                    Kit.Box(Kit.Backing(Dial.Needle).With(new NeedleSwing { Gauge = band })).As(out var needle))
                    .At(0, -62),
                Kit.Counter(Icons.Clock, out var time).Sized(210, 52).Scaled(1.25f).At(0, -156)).High(410),
            Kit.Paragraph(Texts.BoostOffer),
            Kit.Inset(Kit.Amount(Icons.Lightning, out var added, TextStyle.Heading).Wide(520)).Padded(0, 8),
            buttons.Row.With(
                Kit.Button(Icons.Lightning, Texts.Free, Tone.Go, out var free)
                    .Stretched().Loose().Shining().Named("Free")));
        (band.Fill, band.FillDegrees) = (FillMode.Radial, 180);

        // RectArrow is the outer box because NeedleSwing overwrites the inner needle's turn on
        // each late update. With the band half full the swing aims for 0.5 * 180 = 90 degrees, and
        // its offset shrinks from there as it catches up. The lamps go in rising order, X2 at
        // index 0 and X3 at index 1, and just their lit parts are passed, so the dim discs stay.
        var popup = dialog.AsPopup("BoostDial").Add(new BoostPopup
        {
            img_Fill = band,
            RectArrow = needle,
            text_Time = time,
            textApplyTime = added,
            objEffectValue = [doubled, tripled],
            TutoFreeButton = free.Owner,
            textPrice = buttons.Price,
            objAdLoading = buttons.AdLoading,
            objAdOK = buttons.AdReady,
        });
        buttons.Bind(popup.Button_Cash, popup.Button_Ad);
        free.Clicked += popup.ClickTutoFree;
        close.ClosesWith(popup.Button_Close);
        return popup;
    }

    /// <summary>A lamp on the dial: dim, until the game shows its lit look.</summary>
    private static Widget Mark(string factor, Tone tone, out Widget lit) => Kit.Box(
        Kit.Backing(Skins.Disc).Tinted(Palette.Ink).Sized(72),
        Kit.Label(factor, TextStyle.Light.In(Palette.Muted)),
        Kit.Box(
            Kit.Backing(Flares.Glow).Sized(170).Tinted(Palette.Of(tone)),
            Kit.Sticker(factor, tone).Pulsing(0.08f),
            Kit.Sparks(Palette.Gold)).PoppingIn().As(out lit));
}
