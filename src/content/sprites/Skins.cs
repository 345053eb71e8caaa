using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

/// <summary>The surfaces of widgets. All but the round ones are sliced, and stretch to any size.</summary>
public static class Skins
{
    /// <summary>The height of a button's lower lip.</summary>
    public const float Lip = 8;

    /// <summary>How far a pressed button's face goes down.</summary>
    public const float Sink = 6;

    /// <summary>The width of the ink line around a surface.</summary>
    public const float Ink = 3.5f;

    /// <summary>The body of a dialog.</summary>
    public static Sprite Panel => Sliced(nameof(Panel), 128, 128, 52, p =>
    {
        var body = Outlined(p, Box(0, 0, 128, 128, 40), 5);
        p.Fill(body, Color.White, Palette.Mist);
        p.Rim(body, -9, Palette.Mist.Deeper(0.14f));
    });

    /// <summary>A dark tray, as under the board.</summary>
    public static Sprite Tray => Sliced(nameof(Tray), 96, 96, 32, p =>
    {
        var body = Outlined(p, Box(0, 0, 96, 96, 26), Ink);
        p.Fill(body, Palette.Slate, Palette.Navy);
        p.Rim(body, 3, Palette.Slate.Lighter(0.15f));
    });

    /// <summary>A hollow in a dark surface, such as an empty cell.</summary>
    public static Sprite Well => Hollow(nameof(Well), Palette.Ink.WithAlpha(0.45f), Palette.Ink.WithAlpha(0.5f));

    /// <summary>A hollow in a light surface, such as the bed of a list.</summary>
    public static Sprite Inset => Hollow(nameof(Inset), Palette.Mist.Deeper(0.07f), Palette.Mist.Deeper(0.2f));

    /// <summary>The dark band of a passing message.</summary>
    public static Sprite Toast => Sliced(nameof(Toast), 96, 96, 40, p =>
    {
        var rim = Outlined(p, Box(0, 0, 96, 96, 36), Ink);
        p.Fill(rim, Palette.Gold.Lighter(0.4f), Palette.Amber);
        p.Fill(Outlined(p, Box(7, 7, 82, 82, 29), 2), Palette.Slate, Palette.Navy);
    });

    /// <summary>A dark lid in the shape of a button.</summary>
    public static Sprite Cover => Sliced(nameof(Cover), 96, 96, 34, p =>
        p.Fill(Outlined(p, Box(0, 0, 96, 96, 26), Ink), Palette.Navy, Palette.Slate));

    /// <summary>Nothing at all: an image with no sprite would show a white box.</summary>
    public static Sprite Blank => Whole(nameof(Blank), 4, _ => { });

    /// <summary>A white box with round corners, to be tinted.</summary>
    public static Sprite Rounded =>
        Sliced(nameof(Rounded), 64, 64, 24, p => p.Fill(Box(0, 0, 64, 64, 22), Color.White));

    /// <summary>A white capsule, to be tinted.</summary>
    public static Sprite Pill => Sliced(nameof(Pill), 66, 66, 32, p => p.Fill(Box(0, 0, 66, 66, 32), Color.White));

    /// <summary>A white disc, to be tinted.</summary>
    public static Sprite Disc => Whole(nameof(Disc), 128, p => p.Fill(Circle(64, 64, 63.5f), Color.White));

    /// <summary>A white line around a card, to be tinted.</summary>
    public static Sprite Frame => Sliced(nameof(Frame), 64, 64, 28, p =>
        p.Fill(Box(0, 0, 64, 64, 25) - Box(7, 7, 50, 50, 18), Color.White));

    /// <summary>What a rounded hole leaves of a white rectangle: its four corners.</summary>
    public static Sprite Hole => Sliced(nameof(Hole), 64, 64, 28, p =>
        p.Fill(Box(-8, -8, 80, 80) - Box(0, 0, 64, 64, 24), Color.White));

