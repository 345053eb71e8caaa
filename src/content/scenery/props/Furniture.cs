/*
 * Models the trackside fittings, most of them as Prop values and some as bare Mesh values to be
 * shown separately. Things that span the road share Headroom, LegOffset and BeamHeight, so their
 * legs, beams and signs line up. Mirrored supplies the left and right twins of plain parts, while
 * BothWays repeats a part turned half round, which keeps lettering readable from either side.
 * Signs are built in thin layers towards negative z, the front, each a little ahead of the one
 * behind.
 */
using Tallowspire.Content.Scenery.Construction;

namespace Tallowspire.Content.Scenery.Props;

/// <summary>The fittings of a race track.</summary>
internal static class Furniture
{
    /// <summary>Whatever crosses the road stays above this, and so above the chase camera.</summary>
    public const float Headroom = 12;

    private const string Brand = "TALLOWSPIRE";
    /// <summary>
    /// Half the distance between the legs, measured from the middle of the road to the centre of a
    /// leg.
    /// </summary>
    private const float LegOffset = 13.8f;
    private const float BeamHeight = 4.5f;

    private static readonly (string Word, Paint Board, Paint Ink)[] Adverts =
    [
        ("TURBO", Paints.Red, Paints.White),
        ("NITRO", Paints.Violet, Paints.Yellow),
        ("GO GO", Paints.Yellow, Paints.Ink),
        ("GRIP", Paints.Blue, Paints.White),
        ("BOOST", Paints.Teal, Paints.Ink),
    ];

    public static Prop StartLine() => new(0, mesh =>
    {
        // Chequer makes an upright board, so it is tipped 90 degrees to lie flat, and lifted 0.05
        // to keep it from flickering against the road. Ten squares of a fifth of TarmacEdge cover
        // twice that length, from one edge to the other.
        using var scope = mesh.At(new(0, 0.05f, 0), new Vector3(90, 0, 0));
        mesh.Chequer(default, 10, 3, RoadStyle.TarmacEdge / 5);
    })
    { CastsShadow = false };

    /// <summary>The bracket that a car's nose stands in at the start.</summary>
    public static Mesh GridMark() => Primitives.Model(mesh =>
    {
        mesh.Patch(new Vector3(0, 0.05f, 3.4f), new Vector2(4.8f, 0.5f), Paints.Yellow);
        // The side bars run from z = 0.65 to 3.15, where the front bar begins, and their outer
        // edges at 2.4 match its ends. Resize one and the corners no longer meet.
        mesh.Mirrored(() => mesh.Patch(new Vector3(2.25f, 0.05f, 1.9f), new Vector2(0.3f, 2.5f), Paints.Yellow));
    });

    public static Prop Gantry(Paint colour, float headroom = Headroom) => new(3, mesh =>
    {
        // With the usual headroom the beam fills 12 to 16.5. GantryPanels places its signs by the
        // Headroom constant, so they fit only a gantry that keeps the default.
        var top = headroom + BeamHeight;
        mesh.Box(new(0, top - BeamHeight / 2, 0), new(LegOffset * 2, BeamHeight, 1.8f), Paints.Ink);
        mesh.Block(new(0, top, 0), new(LegOffset * 2, 0.5f, 3), colour);
        using (mesh.At(new(0, top + 0.6f, 0), new Vector3(90, 0, 0)))
        {
            // Two rows of 1.5 cover the 3 units of the cap's depth, 0.1 above its top.
            mesh.Chequer(default, 17, 2, BeamHeight / 3);
        }

        // One pass makes one face, one leg and one flag; the half turn provides the others. Three
        // rows of a third of BeamHeight fill the face exactly.
        mesh.BothWays(() =>
        {
            mesh.Chequer(new(0, top - BeamHeight / 2, -1), 17, 3, BeamHeight / 3, glow: 0.6f);
            mesh.Block(new(LegOffset, -0.5f, 0), new(3, 3, 3.4f), Paints.White);
            mesh.Block(new(LegOffset, 2.5f, 0), new(2, top - 1.6f, 2.6f), colour, Paints.White);
            using var scope = mesh.At(new(LegOffset, top, 0), 0, 0.5f);
            mesh.Add(Flag(Paints.Yellow).Shape);
        });
    });

