/*
 * Adds optional fittings to a car: bumpers, blades, wings, pipes, intakes, a canopy, a driver and
 * the like. Most methods take their place from the shell's measures or from surface points found
 * with TopAt and On, then add solids to the shared builder Parts. Shell and Glasshouse must
 * therefore hold their final shapes before the fittings that read them are added. Side profiles
 * are written as (z, height) for PrismX, and paired fittings are described on the right and
 * reflected.
 */
using static Tallowspire.Content.Models.Cars.Shapes;

namespace Tallowspire.Content.Models.Cars;

internal sealed partial class Coachwork
{
    public void Mirrors(Paint finish) => UpClose(() =>
    {
        // CabinShape starts the side window at Front - Bow - 0.2, so the mirror sits 0.25 behind
        // that edge.
        var z = Glasshouse.Front - Glasshouse.Bow - 0.45f;
        var foot = On(Facing.Top, Glasshouse.HalfWidth, z);
        // The housing is 0.48 wide, so its inner wall stands 0.12 outside the foot and the beam
        // has to bridge that gap.
        var centre = foot + new Vector3(0.36f, 0.26f, 0);
        Parts.Mirrored(() =>
        {
            Parts.Beam(foot, centre, 0.1f, Paints.Plastic);
            Parts.BevelledBox(centre, new Vector3(0.48f, 0.32f, 0.24f), 0.08f, finish, MeshBuilder.Smooth);
        });
    });

    /// <summary>
    /// The height is centred on y: at y = 1 the default 0.46 spans 0.77 to 1.23.
    /// </summary>
    public void Bumpers(float y, Paint finish, float height = 0.46f)
    {
        Bumper(nose, Shell.NoseRounding, 1);
        Bumper(tail, Shell.TailRounding, -1);

        void Bumper(float end, float rounding, float outward)
        {
            // The rings run from bottom to top. Up close the two middle ones stand out further,
            // which rounds the face; a distant car gets one flat band.
            Vector3[][] rings = isDistant
                ? [Ring(-0.5f, 0.12f), Ring(0.5f, 0.12f)]
                : [Ring(-0.5f, 0.04f), Ring(-0.2f, 0.17f), Ring(0.3f, 0.17f), Ring(0.5f, 0.04f)];
            Parts.Loft(rings, finish, smoothing: 50);

            // The full reach goes past the end but only half of it past the flanks, so a reach of
            // 0.17 widens each side by 0.085.
            Vector3[] Ring(float up, float reach) => MeshBuilder.Level(
                EndPlan(end + outward * reach, rounding, outward, Shell.HalfWidth + reach / 2), y + up * height);
        }
    }

    /// <summary>A blade under the nose.</summary>
    public void Splitter(Paint finish, float reach = 0.2f)
    {
        var plan = EndPlan(nose + reach, Shell.NoseRounding, outward: 1, Shell.HalfWidth + 0.08f);
        Parts.Prism(plan, Shell.Floor - 0.08f, Shell.Floor + 0.08f, finish);
    }

    /// <summary>A dark, finned ramp under the tail.</summary>
    public void Diffuser(Paint fins)
    {
        var floor = Shell.Floor;
        Decal(
            Facing.Rear,
            Shape((-1.8f, floor), (1.8f, floor), (1.5f, floor + 0.62f), (-1.5f, floor + 0.62f)),
            Paints.Shadow);
        // The fin starts 0.6 inside the tail, so its root is buried, and it hangs 0.1 below the
        // floor.
        var blade = Shape(
            (tail + 0.6f, floor - 0.1f),
            (tail - 0.14f, floor - 0.1f),
            (tail - 0.02f, floor + 0.36f),
            (tail + 0.6f, floor + 0.36f));
        // Two offsets, each mirrored, make four fins.
        foreach (var x in (float[])[0.25f, 1.45f])
        {
            UpClose(() => Parts.Mirrored(() => Parts.PrismX(blade, x, x + 0.08f, fins)));
        }
    }

