/*
 * Supplies the vector sums that the mesh code builds on, and cuts outlines by clipping ears:
 * Triangulate takes the outline's Area as its reference normal, then CornerAt and IsEar look for a
 * corner to cut from the shrinking list.
 */
namespace Tallowspire.Content.Models;

/// <summary>Measurements of faces and outlines.</summary>
internal static class Geometry
{
    /// <summary>The unit vector along a vector however short, or zero for zero.</summary>
    public static Vector3 Direction(Vector3 vector)
    {
        var length = vector.Length();
        return length > 0 ? vector / length : Vector3.Zero;
    }

    /// <summary>A face's normal, as long as its area.</summary>
    public static Vector3 Area(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            // Fans out from the first corner; triangles past a concave bend point the other way
            // and cancel, so concave outlines come out right too.
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        return sum / 2;
    }

    public static Vector3 Middle(ReadOnlySpan<Vector3> points)
    {
        var sum = Vector3.Zero;
        foreach (var point in points)
        {
            sum += point;
        }

        return sum / points.Length;
    }

    /// <summary>Cuts a flat outline, convex or not, into triangles that keep its winding.</summary>
    public static IEnumerable<Vector3[]> Triangulate(Vector3[] outline)
    {
        var normal = Area(outline);
        // Drops a point that equals its successor, as an edge without length has no turn to test.
        var left = outline.Where((point, i) => point != outline[(i + 1) % outline.Length]).ToList();
        while (left.Count >= 3)
        {
            // Falls back to corner 0 when no ear is found, so the list still shrinks each round
            // and n points give n - 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(left, i), left, normal));
            yield return CornerAt(left, ear);
            left.RemoveAt(ear);
        }
    }

    private static Vector3[] CornerAt(List<Vector3> outline, int i) =>
        [outline[(i + outline.Count - 1) % outline.Count], outline[i], outline[(i + 1) % outline.Count]];

    private static bool IsEar(Vector3[] corner, List<Vector3> outline, Vector3 normal)
    {
        var (a, b, c) = (corner[0], corner[1], corner[2]);
        // A point on the ear's border blocks it, but one that equals a corner by value does not.
        return Turn(a, b, c) > 0 && !outline.Exists(point =>
            !corner.Contains(point) && Turn(a, b, point) >= 0 && Turn(b, c, point) >= 0 && Turn(c, a, point) >= 0);

        float Turn(Vector3 from, Vector3 to, Vector3 point) =>
            Vector3.Dot(Vector3.Cross(to - from, point - from), normal);
    }
}
