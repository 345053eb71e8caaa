/*
 * Builds a tube mesh around a list of world points and hands it to the owner's renderer.
 * SetPosition drops the mesh, moves its vertices in place or builds a new one, depending on the
 * number of points. Rings, GetTriangles and GetUVS share one layout, segment + 1 vertices for each
 * point in order, so a change to it must be made in all three. LateUpdate holds the owner at the
 * origin, since the vertices already carry world positions.
 */
namespace Tallowspire.CourseRace.Sim;

/// <summary>A tube along a list of world points, drawn where the points are.</summary>
public sealed class CapsuleLine : Component
{
    public Mesh? m_Mesh { get; private set; }

    public MeshRenderer? m_MeshFilter { get; private set; }

    /// <summary>Sides of the tube.</summary>
    public int m_Segment { get; set; } = 9;

    /// <summary>Radius of the tube.</summary>
    public float m_Thick { get; set; } = 1;

    /// <summary>Fewer than two points make no tube.</summary>
    public void SetPosition(Vector3[] points)
    {
        if (points.Length < 2)
        {
            Reset();
            return;
        }

        // A matching vertex count, such as 100 for 9 sides and 10 points, lets the mesh keep its
        // triangles and texture coordinates while its vertices move.
        if (m_Mesh is { } mesh && mesh.Positions.Length == (m_Segment + 1) * points.Length)
        {
            UpdateVertices(mesh, points, m_Segment, m_Thick);
            return;
        }

        var count = (m_Segment + 1) * points.Length;
        var (positions, normals) = (new Vector3[count], new Vector3[count]);
        Rings(points, m_Segment, m_Thick, positions, normals);
        m_Mesh = new Mesh(positions, normals, GetTriangles(m_Segment, points.Length))
        {
            Uvs = GetUVS(points, m_Segment),
        };
        m_MeshFilter = Owner.Get<MeshRenderer>();
        m_MeshFilter?.Mesh = m_Mesh;
    }

    public void Reset()
    {
        if (m_Mesh is not null)
        {
            m_Mesh = null;
            m_MeshFilter?.Mesh = null;
        }
    }

    /// <summary>Recomputes the rings of a mesh in place, its bounds with them, so that the drawn copy follows.</summary>
    public static void UpdateVertices(Mesh m, Vector3[] points, int segment, float thick)
    {
        // The arrays take their size from the mesh, so points and segment must give no more
        // vertices than it has, or Rings writes past the end.
        var (positions, normals) = (new Vector3[m.Positions.Length], new Vector3[m.Normals.Length]);
        Rings(points, segment, thick, positions, normals);
        m.SetVertices(positions, normals);
    }

    public static int[] GetTriangles(int segment, int points)
    {
        var indices = new int[segment * Math.Max(0, points - 1) * 6];
        var next = 0;
        for (var ring = 0; ring + 1 < points; ring++)
        {
            for (var k = 0; k < segment; k++)
            {
                // Two triangles join a side to the next ring, one ring being segment + 1 vertices
                // further on. With 9 sides, ring 1 and k 0 give a = 10, b = 11, c = 21, d = 20.
                var a = ring * (segment + 1) + k;
                var (b, c, d) = (a + 1, a + segment + 2, a + segment + 1);
                foreach (var index in (ReadOnlySpan<int>)[a, b, c, a, c, d])
                {
                    indices[next++] = index;
                }
            }
        }

        return indices;
    }

    /// <summary>u runs along the line from 0 to 1, v around the tube.</summary>
    public static Vector2[] GetUVS(Vector3[] points, int segment)
    {
        var along = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
        {
            along[i] = along[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }

        // Distance, not point count, sets u: points at 0, 1 and 4 get 0, 0.25 and 1. Coinciding
        // points have no length and get 0 instead of a division by zero.
        var length = along[^1];
        var uvs = new Vector2[points.Length * (segment + 1)];
        for (var i = 0; i < points.Length; i++)
        {
            for (var k = 0; k <= segment; k++)
            {
                uvs[i * (segment + 1) + k] = new Vector2(length > 0 ? along[i] / length : 0, (float)k / segment);
            }
        }

        return uvs;
    }

    protected override void OnCreate() => m_MeshFilter = Owner.Get<MeshRenderer>();

    /// <summary>The vertices are in world space.</summary>
    protected override void LateUpdate()
    {
        Owner.Position = Vector3.Zero;
        Owner.Rotation = Quaternion.Identity;
    }

    private static void Rings(Vector3[] points, int segment, float thick, Vector3[] positions, Vector3[] normals)
    {
        var up = Vector3.UnitY;
        for (var i = 0; i < points.Length; i++)
        {
            // The last point has no successor and reuses the direction of the span before it.
            var d = (i + 1 < points.Length ? points[i + 1] - points[i] : points[i] - points[i - 1]).Normalized();
            var side = Vector3.Cross(d, up).Normalized();
            // Carrying up from ring to ring keeps neighbouring rings aligned, so the tube doesn't
            // twist between them.
            up = Vector3.Cross(side, d);
            // The ring's last vertex lies on its first, so that v can end at 1 there while the
            // first keeps 0.
            for (var j = 0; j <= segment; j++)
            {
                var angle = j * 2 * MathF.PI / segment;
                var normal = up * MathF.Cos(angle) + side * MathF.Sin(angle);
                positions[i * (segment + 1) + j] = points[i] + normal * thick;
                normals[i * (segment + 1) + j] = normal;
            }
        }
    }
}
