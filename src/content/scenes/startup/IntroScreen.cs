/*
 * Builds the start-up layer, from the poster at the back to the gauge, its labels and the update
 * question in front. Build makes the widgets first and catches the ones that change later in out
 * variables, because the Intro component takes them in its initializer. Intro is added to the same
 * layer, and the dialog's buttons are wired to it last, once there is an instance to call.
 */
namespace Tallowspire.Content.Scenes.Startup;

/// <summary>The title picture and its gauge, shown while the game starts.</summary>
public static class IntroScreen
{
    private const float GaugeWidth = 543;
    private const float GaugeHeight = 38;

    /// <summary>The intro activates <paramref name="game"/> once the player and the services are ready.</summary>
    public static Intro Build(SceneObject game)
    {
        // The gold fill is made with no width, so the gauge is empty until something widens the
        // widget passed on as Fill; GaugeWidth is the size of the box around it.
        var screen = Kit.Layer(
            Poster(),
            Kit.Backing(Flares.Fade).Tinted(Palette.Ink).Sized(Screen.Width, 260).At(Alignment.Bottom, 0, 129)
                .Turned(180),
            Kit.Box(
                Kit.Backing(Skins.Pill).Stretched(-11),
                Kit.Backing(Skins.Pill).Tinted(Palette.Ink).Stretched(-6),
                Kit.Backing(Skins.Bar(Tone.Gold)).Sized(0, GaugeHeight).As(out var fill),
                Kit.Label(out var percent, TextStyle.Strong.At(28)))
                .Sized(GaugeWidth, GaugeHeight).At(Alignment.Bottom, 0, 124),
            Kit.Label(Texts.Loading, TextStyle.Light.At(26)).At(Alignment.Bottom, 0, 64),
            Kit.Label(out var version, TextStyle.Light.At(18).In(Palette.Muted)).Docked(Alignment.BottomRight, 18, 12),
            UpdateQuestion(out var later, out var update).As(out var question))
            .TakingHits().Sorted(Sorting.Loading).Named("Intro");
        var intro = screen.Add(new Intro
        {
            Fill = fill,
            textPercent = percent,
            textVersion = version,
            Canvas = game,
            m_androidVersionChecker = screen.Add(new Zelv.AndroidVersionChecker()),
            obj_Popup = question,
        });
        later.Clicked += intro.Button_Cancel;
        update.Clicked += intro.Button_Ok;
        return intro;
    }

    /// <summary>
    /// Built inactive, so the question stays hidden until the object handed to Intro as obj_Popup
    /// is activated.
    /// </summary>
    private static Widget UpdateQuestion(out Button later, out Button update) => Kit.Dialog(Texts.Notice,
        Kit.Paragraph(Texts.UpdateQuestion),
        Kit.Row(Kit.Button(Texts.Cancel, Tone.Info, out later), Kit.Button(Texts.Ok, Tone.Go, out update)))
        .Sorted(Sorting.Device).Inactive();

    /// <summary>
    /// The children run from back to front: sky, clouds, land, cars, logo. The cars must sit
    /// exactly CarsDrop below the middle, because TitlePicture shifts its landscape by the same
    /// amount, and otherwise the wheels would leave the road.
    /// </summary>
    private static Widget Poster() => Kit.Layer(
        Kit.Fill(Palette.Info.Lighter(0.75f)),
        Kit.Backing(Flares.Fade).Tinted(Palette.Info.Deeper(0.12f)).Sized(Screen.Width, 640).Docked(Alignment.Top),
        Kit.Radiance(1300, Color.White.WithAlpha(0.3f)).At(0, 380),
        Kit.Icon(TitlePicture.Cloud, 260).At(-250, 190).Bobbing(18, 0, 9),
        Kit.Icon(TitlePicture.Cloud, 190).At(270, 560).Bobbing(-14, 0, 7),
        Kit.Icon(TitlePicture.Cloud, 150).At(170, 150).Bobbing(-10, 0, 8),
        Kit.Backing(TitlePicture.Land),
        Kit.Backing(TitlePicture.Cars).At(0, -TitlePicture.CarsDrop).Bobbing(0, 1.2f, 0.3f),
        Kit.Box(
            Kit.Ribbon(Texts.Motto, Tone.Alert).Scaled(0.86f).At(0, -184).FadingIn(delay: 0.3f),
            Kit.Backing(Logo.Picture),
            Kit.Sparkles()).Sized(700, 340).At(0, 400).Turned(3).PoppingIn(from: 0.6f));
}
