using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

/// <summary>Lights, particles and shadows. All are white, to be tinted.</summary>
public static class Flares
{
    /// <summary>How far apart the two <see cref="TireMarks"/> are, as a share of the picture.</summary>
    public const float TireGauge = 0.78f;

    private const int RayCount = 14;

    public static Sprite Glow => Flare(128, p => Falloff(p, Circle(50, 50, 50), 1, 0.72f, 0.34f, 0.1f, 0));

    /// <summary>Sunbeams that fade toward their ends.</summary>
    public static Sprite Rays => Flare(320, p =>
        Falloff(p, Wedge(50, 50, 50, 0, 180f / RayCount).Around(RayCount), 1, 0.85f, 0.55f, 0));

    public static Sprite Sparkle => Flare(96, p =>
    {
        p.Blur(Circle(50, 50, 16), White(0.6f), 9);
        p.Fill(Glint(50, 50, 48), Color.White);
    });

    /// <summary>The wave of a burst.</summary>
    public static Sprite Ring => Flare(192, p => Falloff(p, Circle(50, 50, 49), 0, 0, 0, 0, 0, 0.1f, 0.4f, 1, 1));

    public static Sprite Confetti => Flare(48, p =>
        p.Fill(Area("M14 34 Q50 18 86 30 V66 Q50 54 14 70Z").Grow(4), Color.White, Palette.Mist));

    public static Sprite Smoke => Flare(96, p => p.Blur(
        Circle(50, 50, 24) | Circle(50, 31, 16).Around(3) | Circle(50, 70, 13).Around(3), Color.White, 4.5f));

    /// <summary>An upright band of light, soft at both sides.</summary>
    public static Sprite Streak => Flare(64, p => p.Blur(Box(30, -50, 40, 200), Color.White, 10));

    /// <summary>Two upright stripes.</summary>
    public static Sprite TireMarks => Flare(64, p =>
        p.Blur(Box(42 - 50 * TireGauge, -50, 16, 200).Paired(50), Color.White, 1.5f));

    /// <summary>Opaque at the top, clear at the bottom.</summary>
    public static Sprite Fade => Flare(64, p => p.Fill(Box(0, 0, 100, 100), Color.White, White(0)));

    /// <summary>A sliced, soft-edged box: the shadow or the halo of a panel, reaching 24 units beyond it.</summary>
    public static Sprite Halo => Artist.Draw(nameof(Halo), new Vector2(128), p =>
        p.Blur(Box(24, 24, 80, 80, 26), Color.White, 9), new Border(60));

    private static Color White(float alpha) => Color.White.WithAlpha(alpha);

    private static void Falloff(Painter p, Shape shape, params float[] alphas) =>
        p.Radiate(shape, 50, 50, 50, [.. alphas.Select(White)]);

    private static Sprite Flare(float side, Action<Painter> draw, [CallerMemberName] string name = "") =>
        Artist.Square(name, side, draw);
}
