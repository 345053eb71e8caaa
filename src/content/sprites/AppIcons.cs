/*
 * Paints a motif for each property and frames it in a common tile. A property hands a ground
 * colour and a motif to Tile, which makes the sprite's key from the property's name and passes a
 * painting delegate to Artist. Reading a property again returns the sprite kept under that key,
 * and the delegate runs when a texture is needed. Within a motif, later shapes cover earlier ones,
 * so the calls run from back to front.
 */
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

/// <summary>The icons of our other games: a motif on a rounded tile.</summary>
public static class AppIcons
{
    private const float Side = 224;

    public static Sprite Rocket => Tile(Palette.Slate, p =>
    {
        p.Fill(Glint(14, 22, 9) | Glint(86, 80, 8) | Glint(36, 6, 5), Palette.Gold);
        // The rocket is written upright, and flame, fins, hull and window take the same 40-degree
        // turn to stay joined; change the angle in all four.
        p.Solid(Area("M41 72 Q50 108 59 72Z").Grow(2).Turn(40), Palette.Amber);
        p.Solid(Area("M36 48 L21 68 V80 L40 70Z").Paired().Grow(1).Turn(40), Palette.Alert);
        p.Solid(Area("M50 2 Q76 30 63 73 H37 Q24 30 50 2Z").Turn(40), Palette.Paper);
        p.Solid(Circle(50, 36, 9).Turn(40), Palette.Info);
    });

    public static Sprite Fish => Tile(Palette.Info, p =>
    {
        p.Fill(Ring(14, 16, 7, 4) | Ring(30, 6, 5, 3), Palette.Paper);
        p.Solid(Area("M66 54 L94 32 Q86 54 94 76Z") | Area("M34 34 Q50 12 62 38Z"), Palette.Alert);
        p.Solid(Oval(42, 55, 35, 25), Palette.Amber);
        p.Fill(Line("M48 36 Q56 55 48 74", 7), Palette.Paper);
        p.Fill(Circle(25, 49, 8), Color.White);
        p.Fill(Circle(24, 49, 4), Palette.Ink);
    });

    public static Sprite Toadstool => Tile(Palette.Go, p =>
    {
        p.Solid(Box(28, 48, 44, 44, 12), Palette.Paper);
        // The second box squares off the foot of the door: both end at y = 91, but the lower one
        // has no rounding.
        p.Fill(Box(42, 68, 16, 23, 8) | Box(42, 80, 16, 11), Palette.Wood);
        p.Solid(Area("M9 54 Q12 10 50 10 Q88 10 91 54Z").Grow(3), Palette.Alert);
        p.Fill(Circle(30, 38, 8) | Circle(54, 24, 7) | Circle(71, 43, 7), Color.White);
    });

    public static Sprite Boat => Tile(Palette.Cash, p =>
    {
        p.Solid(Area("M54 6 Q86 34 84 60 H54Z"), Palette.Paper);
        p.Solid(Area("M45 20 L16 60 H45Z"), Palette.Gold);
        p.Solid(Area("M10 69 H90 L76 88 H24Z").Grow(2), Palette.Wood);
        p.Fill(Line("M0 94 q12 -9 25 0 t25 0 t25 0 t25 0", 7), Palette.Paper);
    });

    public static Sprite IceCream => Tile(Palette.Rare, p =>
    {
        p.Solid(Area("M32 58 H68 L50 97Z").Grow(2), Palette.Amber);
        p.Solid(Circle(36, 48, 17), Palette.Cash);
        p.Solid(Circle(64, 48, 17), Palette.Paper);
        p.Solid(Circle(50, 28, 18), Palette.Alert.Lighter(0.35f));
        p.Solid(Circle(53, 8, 6), Palette.Alert);
    });

    public static Sprite Tower => Tile(Palette.Amber, p =>
    {
        p.Solid(Area("M48 32 V4 L76 12 L52 21 V32Z"), Palette.Alert);
        p.Solid(Area("M22 30 H34 V39 H44 V30 H56 V39 H66 V30 H78 V52 L70 57 L73 94 H27 L30 57 L22 52Z"), Palette.Steel);
        p.Fill(Box(41, 68, 18, 25, 9) | Box(41, 82, 18, 11), Palette.Navy);
    });

    /// <summary>
    /// CallerMemberName fills in the property's name, so Rocket is kept as AppRocket, and renaming
    /// a property changes its key. The prefix keeps these keys apart from plain names in Artist's
    /// shared store.
    /// </summary>
    private static Sprite Tile(Color ground, Action<Painter> motif, [CallerMemberName] string name = "") =>
        Artist.Square($"App{name}", Side, p =>
        {
            var tile = Box(4, 4, 92, 92, 22);
            // Grown by 3 and painted first, so that a 3-unit border stays visible around the tile.
            p.Fill(tile.Grow(3), Palette.Ink);
            p.Fill(tile, ground.Lighter(0.25f), ground.Deeper(0.12f));
            p.Inside(tile, () => p.Place(motif, 50, 50, 74));
        });
}
