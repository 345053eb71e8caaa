/*
 * Makes natural scenery as Prop values, largely by lofting rings of points into faceted surfaces.
 * Hill, Mountain and Mesa give Crag a profile of radius and height pairs, and Loft then paints the
 * roughened rings through a callback that gets ring and side. Arch sweeps its own rings along a
 * half circle, and Pond lays flat bands of quads. Lofts stay uncapped because their open ends lie
 * below ground or close to a point. Shape and shade draw on the same Random, so an extra draw
 * changes what follows it.
 */
using Tallowspire.Content.Scenery.Construction;

namespace Tallowspire.Content.Scenery.Props;

/// <summary>Stone, water and ice.</summary>
internal static class Landforms
{
    public static Prop Rock(Paint stone, float radius = 2.5f, Paint? cap = null) => new(radius, mesh =>
    {
        // The blob's centre is a quarter radius up and its half height three quarters, so the top
        // is at radius and the bottom is buried by half of it.
        mesh.Blob(new(0, radius * 0.25f, 0), new(radius, radius * 0.75f, radius * 0.8f), stone, cap);
        mesh.Spire(new(radius, -0.3f, radius * 0.5f), radius * 0.55f, radius * 0.6f, stone, 4);
    });

    /// <summary>A rounded swell: a green hill, a dune, a drift.</summary>
    public static Prop Hill(Paint paint, float radius, float height, Random random) =>
        new(radius * 0.8f, mesh => mesh.Loft(
        Crag(
            random,
            9,
            0.12f,
            [new(radius, -2), new(radius * 0.7f, height * 0.55f), new(radius * 0.35f, height * 0.9f), new(0, height)]),
        (ring, _) => paint.Shade(random.Between(0.95f, 1.02f) + ring * 0.03f),
        capped: false));

    /// <summary>
    /// Four profile points make bands 0 to 2. The top band is all peak colour; in band 1, sides 0
    /// and 4 of the 8 get an even blend, so the snow line looks ragged.
    /// </summary>
    public static Prop Mountain(Paint stone, Paint peak, float height, Random random) => new(height, mesh => mesh.Loft(
        Crag(
            random,
            8,
            0.2f,
            [
                new(height * 1.05f, -5),
                new(height * 0.6f, height * 0.36f),
                new(height * 0.29f, height * 0.68f),
                new(0, height),
            ]),
        (ring, side) => ring == 2 || (ring == 1 && side % 4 == 0)
            ? Paint.Lerp(stone, peak, ring / 2f)
            : stone.Shade(random.Between(0.9f, 1.05f)),
        capped: false));

    /// <summary>A flat-topped cliff of coloured layers, on a skirt of scree.</summary>
    public static Prop Mesa(Paint[] strata, float radius, float height, Random random) => new(radius * 1.25f, mesh =>
    {
        // Given as shares of radius and height, then scaled for Crag. The step from 0.84 out to
        // 0.9 makes a ledge that overhangs. The strata repeat over the seven bands, so the array
        // must not be empty.
        Vector2[] profile =
        [
            new(1.45f, -0.12f), new(1, 0.24f), new(0.95f, 0.48f), new(0.86f, 0.56f), new(0.84f, 0.8f), new(0.9f, 0.86f),
            new(0.8f, 1), new(0, 1.02f),
        ];
        var rings = Crag(random, 8, 0.05f, Array.ConvertAll(profile, point => point * new Vector2(radius, height)));
        mesh.Loft(rings, (ring, _) => strata[ring % strata.Length].Shade(random.Between(0.95f, 1.05f)), capped: false);
    })
    { Height = height };

