namespace Tallowspire.Content.Models;

/// <summary>The paint of a loft's face between a ring and the next, and between a point and the next.</summary>
public delegate Paint LoftPaint(int ring, int point);

public sealed partial class MeshBuilder
{
    /// <summary>Smoothing that leaves every face flat.</summary>
    public const float Flat = 0;

    /// <summary>Smoothing that rounds curved surfaces and keeps square edges sharp, in degrees.</summary>
    public const float Smooth = 62;

    /// <inheritdoc cref="Loft(IReadOnlyList{Vector3[]}, LoftPaint, float, bool)"/>
    public void Loft(IReadOnlyList<Vector3[]> rings, Paint paint, float smoothing = Flat, bool capped = true) =>
        Loft(rings, (_, _) => paint, smoothing, capped);

    /// <summary>
    /// A solid skinned over closed rings with equally many points. Faces that meet at less than the smoothing angle
    /// share their normals. The caps ask for their paint with point -1.
    /// </summary>
    public void Loft(IReadOnlyList<Vector3[]> rings, LoftPaint paint, float smoothing = Flat, bool capped = true)
    {
        var skin = new LoftSkin(rings, smoothing);
        for (var ring = 0; ring < rings.Count - 1; ring++)
        {
            for (var point = 0; point < rings[0].Length; point++)
            {
                Polygon(skin.Face(ring, point, paint(ring, point)));
            }
        }

        if (capped)
        {
            Cap(rings[0], !skin.IsReversed, paint(0, -1));
            Cap(rings[^1], skin.IsReversed, paint(rings.Count - 2, -1));
        }
    }

    /// <inheritdoc cref="Lathe(Vector2[], LoftPaint, int, float)"/>
    public void Lathe(Vector2[] profile, Paint paint, int sides = 12, float smoothing = Flat) =>
        Lathe(profile, (_, _) => paint, sides, smoothing);

    /// <summary>A solid turned round the y axis from (radius, height) points.</summary>
    public void Lathe(Vector2[] profile, LoftPaint paint, int sides = 12, float smoothing = Flat) => Loft(
        [.. profile.Select(point => Level(Outline.Circle(Vector2.Zero, point.X, sides), point.Y))],
        paint,
        smoothing,
        capped: profile[0] != profile[^1]);

    /// <summary>An (x, z) outline raised from one height to another.</summary>
    public void Prism(Vector2[] plan, float bottom, float top, Paint paint, float smoothing = Flat) =>
        Loft([Level(plan, bottom), Level(plan, top)], paint, smoothing);

    /// <summary>A (z, y) outline, as seen from the side, drawn out between two x positions.</summary>
    public void PrismX(Vector2[] side, float left, float right, Paint paint, float smoothing = Flat) =>
        Loft([Lengthwise(side, left), Lengthwise(side, right)], paint, smoothing);

    /// <summary>An (x, y) outline, as seen from behind, drawn out between two z positions.</summary>
    public void PrismZ(Vector2[] section, float back, float front, Paint paint, float smoothing = Flat) =>
        Loft([Crosswise(section, back), Crosswise(section, front)], paint, smoothing);

    /// <summary>A round pipe through the points of a path.</summary>
    public void Pipe(Vector3[] path, float radius, Paint paint, int sides = 6, float smoothing = Smooth)
    {
        var rings = new Vector3[path.Length][];
        var across = Across(path[1] - path[0]);
        for (var i = 0; i < path.Length; i++)
        {
            var along = Geometry.Direction(
                Geometry.Direction(path[Math.Min(i + 1, path.Length - 1)] - path[i])
                + Geometry.Direction(path[i] - path[Math.Max(i - 1, 0)]));
            across = Geometry.Direction(across - along * Vector3.Dot(across, along));
            rings[i] = Hoop(path[i], along, across, radius, sides);
        }

        Loft(rings, paint, smoothing);
    }

    /// <summary>An (x, z) outline as a loft ring at a height.</summary>
    public static Vector3[] Level(Vector2[] plan, float y) => [.. plan.Select(p => new Vector3(p.X, y, p.Y))];

    /// <summary>A (z, y) outline as a loft ring at an x position.</summary>
    public static Vector3[] Lengthwise(Vector2[] side, float x) => [.. side.Select(p => new Vector3(x, p.Y, p.X))];

    /// <summary>An (x, y) outline as a loft ring at a z position.</summary>
    public static Vector3[] Crosswise(Vector2[] section, float z) => [.. section.Select(p => new Vector3(p, z))];

    private static Vector3 Across(Vector3 along) => Geometry.Direction(
        Vector3.Cross(along, MathF.Abs(Geometry.Direction(along).Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ));

    private static Vector3[] Hoop(Vector3 centre, Vector3 along, Vector3 across, float radius, int sides)
    {
        var other = Vector3.Cross(along, across);
        return [.. Outline.Circle(Vector2.Zero, radius, sides).Select(p => centre + across * p.X + other * p.Y)];
    }

    private void Cap(Vector3[] ring, bool backwards, Paint paint)
    {
        foreach (var corners in Geometry.Triangulate(backwards ? [.. Enumerable.Reverse(ring)] : ring))
        {
            Polygon(corners, paint);
        }
    }
}