    /// <summary>The signs on the gantry: before the start, on an ordinary lap, and on the last.</summary>
    public static Mesh[] GantryPanels() =>
        [
            Panel("START", Paints.Ink, Paints.White),
            Panel(Brand, Paints.Blue, Paints.White),
            Panel("FINAL LAP", Paints.Red, Paints.White),
        ];

    /// <summary>A bridge that carries the name of the game over the road.</summary>
    public static Prop Banner(Paint colour) => new(2, mesh =>
    {
        var middle = new Vector3(0, Headroom + BeamHeight / 2, 0);
        mesh.Box(middle, new(LegOffset * 2 + 2, BeamHeight, 1.2f), colour.Lit(0.5f));
        mesh.BothWays(() =>
        {
            // The leg starts 0.5 below the road and ends exactly at Headroom, where the beam's
            // underside is.
            mesh.Block(new(LegOffset, -0.5f, 0), new(1.2f, Headroom + 0.5f, 1), Paints.White);
            mesh.Write(Brand, middle with { Z = -0.7f }, 2.6f, Paints.White.Lit());
        });
    });

    /// <summary>A string of pennants across the road.</summary>
    public static Prop Bunting(float glow = 0.45f) => new(1, mesh =>
    {
        const int pennants = 14;
        mesh.Mirrored(() => mesh.Post(new(LegOffset, -0.5f, 0), 0.4f, Headroom + 5.5f, Paints.White));
        for (var i = 0; i < pennants; i++)
        {
            // Neighbours share a knot, so 14 pennants need 15 knots. The lowest tips, beside the
            // middle, hang at about 12.03 and barely clear Headroom: a longer pennant or a deeper
            // sag would break that limit.
            var (from, to) = (Knot(i), Knot(i + 1));
            mesh.Sheet([from, to, (from + to) / 2 - new Vector3(0, 2.2f, 0)], Paints.Festive[i % 6].Lit(glow));
        }

        static Vector3 Knot(int i)
        {
            // Runs from -1 to 1 across the road. Its square makes the sag: 16.7 at the poles, just
            // under their tops at 17, and 14.2 in the middle.
            var across = i * 2f / pennants - 1;
            return new Vector3(across * LegOffset, Headroom + 2.2f + across * across * 2.5f, 0);
        }
    });

    public static Prop Tyres(Paint band) => new(1.5f, mesh =>
    {
        // The last point drops back to 1.5 on the axis, below the rim at 2.1, which leaves a
        // hollow in the top of the stack.
        Vector2[] profile = [new(1.5f, -0.2f), new(1.5f, 0.8f), new(1.5f, 2), new(0.75f, 2.1f), new(0, 1.5f)];
        mesh.Tower(default, 6, profile, Paints.Rubber, band.Lit(0.3f), band, Paints.Ink);
    });

    /// <summary>Chevrons that point right for 1 and left for -1.</summary>
    public static Prop ArrowBoard(int direction, Paint colour) => new(3, mesh =>
    {
        mesh.Mirrored(() => mesh.Post(new(2, -0.5f, 0), 0.25f, 3.5f, Paints.Steel, 3));
        mesh.Block(new(0, 2.9f, 0), new(6.8f, 3.2f, 0.3f), Paints.Concrete);
        mesh.Pane(new(0, 4.5f, -0.22f), new(6.4f, 2.9f), colour.Lit(0.5f));
        // A direction of -1 reflects the chevrons so that they point left. The scale also sets
        // their width, so only 1 and -1 keep the lettering in proportion; the board is already
        // built and is not affected.
        using var scope = mesh.At(default, scale: new Vector3(direction, 1, 1));
        mesh.Write(">>>", new(0.1f, 4.5f, -0.3f), 2.3f, Paints.White.Lit());
    });