    /// <summary>A natural bridge of stone or ice, wide enough for the road.</summary>
    public static Prop Arch(Paint[] strata, Random random) => new(9, mesh =>
    {
        const int steps = 10;
        // This query is lazy and draws random numbers, so it is spread into an array just once; a
        // second pass would give other rings.
        var rings = Enumerable.Range(0, steps + 1).Select(step =>
        {
            var around = Outline.Around(step * 0.5f / steps);
            // The sixth power keeps the span slim and swells it only near the ground: 1.9 at the
            // crown, about 2.5 halfway round and 6.5 at the feet.
            var girth = 1.9f + 4.6f * MathF.Pow(MathF.Abs(around.X), 6);
            // The feet are centred 2 below ground and the crown is at 24. Abs matters because a
            // tiny negative Y from rounding, raised to 0.7, would give NaN.
            var centre = new Vector3(around.X * 23, MathF.Pow(MathF.Abs(around.Y), 0.7f) * 26 - 2, 0);
            return Array.ConvertAll(
                Outline.Circle(default, girth, 6),
                point => centre + new Vector3(around * point.X, point.Y) * random.Between(0.85f, 1.15f));
        });
        // Counts layers from the nearer foot, so bands 0 and 9 match, as do 4 and 5, and the
        // colours are the same on both legs.
        mesh.Loft([.. rings], (ring, _) => strata[Math.Min(ring, steps - 1 - ring) % strata.Length], capped: false);
    });

    public static Prop Crystals(Paint ice, float height) => new(height * 0.32f, mesh => mesh.Around(4, i =>
    {
        // The four shards shrink to 1, 0.8, 0.6 and 0.4 of height. The first leans 4 degrees and
        // the others 22, 28 and 34 the opposite way. Height is passed on only above 10; a cluster
        // of exactly 10 reports 0.
        var length = height * (1 - i * 0.2f);
        using var scope = mesh.At(new(i * height * 0.04f, -1, 0), new Vector3(0, 0, i == 0 ? 4 : -16 - i * 6));
        Vector2[] profile = [new(length * 0.09f, 0), new(length * 0.15f, length * 0.75f), new(0, length)];
        mesh.Striped(default, 4, profile, ice.Lit(0.55f), Paint.Lerp(ice, Paints.White, 0.4f).Lit(0.7f));
    }))
    { Height = height > 10 ? height : 0 };

    /// <summary>Water that deepens from its shore, with glints on it.</summary>
    public static Prop Pond(Vector2 radii, Paint shore, Paint water) => new(MathF.Max(radii.X, radii.Y), mesh =>
    {
        const int sides = 20;
        (float Size, Paint Paint)[] bands =
            [
                (1, shore),
                (0.87f, Paint.Lerp(water, Paints.White, 0.4f)),
                (0.79f, water),
                (0.52f, water.Shade(0.92f)),
                (0, water),
            ];
        // Five sizes enclose four bands of 20 quads, so i = 45 is band 2, side 5. A band takes the
        // paint of its outer edge, and the innermost narrows to a point at size 0.
        for (var i = 0; i < (bands.Length - 1) * sides; i++)
        {
            var (band, side) = Math.DivRem(i, sides);
            mesh.Quad(
                Edge(band, side + 1),
                Edge(band, side),
                Edge(band + 1, side),
                Edge(band + 1, side + 1),
                bands[band].Paint);
        }

        mesh.Around(
            3,
            i => mesh.Patch(
                new Vector3(radii.Y * (0.2f + i * 0.12f), 0.05f, i), new Vector2(0.35f, 2.4f), Paints.White));

        Vector3 Edge(int band, int side)
        {
            var turn = (float)side / sides;
            // Three gentle lobes, between 0.86 and 1 of the radii, so the shore stays within them.
            // Whole waves bring side 20 back to side 0 and close the outline.
            var point = Outline.Around(turn) * radii * bands[band].Size * (
                0.93f + 0.07f * MathF.Sin(turn * MathF.Tau * 3));
            return new Vector3(point.X, -0.05f, point.Y);
        }
    })
    { CastsShadow = false };

    /// <summary>The rings of a profile, pushed about so that no two outcrops are alike.</summary>
    private static Vector3[][] Crag(Random random, int sides, float roughness, Vector2[] profile)
    {
        // One bulge per side, shared by all rings, so a ridge or hollow runs from foot to top.
        // Rough then adds a fresh wobble to each coordinate. Points on the axis are left alone,
        // since moving the copies of a summit separately would tear it open.
        var bulges = Enumerable.Range(0, sides).Select(_ => random.Between(0.8f, 1.2f)).ToArray();
        return Array.ConvertAll(Primitives.Rings(default, sides, profile), ring => ring
            .Select((point, side) => point.XZ() == default
                ? point
                : point * new Vector3(bulges[side] * Rough(), Rough(), bulges[side] * Rough()))
            .ToArray());

        float Rough() => 1 + random.Between(-roughness, roughness);
    }
}
