/*
 * Decides which way the quads between neighbouring rings face and how their shading blends. The
 * constructor stores one unit normal for each quad and sums a signed volume, whose sign sets
 * IsReversed. Face later builds a quad's corners from these, averaging the stored normals round
 * each corner. The rings need as many points as the first one; points wrap round, rings do not.
 */
namespace Tallowspire.Content.Models;

/// <summary>The outward faces between the rings of a loft, with their smoothed normals.</summary>
internal sealed class LoftSkin
{
    private readonly IReadOnlyList<Vector3[]> rings;
    private readonly Vector3[,] normals;
    private readonly int points;
    private readonly float creaseCosine;

    public LoftSkin(IReadOnlyList<Vector3[]> rings, float smoothing)
    {
        this.rings = rings;
        points = rings[0].Length;
        creaseCosine = MathF.Cos(float.DegreesToRadians(smoothing));
        normals = new Vector3[rings.Count - 1, points];

        var origin = Geometry.Middle(rings[0]);
        // Starts with the last ring's cap. A flat first cap would add nothing, because the origin
        // lies in its plane. Only the sign is used, so the sum is left unscaled.
        var volume = Vector3.Dot(Geometry.Area(rings[^1]), Geometry.Middle(rings[^1]) - origin);
        for (var ring = 0; ring < rings.Count - 1; ring++)
        {
            for (var point = 0; point < points; point++)
            {
                ReadOnlySpan<Vector3> corners =
                    [At(ring, point), At(ring, point + 1), At(ring + 1, point + 1), At(ring + 1, point)];
                var area = Geometry.Area(corners);
                volume += Vector3.Dot(area, Geometry.Middle(corners) - origin);
                normals[ring, point] = Geometry.Direction(area);
            }
        }

        IsReversed = volume < 0;
    }

    /// <summary>Whether the rings run the way that would turn the solid inside out.</summary>
    public bool IsReversed { get; }

    public Vertex[] Face(int ring, int point, Paint paint)
    {
        var own = normals[ring, point];
        Vertex[] corners =
            [Corner(ring, point), Corner(ring, point + 1), Corner(ring + 1, point + 1), Corner(ring + 1, point)];
        if (IsReversed)
        {
            Array.Reverse(corners);
        }

        // Splitting along the shorter diagonal gives the two halves of a symmetrical loft the same folds.
        var isLonger = Vector3.DistanceSquared(corners[0].Position, corners[2].Position)
            > Vector3.DistanceSquared(corners[1].Position, corners[3].Position);
        // Starting one corner later keeps the winding and puts the shorter diagonal between the
        // first and third corner.
        return isLonger ? [corners[1], corners[2], corners[3], corners[0]] : corners;

        // Stored normals keep the rings' own direction, so they are compared as they are and
        // flipped only here.
        Vertex Corner(int r, int p) => new(At(r, p), NormalAt(r, p, own) * (IsReversed ? -1 : 1), paint);
    }

    private Vector3 At(int ring, int point) => rings[ring][point % points];

    private Vector3 NormalAt(int ring, int point, Vector3 own)
    {
        var sum = Vector3.Zero;
        // An inner ring touches the bands on both sides; the first and last ring have just one.
        for (var r = Math.Max(ring - 1, 0); r <= Math.Min(ring, rings.Count - 2); r++)
        {
            for (var p = point - 1; p <= point; p++)
            {
                var neighbour = normals[r, (p + points) % points];
                // With smoothing 0 the cosine is 1, which even the face's own normal does not
                // normally exceed, so the sum stays zero and own is returned.
                if (Vector3.Dot(neighbour, own) > creaseCosine)
                {
                    sum += neighbour;
                }
            }
        }

        return sum == Vector3.Zero ? own : Vector3.Normalize(sum);
    }
}
