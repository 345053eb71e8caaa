/*
 * Builds motifs as painter actions and hands them to Icon or Goods to become sprites. Fixed motifs
 * are methods such as DrawTire; those that vary in colour come from functions such as GiftOf and
 * CarOf, which return an action that remembers its colours. Because a motif is just an action,
 * Place can shrink and turn it inside another, as the crate does with its parts. Calls run from
 * back to front, so their order decides what is hidden.
 */
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

/// <summary>Parts, prizes and other things that a player is given.</summary>
public static partial class Icons
{
    /// <summary>The factory part; the electric one is <see cref="Lightning"/>.</summary>
    public static Sprite Bolt => Icon(DrawBolt);

    public static Sprite Tire => Icon(DrawTire);

    public static Sprite IronPlate => Icon(DrawIronPlate);

    public static Sprite RandomPart => Goods(nameof(RandomPart), p =>
    {
        Scatter(p, DrawIronPlate, 56, (66, 34, 8));
        Scatter(p, DrawTire, 56, (32, 42, 0));
        Scatter(p, DrawBolt, 48, (34, 70, 10));
        p.Place(Token(Palette.Rare, QuestionMark), 69, 68, 52);
    });

    public static Sprite PartCrate => Goods(nameof(PartCrate), p =>
    {
        p.Place(DrawIronPlate, 38, 24, 40, -14);
        p.Place(DrawTire, 64, 25, 40);
        p.Place(DrawTire, 22, 38, 38);
        p.Place(DrawIronPlate, 79, 39, 36, 16);
        p.Place(DrawBolt, 50, 35, 42, -12);
        // The front follows the parts to hide their lower ends: the tire at y = 38 with size 38
        // has a square that reaches 57, and the boards begin at 45.
        p.Solid(Box(9, 47, 82, 44, 3), Palette.Wood.Deeper(0.18f));
        p.Fill(Box(12, 62, 76, 2) | Box(12, 74, 76, 2), Palette.Ink.WithAlpha(0.35f));
        // Paired mirrors the post about x = 50, so the one from 8 to 20 is met by one from 80 to
        // 92.
        p.Solid(Box(6, 45, 88, 10, 3) | Box(6, 83, 88, 10, 3) | Box(8, 47, 12, 44, 2).Paired(), Palette.Wood);
        p.Fill(Cog.Scale(0.26f).Move(0, 19), Color.White);
    });

    public static Sprite PartPackage => Goods(nameof(PartPackage), p =>
    {
        p.Place(DrawIronPlate, 52, 31, 50, -8);
        p.Place(DrawTire, 30, 42, 46);
        p.Place(DrawBolt, 73, 40, 46, -12);
        p.Solid(Box(13, 54, 74, 34, 6), Palette.Alert);
        p.Solid(Box(9, 50, 82, 11, 4), Palette.Alert.Lighter(0.12f));
        p.Solid(Box(24, 55, 9, 14, 2).Paired(), Palette.Steel);
        p.Fill(Cog.Scale(0.24f).Move(0, 23), Color.White);
    });

    public static Sprite WinToken => Icon(Token(Palette.Alert, Crown.Scale(0.56f)));

    public static Sprite Experience => Icon(StarOf(Palette.Info));

    public static Sprite Star => Icon(StarOf(Palette.Gold));

    public static Sprite StarOff => Icon(StarOf(Palette.Muted));

    public static Sprite Gift => Icon(GiftOf(Palette.Rare, Palette.Gold));

    public static Sprite PlainGift => Icon(GiftOf(Palette.Wood, Palette.Paper));

    public static Sprite GoldenGift => Icon(GiftOf(Palette.Gold, Palette.Alert));

    public static Sprite Car => Icon(CarOf(Palette.Alert));

    public static Sprite RareCar => Icon(Marked(CarOf(Palette.Rare), StarOf(Palette.Gold)));

    /// <summary>One more cell on the board.</summary>
    public static Sprite Slot => Icon(Marked(
        p =>
        {
            p.Solid(Box(11, 10, 78, 78, 16), Palette.Paper);
            p.Place(CarOf(Palette.Info), 50, 46, 66);
        },
        Token(Palette.Go, PlusSign.Scale(0.62f))));

