/*
 * Builds the wheels and what surrounds them, placing it all from the rear and front axles. An
 * axle's Z is its place along the car, its Radius is also the height of the hub, so that the tyre
 * rests on the ground, and its Reach is the outer face of the wheel. A wheel is first modelled
 * lying flat in a mesh of its own, then Place turns it and adds it to Parts. Flares also reads the
 * shell, so Body must run before it.
 */
namespace Tallowspire.Content.Models.Cars;

internal sealed partial class Coachwork
{
    /// <summary>
    /// Off-road tyres use 20 sides instead; their count must be even, because Tread cuts in every
    /// second point.
    /// </summary>
    private const int TyreSides = 16;

    public void Wheels(Rim rim, Paint finish)
    {
        foreach (var axle in (Axle[])[rear, front])
        {
            var wheel = Wheel(axle, rim, Gilded(finish));
            // Turning by -90 degrees about Z points the wheel's upper face outward along X, so the
            // tyre extends inward from Reach by its width.
            Parts.Mirrored(() => Place(wheel, new Vector3(axle.Reach, axle.Radius, axle.Z), new Vector3(0, 0, -90)));
        }
    }

    /// <summary>A smaller wheel, tipped back from lying flat by a pitch in degrees.</summary>
    public void SpareWheel(Vector3 position, float pitch, Paint finish) =>
        Place(Wheel(new Axle(0, Radius: 0.78f, Width: 0.5f), Rim.OffRoad, Gilded(finish)), position, new(-pitch, 0, 0));

    /// <summary>Raised lips round the wheel arches.</summary>
    public void Flares(Paint finish, float reach = 0.14f)
    {
        var (side, steps) = (Shell.HalfWidth, Shell.ArchSteps);
        foreach (var axle in (Axle[])[rear, front])
        {
            var radius = BodyShape.ArchRadius(axle);
            var rings = Enumerable.Range(0, steps + 1).Select(step =>
            {
                var around = Outline.Around(step * 0.5f / steps);
                // Both inner corners lie 0.2 inside the flank, which hides the open edge of the
                // lip in the body.
                return new[] { At(-0.2f, 0.27f), At(reach, 0.14f), At(reach, -0.03f), At(-0.2f, -0.03f) };

                // The first and last steps drop to the floor of the shell; by the arch formula
                // they would end at hub height, such as 0.95 on an axle of that radius with a
                // floor at 0.62.
                Vector3 At(float x, float outward) => new(
                    side + x,
                    step % steps == 0 ? Shell.Floor : axle.Radius + around.Y * (radius + outward),
                    axle.Z + around.X * (radius + outward));
            }).ToArray();
            Parts.Mirrored(() => Parts.Loft(rings, finish, smoothing: 50));
        }
    }

    /// <summary>Wishbones from a fuselage to its open wheels.</summary>
    public void Suspension(Paint finish)
    {
        foreach (var axle in (Axle[])[rear, front])
        {
            // The arms meet at the inner face of the wheel, one width in from Reach.
            var hub = new Vector3(axle.Reach - axle.Width, axle.Radius, axle.Z);
            Parts.Mirrored(() =>
            {
                Parts.Beam(hub, new Vector3(0.2f, hub.Y + 0.2f, hub.Z + 0.5f), 0.12f, finish);
                UpClose(() => Parts.Beam(hub, new Vector3(0.2f, hub.Y + 0.2f, hub.Z - 0.5f), 0.12f, finish));
            });
        }
    }

    /// <summary>A curved guard over each open wheel.</summary>
    public void Mudguards(Paint finish)
    {
        var steps = Sides(6);
        foreach (var axle in (Axle[])[rear, front])
        {
            var rings = Enumerable.Range(0, steps + 1).Select(step =>
            {
                // The guard covers 0.33 of a turn, about 119 degrees. The product is a float
                // before the division, so the steps don't round to whole numbers.
                var around = Outline.Around(0.13f + 0.33f * step / steps);
                // The middle stands 0.26 off the tyre and the edges 0.08, which arches the guard
                // across the tread with 0.05 to spare on each side.
                return new[] { At(0.05f, 0.08f), At(-axle.Width / 2, 0.26f), At(-axle.Width - 0.05f, 0.08f) };

                Vector3 At(float x, float gap) => new Vector3(axle.Reach + x, axle.Radius, axle.Z)
                    + new Vector3(0, around.Y, around.X) * (axle.Radius + gap);
            }).ToArray();
            Parts.Mirrored(() => Parts.Loft(rings, finish, MeshBuilder.Smooth));
        }
    }

    /// <summary>
    /// The flap hangs from height 1 down to 0.2, with its front face 0.02 behind the edge of the
    /// rear arch.
    /// </summary>
    public void MudFlaps(Paint finish) => Parts.Mirrored(() => Parts.Box(
        new Vector3(rear.Reach - rear.Width / 2, 0.6f, rear.Z - BodyShape.ArchRadius(rear) - 0.06f),
        new Vector3(rear.Width + 0.1f, 0.8f, 0.08f),
        finish));

