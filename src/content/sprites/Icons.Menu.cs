/*
 * Turns painter actions into sprites through Icon, or a shape and a colour through Sign. Motifs
 * that come in two variants are made by LockOf and CloudWith, which take what differs as
 * arguments, and Cog serves both the gear and the boxes of parts. The calls in a motif run from
 * back to front: what is to be partly hidden, such as a shackle or a stand, is painted before what
 * covers it.
 */
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

/// <summary>The pictures on the lobby's buttons and in the settings.</summary>
public static partial class Icons
{
    public static Sprite Lock => Icon(LockOf(Palette.Gold, Palette.Steel));

    /// <summary>A quiet lock for dark wells.</summary>
    public static Sprite DimLock => Icon(LockOf(Palette.Muted, Palette.Muted.Deeper(0.2f)));

    public static Sprite Book => Icon(p =>
    {
        p.Solid(Box(7, 25, 86, 58, 7), Palette.Info);
        // Just the left page is written out; its inner edge lies on x = 50, so the mirrored copy
        // meets it at the spine.
        var page = Area("M50 25 Q34 12 14 18 V71 Q34 66 50 77Z");
        p.Solid(page, Palette.Paper);
        p.Solid(page.Mirror(), Palette.Paper);
        p.Fill(Line("M22 31 Q33 29 42 35 M22 43 Q33 41 42 47 M22 55 Q33 53 42 59", 3.5f), Palette.Muted.Lighter(0.3f));
        p.Emboss(Shape.Star(68, 44, 11, 5.5f).Grow(2), Palette.Amber);
    });

    public static Sprite Bag => Icon(DrawBag);

    public static Sprite Gear => Icon(p => p.Solid(Cog, Palette.Paper));

    public static Sprite Camera => Icon(p =>
    {
        // The reels go first: the left one reaches down to y = 41, and the body, which starts at
        // 39, covers its foot.
        p.Solid(Circle(26, 28, 13) | Circle(53, 26, 15), Palette.Steel);
        p.Fill(Circle(26, 27, 4) | Circle(53, 25, 5), Palette.Slate);
        p.Solid(Area("M66 54 L89 42 V78 L66 66Z").Grow(2), Palette.Steel);
        p.Solid(Box(9, 39, 60, 44, 10), Palette.Info);
        p.Fill(Circle(22, 52, 4.5f), Color.White);
    });

    public static Sprite Factory => Icon(p =>
    {
        p.Solid(Circle(66, 15, 6) | Circle(55, 13, 4.5f), Palette.Paper);
        p.Solid(Area("M69 24 H83 L86 60 H66Z"), Palette.Alert);
        p.Solid(Area("M13 86 V38 L36 51 V38 L60 52 H87 V86Z").Grow(2), Palette.Rare);
        // The mirrored pair stands at 21 to 34 and 66 to 79 and the middle window at 43.5 to 56.5,
        // so both gaps are 9.5.
        p.Fill(Box(21, 62, 13, 13, 3).Paired() | Box(43.5f, 62, 13, 13, 3), Palette.Gold.Lighter(0.6f), Palette.Gold);
    });

    /// <summary>
    /// Jaw and hole are cut from the joined head and handle while the wrench is upright; the turn
    /// comes last, so that the cuts turn with it.
    /// </summary>
    public static Sprite Wrench => Sign(
        ((Circle(50, 24, 22) | Line("M50 30 V88", 17)) - Box(42, -4, 16, 29, 4) - Circle(50, 86, 3.5f)).Turn(45),
        Palette.Steel);

    public static Sprite Clock => Icon(DrawClock);

    public static Sprite Trash => Icon(p =>
    {
        p.Solid(Line("M39 22 V12 H61 V22", 6), Palette.Steel);
        p.Solid(Area("M24 34 H76 L70 86 H30Z").Grow(3), Palette.Alert);
        p.Fill(Line("M36 46 L38 76 M50 46 V76 M64 46 L62 76", 5), Palette.Alert.Deeper(0.35f));
        p.Solid(Box(14, 21, 72, 13, 6), Palette.Alert.Lighter(0.15f));
    });

    public static Sprite Mission => Icon(p =>
    {
        p.Solid(Box(17, 14, 66, 76, 9), Palette.Wood);
        p.Fill(Box(24, 23, 52, 58, 4), Color.White, Palette.Mist);
        p.Solid(Box(35, 8, 30, 15, 6), Palette.Steel);
        // The second tick is the first moved down by 22, and so is the line beside it; to move a
        // row, change both paths.
        p.Fill(Line("M30 41 L35 46 L43 35 M30 63 L35 68 L43 57", 5), Palette.Go.Deeper(0.1f));
        p.Fill(Line("M51 42 H69 M51 64 H69", 5), Palette.Muted);
    });

    public static Sprite Sound => Icon(p =>
    {
        p.Solid(Line("M65 37 Q73 49 65 61 M77 25 Q96 49 77 73", 7), Palette.Paper);
        p.Solid(Area("M12 37 H28 L51 18 V80 L28 61 H12Z").Grow(3), Palette.Info);
    });

    public static Sprite Music => Sign(
        Area("M33 22 L85 10 V68 H76 V31 L42 39 V77 H33Z") | Oval(27, 76, 15, 12) | Oval(70, 67, 15, 12), Palette.Rare);