    /// <summary>Sills between the wheels.</summary>
    public void Skirts(Paint finish)
    {
        // The arch radius, not the tyre's, sets the ends, so the sill stops at the wheel opening:
        // a tyre of 0.88 keeps it 1.01 from the axle.
        var (back, forth) = (rear.Z + BodyShape.ArchRadius(rear), front.Z - BodyShape.ArchRadius(front));
        var (side, floor) = (Shell.HalfWidth, Shell.Floor);
        var section = Shape(
            (side - 0.5f, floor - 0.08f),
            (side + 0.08f, floor - 0.08f),
            (side + 0.08f, floor + 0.1f),
            (side - 0.5f, floor + 0.36f));
        Parts.Mirrored(() => Parts.PrismZ(section, back, forth, finish));
    }

    /// <summary>Tail pipes out of the rear of the body.</summary>
    public void Exhausts(float x, float y, float radius = 0.2f) =>
        Exhausts(new Vector3(x, y, tail - 0.26f), radius, length: 0.7f);

    /// <summary>Pipes or nozzles that open backward at a point.</summary>
    public void Exhausts(Vector3 mouth, float radius, float length, Paint? inside = null)
    {
        // A mouth on the centre line is recorded once, any other on both sides: x = 0.8 gives -0.8
        // and 0.8.
        exhausts.AddRange(mouth.X == 0 ? [mouth] : [mouth with { X = -mouth.X }, mouth]);
        Paired(mouth.X, () =>
        {
            // A pitch of -90 turns the lathe's upward axis toward the tail, so negative heights in
            // the profile run forward into the car.
            using (Parts.At(mouth, new Vector3(-90, 0, 0)))
            {
                // The last step of the profile turns inward to form a lip. The (1, -1) case must
                // come first, or the plastic case would catch it whenever an inside paint is
                // given.
                Parts.Lathe(
                    Shape((radius * 0.85f, -length), (radius, 0), (radius * 0.7f, -0.02f)),
                    (ring, point) => (ring, point) switch
                    {
                        (1, -1) => inside ?? Paints.Shadow,
                        (1, _) when inside is not null => Paints.Plastic,
                        _ => Metal,
                    },
                    Sides(radius > 0.3f ? 12 : 8),
                    MeshBuilder.Smooth);
                if (inside is not null)
                {
                    Parts.Cone(
                        Vector3.Zero, new Vector3(0, radius * 0.2f, 0), radius * 0.42f, Paints.Headlamp, Sides(10));
                }
            }
        });
    }

    /// <summary>A wing on two struts, with a plate at each tip.</summary>
    public void Wing(float z, float y, float span, float chord, Paint blade, Paint plates, float strutX = 1)
    {
        // The foot is sampled 0.35 ahead of the wing, so the strut leans backward as it rises.
        var foot = TopAt(strutX, z + 0.35f);
        // The foot sinks 0.2 into the body, and the top ends at y, inside the blade, whose
        // underside is at y - 0.08 there.
        var strut = Shape(
            (foot.Z - 0.25f, foot.Y - 0.2f), (foot.Z + 0.3f, foot.Y - 0.2f), (z + 0.15f, y), (z - 0.2f, y));
        Parts.Mirrored(() => Parts.PrismX(strut, strutX - 0.06f, strutX + 0.06f, Paints.Carbon));
        Aerofoil(z, y, span, chord, blade, plates);
    }

    /// <summary>A wing without struts.</summary>
    public void Aerofoil(float z, float y, float span, float chord, Paint blade, Paint plates)
    {
        var (lead, trail, tip) = (z + chord / 2, z - chord / 2, span / 2);
        // The trailing edge lies higher than the leading edge, which tilts the blade nose down.
        var section = Shape(
            (lead, y), (z + chord / 4, y + 0.11f), (trail, y + 0.14f), (trail, y - 0.02f), (z, y - 0.08f));
        Parts.PrismX(section, -tip, tip, blade, smoothing: 35);
        var plate = Shape(
            (lead + 0.08f, y - 0.2f), (lead - 0.1f, y + 0.16f), (trail - 0.14f, y + 0.42f), (trail, y - 0.2f));
        Parts.Mirrored(() => Parts.PrismX(plate, tip, tip + 0.09f, plates));
    }

