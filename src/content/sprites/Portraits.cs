/*
 * Builds square portrait sprites by painting a framed backdrop, a suit and then a head. Guest,
 * Coach and Rival each give Framed a name, two colours and a callback for the head; Framed paints
 * the shared parts and runs that callback last, within the frame. Faces are data: a Look holds the
 * colours, one hair style and a set of features, which DrawHead paints, while the guest's helmet
 * needs no Look.
 */
using static Tallowspire.Content.Sprites.Palette;
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

/// <summary>The faces of the rivals, and the helmet of a player who has no picture.</summary>
public static partial class Portraits
{
    /// <summary>
    /// The shapes are laid out around a centre of 50, not around half of this side.
    /// </summary>
    private const float Side = 128;

    private static readonly Color Fair = Color.Hex(0xFFDCC0);
    private static readonly Color Peach = Color.Hex(0xF8C49A);
    private static readonly Color Tan = Color.Hex(0xDFA06C);
    private static readonly Color Brown = Color.Hex(0xB87848);
    private static readonly Color Umber = Color.Hex(0x915A38);

    private static readonly Color Raven = Color.Hex(0x343352);
    private static readonly Color Chestnut = Color.Hex(0x74432A);
    private static readonly Color Ginger = Color.Hex(0xE8692C);
    private static readonly Color Blond = Color.Hex(0xFAD25A);
    private static readonly Color Silver = Color.Hex(0xDDE3F2);
    private static readonly Color Pink = Color.Hex(0xFF7DB8);

    /// <summary>
    /// A rival's number is its place in this table, so inserting or reordering entries changes the
    /// face behind existing numbers. Static fields are set in textual order, so the table must stay
    /// below the colours it reads.
    /// </summary>
    private static readonly Look[] Rivals =
    [
        new(Peach, Silver, Hair.Short, Info, Gold, Features.Cap | Features.Moustache),
        new(Umber, Raven, Hair.Puffs, Gold, Rare, Features.Grin | Features.Earrings),
        new(Fair, Ginger, Hair.Plaits, Go, Info, Features.Freckles),
        new(Fair, Chestnut, Hair.Quiff, Amber, Cash, Features.Glasses | Features.Moustache),
        new(Peach, Pink, Hair.Spikes, Slate, Cash, Features.Wink | Features.Grin | Features.Earrings),
        new(Tan, Chestnut, Hair.Short, Wood, Info, Features.WideHat | Features.Beard),
        new(Fair, Raven, Hair.Bun, Alert, Gold, Features.Laugh),
        new(Peach, Ginger, Hair.Bald, Slate, Go, Features.Beard | Features.Moustache | Features.Grin),
        new(Tan, Chestnut, Hair.Long, Pink, Cash, Features.Shades | Features.Earrings),
        new(Brown, Raven, Hair.Short, Go, Amber, Features.Cap | Features.Grin),
        new(Fair, Raven, Hair.Bob, Cash, Pink, Features.Glasses),
        new(Peach, Chestnut, Hair.Curls, Rare, Gold, Features.Headset | Features.Laugh | Features.Grin),
        new(Brown, Rare, Hair.Bob, Paper, Info, Features.Goggles),
        new(Fair, Blond, Hair.Ponytail, Alert, Go, Features.Headband | Features.Wink | Features.Freckles),
        new(Umber, Raven, Hair.Curls, Amber, Cash, Features.Headband | Features.Grin),
        new(Fair, Silver, Hair.Bun, Rare, Alert, Features.Glasses | Features.Earrings | Features.Grin),
        new(Brown, Raven, Hair.Quiff, Info, Gold, Features.Shades | Features.Beard),
        new(Fair, Blond, Hair.Long, Info, Rare, Features.Beanie | Features.Laugh),
        new(Tan, Cash, Hair.Ponytail, Slate, Amber, Features.Headset),
        new(Tan, Raven, Hair.Spikes, Alert, Info, Features.Goggles | Features.Moustache | Features.Grin),
    ];

