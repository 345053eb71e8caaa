/*
 * Draws the signs and arrows, plus two larger pictures of a pointing hand. A plain sign is one
 * shape in one colour and goes through Sign; pictures of several parts give Icon or Goods a
 * painter function. The basic outlines are kept as shapes, so that directions come from turning or
 * mirroring one outline and the play triangle can reappear inside the ad picture.
 */
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

/// <summary>Signs, arrows and the pointing hand. The white ones take a tint.</summary>
public static partial class Icons
{
    public static Sprite Check => Sign(Line("M19 52 L41 73 L81 27", 19), Palette.Go);

    public static Sprite Cross => Sign(Line("M25 24 L75 74 M75 24 L25 74", 19), Color.White);

    public static Sprite Plus => Sign(PlusSign, Color.White);

    public static Sprite Question => Sign(QuestionMark.Scale(1.4f), Color.White);

    public static Sprite Alert => Icon(Token(Palette.Alert, Line("M50 27 V52", 13) | Circle(50, 71, 7.5f)));

    public static Sprite Play => Sign(PlaySign, Color.White);

    public static Sprite Pause => Sign(Box(22, 16, 20, 66, 6).Paired(), Color.White);

    /// <summary>
    /// Mirrors the outline that Right uses, so the pair stays symmetric when Chevron changes.
    /// </summary>
    public static Sprite Left => Sign(Chevron.Mirror(), Color.White);

    public static Sprite Right => Sign(Chevron, Color.White);

    public static Sprite ArrowUp => Icon(DrawArrowUp);

    public static Sprite ArrowDown => Sign(Arrow.Turn(180), Palette.Gold);

    /// <summary>
    /// The base arrow points up and turns are clockwise, so 90 makes it point right.
    /// </summary>
    public static Sprite ArrowRight => Sign(Arrow.Turn(90), Palette.Go);

    /// <summary>An arrow to both sides, for changing lanes.</summary>
    public static Sprite Arrows =>
        Sign(Area("M10 49 L35 25 V40 H65 V25 L90 49 L65 73 V58 H35 V73Z").Grow(3), Color.White);

    public static Sprite Auto => Icon(p =>
    {
        var triangle = Area("M13 24 L48 49 L13 74Z").Grow(4);
        p.Solid(triangle.Move(38, 0), Palette.Info);
        // The lighter front triangle is painted second. Its tip reaches about x 52 and overlaps
        // the back one, which starts near x 47.
        p.Solid(triangle, Palette.Info.Lighter(0.2f));
    });

    public static Sprite Retry => Sign(
        Line("M76 62 A29 29 0 1 1 68 27", 14) | Area("M84 14 L86 44 L56 41Z").Grow(2), Color.White);

    /// <summary>A broken ring to be turned while something loads.</summary>
    public static Sprite Spinner => Sign(Line("M50 17 A33 33 0 1 1 17 50", 14), Color.White);

    public static Sprite Lightning => Icon(LightningOf(Palette.Gold));

    public static Sprite LightningOff => Icon(LightningOf(Palette.Muted));

    public static Sprite Ad => Icon(DrawAd);

    public static Sprite NoAds => Icon(p =>
    {
        // The ad is shrunk to fit within the ring's inner radius of 35. At this size its ink keeps
        // about 0.88 of the usual weight, not 0.66.
        p.Place(DrawAd, 50, 48, 66);
        // The slash ends about 37 from the centre, inside the ring's band of 35 to 43. Ring and
        // slash are one shape, so no ink line crosses where they meet.
        p.Solid(Ring(50, 49, 43, 35) | Line("M24 23 L76 75", 8), Palette.Alert);
    });

    public static Sprite DotOn => Sign(Circle(50, 49, 36), Palette.Gold);

    /// <summary>
    /// Shares its centre with DotOn and is only smaller, so swapping the two does not shift the
    /// dot.
    /// </summary>
    public static Sprite DotOff => Sign(Circle(50, 49, 28), Palette.Muted);

