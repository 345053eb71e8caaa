/*
 * Builds gift boxes in one sequence: Wrapped fills a new MeshBuilder with body, lid, ribbons, knot
 * and bow, and Starred puts stars on the four sides and ends with Build. Normal goes without stars
 * and calls Build itself. Premium has to add its gem before Starred, which returns a finished
 * mesh. The box stands on y = 0 round the y axis, and the shared constants keep the parts aligned.
 */
using Tallowspire.Content.Models.Cars;

namespace Tallowspire.Content.Models;

/// <summary>The wrapped boxes that drop onto the board.</summary>
internal static class GiftBoxes
{
    private const float Side = 4;
    private const float LidSide = 4.5f;
    private const float LidBottom = 2.7f;
    private const float LidTop = 3.7f;
    private const float RibbonWidth = 0.85f;

    public static Mesh Normal() => Wrapped(Paint.Hex(0xDE9A55, gloss: 0.2f), Paints.White, loops: 2).Build();

    public static Mesh Rare() => Starred(Wrapped(Paints.Lacquer(0x9B6BFF), Paints.Gold, loops: 4), Paints.White);

    public static Mesh Premium()
    {
        var box = Wrapped(Paints.Gold, Paints.Lacquer(0xFF4550), loops: 6);
        var gem = Paint.Hex(0x4CE0D2, gloss: 1, glow: 0.3f);
        // Spans y 3.95 to 5.65, so its lower end is sunk into the knot, whose top is at 4.5.
        box.Ellipsoid(new(0, LidTop + 1.1f, 0), new(0.65f, 0.85f, 0.65f), gem, sides: 5, MeshBuilder.Flat);
        return Starred(box, Paints.White);
    }

    private static MeshBuilder Wrapped(Paint paper, Paint ribbon, int loops)
    {
        var box = new MeshBuilder();
        // The body reaches 0.2 up into the lid, which leaves no gap at the rim.
        Tied(Side, 0, LidBottom + 0.2f, paper.Shade(0.96f));
        Tied(LidSide, LidBottom, LidTop, paper with { Color = paper.Color.Lighter(0.12f) });
        box.Ellipsoid(new Vector3(0, LidTop + 0.3f, 0), new Vector3(0.58f, 0.5f, 0.58f), ribbon, sides: 14);
        for (var loop = 0; loop < loops; loop++)
        {
            // Spreads the loops evenly from -45 degrees: four stand at -45, 45, 135 and 225,
            // between the ribbons.
            using (box.At(new Vector3(0, LidTop + 0.1f, 0), new Vector3(-28, 360f * loop / loops - 45, 0)))
            {
                Loop(box, ribbon);
            }
        }

        return box;

        void Tied(float side, float bottom, float top, Paint paint)
        {
            var (centre, height) = (new Vector3(0, (bottom + top) / 2, 0), top - bottom);
            box.BevelledBox(centre, new Vector3(side, height, side), 0.14f, paint);
            box.BevelledBox(centre, new Vector3(side + 0.14f, height + 0.14f, RibbonWidth), 0.1f, ribbon);
            // The bands stand out 0.07 from the sides; this one is 0.01 taller than the other, so
            // their tops do not coincide where they cross.
            box.BevelledBox(centre, new Vector3(RibbonWidth, height + 0.15f, side + 0.14f), 0.1f, ribbon);
        }
    }

    /// <summary>One loop of the bow: a band that leaves the knot along +z and widens as it turns back.</summary>
    private static void Loop(MeshBuilder box, Paint ribbon)
    {
        const int Steps = 16;
        var rings = Enumerable.Range(0, Steps + 1).Select(step =>
        {
            // Starting half a turn in makes reach 0 at the knot, 1 at step 8 and 0 again at step
            // 16, while the half width grows from 0.25 to 0.55.
            var around = Outline.Around((float)step / Steps + 0.5f);
            var reach = (1 + around.X) / 2;
            var middle = new Vector3(0, around.Y * (0.2f + 0.6f * reach), 2.1f * reach);
            var across = new Vector3(0.25f + 0.3f * reach, 0, 0);
            var outward = new Vector3(0, around.Y, around.X) * 0.07f;
            var (right, left) = (middle + across, middle - across);
            return new[] { right + outward, right - outward, left - outward, left + outward };
        });
        // The first and last ring meet at the knot, so there are no ends to cap.
        box.Loft([.. rings], ribbon, MeshBuilder.Smooth, capped: false);
    }

    private static Mesh Starred(MeshBuilder box, Paint star)
    {
        var outline = Outline.Star(new Vector2(1.2f, 1.3f), radius: 0.6f, innerRadius: 0.29f);
        for (var face = 0; face < 4; face++)
        {
            using (box.At(Vector3.Zero, yaw: face * 90))
            {
                // The star covers x 0.6 to 1.8, between the ribbon's edge at 0.425 and the box's
                // at 2, and stands out less than the ribbon.
                box.Mirrored(() => box.PrismZ(outline, Side / 2, Side / 2 + 0.05f, star));
            }
        }

        return box.Build();
    }
}
