/*
 * Builds the paddock's structures as Prop values, whose callbacks assemble shapes in a MeshBuilder
 * round a local origin, with the front on the negative z side. Grandstand and Picnic place people
 * through Spectator and take their variety from the caller's Random, so the order of draws decides
 * which crowd a seed gives. Tallowspire also has a Mover, which carries a flame modelled apart
 * from the fixed mesh. Overlaps and small offsets between parts are deliberate: they hide seams
 * and keep faces from lying in the same plane.
 */
using Tallowspire.Content.Scenery.Construction;

namespace Tallowspire.Content.Scenery.Props;

/// <summary>The buildings of the paddock, and the people in them.</summary>
internal static class Buildings
{
    /// <summary>
    /// The width of the seating alone. The trim is 1 wider and the awning 2 wider, so a stand
    /// really takes up 38.
    /// </summary>
    public const float StandLength = 36;
    public const float PitsLength = 32;

    private const int Rows = 5;
    private const float RowDepth = 2.5f;
    private const float RowRise = 1.5f;

    private static readonly Paint[] Skins = [0xFFD2A8, 0xF0B383, 0xB9794C, 0xFFDFC2, 0x8A5A3B];

    public static Prop Grandstand(Paint colour, Random random) => new(8, mesh =>
    {
        // Half the depth of the tiers, 6.25 for 5 rows of 2.5, which centres them on z = 0.
        const float back = Rows * RowDepth / 2;
        for (var row = 0; row < Rows; row++)
        {
            // Row 0 lies at z = -5 with its top at 1.5, and row 4 at z = 5 with its top at 7.5.
            // The block starts at -0.5 and is 0.5 taller to make up for it, so its top stays at y,
            // where the feet go.
            var (z, y) = ((row + 0.5f) * RowDepth - back, (row + 1) * RowRise);
            mesh.Block(
                new(0, -0.5f, z), new(StandLength, y + 0.5f, RowDepth), Paints.Steel, Paints.Navy.Shade(1.4f));
            foreach (var x in new Stretch(-StandLength / 2 + 0.5f, StandLength / 2 - 0.5f).Every(2.3f))
            {
                // Leaving out the places within 1 of the middle makes an aisle, and about 8 in 9
                // of the others are filled. The aisle is tested first, so no random number is
                // spent on it.
                if (MathF.Abs(x) > 1 && random.Next(9) > 0)
                {
                    Spectator(mesh, new Vector3(x + random.Between(-0.25f, 0.25f), y, z), random);
                }
            }
        }

        mesh.Block(new(0, -0.5f, -back - 0.4f), new(StandLength + 1, 2.5f, 0.6f), colour);
        mesh.Block(new(0, -0.5f, back + 0.3f), new(StandLength + 1, 11, 0.6f), colour.Shade(0.85f));
        // The poles stand at z = 5.75 and reach 14.5. The awning climbs from 13.6 at z = 1.4 to
        // 15.1 at z = 7.9, which is about 14.6 above the poles, so a change to either must keep
        // them just under the cloth.
        mesh.Mirrored(() => mesh.Post(new(StandLength / 2, 0, back - 0.5f), 0.5f, 14.5f, Paints.White));
        mesh.Post(new(0, 0, back - 0.5f), 0.5f, 14.5f, Paints.White);
        using var scope = mesh.At(new(0, 13.6f, back - 1.6f));
        Awning(mesh, new Vector2(StandLength + 2, 6.5f), 12, colour);
    });

