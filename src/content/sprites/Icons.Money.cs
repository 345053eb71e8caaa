/*
 * Draws a coin and a gem and builds the larger amounts from them. Coins and Gems paint sizes 1 and
 * 2 with stacks and loose pieces and leave the greater ones to Hoard, which gets the piece as an
 * action and so serves both currencies. Scatter sets out the copies. Calls run from back to front,
 * so pieces that are to lie inside a sack or chest must be painted before its front.
 */
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

/// <summary>Gold and cash, from the single piece to the treasure chest.</summary>
public static partial class Icons
{
    public static Sprite Coin => Icon(DrawCoin);

    public static Sprite Gem => Icon(DrawGem);

    /// <summary>More and more gold, for sizes 1 to 5.</summary>
    public static Sprite Coins(int size) => Goods($"Coins{size}", p =>
    {
        switch (size)
        {
            case 1:
                CoinStack(p, 38, 76, 3);
                p.Place(DrawCoin, 66, 62, 52, 10);
                break;
            case 2:
                CoinStack(p, 52, 66, 6);
                CoinStack(p, 27, 78, 4);
                p.Place(DrawCoin, 70, 68, 48, 10);
                break;
            default:
                Hoard(p, size, DrawCoin, Palette.Wood, Palette.Alert);
                break;
        }
    });

    /// <summary>More and more cash, for sizes 1 to 5.</summary>
    public static Sprite Gems(int size) => Goods($"Gems{size}", p =>
    {
        switch (size)
        {
            case 1:
                Scatter(p, DrawGem, 56, (34, 48, -16), (62, 60, 12));
                break;
            case 2:
                Scatter(p, DrawGem, 44, (50, 32, 4), (28, 50, -22), (72, 50, 20), (36, 72, -8), (65, 72, 10));
                break;
            default:
                Hoard(p, size, DrawGem, Palette.Info, Palette.Rare);
                break;
        }
    });

    private static void DrawCoin(Painter p)
    {
        p.Solid(Circle(50, 49, 42), Palette.Gold);
        var face = Circle(50, 48, 30);
        p.Fill(face, Palette.Amber, Palette.Amber.Lighter(0.2f));
        p.Rim(face, 3.5f, Palette.Amber.Deeper(0.2f));
        var stamp = Star(50, 49, 18, 9).Grow(3);
        // Painted before the bright stamp and 3 units lower, this copy shows as its shaded edge.
        p.Fill(stamp.Move(0, 3), Palette.Amber.Deeper(0.25f));
        p.Fill(stamp, Palette.Gold.Lighter(0.75f), Palette.Gold.Lighter(0.2f));
        p.Gloss(Line("M17 36 A36 36 0 0 1 33 17", 4.5f), 0.85f);
    }

    private static void DrawGem(Painter p)
    {
        var stone = Area("M29 17 H71 L91 41 L50 88 L9 41Z").Grow(2);
        p.Flat(stone, Palette.Cash);
        // The facets run past the outline, from x = 0 to 100 and down to 92, and the clip trims
        // them. They meet at shared corners such as 34, 41 and 66, 41; move a corner in each facet
        // that uses it, or a gap opens.
        p.Inside(stone, () =>
        {
            p.Fill(Area("M26 12 H74 L66 41 H34Z"), Palette.Cash.Lighter(0.45f));
            p.Fill(Area("M50 14 L66 41 H34Z"), Palette.Cash.Lighter(0.8f));
            p.Fill(Area("M26 12 L34 41 H0Z"), Palette.Cash.Lighter(0.62f));
            p.Fill(Area("M34 41 H66 L50 92Z"), Palette.Cash.Lighter(0.25f), Palette.Cash);
            p.Fill(Area("M0 41 H34 L50 92Z"), Palette.Cash.Deeper(0.1f));
            p.Fill(Area("M100 41 H66 L50 92Z"), Palette.Cash.Deeper(0.3f));
        });
        p.Gloss(Glint(30, 32, 12), 1);
    }

