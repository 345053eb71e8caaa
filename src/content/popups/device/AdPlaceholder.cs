/*
 * Builds the full-screen page shown for an ad and reports through closed whether it ran to its
 * end. The page holds two layers in one place, waiting and finished, and an AdCountdown on the
 * page switches between them and turns the dial. The page does not remove itself; that is left to
 * the callback.
 */
using Tallowspire.Content.Scenes.Startup;

namespace Tallowspire.Content.Popups.Device;

/// <summary>The page that takes the place of a full-screen ad. It can be closed at any time.</summary>
public static class AdPlaceholder
{
    public static Widget Build(AdKind kind, float seconds, Action<bool> closed)
    {
        // Only a rewarded ad speaks of a reward; for other kinds the two texts are empty and the
        // layout stays the same.
        var isRewarded = kind == AdKind.Rewarded;
        var page = Kit.Fill(Palette.Rare.Deeper(0.3f)).TakingHits().With(
            Kit.Backing(Flares.Fade).Tinted(Palette.Ink).Sized(Screen.Width, 700).At(Alignment.Bottom, 0, 349)
                .Turned(180),
            Kit.Radiance(1500, Color.White.WithAlpha(0.2f)).At(0, 130),
            Kit.Pill(Kit.Line(Kit.Icon(Icons.Ad, 40), Kit.Label(Texts.Advertisement, TextStyle.Light.At(24)))
                .Stretched(16, 0, 20, 0)).Sized(270, 58).Docked(Alignment.TopLeft, 24, 32),
            Kit.Ribbon(Texts.PitStop).Scaled(1.15f).At(0, 420).Turned(3),
            Kit.Box(
                Kit.Backing(TitlePicture.Cars).Bobbing(0, 2, 0.3f),
                Kit.Sparkles()).Sized(640, 480).At(0, 130),
            Kit.Layer(
                Dial(out var ring, out var left).At(0, -290),
                Kit.Paragraph(isRewarded ? Texts.AdNotFinished : "", TextStyle.Light).At(0, -460)).As(out var waiting),
            Kit.Layer(
                Kit.Label(isRewarded ? Texts.RewardEarned : "", TextStyle.Title.In(Palette.Gold))
                    .Wide(Kit.ContentWidth).At(0, -270).PoppingIn(),
                Kit.Box(Kit.Button(Icons.Play, Texts.Continue, Tone.Go, out var resume).Sized(400, 108)
                    .Named("Continue").Shining()).At(0, -410).PoppingIn()).Inactive().As(out var finished),
            Kit.CloseButton(out var close).Docked(Alignment.TopRight, 24, 24));

        var countdown = page.Add(new AdCountdown
        {
            Seconds = seconds,
            Ring = ring,
            SecondsLeft = left,
            Waiting = waiting,
            Finished = finished,
        });
        // IsOver is read at the click and not when the page is built, so closing early reports
        // false and closing after the countdown reports true.
        close.Clicked += () => closed(countdown.IsOver);
        // Continue lies in the finished layer, which appears only when the time is up, so it can
        // report true outright.
        resume.Clicked += () => closed(true);
        return page;
    }

    /// <summary>
    /// Three discs of 190, 174 and 138 lie on one another, which leaves a gold ring 18 wide inside
    /// a dark rim of 8.
    /// </summary>
    private static Widget Dial(out Image ring, out Label number)
    {
        var dial = Kit.Box(
            Kit.Icon(Skins.Disc, 190).Tinted(Palette.Ink),
            Kit.Icon(Skins.Disc, out ring, 174).Tinted(Palette.Gold),
            Kit.Icon(Skins.Disc, 138).Tinted(Palette.Navy),
            Kit.Label(out number, TextStyle.Huge.In(Color.White)));
        // Makes the countdown's FillAmount sweep the disc round like a clock hand.
        ring.Fill = FillMode.Radial;
        return dial;
    }
}
