/*
 * Adds solids to the mesh under construction. Box writes its six quads itself; the others describe
 * a shape as rings or a profile and leave winding, normals and caps to Loft or Lathe. Beam and
 * Cylinder are special cases of Cone, and Sphere of Ellipsoid. Ellipsoid and Torus build round the
 * origin and are put in place by At.
 */
namespace Tallowspire.Content.Models;

public sealed partial class MeshBuilder
{
    public void Box(Vector3 centre, Vector3 size, Paint paint)
    {
        var (low, high) = (centre - size / 2, centre + size / 2);
        // The floor's corners in order round its edge. Each Quad below lists its corners so that
        // the cross product of its edges points outward; no loft corrects the winding here, so a
        // changed order turns that face inside out.
        Vector3 a = low, b = low with { X = high.X }, c = high with { Y = low.Y }, d = low with { Z = high.Z };
        var up = new Vector3(0, size.Y, 0);
        Quad(a, b, c, d, paint);
        Quad(d + up, c + up, b + up, a + up, paint);
        Quad(a, a + up, b + up, b, paint);
        Quad(b, b + up, c + up, c, paint);
        Quad(c, c + up, d + up, d, paint);
        Quad(d, d + up, a + up, a, paint);
    }

    /// <summary>A box with all its edges cut off.</summary>
    public void BevelledBox(Vector3 centre, Vector3 size, float bevel, Paint paint, float smoothing = Flat)
    {
        var (middle, plan) = (new Vector2(centre.X, centre.Z), new Vector2(size.X, size.Z));
        var outer = Outline.Rounded(middle, plan, bevel);
        // Uses Rounded with radius 0, not Rectangle, because a loft's rings need equally many
        // points. The bevel must stay below half of each size: a side of 4 with bevel 0.14 leaves
        // 3.72 here.
        var inner = Outline.Rounded(middle, plan - new Vector2(bevel * 2), 0);
        var (bottom, top) = (centre.Y - size.Y / 2, centre.Y + size.Y / 2);
        Loft(
            [Level(inner, bottom), Level(outer, bottom + bevel), Level(outer, top - bevel), Level(inner, top)],
            paint,
            smoothing);
    }

    /// <summary>A box standing on a point, whose top has another (x, z) size: a pyramid, a roof, a plinth.</summary>
    public void TaperedBox(Vector3 foot, Vector2 bottomSize, Vector2 topSize, float height, Paint paint)
    {
        var middle = new Vector2(foot.X, foot.Z);
        var bottom = Level(Outline.Rectangle(middle, bottomSize), foot.Y);
        Loft([bottom, Level(Outline.Rectangle(middle, topSize), foot.Y + height)], paint);
    }

    /// <summary>A square bar between two points.</summary>
    public void Beam(Vector3 from, Vector3 to, float thickness, Paint paint) =>
        Cylinder(from, to, thickness / MathF.Sqrt(2), paint, sides: 4, Flat);

    /// <summary>
    /// Passes the radius for the tip as well, which would otherwise close to a point.
    /// </summary>
    public void Cylinder(
        Vector3 from, Vector3 to, float radius, Paint paint, int sides = 10, float smoothing = Smooth) =>
        Cone(from, to, radius, paint, sides, smoothing, radius);

    /// <summary>A cone from the middle of its base to its tip, which is cut off when it has a radius.</summary>
    public void Cone(
        Vector3 foot,
        Vector3 tip,
        float radius,
        Paint paint,
        int sides = 8,
        float smoothing = Flat,
        float tipRadius = 0)
    {
        var along = Geometry.Direction(tip - foot);
        // Both hoops share this direction, so their points line up and the sides do not twist.
        var across = Across(along);
        // At tip radius 0 the tip's points coincide, and Triangulate drops them all, so that cap
        // adds no faces.
        Loft([Hoop(foot, along, across, radius, sides), Hoop(tip, along, across, tipRadius, sides)], paint, smoothing);
    }

    public void Sphere(Vector3 centre, float radius, Paint paint, int sides = 10, float smoothing = Smooth) =>
        Ellipsoid(centre, new Vector3(radius), paint, sides, smoothing);

    public void Ellipsoid(Vector3 centre, Vector3 radii, Paint paint, int sides = 10, float smoothing = Smooth)
    {
        // Ten sides give 5 bands, whose inner rings lie at -54, -18, 18 and 54 degrees of
        // latitude; the poles are added below. Fewer than five sides still get 3 bands.
        var bands = Math.Max((sides + 1) / 2, 3);
        var profile = Enumerable.Range(1, bands - 1).Select(band => Outline.Around(band * 0.5f / bands - 0.25f));
        // The profile is a unit sphere, which this scale stretches to the radii.
        using (At(centre, scale: radii))
        {
            Lathe([-Vector2.UnitY, .. profile, Vector2.UnitY], paint, sides, smoothing);
        }
    }

    /// <summary>A ring lying flat round a point.</summary>
    public void Torus(Vector3 centre, float radius, float tubeRadius, Paint paint, int sides = 12, int tubeSides = 6)
    {
        var tube = Outline.Circle(new Vector2(radius, 0), tubeRadius, tubeSides);
        using (At(centre))
        {
            // Repeating the first point closes the tube, and Lathe leaves out the caps when both
            // ends are equal.
            Lathe([.. tube, tube[0]], paint, sides, Smooth);
        }
    }
}