    private static void CoinStack(Painter p, float x, float bottom, int count)
    {
        for (var index = 0; index < count; index++)
        {
            // Coins go from the bottom up, so that a higher one covers the one below. With x = 38
            // and bottom = 76, three coins have their faces at 76, 67.5 and 59, the second 2 units
            // to the right. Here left is the middle of the coin, not its left edge.
            var (left, top) = (x + (index % 2 * 2), bottom - (index * 8.5f));
            // Two ovals 6 units apart, joined by a box, make the coin's thickness; the lighter
            // face then covers the upper oval.
            p.Flat(Oval(left, top, 19, 8) | Box(left - 19, top, 38, 6) | Oval(left, top + 6, 19, 8), Palette.Amber);
            p.Fill(Oval(left, top, 19, 8), Palette.Gold.Lighter(0.5f), Palette.Gold);
            p.Fill(Oval(left, top, 11, 4), Palette.Amber.Lighter(0.15f));
        }
    }

    private static void Scatter(
        Painter p, Action<Painter> piece, float size, params (float X, float Y, float Turn)[] places)
    {
        // Places are painted in the order given, so later pieces overlap earlier ones.
        foreach (var (x, y, turn) in places)
        {
            p.Place(piece, x, y, size, turn);
        }
    }

    /// <summary>A sack at size 3, a chest at 4 and an overflowing chest at 5.</summary>
    private static void Hoard(Painter p, int size, Action<Painter> piece, Color plain, Color grand)
    {
        if (size == 3)
        {
            // The flared neck, whose edge starts at about y = 27, is painted later and hides the
            // lower part of these pieces.
            Scatter(p, piece, 28, (41, 21, -15), (59, 20, 15));
            p.Solid(Area("M37 40 C4 62 12 88 34 88 H66 C88 88 96 62 63 40Z"), plain);
            p.Solid(Area("M39 40 L29 27 Q40 31 50 27 Q60 31 71 27 L61 40Z").Grow(1), plain.Lighter(0.15f));
            p.Solid(Box(34, 38, 32, 6, 3), Palette.Gold);
            p.Place(piece, 50, 66, 36);
            return;
        }

        // The sack has returned by now, so size 4 takes the plain colour and size 5 the grand one.
        var wood = size == 4 ? plain : grand;
        p.Solid(Area("M18 52 L14 26 Q14 14 28 14 H72 Q86 14 86 26 L82 52Z"), Palette.Gold);
        p.Fill(Area("M24 52 L21 28 Q21 21 30 21 H70 Q79 21 79 28 L76 52Z"), wood.Deeper(0.55f), wood.Deeper(0.3f));
        if (size > 4)
        {
            // These go before the row that both chests share, so the heap of size 5 rises behind
            // it.
            Scatter(p, piece, 28, (50, 20, 0), (36, 31, -20), (64, 31, 20));
        }

        // The pieces hang below y = 56, where the front board begins, so they must precede it to
        // seem to lie inside.
        Scatter(p, piece, 28, (50, 38, 8), (27, 46, -20), (73, 46, 20), (42, 49, -6), (59, 49, 12));
        p.Solid(Area("M16 56 H84 L80 86 H20Z").Grow(1), wood);
        p.Fill(Line("M19 72 H81", 1.5f), wood.Deeper(0.3f));
        p.Solid(Area("M15 56 H25 L27 87 H19Z").Paired() | Box(12, 53, 76, 8, 3), Palette.Gold);
        p.Solid(Box(42, 55, 16, 18, 5), Palette.Gold);
        p.Fill(Circle(50, 62, 2.8f) | Box(48.7f, 62, 2.6f, 7, 1), Palette.Ink);
        if (size > 4)
        {
            // Painted after the front, so that these spilled pieces lie before the chest.
            Scatter(p, piece, 25, (16, 81, -18), (84, 81, 18), (70, 84, -6));
        }

        p.Gloss(Glint(76, 22, 9) | Glint(22, 32, 6), 1);
    }
}