    /// <summary>Points up and to the left; the fingertip is at <see cref="Fingertip"/>.</summary>
    public static Sprite Hand => Goods(nameof(Hand), p => p.Place(HandOf(6), 52, 51, 92, -24));

    public static Sprite HandPressed => Goods(nameof(HandPressed), p =>
    {
        p.Flat(Line("M12 24 H17 M15 10 L19 14 M30 7 V9 M44 11 L41 14", 3), Palette.Gold);
        // A larger argument starts the index finger lower, at 16 instead of 6, so it looks shorter
        // than in Hand.
        p.Place(HandOf(16), 50, 49, 86, -28);
    });

    /// <summary>The pivot that puts the hands' fingertip on a widget's position.</summary>
    public static Vector2 Fingertip => new(0.28f, 0.83f);

    private static Shape PlusSign => Line("M50 20 V80 M20 50 H80", 21);

    private static Shape PlaySign => Area("M28 20 L80 49 L28 78Z").Grow(6);

    private static Shape Chevron => Line("M36 19 L67 49 L36 79", 20);

    private static Shape Arrow => Area("M50 12 L83 48 H63 V85 H37 V48 H17Z").Grow(3);

    private static Shape QuestionMark =>
        Line("M37 38 C37 22 64 22 64 38 C64 48 50 47 50 56", 11) | Circle(50, 72, 6.5f);

    /// <summary>
    /// Passes the caller's name on explicitly; otherwise Icon would receive "Sign" for all the
    /// pictures made here.
    /// </summary>
    private static Sprite Sign(Shape shape, Color color, [CallerMemberName] string name = "") =>
        Icon(p => p.Solid(shape, color), name);

    /// <summary>
    /// Kept as a painter so that the upgrade icons can stamp the same arrow on other pictures.
    /// </summary>
    private static void DrawArrowUp(Painter p) => p.Solid(Arrow, Palette.Go);

    private static void DrawAd(Painter p)
    {
        p.Solid(Box(8, 18, 84, 64, 13), Palette.Paper);
        p.Fill(Box(14, 27, 7, 9, 2).Paired() | Box(14, 44, 7, 9, 2).Paired() | Box(14, 61, 7, 9, 2).Paired(),
            Palette.Slate);
        p.Fill(Box(26, 25, 48, 47, 7), Palette.Rare.Lighter(0.15f), Palette.Rare.Deeper(0.15f));
        p.Fill(PlaySign.Scale(0.44f).Move(0, -1), Color.White);
    }

    private static Action<Painter> LightningOf(Color color) => p =>
    {
        p.Solid(Area("M62 9 L22 55 H45 L37 89 L79 40 H54Z").Grow(2.5f), color);
        p.Gloss(Line("M51 27 L33 49", 3), 0.7f);
    };

    /// <summary>
    /// The argument is the y of the fingertip, whose x is about 40.5. Hand resizes and turns the
    /// point (40.5, 6) to about (27.6, 17.6), which Fingertip states as a fraction with y up.
    /// Change the finger, or the numbers in Hand, and Fingertip has to follow.
    /// </summary>
    private static Action<Painter> HandOf(float fingertip) => p =>
    {
        var glove = Box(32, fingertip, 17, 56, 8.5f) | Box(46, 35, 15, 30, 7.5f) | Box(58, 39, 14, 28, 7)
            | Box(69, 44, 13, 26, 6.5f) | Area("M32 50 H82 V62 Q82 76 72 84 H40 Q30 76 32 50Z")
            | Line("M20 54 L38 74", 16);
        p.Solid(glove, Color.White);
        p.Fill(Line("M48 39 V52 M60 42 V53 M71 47 V55 M32 52 V60", 2.2f), Palette.Muted);
        // The cuff goes on last, to cover the lower edge of the palm.
        p.Solid(Box(36, 81, 40, 12, 5), Palette.Info);
    };
}
