namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// A course's outline: a closed chain of cubic spans through control points, sampled into the two lanes of
/// <see cref="TrackBase"/>. The editing operations shape a course; a running race only reads the lanes.
/// </summary>
public sealed class BezierTrack : TrackBase
{
    /// <summary>A control point and its two handles, in the track's own space.</summary>
    public sealed class Point
    {
        public Vector3 p;

        /// <summary>The unit tangent through the point.</summary>
        public Vector3 c;

        /// <summary>The length of the handle toward the next point.</summary>
        public float d1;

        /// <summary>The length of the handle toward the previous point.</summary>
        public float d2;
    }

    public List<Point> m_Points { get; } = [];

    public void InsertPoints(int idx, Vector3 pos)
    {
        var count = m_Points.Count;
        var point = new Point { p = Owner.ToLocal(pos), c = Vector3.UnitX, d1 = 1, d2 = 1 };
        if (count > 2)
        {
            var previous = m_Points[(idx + count - 1) % count].p;
            var next = m_Points[idx % count].p;
            point.c = (next - previous).Normalized();
            point.d1 = Vector3.Distance(point.p, previous) / 4;
            point.d2 = Vector3.Distance(point.p, next) / 4;
        }

        m_Points.Insert(idx, point);
    }

    public void RemovePoints(int index) => m_Points.RemoveAt(index);

    public Point[] GetPoints() => [.. m_Points];

    public int GetPointsCount() => m_Points.Count;

    /// <summary>Child 0 drags the outgoing handle, child 1 the incoming one, any other the point itself.</summary>
    public void UpdatePoint(int index, int child, Vector3 position)
    {
        var point = m_Points[index];
        if (child is not (0 or 1))
        {
            point.p = Owner.ToLocal(position);
            return;
        }

        var offset = Vector3.TransformNormal(position - Owner.ToWorld(point.p), Owner.WorldToLocal);
        var tangent = offset.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(offset);
        if (child == 0)
        {
            (point.c, point.d1) = (tangent, offset.Length());
        }
        else
        {
            (point.c, point.d2) = (-tangent, offset.Length());
        }
    }

    /// <summary>Samples every span and builds the lanes from the samples.</summary>
    public void UpdatePath(int segment)
    {
        var path = new List<Vector3>(m_Points.Count * Math.Max(segment, 0));
        for (var i = 0; i < m_Points.Count; i++)
        {
            var (from, to) = (m_Points[i], m_Points[(i + 1) % m_Points.Count]);
            var samples = Bezier(segment, from.p, from.p + from.c * from.d1, to.p, to.p - to.c * to.d2);
            if (samples.Length >= 2)
            {
                path.AddRange(samples.AsSpan(0, segment));
            }
        }

        UpdatePath([.. path]);
    }

    /// <summary>Rebuilds the lanes, then the road along them when the track has a road piece.</summary>
    public void UpdateMesh()
    {
        UpdatePath(m_Segment);
        if (m_RoadMesh is { } road)
        {
            var placement = Matrix4x4.CreateScale(m_MeshScale) * Matrix4x4.CreateFromQuaternion(Maths.Euler(m_MeshRotation));
            placement.Translation = m_MeshOffset;
            UpdateMesh(road, placement);
        }
    }

    /// <summary>One span at <paramref name="segment"/> + 1 even steps of its parameter, both ends included.</summary>
    public static Vector3[] Bezier(int segment, Vector3 p1, Vector3 c1, Vector3 p2, Vector3 c2)
    {
        if (segment < 1)
        {
            return [];
        }

        var points = new Vector3[segment + 1];
        for (var i = 0; i <= segment; i++)
        {
            points[i] = Bezier(p1, c1, p2, c2, (float)i / segment);
        }

        return points;
    }

    /// <summary>The cubic point; note the order: start, first control, end, second control.</summary>
    public static Vector3 Bezier(Vector3 p1, Vector3 c1, Vector3 p2, Vector3 c2, float t)
    {
        var u = 1 - t;
        return u * u * u * p1 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p2;
    }
}
