/*
 * Builds the large sights of the worlds as Prop values: a fixed mesh and, for those that move, a
 * Mover with a model of its own. Windmill and BigWheel get theirs from Wheel, which repeats one
 * upright spoke round a hub, while CableCar and Sailboat model Gondola and Dinghy round the point
 * they move about. Fixed and moving parts meet only through matching coordinates, so shifting a
 * hub, cable or deck means changing both. Doors and windows sit about 0.1 in front of their walls,
 * towards negative z, so that they show.
 */
using Tallowspire.Content.Scenery.Construction;

namespace Tallowspire.Content.Scenery.Props;

/// <summary>The sights that tell one world from another.</summary>
internal static class Landmarks
{
    public static Prop Windmill() => new(10, mesh =>
    {
        Vector2[] profile = [new(7.4f, -1), new(7, 4), new(4.4f, 22), new(5.4f, 22), new(3.8f, 26), new(0, 29)];
        mesh.Tower(default, 8, profile, Paints.Concrete, Paints.Cream, Paints.Bark, Paints.Red, Paints.Red);
        mesh.Block(new(0, -0.5f, -6.4f), new(3, 5, 1.4f), Paints.Bark);
        mesh.Block(new(0, 11, -5), new(1.8f, 2.4f, 1.2f), Paints.Glass);
        mesh.Block(new(0, 22.3f, -5.5f), new(1.4f, 1.4f, 5), Paints.Bark);
    })
    {
        // The hub is at the axle's height of 23 and close to its front end. Arms of 17 come down
        // to about 6 above the ground, where the tower is some 6.7 in radius, so the sails need
        // this distance to pass in front of it.
        Mover = Wheel(new(0, 23, -7.8f), 9, 4, (mesh, _) =>
        {
            mesh.Block(default, new(0.7f, 17, 0.5f), Paints.Bark);
            // The sail lies wholly to one side of its arm, from x = 0.3 to 3.7, as the arm is 0.35
            // wide on that side.
            mesh.Box(new(2, 10.5f, 0), new(3.4f, 12.5f, 0.2f), Paints.White.Lit(0.4f));
        }),
    };

    /// <summary>
    /// One leg becomes four, mirrored left to right and then turned to the other face. The two
    /// platforms meet at z = 0.
    /// </summary>
    public static Prop BigWheel() => new(15, mesh => mesh.BothWays(() =>
    {
        mesh.Mirrored(() => mesh.Beam(new(8, -0.5f, 3), new(0, 18, 1.8f), 0.9f, Paints.White));
        mesh.Block(new(0, -0.3f, 2.2f), new(20, 1, 4.4f), Paints.Concrete);
    }))
    {
        Mover = Wheel(new(0, 18, 0), 36, 12, (mesh, i) =>
        {
            mesh.Post(default, 0.3f, 14, Paints.White.Lit(0.4f), 3);
            // Twelve straight pieces make the rim. At a radius of 13.6 they need a length of about
            // 7.3 to touch, so 7.4 gives a slight overlap.
            mesh.Box(new(0, 13.6f, 0), new(7.4f, 0.6f, 0.6f), Paints.Red.Lit(0.3f));
            // A cabin reaches 16.5 from a hub at 18, so it passes 1.5 above the ground, over the
            // platform's top at 0.7. The colours repeat after six, so opposite cabins match.
            mesh.Blob(new(0, 14.4f, 0), new(2.1f), Paints.Festive[i % 6].Lit(0.3f));
        }),
    };

    public static Prop Barn() => new(16, mesh =>
    {
        mesh.House(new(15, 9, 20), 6, 0xD9484A, 0x5E6788);
        mesh.Pane(new(0, 3.5f, -10.1f), new(7.6f, 7.4f), Paints.White);
        // Each leaf covers x = 0.3 to 3.2 of a white pane that reaches 3.8. What stays uncovered
        // forms the frame and the strip between the leaves.
        mesh.Mirrored(() => mesh.Pane(new(1.75f, 3.3f, -10.2f), new(2.9f, 6.4f), 0xA83439));
        mesh.Emblem(Outline.Circle(new(0, 10.8f), 1.4f, 8), -10.1f, Paints.White);
        // Points that repeat the radius of 4 don't change the silo's shape; they only split it so
        // that the band from 9 to 10 can be painted steel.
        mesh.Tower(
            new(13, 0, 2),
            8,
            [new(4, -1), new(4, 9), new(4, 10), new(4, 19), new(2.8f, 21.6f), new(0, 23)],
            Paints.Concrete,
            Paints.Steel,
            Paints.Concrete,
            Paints.Blue,
            Paints.Blue);
    });