    public static Sprite Trophy => Icon(p =>
    {
        p.Solid(Line("M28 22 H13 Q11 46 34 49", 6).Paired(), Palette.Amber);
        p.Solid(Area("M45 56 H55 Q54 70 63 76 H37 Q46 70 45 56Z"), Palette.Amber);
        p.Solid(Area("M26 14 H74 C76 46 66 61 50 61 C34 61 24 46 26 14Z"), Palette.Gold);
        p.Solid(Box(22, 9, 56, 8, 4), Palette.Gold);
        p.Solid(Box(28, 76, 44, 14, 4), Palette.Wood);
        p.Fill(Shape.Star(51, 37, 11, 5).Grow(1.5f), Color.White);
        p.Gloss(Line("M33 25 Q33 38 37 46", 3.5f), 0.7f);
    });

    public static Sprite Medal => Icon(p =>
    {
        var band = Area("M20 9 H41 L60 44 H40Z").Grow(1);
        // The mirrored band goes first and passes under the other where they cross; the coin then
        // hides their lower ends.
        p.Solid(band.Mirror(), Palette.Info);
        p.Solid(band, Palette.Alert);
        p.Place(DrawCoin, 50, 63, 66);
    });

    public static Sprite Winner => Icon(p => p.Solid(Crown, Palette.Gold));

    public static Sprite Balloon => Goods(nameof(Balloon), p =>
    {
        p.Fill(Line("M39 60 L43 76", 2.5f).Paired(), Palette.Ink);
        var envelope = Area("M50 6 C88 6 88 42 61 62 H39 C12 42 12 6 50 6Z");
        p.Solid(envelope, Palette.Alert);
        // The ovals reach from y = -1 to 67, past the envelope's 6 to 62, so they need the clip.
        // The narrow one over the wide one leaves a pale stripe on both sides.
        p.Inside(envelope, () =>
        {
            p.Fill(Oval(50, 33, 18, 34), Color.White, Palette.Mist);
            p.Fill(Oval(50, 33, 7, 34), Palette.Gold.Lighter(0.3f), Palette.Amber);
        });
        p.Solid(Box(37, 59, 26, 5, 2), Palette.Gold);
        p.Place(GiftOf(Palette.Rare, Palette.Gold), 50, 80, 30);
    });

    /// <summary>
    /// Winner uses it at full size and WinToken at 0.56, so a change to the outline shows in both.
    /// </summary>
    private static Shape Crown => Area("M20 76 L12 32 L34 48 L50 20 L66 48 L88 32 L80 76Z").Grow(3);

    /// <summary>
    /// Draws the bolt upright in a nested painter and turns the whole by 38 degrees, so the
    /// coordinates stay square to the axes. The gold collar comes last because it covers the joint
    /// of head and shank at y = 34.
    /// </summary>
    private static void DrawBolt(Painter p) => p.Place(
        upright =>
        {
            upright.Solid(Area("M38 34 H62 V84 L56 92 H44 L38 84Z"), Palette.Steel);
            upright.Fill(Line("M39 55 L61 50 M39 66 L61 61 M39 77 L61 72", 3.5f), Palette.Steel.Deeper(0.45f));
            upright.Solid(Box(25, 10, 50, 24, 5), Palette.Steel);
            upright.Gloss(Box(39, 11, 22, 21));
            upright.Solid(Box(21, 32, 58, 8, 4), Palette.Gold);
        },
        50, 50, 94, 38);

    private static void DrawTire(Painter p)
    {
        p.Solid(Circle(50, 49, 42), Palette.Rubber);
        // The 14 treads repeat about 50, 49, the centre that the wheel, its holes and its hub
        // share; move it in all of them together.
        p.Fill(Box(48, 6, 4, 9, 1).Around(14, 50, 49), Palette.Ink);
        p.Solid(Circle(50, 49, 23), Palette.Steel);
        p.Fill(Oval(50, 35, 4.2f, 5).Around(5, 50, 49), Palette.Navy);
        p.Emboss(Circle(50, 49, 6), Palette.Alert);
        p.Gloss(Line("M22 39 A30 30 0 0 1 36 23", 3), 0.35f);
    }