    public static Prop Pits(Paint colour, Paint windows) => new(8, mesh =>
    {
        mesh.Patch(new Vector3(0, -0.06f, -3), new Vector2(PitsLength + 3, 19), 0xA9B1CB);
        mesh.Block(new(0, -0.5f, 0), new(PitsLength, 7, 10), Paints.White);
        mesh.Block(new(0, 6.5f, -0.3f), new(PitsLength + 1.2f, 0.9f, 11.6f), colour, Paints.Concrete);
        for (var bay = 0; bay < 4; bay++)
        {
            // Centres the four bays on the building, at -12, -4, 4 and 12.
            var x = (bay - 1.5f) * PitsLength / 4;
            // The wall's face is at z = -5. The dark opening stands 0.1 before it and the coloured
            // shutter another 0.1, so that the faces don't flicker through one another.
            mesh.Pane(new(x, 2.2f, -5.1f), new(6, 4.8f), Paints.Ink);
            mesh.Pane(new(x, 4.2f, -5.2f), new(6, 2 + bay % 2), Paints.Festive[bay]);
            mesh.Patch(new Vector3(x, 0.02f, -8.5f), new Vector2(5.4f, 0.4f), Paints.Yellow);
            mesh.Block(new(x, 2.4f, 5), new(5.4f, 2.6f, 0.3f), windows);
        }

        mesh.Block(new(-5, 7.4f, 1), new(18, 3.4f, 7), windows);
        mesh.Block(new(-5, 10.8f, 0.8f), new(20, 0.8f, 8.8f), Paints.White, colour);
        foreach (var x in new Stretch(-16.2f, 6.2f).Every(4.5f))
        {
            mesh.Block(new(x, 7.4f, 1), new(0.5f, 3.4f, 7.3f), Paints.White);
        }

        mesh.Block(new(10.5f, 7.4f, -2), new(9, 4.2f, 0.7f), Paints.Yellow.Lit(0.4f));
        mesh.Write("PIT", new(10.5f, 9.5f, -2.5f), 2.8f, Paints.Ink);
    });

    /// <summary>The tower that the game is named for: a great candle, with the race control in its flame.</summary>
    public static Prop Tallowspire() => new(7, mesh =>
    {
        mesh.Tower(
            default,
            10,
            [new(6.8f, -0.3f), new(6.8f, 1), new(5, 1), new(4.6f, 2.4f), new(0, 2.4f)],
            Paints.Concrete,
            Paints.White,
            Paints.Yellow,
            Paints.Yellow);
        // The shaft narrows from 3.6 at a height of 2.4 to 2.9 at 17.9. The cabin starts with that
        // same radius and height, so a change to the bands must be carried over to it.
        Vector2[] shaft =
            [.. Enumerable.Range(0, 6).Select(band => new Vector2(3.6f - band * 0.14f, 2.4f + band * 3.1f))];
        mesh.Tower(default, 10, shaft, Paints.Cream, Paints.Red);
        Vector2[] cabin =
            [new(2.9f, 0), new(5, 1.2f), new(5, 2), new(4.2f, 2), new(4.4f, 4.2f), new(5.2f, 4.2f), new(1, 6)];
        mesh.Tower(
            new(0, 17.9f, 0),
            10,
            cabin,
            Paints.Cream,
            Paints.White,
            Paints.White,
            Paints.Glass,
            Paints.White,
            Paints.Cream);
    })
    {
        // The cabin's tip is at 23.9, so a flame set at 23.6 has its foot hidden inside the roof
        // even as it turns.
        Mover = new Mover(
            Primitives.Model(Flame),
            new Spot(new Vector3(0, 23.6f, 0)),
            3)
        { Spin = new(0, 360, 0), Sway = new(0, 0.3f, 0) },
    };

    /// <summary>A few onlookers under a parasol.</summary>
    public static Prop Picnic(Paint colour, Random random) => new(3.8f, mesh =>
    {
        mesh.Post(new(0, -0.3f, 0), 0.18f, 5, Paints.White, 3);
        mesh.Striped(new(0, 4.2f, 0), 8, [new(3, 0), new(0, 1.4f)], colour, Paints.White);
        // The farthest feet are about 3.74 from the pole, just within the 3.8 given to the prop.
        mesh.Around(4, _ => Spectator(mesh, new(random.Between(2.2f, 3.6f), -0.2f, random.Between(-1, 1)), random));
    });