    /// <summary>A wheel lying flat, its outer wall at height 0.</summary>
    private MeshBuilder Wheel(Axle axle, Rim rim, Paint finish) =>
        isDistant ? PlainWheel(axle, finish) : SpokedWheel(axle, rim, finish);

    private static MeshBuilder PlainWheel(Axle axle, Paint finish)
    {
        const int Corners = 8;
        var wheel = new MeshBuilder();
        // The flat sides of an octagon cut inside its circle, so the radius grows by 4% to keep
        // the tyre near its true size.
        var tyre = Outline.Circle(Vector2.Zero, axle.Radius * 1.04f, Corners);
        var hubcap = MeshBuilder.Level(Outline.Circle(Vector2.Zero, axle.Radius * 0.55f, Corners), 0.04f);
        wheel.Prism(tyre, -axle.Width, 0, Paints.Rubber, MeshBuilder.Smooth);
        wheel.Polygon([.. Enumerable.Reverse(hubcap)], finish);
        return wheel;
    }

    private static MeshBuilder SpokedWheel(Axle axle, Rim rim, Paint finish)
    {
        var isKnobbly = rim == Rim.OffRoad;
        var (radius, rimRadius) = (axle.Radius, axle.Radius * (isKnobbly ? 0.54f : 0.66f));
        var wheel = new MeshBuilder();
        // The rings run from the inner edge across the tread, over the shoulder and down the side
        // wall to the rim. PaintOf numbers the bands between them, so a ring added here shifts its
        // cases.
        Vector3[][] rings =
        [
            Tread(radius, -axle.Width), Tread(radius, -0.13f), Ring(radius * 0.88f, 0), Ring(rimRadius, 0),
            Ring(rimRadius * 0.84f, 0.02f),
        ];
        wheel.Loft(rings, PaintOf, isKnobbly ? 25 : 55);
        // The spokes end at 0.9 of the rim radius, past the last ring at 0.84, so their tips
        // overlap the lip.
        Spokes(wheel, rim, rimRadius * 0.9f, finish);
        return wheel;

        Vector3[] Ring(float at, float y) =>
            MeshBuilder.Level(Outline.Circle(Vector2.Zero, at, isKnobbly ? 20 : TyreSides), y);

        // Scaling the point would also move it sideways across the tread, from -0.8 to -0.744 for
        // instance, so Y is put back.
        Vector3[] Tread(float at, float y) =>
            [.. Ring(at, y).Select((point, i) => isKnobbly && i % 2 == 1 ? (point * 0.93f) with { Y = y } : point)];

        // The order counts: a point of -1 gets Shadow whatever its ring, even on the
        // finish-coloured ring 3.
        Paint PaintOf(int ring, int point) => (ring, point) switch
        {
            (_, -1) => Paints.Shadow,
            (3, _) => finish,
            (2, _) => Paints.Rubber.Shade(1.2f),
            _ => Paints.Rubber,
        };
    }

    private static void Spokes(MeshBuilder wheel, Rim rim, float length, Paint finish)
    {
        // All but the count are shares of the spoke length: half the width at the root, the
        // sideways shift of the tip, and the radius of the hub.
        var (count, width, sweep, hub) = rim switch
        {
            Rim.Hubcap => (4, 0.42f, 0f, 0.66f),
            Rim.FiveSpoke => (5, 0.17f, 0f, 0.3f),
            Rim.Wire => (10, 0.07f, 0f, 0.3f),
            Rim.Turbine => (7, 0.17f, 0.42f, 0.36f),
            _ => (6, 0.26f, 0f, 0.45f),
        };
        var half = width * length;
        for (var spoke = 0; spoke < count; spoke++)
        {
            using (wheel.At(Vector3.Zero, yaw: 360f * spoke / count))
            {
                // The square root keeps the tip at the same distance whatever the sweep: 0.42
                // sideways leaves about 0.91 along the spoke. A sweep above 1 would give no
                // number.
                var tip = new Vector3(sweep, 0, MathF.Sqrt(1 - sweep * sweep)) * length + new Vector3(0, 0.04f, 0);
                var across = new Vector3(half, 0, 0);
                wheel.Quad(new(-half, 0.07f, 0), tip - across * 0.8f, tip + across * 0.8f, new(half, 0.07f, 0), finish);
            }
        }

        // The cone starts at 0.05, below the spoke roots at 0.07, and so hides where they cross at
        // the centre.
        wheel.Cone(new Vector3(0, 0.05f, 0), new Vector3(0, 0.15f, 0), length * hub, finish, 8, MeshBuilder.Smooth);
    }

    /// <summary>
    /// The turn and shift last only for the using block, so parts added later keep the car's own
    /// axes.
    /// </summary>
    private void Place(MeshBuilder part, Vector3 position, Vector3 angles)
    {
        using (Parts.At(position, angles))
        {
            Parts.Add(part);
        }
    }
}