    /// <summary>A small upswept spoiler that grows out of the boot or the roof.</summary>
    public void Lip(float z, float span, Paint finish, float rise = 0.3f)
    {
        // The height comes from 0.5 ahead of z, and the front point lies 0.08 below it so that the
        // lip emerges from the surface.
        var y = TopAt(0, z + 0.5f).Y;
        Parts.PrismX(
            Shape((z + 0.7f, y - 0.08f), (z - 0.2f, y + rise), (z - 0.24f, y + rise - 0.1f), (z + 0.2f, y - 0.3f)),
            -span / 2,
            span / 2,
            finish);
    }

    /// <summary>An air intake that opens forward at z.</summary>
    public void Scoop(float x, float z, Vector3 size, Paint finish)
    {
        // Each end takes its own surface height, so the scoop follows a sloping deck.
        var (mouth, end) = (TopAt(x, z), TopAt(x, z - size.Z));
        // The last two rings share the mouth's position; the second of them is smaller, which
        // leaves a painted rim around the dark opening.
        Paired(x, () => Parts.Loft(
            [Ring(end, 0.7f, 0.04f), Ring(mouth, 1, size.Y), Ring(mouth, 0.8f, size.Y - 0.07f)],
            (ring, point) => ring == 1 && point < 0 ? Paints.Shadow : finish));

        // The feet reach 0.1 below the surface to leave no gap, and the top is a fifth narrower
        // than the base.
        Vector3[] Ring(Vector3 at, float share, float height)
        {
            var half = size.X * share / 2;
            return
            [
                at + new Vector3(-half, -0.1f, 0),
                at + new Vector3(-half * 0.8f, height, 0),
                at + new Vector3(half * 0.8f, height, 0),
                at + new Vector3(half, -0.1f, 0),
            ];
        }
    }

    /// <summary>A supercharger that bursts through the bonnet.</summary>
    public void Blower(float z)
    {
        var at = TopAt(0, z);
        // This box tops out 0.37 above the deck and the next begins at 0.35, so they overlap.
        Parts.BevelledBox(at + new Vector3(0, 0.12f, 0), new Vector3(1, 0.5f, 1.3f), 0.1f, Paints.Steel);
        Parts.BevelledBox(at + new Vector3(0, 0.58f, 0.1f), new Vector3(1.25f, 0.46f, 1.1f), 0.12f, Metal);
        foreach (var x in (float[])[-0.36f, 0, 0.36f])
        {
            // The upper box ends at z + 0.65, so the discs sit 0.02 in front of it.
            Parts.Polygon(MeshBuilder.Crosswise(Disc(x, at.Y + 0.58f, 0.15f), z + 0.67f), Paints.TailLamp);
        }
    }

    /// <summary>A bubble of glass over the cockpit.</summary>
    public void Canopy(Vector3 centre, Vector3 radii)
    {
        // Repaint touches every corner in its builder, so the bubble gets its own. Building it
        // around the origin also lets Y / radii.Y run from 0 at the middle to 1 at the top.
        var bubble = new MeshBuilder();
        bubble.Ellipsoid(Vector3.Zero, radii, Paints.Glass, Sides(16));
        bubble.Repaint(
            corner => Paint.Lerp(Paints.Glass, Paints.SkyInGlass, MathF.Max(corner.Position.Y / radii.Y, 0)));
        Place(bubble, centre, Vector3.Zero);
        // This collar is 0.1 wider than the bubble all round and covers the seam with the body.
        Parts.Prism(
            Outline.Ellipse(new(centre.X, centre.Z), new(radii.X + 0.1f, radii.Z + 0.1f), Sides(16)),
            centre.Y - 0.3f,
            centre.Y + 0.17f,
            Metal,
            MeshBuilder.Smooth);
    }