    /// <summary>
    /// Lies along x with its centre at 1.5 and a radius of 1.8, so it is sunk 0.3 into the ground.
    /// </summary>
    public static Prop HayBale() =>
        new(2.2f, mesh => mesh.Cylinder(new(-1.5f, 1.5f, 0), new(1.5f, 1.5f, 0), 1.8f, 0xF2C55A, 7, MeshBuilder.Flat));

    public static Prop Cabin(Paint wall, Paint roof, Paint windows) => new(9, mesh =>
    {
        mesh.House(new(11, 6, 13), 5, wall, roof);
        mesh.Block(new(3, 7, 2), new(1.9f, 5.6f, 1.9f), Paints.Steel, Paints.Ink);
        mesh.Pane(new(0, 2, -6.7f), new(2.4f, 4.4f), Paints.Bark.Shade(0.7f));
        // The door is made before this, so only the front has one. A pass adds three windows to an
        // end wall and two to a side wall, ten in all.
        mesh.BothWays(() =>
        {
            Window(new(0, 7.3f, -6.6f));
            mesh.Mirrored(() => Window(new(3.4f, 3.2f, -6.6f)));
            // Lasts to the end of the callback, so the end wall's windows must come before it.
            // After the quarter turn, z = -5.6 lies just outside the side wall at 5.5.
            using var scope = mesh.At(default, 90);
            mesh.Mirrored(() => Window(new(3, 3, -5.6f)));
        });

        void Window(Vector3 centre)
        {
            mesh.Pane(centre, new(2.6f), Paints.Cream);
            // The smaller pane goes 0.1 in front of the larger, leaving a cream frame 0.3 wide.
            mesh.Pane(centre with { Z = centre.Z - 0.1f }, new(2), windows);
        }
    });

    /// <summary>Two tents at a fire.</summary>
    public static Prop Camp() => new(10, mesh =>
    {
        mesh.Around(2, i =>
        {
            using var scope = mesh.At(new(6.5f, 0, 0), 90);
            mesh.PrismZ(
                [new(-3.6f, -0.3f), new(3.6f, -0.3f), new(0, 5)],
                -3,
                3,
                (i == 0 ? Paints.Orange : Paints.Teal).Lit(0.4f));
            mesh.Emblem([new(-1.4f, 0), new(1.4f, 0), new(0, 3.6f)], -3.1f, Paints.Lamplight);
        });
        mesh.Spire(default, 1.6f, 2.4f, Paints.Orange.Lit(), 5);
        mesh.Spire(default, 1, 3.8f, Paints.Lamplight, 4);
    });

    /// <summary>A cabin on stilts: a fire lookout, or with plain walls a water tank.</summary>
    public static Prop Lookout(Paint band, Paint roof) => new(7, mesh =>
    {
        // Every quarter turn adds one leg and the bracing of one side. The legs end at 20, half a
        // unit above the cabin's floor, so the joint is hidden.
        mesh.Around(4, _ =>
        {
            mesh.Beam(new(5, -1, 5), new(3, 20, 3), 0.9f, Paints.Bark);
            // The two braces zigzag up a side and meet at (-3.9, 10, 3.9). Their ends follow the
            // lean of the legs, which are about 3.9 out at that height and 3.1 at 19.
            mesh.Beam(new(4.8f, 1, 4.8f), new(-3.9f, 10, 3.9f), 0.5f, Paints.Timber);
            mesh.Beam(new(-3.9f, 10, 3.9f), new(3.1f, 19, 3.1f), 0.5f, Paints.Timber);
        });
        Vector2[] cabin = [new(0, 0), new(5.6f, 0), new(5.6f, 3), new(5.6f, 5.4f), new(5.6f, 7), new(7, 7), new(0, 11)];
        mesh.Tower(new(0, 19.5f, 0), 8, cabin, Paints.Bark, Paints.Timber, band, Paints.Timber, Paints.Bark, roof);
    });

