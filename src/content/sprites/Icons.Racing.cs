/*
 * Draws the racing icons in Painter's 100-unit square, with y running down. A property hands Icon
 * a painter function, and the compiler supplies the property's own name as the picture's name, so
 * a helper in between has to pass that name on. Recurring designs such as the flag, the moon and
 * the terrain disc are painters themselves, which lets one picture be built on another. Painting
 * order is depth: later shapes cover earlier ones, except that the heavy outer ink of a solid goes
 * behind whatever is already there.
 */
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

/// <summary>Flags, car stats, upgrades and terrains.</summary>
public static partial class Icons
{
    /// <summary>The stars in a <see cref="Stars"/> row.</summary>
    public const int MostStars = 5;

    /// <summary>
    /// One star's cell, so the whole row measures 320 by 64. Stars paints in these units, not in
    /// the 100-unit square.
    /// </summary>
    private const float StarSide = 64;

    public static Sprite Flag => Icon(FlagOf(Palette.Alert));

    public static Sprite GreenFlag => Icon(FlagOf(Palette.Go));

    public static Sprite RaceFlag => Icon(p =>
    {
        FlagOf(Color.White)(p);
        p.Inside(Cloth, () =>
        {
            // Counts down the columns, three squares to each. Because three is odd, taking every
            // second square gives a chessboard: 0, 2, 4, 6 fall on (0,0), (0,2), (1,1), (2,0).
            for (var square = 0; square < 15; square += 2)
            {
                var (column, row) = (square / 3, square % 3);
                // Columns from the third on sit 6 lower, a rough match for the wave in the cloth.
                // Square 4 is column 1, row 1, so its top is 14.5 + 11.5 = 26.
                var top = (row * 14.5f) + (column < 2 ? 11.5f : 17.5f);
                p.Fill(Box(24 + (column * 16), top, 16, 14.5f), Palette.Navy);
            }
        });
    });

    public static Sprite Road => Icon(p =>
    {
        p.Solid(Area("M33 13 H67 L90 85 H10Z").Grow(2), Palette.Rubber);
        p.Fill(Line("M36 16 L17 81", 4).Paired(), Palette.Gold);
        p.Fill(Line("M50 18 V28 M50 40 V53 M50 66 V80", 5), Color.White);
    });

    public static Sprite Fuel => Icon(p =>
    {
        p.Solid(Box(17, 14, 18, 14, 3).Turn(-35, 26, 21), Palette.Gold);
        // Painted after the cap, so that the can covers the cap's lower end. The subtracted box is
        // the hole of the handle.
        p.Solid(Area("M42 14 H78 V86 H22 V34Z").Grow(3) - Box(48, 20, 24, 9, 4), Palette.Alert);
        p.Fill(Area("M50 41 C70 64 60 76 50 76 C40 76 30 64 50 41Z"), Color.White);
    });

    public static Sprite Weight => Icon(p =>
    {
        p.Solid(Ring(50, 24, 15, 7), Palette.Steel);
        p.Solid(Area("M28 38 H72 L85 85 H15Z").Grow(3), Palette.Muted);
        p.Gloss(Line("M31 46 L24 72", 4), 0.5f);
    });

    public static Sprite Acceleration => Icon(p =>
    {
        p.Solid(Line("M12 28 H40 M9 49 H30 M14 70 H40", 8), Palette.Gold);
        // Size 76 scales the tire by 0.76, but Place thickens the ink, so its lines keep about
        // 0.92 of their usual weight.
        p.Place(DrawTire, 60, 50, 76);
    });

    public static Sprite Speed => Icon(p =>
    {
        p.Solid(Circle(50, 52, 42) & Box(0, 0, 100, 82), Palette.Steel);
        p.Fill(Circle(50, 52, 35) & Box(0, 0, 100, 74), Palette.Navy);
        Color[] bands = [Palette.Go, Palette.Gold, Palette.Alert];
        // Each band spans 66 degrees of its 72, leaving gaps of 6: -105 to -39, -33 to 33 and 39
        // to 105, which is symmetric about 0.
        for (var band = 0; band < bands.Length; band++)
        {
            p.Fill(Wedge(50, 52, 30, (band * 72) - 105, (band * 72) - 39) - Circle(50, 52, 20), bands[band]);
        }

        p.Fill(Area("M46 51 L73 31 L53 59Z").Grow(1) | Circle(50, 55, 7), Color.White);
    });

    public static Sprite Corner => Icon(p =>
    {
        p.Solid(Line("M16 46 H84 M50 50 V82", 12), Palette.Steel);
        // The spokes end at x 16 and 84, within the ring's own width, so the ring must be painted
        // after them to hide their ends.
        p.Solid(Ring(50, 49, 42, 30), Palette.Info);
        p.Solid(Circle(50, 50, 12), Palette.Gold);
    });

    public static Sprite Flame => Icon(p =>
    {
        var flame = Area("M52 8 C54 28 82 36 82 61 C82 99 18 99 18 61 C18 48 24 40 31 33 Q33 42 38 45 Q35 22 52 8Z");
        p.Solid(flame, Palette.Alert);
        // Shrinks towards a point near the foot, not the middle, so the inner flame stays low: the
        // tip at y 8 moves to 78 - 70 * 0.68 = 30.4.
        p.Fill(flame.Scale(0.68f, 50, 78), Palette.Amber, Palette.Gold);
        p.Fill(Area("M50 57 C68 74 58 84 50 84 C42 84 32 74 50 57Z"), Color.White);
    });