    /// <summary>A swept fin that rises toward the tail.</summary>
    public void Fin(float x, float back, float forth, float top, Paint finish)
    {
        var (heel, toe) = (TopAt(x, back), TopAt(x, forth));
        // The leading point lies 0.05 under the deck, so the fin grows out of the surface instead
        // of starting with a step.
        var side = Shape(
            (forth, toe.Y - 0.05f),
            (back + 0.25f, top),
            (back - 0.35f, top + 0.05f),
            (back, heel.Y - 0.2f),
            (forth, heel.Y - 0.2f));
        Paired(x, () => Parts.PrismX(side, x - 0.07f, x + 0.07f, finish));
    }

    /// <summary>A tube along the right-hand points of a path and on through their mirror images.</summary>
    public void Hoop(Paint finish, float radius, params Vector3[] half) => Tube(finish, radius, Symmetrical(half));

    /// <summary>The same tube on each side.</summary>
    public void Tubes(Paint finish, float radius, params Vector3[] path) =>
        Parts.Mirrored(() => Tube(finish, radius, path));

    /// <summary>A helmeted driver whose head is at a point.</summary>
    public void Driver(Vector3 head, Paint helmet, Paint suit)
    {
        // The roll lays the lathe's axis across the car, and the scale brings the widest radius of
        // 0.98 to about 0.51.
        using (Parts.At(head, new Vector3(0, 0, 90), new Vector3(0.52f)))
        {
            var profile = Shape((0, -1), (0.7f, -0.72f), (0.98f, -0.22f), (0.98f, 0.22f), (0.7f, 0.72f), (0, 1));
            // Ring 2 is the middle band, from -0.22 to 0.22, so the suit's colour runs over the
            // helmet as a stripe.
            Parts.Lathe(profile, (ring, _) => ring == 2 ? suit : helmet, Sides(12), MeshBuilder.Smooth);
        }

        // The visor reaches 0.6 forward, past the helmet's 0.51, so it shows only in front.
        Parts.Ellipsoid(head + new Vector3(0, 0.02f, 0.22f), new Vector3(0.45f, 0.25f, 0.38f), Paints.Glass, Sides(8));
        // The torso's top is 0.4 below the head's centre, inside the helmet, which hides the
        // missing neck.
        Parts.BevelledBox(
            head - new Vector3(0, 0.8f, 0.05f), new Vector3(1.1f, 0.8f, 0.7f), 0.22f, suit, MeshBuilder.Smooth);
    }

    /// <summary>The framed screen of an open car.</summary>
    public void Windscreen(float z, float halfWidth, float height)
    {
        var y = TopAt(0, z).Y;
        var foot = new Vector3(halfWidth, y - 0.2f, z - 0.15f);
        // The top leans back by 0.7 of the height: a screen 0.6 high moves back 0.42.
        var top = new Vector3(halfWidth * 0.86f, y + height, foot.Z - height * 0.7f);
        Parts.Sheet(Symmetrical([foot, top]), Paints.ClearGlass);
        Hoop(Metal, 0.07f, foot, top, top with { X = top.X - 0.15f });
    }

    private void Tube(Paint finish, float radius, Vector3[] path) =>
        Parts.Pipe(path, radius, finish, Sides(5), smoothing: 80);

    /// <summary>The plan of a bumper or blade that wraps an end of the body.</summary>
    private static Vector2[] EndPlan(float end, float rounding, float outward, float side)
    {
        // The points run from flank to centre. With end 5, rounding 0.6 and outward 1 their z
        // values are 4.1, 4.7, 4.94 and 5.
        var half = Shape(
            (side - 0.03f, end - outward * (rounding + 0.3f)),
            (side - rounding * 0.2f, end - outward * rounding * 0.5f),
            (side - rounding * 0.8f, end - outward * rounding * 0.1f),
            (side * 0.3f, end));
        // Reversing the mirrored points keeps the outline one continuous loop. No point lies on
        // the centre line, so none has to be skipped.
        return [.. half, .. Enumerable.Reverse(half).Select(point => point with { X = -point.X })];
    }
}