    public static Prop Marquee(Paint colour) => new(6, mesh =>
    {
        mesh.Striped(
            default, 10, [new(5, -0.5f), new(5, 3.6f), new(5.9f, 3.4f), new(2, 6), new(0, 8.6f)], colour, Paints.White);
        mesh.Emblem([new(-1.4f, 0), new(1.4f, 0), new(0, 3.3f)], -5.1f, Paints.Ink);
        // At this scale the pole's foot comes to about 6.8, inside the roof, and its top to about
        // 11.6, clear of the peak at 8.6.
        using var scope = mesh.At(new(0, 7, 0), 0, 0.42f);
        mesh.Add(Furniture.Flag(Paints.Yellow).Shape);
    });

    /// <summary>A team's transporter, parked side on.</summary>
    public static Prop Lorry(Paint colour) => new(7, mesh =>
    {
        mesh.Block(new(1.9f, 1.1f, 0), new(10.5f, 4.6f, 4.2f), Paints.White);
        mesh.Block(new(-5.3f, 0.8f, 0), new(3.4f, 4, 4), colour);
        // Slightly wider than the cab and 0.1 ahead of it, so the glass covers the cab's faces on
        // three sides. The coloured band below wraps the trailer in the same way.
        mesh.Block(new(-5.9f, 3, 0), new(2.4f, 1.3f, 4.15f), Paints.Glass);
        mesh.Block(new(1.9f, 2.4f, 0), new(10.6f, 1.5f, 4.35f), colour);
        foreach (var x in (ReadOnlySpan<float>)[-5.2f, 3.2f, 5.5f])
        {
            mesh.Cylinder(new(x, 0.8f, -2.2f), new(x, 0.8f, 2.2f), 1, Paints.Rubber, 6, MeshBuilder.Flat);
        }
    });

    private static void Flame(MeshBuilder mesh)
    {
        Vector2[] profile = [new(0.8f, 0), new(2.5f, 2), new(1.9f, 4.2f), new(0, 8.5f)];
        mesh.Tower(default, 6, profile, Paints.Orange.Lit(0.8f), Paints.Yellow.Lit(0.8f), Paints.Lamplight);
    }

    private static void Spectator(MeshBuilder mesh, Vector3 feet, Random random)
    {
        // Height, clothes and skin are drawn in this order. Another draw, or a new order, changes
        // everyone who comes later from the same Random.
        var height = random.Between(1.4f, 2);
        mesh.Spire(feet, 1.25f, height + 1, random.Pick(Paints.Festive).Lit(0.45f), 4);
        // The head reaches from 0.45 below height to 1.05 above it, which just swallows the tip of
        // the body at height + 1.
        mesh.Bead(feet + new Vector3(0, height + 0.3f, 0), 0.75f, random.Pick(Skins).Lit(0.3f));
    }

    private static void Awning(MeshBuilder mesh, Vector2 size, int stripes, Paint colour)
    {
        var (width, half) = (size.X / stripes, size.Y / 2);
        for (var i = 0; i < stripes; i++)
        {
            // Both edges come from the same formula, so one stripe's right edge equals the next
            // one's left and no crack opens between them. For a width of 38 and 12 stripes, the
            // first runs from -19 to about -15.8.
            var (left, right) = (i * width - size.X / 2, (i + 1) * width - size.X / 2);
            var paint = (i % 2 == 0 ? colour : Paints.White).Lit(0.25f);
            mesh.Sheet(
                [new(left, 0, -half), new(left, 1.5f, half), new(right, 1.5f, half), new(right, 0, -half)], paint);
            // The hanging front edge: 0.7 deep where stripes meet and 1.4 in the middle, which
            // gives a row of points.
            mesh.Sheet(
                [
                    new(left, 0, -half),
                    new(right, 0, -half),
                    new(right, -0.7f, -half),
                    new(left + width / 2, -1.4f, -half),
                    new(left, -0.7f, -half),
                ],
                paint);
        }
    }
}