    public static Sprite BoxUpgrade => Icon(Marked(GiftOf(Palette.Rare, Palette.Gold), DrawArrowUp));

    public static Sprite CarUpgrade => Icon(Marked(CarOf(Palette.Info), DrawArrowUp));

    public static Sprite Moon => Icon(DrawMoon);

    public static Sprite OfflineUpgrade => Icon(Marked(DrawMoon, DrawArrowUp));

    public static Sprite GoldUpgrade => Icon(Marked(DrawCoin, DrawArrowUp));

    public static Sprite OfflineGold => Icon(Marked(DrawClock, DrawCoin));

    public static Sprite AnyTerrain => Terrain(Palette.Info, Palette.Go, p =>
    {
        // Runs down to y 92, past the view's lower edge at 85.5; the clip in Terrain rounds it
        // off.
        p.Fill(Area("M44 46 H56 L84 92 H16Z"), Palette.Rubber);
        p.Fill(Line("M50 50 V56 M50 65 V76", 3.5f), Color.White);
    });

    public static Sprite Hills => Terrain(Palette.Info, Palette.Go, p =>
    {
        p.Flat(Box(47, 56, 6, 16, 2), Palette.Wood);
        p.Solid(Circle(50, 34, 13) | Circle(40, 47, 11).Paired(), Palette.Go.Deeper(0.12f));
    });

    public static Sprite Desert => Terrain(Palette.Amber, Palette.Gold.Lighter(0.35f), p => p.Solid(
        Line("M50 27 V69", 12) | Line("M33 39 V47 Q33 54 48 54 M67 34 V42 Q67 49 52 49", 8), Palette.Go));

    public static Sprite Winter => Terrain(Palette.Info.Deeper(0.25f), Palette.Info.Lighter(0.6f), p =>
        p.Flat(Line("M50 49 V24 M42 28 L50 36 L58 28", 4.5f).Around(6, 50, 49), Color.White));

    /// <summary>The portrait of a player who has no picture.</summary>
    public static Sprite Guest => Portraits.Guest;

    /// <summary>
    /// Serves both as the painted body and as the clip for shade and squares, so a change to the
    /// wave carries over to them. Its left edge at x 24 meets the pole.
    /// </summary>
    private static Shape Cloth => Area("M24 16 C46 4 62 28 88 17 V58 C62 69 46 45 24 57Z");

    /// <summary>A row of five stars of which some are lit, five times as wide as high.</summary>
    public static Sprite Stars(int lit) =>
        Artist.Draw($"Stars{lit}", new Vector2(MostStars, 1) * StarSide, p =>
        {
            for (var star = 0; star < MostStars; star++)
            {
                // With lit at 3, stars 0 to 2 are gold. Zero or less lights none, and anything
                // above five looks like five.
                var color = star < lit ? Palette.Gold : Palette.Muted;
                p.Place(StarOf(color), (star + 0.5f) * StarSide, StarSide / 2, StarSide * 0.96f);
            }
        });

    /// <summary>The tip under a name tag; it points down.</summary>
    public static Sprite Pointer(Tone tone) =>
        Icon(p => p.Solid(Area("M18 14 H82 L50 76Z").Grow(5), Palette.Of(tone)), $"Pointer{tone}");

    private static void DrawMoon(Painter p)
    {
        p.Solid(Circle(48, 50, 39) - Circle(68, 35, 31), Palette.Gold);
        p.Flat(Glint(68, 30, 14), Color.White);
    }

    /// <summary>
    /// Returns a painter instead of a sprite, so that RaceFlag can run it and then add its squares.
    /// </summary>
    private static Action<Painter> FlagOf(Color color) => p =>
    {
        p.Solid(Cloth, color);
        p.Inside(Cloth, () => p.Fill(Box(56, 0, 40, 70), Palette.Ink.WithAlpha(0.12f)));
        p.Solid(Line("M20 14 V87", 7), Palette.Steel);
        p.Solid(Circle(20, 12, 5.5f), Palette.Gold);
    };

    /// <summary>
    /// The name has to be taken here and handed to Icon. Left to its default, Icon would see this
    /// method as its caller and name every landscape "Terrain".
    /// </summary>
    private static Sprite Terrain(Color sky, Color land, Action<Painter> motif, [CallerMemberName] string name = "") =>
        Icon(
            p =>
            {
                var view = Circle(50, 48.5f, 37);
                p.Solid(Circle(50, 49, 43), Palette.Paper);
                p.Fill(view, sky, sky.Lighter(0.7f));
                p.Inside(view, () =>
                {
                    p.Fill(Oval(72, 78, 46, 28), land.Deeper(0.15f));
                    p.Fill(Oval(34, 84, 52, 28), land);
                    // The motif comes last, on top of the land and still clipped to the view. The
                    // disc beneath is opaque, so the outer ink of a solid motif disappears behind
                    // it and only the thinner inner line shows.
                    motif(p);
                });
            },
            name);
}