    public static Prop Billboard(int number, float glow = 0) => new(8, mesh =>
    {
        // Numbers past the end start over, so 7 gives entry 2, "GO GO". The number must not be
        // negative, because the remainder would be too and the lookup would throw.
        var (word, board, ink) = Adverts[number % Adverts.Length];
        mesh.Mirrored(() => mesh.Post(new(5.5f, -0.5f, 0), 0.55f, 7, Paints.Steel));
        mesh.Block(new(0, 6, 0), new(18, 7.4f, 0.8f), Paints.White);
        mesh.BothWays(() =>
        {
            mesh.Pane(new(0, 9.7f, -0.5f), new(17, 6.4f), board.Lit(0.6f + glow));
            mesh.Write(word, new(0, 10.2f, -0.6f), 3.4f, ink.Lit());
            mesh.Pane(new(0, 7.5f, -0.6f), new(14.5f, 0.5f), ink.Lit());
        });
    });

    public static Prop Flag(Paint cloth) => new(0.6f, mesh =>
    {
        mesh.Post(new(0, -0.5f, 0), 0.24f, 11.5f, Paints.White, 3);
        // The cloth bends at fold, and the outer piece is shaded darker to show it. The hoist's
        // upper corner, 9.6 + 1.4, meets the top of the pole at 11.
        Vector3 hoist = new(0, 9.6f, 0), fold = new(1.3f, 9.4f, 1.9f), up = Vector3.UnitY;
        mesh.Sheet([hoist - up * 1.4f, hoist + up * 1.4f, fold + up, fold - up], cloth.Lit(0.4f));
        mesh.Sheet([fold - up, fold + up, new(3.6f, 9.2f, 2.8f)], cloth.Shade(0.9f).Lit(0.4f));
    });

    public static Prop Lamp(Paint glow) => new(0.8f, mesh =>
    {
        mesh.Post(new(0, -0.5f, 0), 0.42f, 17.4f, Paints.Navy);
        // The arm reaches from just behind the post to z = -5.4, so the lantern at -5 hangs out
        // over the front.
        mesh.Block(new(0, 16.7f, -2.6f), new(0.5f, 0.4f, 5.6f), Paints.Navy);
        mesh.Tower(
            new(0, 16.9f, -5),
            6,
            [new(0, -1.3f), new(1.1f, -0.7f), new(1.3f, 0), new(0, 0.7f)],
            glow.Lit(),
            glow.Lit(),
            Paints.Navy);
    });

    public static Prop Floodlight() => new(1.5f, mesh =>
    {
        mesh.Post(new(0, -0.5f, 0), 0.6f, 17, Paints.Concrete);
        using var scope = mesh.At(new(0, 17.5f, 0), new Vector3(-12, 0, 0));
        mesh.Box(default, new(5.6f, 3.6f, 1), Paints.Navy);
        for (var i = 0; i < 6; i++)
        {
            // Three columns and two rows. The division i / 3 must stay whole: lamp 4 lands at x =
            // 0, y = 0.8.
            mesh.Pane(new((i % 3 - 1) * 1.7f, i / 3 * 1.6f - 0.8f, -0.6f), new(1.3f, 1.2f), Paints.Lamplight);
        }
    });

    public static Prop Fence(Paint wood) => new(1, mesh =>
    {
        mesh.Block(new(0, -0.3f, 0), new(0.6f, 3.2f, 0.6f), wood);
        mesh.BothWays(() =>
        {
            // Rails reach 3 to either side of the post, so fences set 6 apart join up.
            mesh.Pane(new(0, 1.1f, -0.1f), new(6, 0.45f), wood);
            mesh.Pane(new(0, 2.2f, -0.1f), new(6, 0.45f), wood);
        });
    });

    private static Mesh Panel(string text, Paint board, Paint ink) => Primitives.Model(mesh =>
    {
        var middle = new Vector3(0, Headroom + BeamHeight / 2, 0);
        mesh.Box(middle, new(18.6f, BeamHeight + 0.4f, 2.5f), Paints.White.Lit(0.7f));
        mesh.BothWays(() =>
        {
            mesh.Pane(middle with { Z = -1.35f }, new(18, BeamHeight - 0.2f), board.Lit());
            // Up to six letters keep the full size of 2.9. Longer words shrink to fit the board:
            // nine letters get about 2.1 and eleven about 1.7.
            mesh.Write(text, middle with { Z = -1.45f }, MathF.Min(2.9f, 19f / text.Length), ink.Lit());
        });
    });
}
