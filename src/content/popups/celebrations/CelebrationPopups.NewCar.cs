/*
 * Builds the popup for a merged car, in which two old cars collide and the new one springs out.
 * NewCar lays out the dialog and hands its widgets to MergePopup; MergeStage returns the picture
 * together with a function that makes the reveal clip. That function is called twice, for the
 * clips NewCar and RareCar, and Counting adds the growing stat bars to both. The popup's Anim
 * holds the clips, and Crash is the moment on which the cars, the sound, the name and the bars all
 * agree.
 */
namespace Tallowspire.Content.Popups.Celebrations;

public static partial class CelebrationPopups
{
    /// <summary>The moment at which the two cars meet and the new one appears.</summary>
    private const float Crash = 0.55f;

    /// <summary>
    /// The length of a reveal, and the moment at which the new car reaches full size and the stats
    /// their final values.
    /// </summary>
    private const float RevealSeconds = 1.4f;

    public static MergePopup NewCar()
    {
        var dialog = Kit.Dialog(Kit.Ribbon(out var title), out var close,
            MergeStage(out var car, out var merged, out var stars, out var reveal),
            Kit.Column(
                Kit.Label(out var name, TextStyle.Heading.At(38)).Wide(Kit.ContentWidth).FadingIn(Crash, 0.3f),
                Kit.StatBar(Icons.Speed, Texts.Speed, Tone.Alert, out var speed, out var speedValue),
                Kit.StatBar(Icons.Corner, Texts.Corner, Tone.Info, out var corner, out var cornerValue),
                Kit.StatBar(Icons.Flame, Texts.Boost, Tone.Gold, out var boost, out var boostValue))
                .Spaced(6).Padded(0, 6),
            Kit.Row(
                    Kit.Button(Tone.Info, out var claim,
                            Kit.Label(Texts.Claim), Kit.Icon(Icons.Gem, 48), Kit.Label(out var reward))
                        .Flexible().Named("Claim").As(out var basic),
                    Kit.AdButton(out var watch, out var loading, out var ready,
                            Kit.Icon(Icons.Gem, 48), Kit.Label("x2"))
                        .Flexible().Shining().Named("WatchAd").As(out var doubled),
                    Experience(out var fill, out var experience, out var ok).As(out var repeat))
                .Wide(Kit.ContentWidth));
        // Basic, doubled and repeat lie in one row and are handed over as separate objects,
        // because the experience gauge takes the reward's place for a further copy of a rare car.
        var popup = dialog.AsPopup("NewCar", Sorting.Celebration).Add(new MergePopup
        {
            textTitle = title,
            text_CarName = name,
            text_Rewad = reward,
            text_Exp = experience,
            img_Car = car,
            img_Rare_Star = stars,
            img_Rare_Exp_Fill = fill,
            imgEffectCar = merged,
            obj_Basic = basic,
            obj_AD = doubled,
            obj_Exp = repeat,
            objAdLoading = loading,
            objAdOK = ready,
            Anim = dialog.Add(new Animator()),
        });
        // The animator starts empty and gets its clips only here, since they read from the popup,
        // which has to exist first. White leaves the two cars in their own colours, while Ink
        // tints them for a rare car.
        popup.Anim.Add(Counting(reveal("NewCar", Color.White)), Counting(reveal("RareCar", Palette.Ink)));
        close.ClosesWith(popup.Button_Close);
        claim.Clicked += popup.Button_Close;
        ok.Clicked += popup.Button_Close;
        watch.Clicked += popup.Button_AD;
        return popup;

        // The stats are passed as functions, so CarData is read while the clip runs and not while
        // the popup is built. It has to be set before either clip plays.
        Clip Counting(Clip clip) => clip
            .CountingUp(speed, speedValue, () => popup.CarData.Speed)
            .CountingUp(corner, cornerValue, () => popup.CarData.Corner)
            .CountingUp(boost, boostValue, () => popup.CarData.Boost);
    }

    /// <summary>Two cars race in from the sides and become one.</summary>
    /// <param name="car">The new car.</param>
    /// <param name="merged">The two that race in.</param>
    /// <param name="stars">The stars of a rare car.</param>
    /// <param name="reveal">Makes the clip, from its name and the tint of the two cars.</param>
    private static Widget MergeStage(
        out Image car, out Image[] merged, out Image stars, out Func<string, Color, Clip> reveal)
    {
        const float Poised = 0.42f;
        var stage = Kit.Showcase(Tone.Rare,
            Kit.Layer(
                Kit.Icon(null, out var leftCar, 250).As(out var left),
                Kit.Icon(null, out var rightCar, 250).As(out var right)).Clipped(24),
            CarOnShow(out car, 396).As(out var prize),
            Kit.Stars(out stars, 54).At(Alignment.Bottom, 0, 4).As(out var starRow),
            Fanfare().As(out var fanfare));
        // Mirrors the right car, so that the two face each other as they race in.
        right.LocalScale = new Vector3(-1, 1, 1);
        merged = [leftCar, rightCar];
        // Both clips move the same two pictures, so each sets its own tint; otherwise one would
        // keep the colour left by the other. The left car runs from -420 to -140, draws back to
        // -175 at 0.42 s and strikes at -30 at 0.55 s, and the right one mirrors it. At that
        // moment both vanish, and the new car jumps from nothing to 0.4 of its size before it
        // springs to full.
        reveal = (name, tint) => new Clip(name, RevealSeconds)
            .Each(_ => leftCar.Color = rightCar.Color = tint)
            .Show(left, until: Crash).Show(right, until: Crash).Show(fanfare, Crash)
            .X(left, (0, -420), (0.24f, -140, Ease.OutCubic), (Poised, -175), (Crash, -30, Ease.InCubic))
            .X(right, (0, 420), (0.24f, 140, Ease.OutCubic), (Poised, 175), (Crash, 30, Ease.InCubic))
            .Scale(prize, (0, 0), (Crash, 0.4f, Ease.Step), (RevealSeconds, 1, Ease.OutElastic))
            .Scale(starRow, (0.8f, 0), (1.1f, 1, Ease.OutBack))
            .Event(Crash, static () => SOUNDLIST.SF_Car_Get.Play());
        return stage;
    }

    /// <summary>What a further copy of a rare car shows in place of the reward.</summary>
    private static Widget Experience(out Image fill, out Label text, out Button ok) => Kit.Row(
        Kit.Icon(Icons.Star, 60),
        Kit.Gauge(Tone.Rare, out fill, out text).High(48).Flexible(),
        Kit.Button(Texts.Ok, Tone.Go, out ok).Wide(190).Named("Ok")).Flexible();

    /// <summary>
    /// The share stays at 0 until the crash and reaches 1 at the end of the reveal, so the figures
    /// start to count as the new car appears.
    /// </summary>
    private static Clip CountingUp(this Clip clip, Image bar, Label figure, Func<int> stat) => clip.Track(
        share =>
        {
            // The bar follows the rounded value, so it moves in step with the figure: a stat of 80
            // at a share of 0.5 shows 40 and fills 40 / Status_Max. The cast to float keeps the
            // fraction of that division.
            var value = (int)MathF.Round(stat() * share);
            (bar.FillAmount, figure.Text) = ((float)value / GameTables.Settings.Status_Max, $"{value}");
        },
        (Crash, 0), (RevealSeconds, 1, Ease.OutCubic));
}
