/*
 * Builds the popup for a car that gains a star: the star row drops onto the car, and the stat bars
 * then grow. Each Gain adds a second fill to an ordinary stat bar, and the popup gets the old
 * fills, new fills and figures as three arrays with one order. The opening clip calls the popup's
 * SetFillStartAniEvent when the stars land, which links the picture to the bars.
 */
namespace Tallowspire.Content.Popups.Celebrations;

public static partial class CelebrationPopups
{
    public static MergeUpgradePopup StarUp()
    {
        const float Landing = 0.45f;
        // The order acceleration, speed, corner, boost, weight is the index order of
        // img_Fill_Last, img_Fill_Up and text_Fill, so the popup must supply its values in the
        // same order.
        Gain[] gains =
        [
            new(Icons.Acceleration, Texts.Accel),
            new(Icons.Speed, Texts.Speed),
            new(Icons.Corner, Texts.Corner),
            new(Icons.Flame, Texts.Boost),
            new(Icons.Weight, Texts.Weight),
        ];
        // This dialog has no close button in its corner, so the Continue button at the bottom is
        // the one way out that is wired here.
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.StarUp, Tone.Rare),
            Kit.Showcase(Tone.Info,
                CarOnShow(out var car, 356).As(out var prize),
                Kit.Stars(out var stars).At(Alignment.Bottom, 0, 4).As(out var starRow),
                Fanfare().At(0, -110).As(out var fanfare)).High(310),
            Kit.Column(
                Kit.Label(out var name, TextStyle.Heading.At(38)).Wide(Kit.ContentWidth),
                Kit.Row(
                    Kit.Pill(Kit.Icon(Icons.Coin, 38), Kit.Label(out var income, TextStyle.Light)).Tinted(Palette.Navy),
                    Kit.Pill(Kit.Icon(Icons.Lightning, 38), Kit.Label(out var nitro, TextStyle.Light))
                        .Tinted(Palette.Navy))).Spaced(4).Padded(0, 8),
            Kit.Column(gains.Select(gain => gain.Row)).Spaced(6),
            Kit.Button(Texts.Continue, Tone.Go, out var close).Wide(360).Named("Continue"));
        var popup = dialog.AsPopup("StarUp", Sorting.Celebration).Add(new MergeUpgradePopup
        {
            text_Car = name,
            textMoeny = income,
            textFuel = nitro,
            img_Car = car,
            img_Star = stars,
            img_Fill_Last = [.. gains.Select(gain => gain.Before)],
            img_Fill_Up = [.. gains.Select(gain => gain.After)],
            text_Fill = [.. gains.Select(gain => gain.Figure)],
        });
        // The star row swells to 2.2 high above the car and falls to its own size at 0.45 s. Its Y
        // ends at 4, the offset it has in the layout, so change the two together. The car is
        // pressed down to 0.7 at the landing and springs back by 1.1 s.
        dialog.Add(new Animator(new Clip("Open", 1.1f)
            .Scale(starRow, (0, 0), (0.2f, 2.2f, Ease.OutQuad), (Landing, 1, Ease.InCubic))
            .Y(starRow, (0.2f, 150), (Landing, 4, Ease.InCubic))
            .Scale(prize, (0, 0.8f), (Landing, 0.7f), (1.1f, 1, Ease.OutElastic))
            .Show(fanfare, Landing)
            .Event(Landing, static () => SOUNDLIST.SF_Car_Get.Play())
            .Event(Landing, popup.SetFillStartAniEvent)));
        close.ClosesWith(popup.Button_Close);
        return popup;
    }

    /// <summary>A stat's bar, on which what the new star adds grows out from behind the old value.</summary>
    private sealed class Gain
    {
        public Gain(Sprite icon, TextId name)
        {
            Row = Kit.StatBar(icon, name, Tone.Go, out var after, out var figure);
            // The bar has to be made first, since the old value's fill goes into the parent of the
            // new one. Sharing that parent gives both fills the same track, so their lengths can
            // be compared.
            after.Owner.Parent!.With(Kit.GaugeFill(Tone.Info, out var before));
            figure.Color = Palette.Go.Deeper(0.3f);
            (Before, After, Figure) = (before, after, figure);
        }

        public Widget Row { get; }

        public Image Before { get; }

        public Image After { get; }

        public Label Figure { get; }
    }
}