    /// <summary>The tail of a speech bubble made of a <see cref="Panel"/>; it points down.</summary>
    public static Sprite Tail => Whole(nameof(Tail), 48, p =>
    {
        p.Fill(Area("M4 9 H44 L24 36Z").Grow(3) - Box(0, 0, 48, 10), Palette.Ink);
        p.Fill(Area("M0 0 H48 L24 31Z") & Box(5, 0, 38, 48), Palette.Mist.Deeper(0.14f));
    });

    public static Sprite Button(Tone tone, bool pressed = false) => Sliced($"Button{tone}{pressed}", 96, 96, 34, p =>
    {
        var top = pressed ? Sink : 0;
        Key(p, Box(0, top, 96, 96 - top, 26), tone, Lip - top);
        p.Fill(Box(12, top + 8, 72, 17, 8.5f), Color.White.WithAlpha(Sheen(tone)), Color.White.WithAlpha(0.1f));
    });

    public static Sprite RoundButton(Tone tone, bool pressed = false) => Whole($"Round{tone}{pressed}", 160, p =>
    {
        var top = pressed ? Sink : 0;
        Key(p, Box(4, top, 152, 160 - top, 76), tone, Lip - top + 2);
        p.Fill(Oval(80, top + 38, 46, 27), Color.White.WithAlpha(Sheen(tone)), Color.White.WithAlpha(0));
    });