    public static Prop Pyramid(Paint stone) => new(44, mesh =>
    {
        const int courses = 8;
        // Nine points bound eight courses, from a radius of 48 at -1 to a point at 47. Steps of 6
        // in both directions keep the slope even.
        Vector2[] profile = [.. Enumerable.Range(0, courses + 1).Select(i => new Vector2(48 - i * 6, i * 6 - 1))];
        // The seven lower courses alternate between full and 0.93 shade, and the eighth is the
        // glowing cap. The count must stay equal to courses.
        Paint[] bands =
            [.. Enumerable.Range(0, courses - 1).Select(i => stone.Shade(1 - i % 2 * 0.07f)), Paints.Yellow.Lit(0.6f)];
        mesh.Tower(default, 4, profile, bands);
        mesh.Block(new(0, -1, -31), new(10, 10, 8), stone.Shade(1.06f));
        mesh.Pane(new(0, 3, -35.1f), new(4.6f, 7), Paints.Bark.Shade(0.5f));
    });

    public static Prop Obelisk(Paint stone) => new(2.6f, mesh =>
    {
        mesh.Block(new(0, -0.5f, 0), new(4.2f, 2.2f, 4.2f), stone.Shade(0.92f));
        // Starts at 1.7, the top of the plinth. The short step from 8 to 9 exists to carry the
        // teal band.
        Vector2[] shaft = [new(2, 1.7f), new(1.7f, 8), new(1.65f, 9), new(1.4f, 14), new(0, 16.5f)];
        mesh.Tower(default, 4, shaft, stone, Paints.Teal, stone, Paints.Yellow.Lit(0.5f));
    });

    /// <summary>A flat-roofed desert house with a dome.</summary>
    public static Prop Adobe(Paint wall, Paint dome) => new(10, mesh =>
    {
        mesh.Block(new(-2, -1, 0), new(12, 10, 11), wall);
        mesh.Block(new(7, -1, 1), new(6, 6.5f, 8), wall.Shade(0.94f));
        // The dome starts at 9, which is where the flat roof ends: a base of -1 plus a height of
        // 10.
        mesh.Tower(
            new(-2, 9, 0),
            8,
            [new(4.2f, 0), new(4.6f, 2), new(3.2f, 4.6f), new(0.5f, 6), new(0, 8.5f)],
            dome,
            dome,
            dome,
            Paints.Yellow);
        mesh.Emblem([new(-3.6f, 0), new(-0.4f, 0), new(-0.4f, 4), new(-2, 5.6f), new(-3.6f, 4)], -5.6f, Paints.Bark);
        mesh.Pane(new(7, 3, -3.1f), new(1.8f, 2.2f), Paints.Navy);
    });

    public static Prop Snowman(Paint scarf) => new(3, mesh =>
    {
        var snow = Paints.White.Lit(0.35f);
        // The balls overlap so that they read as one body: the first spans -0.9 to 4.9, the second
        // 3.4 to 7.6 and the third about 6.75 to 9.85. The scarf covers the upper joint.
        mesh.Sphere(new(0, 2, 0), 2.9f, snow, 8);
        mesh.Sphere(new(0, 5.5f, 0), 2.1f, snow, 8);
        mesh.Sphere(new(0, 8.3f, 0), 1.55f, snow, 8);
        mesh.Tower(new(0, 6.8f, 0), 6, [new(2, 0), new(1.5f, 0.9f)], scarf);
        mesh.Tower(
            new(0, 9.4f, 0),
            6,
            [new(2, 0), new(1.1f, 0.2f), new(1.15f, 0.7f), new(1.25f, 2.1f), new(0, 2.1f)],
            Paints.Ink,
            scarf,
            Paints.Ink,
            Paints.Ink);
        mesh.Cone(new(0, 8.2f, -1.2f), new(0, 8.1f, -3.2f), 0.4f, Paints.Orange, 4);
        mesh.Mirrored(() =>
        {
            mesh.Bead(new(0.55f, 8.75f, -1.3f), 0.25f, Paints.Ink);
            mesh.Cone(new(1.7f, 5.9f, 0), new(5, 8, 0), 0.28f, Paints.Bark, 3);
        });
    });

