namespace Tallowspire.Content;

public static partial class Kit
{
    private const float StarSide = 60;

    /// <summary>A dark capsule with a figure, and its icon riding on the left end.</summary>
    public static Widget Counter(Sprite icon, out Label amount) => Counter(icon, out amount, out _);

    public static Widget Counter(Sprite sprite, out Label amount, out Widget icon) => Box(
        Backing(Skins.Pill).Tinted(Palette.Ink).Stretched(14, 0, 0, 0),
        Label(out amount, TextStyle.Light).Stretched(60, 2, 16, 2),
        Icon(sprite, 58).At(Alignment.Left, 26).As(out icon)).Sized(184, 48);

    /// <summary>A bar that the game fills through <see cref="Image.FillAmount"/>.</summary>
    public static Widget Gauge(Tone tone, out Image fill) =>
        Box(GaugeFill(tone, out fill)).On(Skins.Pill).Tinted(Palette.Ink).Sized(320, 28);

    public static Widget Gauge(Tone tone, out Image fill, out Label text) =>
        Gauge(tone, out fill).High(36).With(Label(out text, TextStyle.Small).Stretched(12, 0, 12, 0));

    /// <summary>A further filling, to be laid into a gauge.</summary>
    public static Widget GaugeFill(Tone tone, out Image fill)
    {
        var bar = Backing(Skins.Bar(tone)).Stretched(Skins.Ink);
        fill = bar.Get<Image>()!;
        fill.Fill = FillMode.Horizontal;
        return bar;
    }

    /// <summary>A name, a gauge and a figure, across a dialog.</summary>
    public static Widget StatBar(Sprite icon, Words name, Tone tone, out Image fill, out Label value) => Line(
        Icon(icon, 38),
        Label(name, TextStyle.Body.At(24).In(Palette.Slate)).Wide(146).Aligned(Alignment.Left),
        Gauge(tone, out fill).Flexible(),
        Label(out value, TextStyle.Heading.At(26)).Wide(62).Aligned(Alignment.Right)).Wide(ContentWidth - 2 * Gap);

    /// <summary>Five stars as one picture, for the sprites "Star_0" to "Star_5".</summary>
    public static Widget Stars(out Image stars, float side = StarSide) =>
        Icon(Icons.Stars(0), out stars).Sized(side * Icons.MostStars, side);

    /// <summary>Five dark stars, each under a lit one that the game switches.</summary>
    public static Widget StarRow(out Image[] lit, float side = StarSide)
    {
        var row = Row().Spaced(0);
        lit = new Image[Icons.MostStars];
        for (var star = 0; star < lit.Length; star++)
        {
            row.With(Icon(Icons.StarOff, side).With(Icon(Icons.Star, out lit[star], side)));
        }

        return row;
    }

    /// <summary>The red mark on the upper right corner of something that wants a visit.</summary>
    public static Widget Alarm() => Alarm(out _);

    public static Widget Alarm(out Image image) =>
        Icon(Icons.Alert, out image, 40).At(Alignment.TopRight, -8, -6).Loose().Pulsing(0.1f, 0.9f).Named("Alarm");

    /// <summary>A disc with a number, such as a car's level.</summary>
    public static Widget Badge(Tone tone, out Label number) =>
        Box(Label(out number, TextStyle.Small).Stretched(5)).On(Skins.Badge(tone)).Sized(42);

    /// <summary>A jagged sticker with a word or two.</summary>
    public static Widget Sticker(Words words, Tone tone = Tone.Alert) =>
        Box(Label(words, TextStyle.Small.At(26)).Stretched(16)).On(Skins.Burst(tone)).Sized(88).Turned(10).Loose();

    /// <summary>A driver's picture in a frame.</summary>
    public static Widget Portrait(out Image picture, float side = 120)
    {
        // The frame's corners grow with the picture's own.
        const float SideAtSkinSize = 94;
        var frame = Box(Layer(Icon(Icons.Guest, out picture).Stretched(-2)).Stretched(4).Clipped(side * 0.2f))
            .On(Skins.Rounded).Tinted(Palette.Ink).Sized(side);
        frame.Get<Image>()!.BorderScale = side / SideAtSkinSize;
        return frame;
    }

    /// <summary>A tile with a prize and its amount.</summary>
    public static Widget Reward(Sprite? sprite, out Image icon, out Label amount, Tone tone = Tone.Info) => Card(
        tone,
        Backing(Flares.Glow).Stretched(4, 0, 4, 24).Tinted(Color.White.WithAlpha(0.8f)),
        Icon(sprite, out icon).Stretched(18, 12, 18, 46),
        Label(out amount, TextStyle.Strong.At(28)).Docked(Alignment.Bottom, 0, 10).Across(10)).Sized(134, 152);

    /// <summary>A stage with turning rays and sparkles, across a dialog; its children are placed freely.</summary>
    public static Widget Showcase(Tone tone, params IEnumerable<Widget> children) =>
        Box([Layer(Radiance(860, Color.White.WithAlpha(0.36f))).Clipped(24), Sparkles(), .. children])
            .On(Skins.Stage(tone)).Sized(ContentWidth, 340);

    /// <summary>Turning rays around a glow.</summary>
    public static Widget Radiance(float side, Color color) => Box(
        Backing(Flares.Rays).Stretched().Tinted(color).Spinning(seconds: 24),
        Backing(Flares.Glow).Stretched(side * 0.2f).Tinted(color)).Sized(side);

    /// <summary>Glints that come and go around the middle of the parent.</summary>
    public static Widget Sparkles()
    {
        ReadOnlySpan<(float X, float Y, float Side)> glints =
            [(0.13f, 0.76f, 46), (0.88f, 0.3f, 40), (0.72f, 0.86f, 30), (0.09f, 0.27f, 28), (0.9f, 0.72f, 50)];
        var layer = Layer().Loose();
        foreach (var (x, y, side) in glints)
        {
            var glint = Backing(Flares.Sparkle).Sized(side).Twinkling(delay: layer.Children.Count * 0.37f);
            glint.AnchorMin = glint.AnchorMax = new Vector2(x, y);
            layer.With(glint);
        }

        return layer;
    }
}