    /// <summary>A title band with folded tails; it stretches only sideways.</summary>
    public static Sprite Ribbon(Tone tone) => Artist.Draw($"Ribbon{tone}", new Vector2(240, 104), p =>
    {
        var color = Palette.Of(tone);
        var tails = Area("M6 30 H70 V98 H6 L22 64Z").Grow(2).Paired(120);
        p.Fill(tails.Grow(Ink), Palette.Ink);
        p.Fill(tails, color.Deeper(0.12f), color.Deeper(0.3f));
        p.Fill(Area("M44 84 H72 V100Z").Paired(120), color.Deeper(0.6f));
        Key(p, Box(36, 0, 168, 90, 22), tone, Lip);
        p.Fill(Box(48, 8, 144, 18, 9), Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.1f));
    }, new Border(80, 0, 80, 0));

    /// <summary>A raised tile: a cell, a row of a list, an offer.</summary>
    public static Sprite Card(Tone tone = Tone.Paper) => Sliced($"Card{tone}", 96, 96, 30, p =>
    {
        var color = Palette.Of(tone);
        var body = Outlined(p, Box(0, 0, 96, 96, 22), 3);
        var (top, bottom) = tone == Tone.Paper ? (Color.White, Palette.Mist) : (color.Lighter(0.25f), color);
        p.Fill(body, top, bottom);
        p.Rim(body, -6, bottom.Deeper(0.18f));
        p.Rim(body, 2.5f, top.Lighter(0.4f));
    });

    /// <summary>The deep gradient behind something on show.</summary>
    public static Sprite Stage(Tone tone) => Sliced($"Stage{tone}", 64, 256, 26, p =>
    {
        var (top, bottom) = tone switch
        {
            Tone.Rare => (Palette.Rare.Deeper(0.12f), Palette.Info),
            Tone.Gold => (Palette.Amber, Palette.Gold.Lighter(0.2f)),
            Tone.Alert => (Palette.Alert, Palette.Amber),
            _ => (Palette.Of(tone).Deeper(0.25f), Palette.Of(tone).Lighter(0.25f)),
        };
        var stage = Box(0, 0, 64, 256, 24);
        p.Fill(stage, top, bottom);
        p.Rim(stage, 5, Palette.Ink.WithAlpha(0.2f));
    });

    /// <summary>The glossy filling of a gauge.</summary>
    public static Sprite Bar(Tone tone) => Sliced($"Bar{tone}", 50, 50, 24, p =>
    {
        var color = Palette.Of(tone);
        var bar = Box(0, 0, 50, 50, 24);
        p.Fill(bar, color.Lighter(0.35f), color);
        p.Rim(bar, -8, color.Deeper(0.15f));
        p.Gloss(Box(13, 6, 24, 11, 5.5f), 0.45f);
    });

    /// <summary>The bed of a slider or a text field: a dark groove in a thick outlined rim with a lower lip.</summary>
    public static Sprite Track(bool lit = false) => Sliced($"Track{lit}", 64, 64, 28, p =>
    {
        var body = Outlined(p, Box(0, 0, 64, 64, 24), Ink);
        var rim = lit ? Palette.Gold.Lighter(0.3f) : Palette.Mist;
        p.Fill(body, rim.Lighter(0.3f), rim, rim.Deeper(0.05f));
        p.Rim(body, -Lip, rim.Deeper(0.32f));
        p.Rim(body, 2.5f, Color.White.WithAlpha(0.8f));
        var groove = Box(7, 7, 50, 50 - Lip, 17);
        p.Fill(groove, Palette.Ink.WithAlpha(0.8f), Palette.Navy);
        p.Rim(groove, 4, Palette.Ink.WithAlpha(0.5f));
    });

    /// <summary>An outlined capsule.</summary>
    public static Sprite Chip(Tone tone) => Sliced($"Chip{tone}", 62, 62, 30, p =>
        p.Emboss(Outlined(p, Box(0, 0, 62, 62, 30), 4.5f), Palette.Of(tone)));

    /// <summary>A tab that stands on the top edge of a <see cref="Tray"/>.</summary>
    public static Sprite Tab(bool chosen) => Sliced($"Tab{chosen}", 80, 64, 28, p =>
    {
        var body = Outlined(p, Box(0, 0, 80, 100, 24), Ink);
        p.Fill(body, chosen ? Palette.Slate.Lighter(0.1f) : Palette.Navy, chosen ? Palette.Slate : Palette.Ink);
        p.Rim(body, 3, Palette.Slate.Lighter(chosen ? 0.3f : 0));
    });

    /// <summary>A small disc that bears a number.</summary>
    public static Sprite Badge(Tone tone) => Whole($"Badge{tone}", 48, p =>
        p.Emboss(Outlined(p, Circle(24, 24, 23.5f), Ink), Palette.Of(tone)));

    /// <summary>A jagged sticker, as for a bargain.</summary>
    public static Sprite Burst(Tone tone) => Whole($"Burst{tone}", 100, p =>
        p.Solid(Star(50, 49, 42, 34, 12).Grow(2), Palette.Of(tone)));

    private static float Sheen(Tone tone) => tone is Tone.Slate or Tone.Disabled ? 0.22f : 0.5f;

    /// <summary>Inks a shape and returns what is left inside the line.</summary>
    private static Shape Outlined(Painter p, Shape shape, float line)
    {
        p.Fill(shape, Palette.Ink);
        return shape - shape.Edge(line * 2);
    }

    private static void Key(Painter p, Shape shape, Tone tone, float lip)
    {
        var color = tone switch
        {
            Tone.Paper => Palette.Mist,
            Tone.Slate => Color.Lerp(Palette.Slate, Palette.Info, 0.1f).Lighter(0.04f),
            _ => Palette.Of(tone),
        };
        var light = tone switch { Tone.Paper => 1, Tone.Slate => 0.14f, _ => 0.28f };
        var body = Outlined(p, shape, Ink);
        p.Fill(body, color.Lighter(light), color, color.Deeper(0.03f));
        p.Rim(body, -lip - 2, color.Lighter(light * 0.7f));
        p.Rim(body, -lip, color.Deeper(0.3f));
        p.Rim(body, 2.5f, color.Lighter(Math.Min(1, light * 2.2f)));
    }

    private static Sprite Hollow(string name, Color floor, Color shade) => Sliced(name, 64, 64, 28, p =>
    {
        var hollow = Box(0, 0, 64, 64, 22);
        p.Fill(hollow, floor);
        p.Rim(hollow, 5, shade);
        p.Rim(hollow, -2, Color.White.WithAlpha(0.1f));
    });

    private static Sprite Whole(string name, float side, Action<Painter> draw) =>
        Artist.Draw(name, new Vector2(side), draw);

    private static Sprite Sliced(string name, float width, float height, float border, Action<Painter> draw) =>
        Artist.Draw(name, new Vector2(width, height), draw, new Border(border));
}