    public static Prop Igloo() => new(8, mesh =>
    {
        Vector2[] dome = [new(7, -0.5f), new(6.7f, 2.2f), new(5.4f, 4.6f), new(3, 6.4f), new(0, 7)];
        mesh.Loft(
            Primitives.Rings(default, 10, dome),
            (ring, side) => Paints.Snow.Shade(1 - (ring + side) % 2 * 0.08f).Lit(0.3f),
            capped: false);
        // The tunnel runs back to z = -4, well inside the dome, so no gap shows where they join.
        mesh.PrismZ(Outline.Circle(new(0, 1), 3, 8), -9, -4, Paints.Snow.Lit(0.3f));
        mesh.Emblem(Outline.Circle(new(0, 1), 2.1f, 8), -9.1f, Paints.Lamplight);
    });

    /// <summary>A cable with cabins on it, high above the road between two pylons.</summary>
    public static Prop CableCar() => new(12, mesh =>
    {
        mesh.Beam(new(-27, 29, 0), new(27, 29, 0), 0.25f, Paints.Ink);
        mesh.Mirrored(() =>
        {
            mesh.Post(new(26, -1, 0), 1.4f, 31, Paints.Red);
            mesh.Block(new(26, 29, 0), new(4, 1.2f, 5), Paints.Navy, Paints.Snow);
        });
    })
    {
        // The model's origin is the cable, at 29, and the cabin's floor hangs 7 lower, so it
        // passes 22 above the road. A sway of 17 and a cabin 2.8 in radius stay clear of the
        // pylons at 26.
        Mover = new Mover(Primitives.Model(Gondola), new Spot(new Vector3(0, 29, 0)), 16) { Sway = new(17, 0, 0) },
    };

    /// <summary>
    /// The fixed mesh is empty because the whole boat moves and so belongs to the Mover.
    /// </summary>
    public static Prop Sailboat(Paint sail) => new(0, _ => { })
    {
        Mover = new Mover(Primitives.Model(mesh => Dinghy(mesh, sail)), default, 20) { Spin = new(0, 360, 0) },
    };

    private static void Dinghy(MeshBuilder mesh, Paint sail)
    {
        // Setting the boat 3.6 from its origin makes the spin carry it round a circle, bow first
        // or last with the turn, instead of twirling on the spot.
        using var scope = mesh.At(new(-3.6f, 0, 0));
        mesh.Prism([new(-1, -2), new(1, -2), new(1.2f, 0.6f), new(0, 2.8f), new(-1.2f, 0.6f)], 0, 0.8f, Paints.Timber);
        mesh.Sheet([new(0, 1.2f, 0.5f), new(0, 6.4f, 0.5f), new(0.9f, 1.2f, -2.4f)], Paints.White.Lit(0.6f));
        mesh.Sheet([new(0, 1.2f, 0.8f), new(0, 5.4f, 0.8f), new(0, 1.2f, 2.8f)], sail.Lit(0.6f));
    }

    private static void Gondola(MeshBuilder mesh)
    {
        mesh.Post(new(0, -2.5f, 0), 0.25f, 2.6f, Paints.Ink);
        Vector2[] cabin = [new(0, 0), new(2.3f, 0), new(2.8f, 2), new(2.6f, 3.8f), new(0, 4.8f)];
        mesh.Tower(new(0, -7, 0), 6, cabin, Paints.Navy, Paints.Yellow, Paints.Glass, Paints.Yellow);
    }

    /// <summary>Spokes that turn about the z axis; each is modelled pointing up.</summary>
    private static Mover Wheel(Vector3 hub, float period, int spokes, Action<MeshBuilder, int> spoke)
    {
        // All the spokes go into one model, so they turn together. The scope ends with each pass,
        // which keeps the angles from adding up: with 12 spokes, number 3 stands at 90 degrees.
        // The index also goes to the callback, for parts that differ by spoke.
        var wheel = Primitives.Model(mesh =>
        {
            for (var i = 0; i < spokes; i++)
            {
                using var scope = mesh.At(default, new Vector3(0, 0, 360f * i / spokes));
                spoke(mesh, i);
            }
        });
        return new Mover(wheel, new Spot(hub), period) { Spin = new(0, 0, 360) };
    }
}
