/*
 * Models what is seen in the sky, along with glows, as props. Clouds, discs and stars are flat
 * emblems; glows and the aurora are polygons whose vertex colours fade to zero alpha; balloons and
 * fireflies go through Floating, which hands their model to a Mover. Clouds and fireflies draw
 * from the random source they are given, so its state decides their shape.
 */
using Tallowspire.Content.Scenery.Construction;

namespace Tallowspire.Content.Scenery.Props;

/// <summary>What hangs in the air, and light itself.</summary>
internal static class Skies
{
    /// <summary>A heap of round puffs on a level base, seen from the front.</summary>
    public static Prop Cloud(Paint top, Paint underside, Random random, float flatness = 1) => new(0, mesh =>
    {
        // The upper bound is exclusive, so there are 4, 5 or 6 puffs.
        var puffs = random.Next(4, 7);
        for (var i = 0; i < puffs; i++)
        {
            var across = i - (puffs - 1) / 2f;
            // Outer puffs are smaller: with four puffs, across runs from -1.5 to 1.5 and the
            // radius before the random factor is 16, 22, 22 and 16.
            var radius = (25 - MathF.Abs(across) * 6) * random.Between(0.8f, 1.15f);
            var outline = Outline.Ellipse(new(across * 19, radius * 0.5f), new(radius * 1.1f, radius), 18);
            // The outline dips to half a radius below zero; clamping it there gives the level
            // base. A flatness of 1.5 makes the cloud 1.5 times wider and as much lower.
            mesh.Emblem(
                Array.ConvertAll(
                    outline,
                    point => new Vector2(point.X, MathF.Max(point.Y, 0)) * new Vector2(flatness, 1 / flatness)),
                0,
                top);
        }

        // Multiplying by the flatness undoes the squash, so the blend reaches the top colour at
        // the same part of the cloud whatever the flatness. It replaces the paint given to the
        // emblems.
        mesh.Repaint(vertex => Paint.Lerp(underside, top, Maths.Clamp01(vertex.Position.Y * flatness / 16)));
    });

    /// <summary>The sun or the moon, a unit in radius.</summary>
    public static Prop Disc(Paint paint) => new(0, mesh => mesh.Emblem(Outline.Circle(default, 1, 28), 0, paint));

    public static Prop Star() => new(0, mesh => mesh.Emblem(Outline.Star(default, 3, 1, 4), 0, Paints.Cream));

    /// <summary>A glow of unit radius that faces the front.</summary>
    public static Prop Halo(Color colour) => new(0, mesh =>
    {
        var rim = MeshBuilder.Crosswise(Outline.Circle(default, 1, 14), 0);
        for (var i = 0; i < rim.Length; i++)
        {
            // One slice of a fan. The colour stays the same and only the alpha drops to 0 at the
            // rim, so the edge fades without a tint. The modulo joins the last corner to the
            // first.
            mesh.Polygon(
                [
                    Glow(default, colour),
                    Glow(rim[(i + 1) % rim.Length], colour.WithAlpha(0)),
                    Glow(rim[i], colour.WithAlpha(0)),
                ]);
        }
    });

    /// <summary>A glow of unit radius on the ground.</summary>
    public static Prop Pool(Color colour) => new(0, mesh =>
    {
        // Lays the upright halo flat, 0.02 above the ground so that the two surfaces do not
        // flicker.
        using var scope = mesh.At(new(0, 0.02f, 0), new Vector3(90, 0, 0));
        mesh.Add(Halo(colour).Shape);
    });

    /// <summary>A rippling curtain of light all round the sky.</summary>
    public static Prop Aurora(Color hem, Color veil, float height, float phase) => new(0, mesh =>
    {
        const int folds = 120;
        for (var i = 0; i < folds; i++)
        {
            var (left, right) = (Fold(i), Fold(i + 1));
            mesh.Polygon([left[0], left[1], right[1], right[0]]);
            mesh.Polygon([left[1], left[2], right[2], right[1]]);
        }

        Vertex[] Fold(int fold)
        {
            var turn = fold * MathF.Tau / folds;
            // The factors of the turn (7 and 19, and 5 below) must stay whole numbers and the fold
            // count even: fold 120 then matches fold 0 and the ring closes without a seam.
            var wave = 26 * MathF.Sin(turn * 7 + phase) + 9 * MathF.Sin(turn * 19 + phase);
            var foot = Spot.Compass(turn * Maths.RadToDeg, 830, height + wave).Position;
            // Ranges from 0.17 to 1. The second factor dims even folds to 0.85, which gives the
            // curtain its fine stripes.
            var strength = (0.6f + 0.4f * MathF.Sin(turn * 5 + phase * 2)) * (0.85f + fold % 2 * 0.15f);
            return
            [
                Glow(foot, hem.WithAlpha(0)),
                Glow(foot + new Vector3(0, 12, 0), hem.WithAlpha(hem.A * strength)),
                Glow(foot + new Vector3(0, 95, 0), veil.WithAlpha(0)),
            ];
        }
    });

    public static Prop Balloon(Paint first, Paint second) => Floating(new(0, 2.5f, 0), 9, mesh =>
    {
        Vector2[] envelope = [new(1.3f, 3.5f), new(5.6f, 9), new(7, 13), new(6, 17), new(3.4f, 19.3f), new(0, 20)];
        mesh.Striped(default, 12, envelope, first.Lit(0.35f), second.Lit(0.35f));
        mesh.Box(new(0, 0.7f, 0), new(2.2f, 1.6f, 2.2f), Paints.Timber);
        // The ropes run from 1.4 to 3.8, so they overlap the basket, which ends at 1.5, and the
        // envelope, which starts at 3.5.
        mesh.Around(2, _ => mesh.Post(new(0.9f, 1.4f, 0), 0.15f, 2.4f, Paints.Bark, 3));
    });

    /// <summary>A swarm of sparks that drifts round and round.</summary>
    public static Prop Fireflies(Circuit circuit, Paint spark, Random random) =>
        Floating(new(2.5f, 1.2f, 1.5f), random.Between(4, 7), mesh =>
    {
        foreach (var along in circuit.Whole.Every(9))
        {
            // The last factor is -1 or 1 and picks the side of the road, so the sparks stay at
            // least 11 from the line of the circuit.
            var spot = circuit.At(along, random.Between(11, 26) * (random.Next(2) * 2 - 1));
            mesh.Bead(spot.Moved(up: random.Between(3, 11)).Position, 0.28f, spark.Lit());
        }
    });

    /// <summary>
    /// The prop's own mesh is left empty and the model goes to the Mover alone; drawn in both, a
    /// still copy would remain behind the moving one.
    /// </summary>
    private static Prop Floating(Vector3 sway, float period, Action<MeshBuilder> model) =>
        new(0, _ => { }) { Mover = new Mover(Primitives.Model(model), default, period) { Sway = sway } };

    private static Vertex Glow(Vector3 position, Color colour) => new(position, Vector3.UnitY, colour);
}