    private enum Hair
    {
        Bald,
        Short,
        Quiff,
        Spikes,
        Curls,
        Bob,
        Long,
        Bun,
        Puffs,
        Plaits,
        Ponytail,
    }

    /// <summary>
    /// Each feature has its own bit, so a look can join several with |, whereas it has exactly one
    /// Hair.
    /// </summary>
    [Flags]
    private enum Features
    {
        Grin = 1 << 0,
        Laugh = 1 << 1,
        Wink = 1 << 2,
        Freckles = 1 << 3,
        Moustache = 1 << 4,
        Beard = 1 << 5,
        Earrings = 1 << 6,
        Glasses = 1 << 7,
        Shades = 1 << 8,
        Goggles = 1 << 9,
        Headband = 1 << 10,
        Headset = 1 << 11,
        Cap = 1 << 12,
        Beanie = 1 << 13,
        WideHat = 1 << 14,
    }

    public static int RivalCount => Rivals.Length;

    public static Sprite Guest => Framed(nameof(Guest), Info, Paper, DrawHelmet);

    /// <summary>The crew chief who leads through the tutorials.</summary>
    public static Sprite Coach => Framed(nameof(Coach), Gold, Alert, p => DrawHead(p, new Look(
        Tan, Chestnut, Hair.Ponytail, Alert, Gold, Features.Cap | Features.Headset | Features.Grin)));

    /// <summary>The rival of a number from 1 to <see cref="RivalCount"/>.</summary>
    public static Sprite Rival(int number)
    {
        // Number 1 reads entry 0; 0 or RivalCount + 1 throws here, before any drawing starts.
        var look = Rivals[number - 1];
        return Framed($"Rival{number}", look.Backdrop, look.Suit, p => DrawHead(p, look));
    }

    private static Sprite Framed(string name, Color backdrop, Color suit, Action<Painter> head) =>
        Artist.Square(name, Side, p =>
        {
            var frame = Box(3, 3, 94, 94, 20);
            // The frame spans 3 to 97, so growing it by 3 makes the ink reach 0 to 100 and leaves
            // a border 3 wide.
            p.Fill(frame.Grow(3), Ink);
            p.Fill(frame, backdrop.Lighter(0.55f), backdrop);
            p.Inside(frame, () =>
            {
                // Ten wedges of 18 degrees stand 36 degrees apart, so rays and gaps are equally
                // wide. Radius 80 reaches past the frame's corners.
                p.Gloss(Wedge(50, 52, 80, 0, 18).Around(10, 50, 52), 0.2f);
                p.Solid(Oval(50, 105, 38, 28), suit);
                // The stripes change colour on a Paper suit, such as the guest's, where Paper ones
                // would not show.
                p.Fill(Box(28, 84, 6, 20).Paired(), suit == Paper ? Alert : Paper);
                head(p);
            });
        });

    private static void DrawHelmet(Painter p)
    {
        var helmet = Area("M50 16 C86 16 84 56 75 71 Q50 87 25 71 C16 56 14 16 50 16Z");
        p.Solid(helmet, Color.White);
        // The stripe starts at 0, above the helmet's top at 16, so it must be drawn inside the
        // outline. It ends at 42, under the visor that starts at 40 and is painted later.
        p.Inside(helmet, () => p.Fill(Box(44, 0, 12, 42), Alert));
        p.Flat(Box(27, 40, 46, 21, 10), Navy);
        p.Fill(Box(38, 45, 6, 11, 3).Paired(), Cash.Lighter(0.7f));
        p.Fill(Line("M43 68 Q50 74 57 68", 2.4f), Ink);
    }

    /// <summary>
    /// Suit precedes Backdrop here but follows it in Framed; both are colours, so the compiler
    /// accepts a swap.
    /// </summary>
    private sealed record Look(Color Skin, Color HairColor, Hair Hair, Color Suit, Color Backdrop, Features Features)
    {
        /// <summary>
        /// Given several joined features, this is true only if the look has all of them.
        /// </summary>
        public bool Has(Features feature) => Features.HasFlag(feature);
    }
}