    public static Sprite Screen => Icon(p =>
    {
        p.Solid(Box(42, 66, 16, 18) | Box(28, 80, 44, 8, 4), Palette.Steel);
        p.Solid(Box(8, 13, 84, 58, 9), Palette.Paper);
        p.Fill(Box(15, 20, 70, 42, 4), Palette.Info, Palette.Info.Lighter(0.5f));
        p.Fill(Area("M18 62 L38 36 L53 53 L63 44 L82 62Z"), Palette.Go);
        p.Fill(Circle(71, 31, 6), Palette.Gold);
    });

    public static Sprite CloudUp => Icon(CloudWith(Palette.Go, 0));

    public static Sprite CloudDown => Icon(CloudWith(Palette.Info, 180));

    public static Sprite User => Icon(p =>
    {
        p.Solid(Area("M17 85 C15 46 85 46 83 85Z").Grow(2), Palette.Info);
        p.Solid(Circle(50, 32, 21), Palette.Paper);
    });

    public static Sprite Globe => Icon(p =>
    {
        var globe = Circle(50, 49, 41);
        p.Solid(globe, Palette.Info);
        // The lines run from 0 to 100 while the globe spans 9 to 91, so the clip is what ends them
        // at its edge.
        p.Inside(globe, () => p.Gloss(Oval(50, 49, 19, 41).Edge(4) | Line("M0 35 H100 M0 63 H100", 4), 0.9f));
    });

    public static Sprite Shield => Icon(p =>
    {
        var shield = Area("M50 9 Q66 20 85 20 C87 56 76 77 50 90 C24 77 13 56 15 20 Q34 20 50 9Z");
        p.Solid(shield, Palette.Steel);
        p.Fill(shield.Scale(0.78f), Palette.Info.Lighter(0.2f), Palette.Info.Deeper(0.15f));
        p.Fill(Line("M36 48 L47 59 L65 37", 9), Color.White);
    });

    public static Sprite Gamepad => Icon(p =>
    {
        p.Solid(Area("M30 23 H70 C90 23 100 76 84 78 C74 79 70 64 62 64 H38 C30 64 26 79 16 78 C0 76 10 23 30 23Z"),
            Palette.Rare);
        p.Fill(Line("M30 35 V53 M21 44 H39", 7), Color.White);
        p.Fill(Circle(65, 49, 5), Palette.Gold);
        p.Fill(Circle(75, 39, 5), Palette.Cash);
    });

    public static Sprite Search => Icon(p =>
    {
        // The handle starts about 28 units from the centre of the lens, within its radius of 32,
        // so the lens painted next hides that end.
        p.Solid(Line("M62 61 L83 82", 14), Palette.Wood);
        p.Solid(Circle(42, 41, 32), Palette.Paper);
        p.Fill(Circle(42, 40, 22), Palette.Info, Palette.Info.Lighter(0.6f));
        p.Gloss(Line("M28 38 Q30 28 40 26", 4), 0.9f);
    });

    /// <summary>
    /// Eight teeth stand 45 degrees apart. The upright one runs from y = 7 to 29 and the disc
    /// starts at 18, so 11 units stick out and the rest joins them. The hole is taken from the
    /// finished union.
    /// </summary>
    private static Shape Cog => (Circle(50, 49, 31) | Box(41, 7, 18, 22, 4).Around(8, 50, 49)) - Circle(50, 49, 14);

    private static void DrawBag(Painter p)
    {
        p.Solid(Area("M22 34 H78 L85 86 H15Z").Grow(3), Palette.Alert);
        p.Solid(Line("M35 42 V27 C35 7 65 7 65 27 V42", 6), Palette.Gold);
        p.Fill(Shape.Star(50, 66, 12, 6).Grow(2), Color.White);
    }

    private static void DrawClock(Painter p)
    {
        p.Solid(Box(45, 12, 10, 12) | Box(38, 7, 24, 8, 4), Palette.Gold);
        p.Solid(Circle(50, 55, 36), Palette.Info);
        p.Fill(Circle(50, 54, 27), Palette.Mist, Color.White);
        // Centred on x = 50 and repeated about 50, 54, where the hands meet; dial, marks and hands
        // must move together.
        p.Fill(Box(48.8f, 29, 2.4f, 5, 1).Around(4, 50, 54), Palette.Muted);
        p.Fill(Line("M50 38 V54 L62 61", 5.5f), Palette.Ink);
    }

    private static Action<Painter> LockOf(Color body, Color shackle) => p =>
    {
        // The shackle ends at y = 46, below the top of the body at 42, so the body must follow to
        // cover its ends.
        p.Solid(Line("M33 46 V32 C33 8 67 8 67 32 V46", 10), shackle);
        p.Solid(Box(18, 42, 64, 47, 11), body);
        p.Fill(Circle(50, 60, 7) | Line("M50 62 V74", 6.5f), Palette.Ink);
    };

    private static Action<Painter> CloudWith(Color arrow, float degrees) => p =>
    {
        p.Solid(Circle(26, 52, 18) | Circle(49, 36, 24) | Circle(74, 51, 19) | Box(26, 45, 48, 25), Palette.Paper);
        // The turn comes before the move: a half turn flips the arrow in place, and the same drop
        // of 16 then sets it low on the cloud. Turned after the move, CloudDown's arrow would
        // swing upward instead.
        p.Solid(Arrow.Turn(degrees).Scale(0.6f).Move(0, 16), arrow);
    };
}