    private static void DrawIronPlate(Painter p)
    {
        var plate = Box(14, 20, 70, 52, 7).Turn(-10);
        p.Solid(plate.Move(3, 10), Palette.Steel.Deeper(0.3f));
        p.Solid(plate, Palette.Steel);
        p.Inside(plate, () => p.Gloss(Area("M50 0 H68 L38 100 H20Z M73 0 H78 L48 100 H43Z"), 0.45f));
        // The plate spans 14 to 84 before its turn, so its middle is 49 and the rivets at 24 are
        // mirrored to 74. They take the same turn of -10 to stay near its corners.
        var rivets = (Circle(24, 30, 3.8f) | Circle(24, 61, 3.8f)).Paired(49).Turn(-10);
        p.Gloss(rivets.Move(0, 1.5f), 0.8f);
        p.Fill(rivets, Palette.Slate);
    }

    private static Action<Painter> StarOf(Color color) => p =>
    {
        var star = Shape.Star(50, 53, 40, 20).Grow(4.5f);
        p.Solid(star, color);
        // A point of the star takes 72 degrees, so a 36-degree wedge repeated five times shades
        // one half of each. Its radius of 50 runs past the tips, and the clip trims it.
        p.Inside(star, () => p.Fill(Wedge(50, 53, 50, 0, 36).Around(5, 50, 53), color.Deeper(0.3f).WithAlpha(0.22f)));
        p.Gloss(Line("M46 27 L41 38 L28 40", 3.5f), 0.7f);
    };

    private static Action<Painter> GiftOf(Color paper, Color ribbon) => p =>
    {
        p.Solid(Area("M50 32 C40 4 18 8 24 23 Q28 32 50 32Z").Paired(), ribbon);
        p.Solid(Box(18, 44, 64, 45, 6), paper);
        // The lid will cover this strip down to y = 48; what remains, from 48 to 54, looks like
        // its shadow.
        p.Fill(Box(18, 46, 64, 8), paper.Deeper(0.25f));
        p.Solid(Box(12, 31, 76, 17, 5), paper.Lighter(0.12f));
        p.Solid(Box(43, 29, 14, 60, 2), ribbon);
    };

    private static Action<Painter> CarOf(Color paint) => p =>
    {
        p.Solid(Area("M9 66 V52 Q9 46 17 45 L27 28 Q29 25 34 25 H56 Q60 25 63 29 L73 44 Q92 47 92 57 V66 Q92 69 88 69 "
            + "H13 Q9 69 9 66Z"), paint);
        p.Fill(Area("M33 32 H43 V44 H26Z M49 32 H57 L65 44 H49Z").Grow(1), Color.White, Palette.Info.Lighter(0.4f));
        p.Fill(Box(83, 51, 8, 6, 3), Palette.Gold.Lighter(0.5f));
        p.Solid(Circle(29, 68, 10).Paired(), Palette.Rubber);
        p.Fill(Circle(29, 68, 4.8f).Paired(), Palette.Paper);
    };

    /// <summary>A coloured disc that bears a white sign.</summary>
    private static Action<Painter> Token(Color color, Shape sign) => p =>
    {
        p.Solid(Circle(50, 49, 42), color);
        // This darker copy lies 3.5 units below the white one and must go first, which makes the
        // sign look raised.
        p.Fill(sign.Move(0, 2.5f), color.Deeper(0.35f));
        p.Fill(sign.Move(0, -1), Color.White);
    };

    /// <summary>A motif with a smaller one at its lower right.</summary>
    private static Action<Painter> Marked(Action<Painter> motif, Action<Painter> mark) => p =>
    {
        // The motif spans 1 to 89 across and the mark 49 to 97, so they overlap; the mark goes
        // second to stay on top.
        p.Place(motif, 45, 45, 88);
        p.Place(mark, 73, 71, 48);
    };
}
