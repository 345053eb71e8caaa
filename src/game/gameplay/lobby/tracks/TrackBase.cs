namespace Tallowspire.Game.Gameplay.Lobby.Tracks;

/// <summary>
/// A closed loop of two lanes. Both share the left lane's distances, so that a distance names one cross-section of
/// the road. Lane 0 is the left one; any other number is the right one.
/// </summary>
public partial class TrackBase : Component
{
    private static readonly float[] SearchRadii = [2, 4];

    /// <summary>The piece of road that is repeated along the loop: x across it, y up, z along it.</summary>
    public Mesh? m_RoadMesh { get; set; }

    public float m_MeshScale { get; set; } = 1;

    /// <summary>How far one copy of the road piece is stretched along the loop.</summary>
    public float m_PathGridScale { get; set; } = 1;

    /// <summary>In degrees.</summary>
    public Vector3 m_MeshRotation { get; set; }

    public Vector3 m_MeshOffset { get; set; }

    /// <summary>The distance of the start line.</summary>
    public float m_StartPosition { get; set; } = 55;

    /// <summary>Samples for each span between two control points.</summary>
    public int m_Segment { get; set; } = 60;

    /// <summary>How far the lanes lie apart.</summary>
    public float m_SideTrackOffset { get; set; } = 5;

    public Vector3[] m_LineList { get; private set; } = [];

    /// <summary>For each point, the length from the first point to the end of the segment that starts there.</summary>
    public float[] m_DistanceList { get; private set; } = [];

    public Vector3[] m_LineList2 { get; private set; } = [];
    public float[] m_DistanceList2 { get; private set; } = [];

    public static Vector3[] OptimizePath(Vector3[] p) => [.. p];

    /// <summary>The point at a distance, which wraps around the loop in both directions.</summary>
    public static Vector3 GetPosition(float d, float[] distance, Vector3[] linelist)
    {
        var length = distance[^1];
        d %= length;
        if (d < 0)
        {
            d = (d + length) % length;
        }

        var found = distance.AsSpan().BinarySearch(d);
        var segment = found < 0 ? ~found : found + 1;
        var share = Maths.InverseLerp(SegmentStart(distance, segment), distance[segment], d);
        return Maths.Lerp(linelist[segment], Following(linelist, segment), share);
    }

    /// <summary>The distance at which the line comes nearest to a point; on a tie, the earlier one.</summary>
    public static float GetPosition(Vector3 p, Vector3[] linelist, float[] distancelist)
    {
        var (result, nearest) = (0f, float.PositiveInfinity);
        for (var i = 0; i < linelist.Length; i++)
        {
            var share = DistancePointToLineSegment(linelist[i], Following(linelist, i), p, out var gap);
            if (gap < nearest)
            {
                (result, nearest) = (Maths.Lerp(SegmentStart(distancelist, i), distancelist[i], share), gap);
            }
        }

        return result;
    }

    /// <summary>Where a point projects on a segment, from 0 at its start to 1 at its end.</summary>
    public static float PositionPointToLineSegment(Vector3 p, Vector3 p0, Vector3 p1, out Vector3 on_line)
    {
        var along = p1 - p0;
        var share = along == Vector3.Zero ? 0 : Maths.Clamp01(Vector3.Dot(p - p0, along) / along.LengthSquared());
        on_line = p0 + along * share;
        return share;
    }

    /// <inheritdoc cref="PositionPointToLineSegment"/>
    public static float DistancePointToLineSegment(Vector3 p0, Vector3 p1, Vector3 pos, out float distance)
    {
        var share = PositionPointToLineSegment(pos, p0, p1, out var onLine);
        distance = Vector3.Distance(onLine, pos);
        return share;
    }

    /// <summary>Builds both lanes from the points of the left one.</summary>
    public void UpdatePath(Vector3[] linelist1)
    {
        var beside = new Vector3[linelist1.Length];
        var distances = new float[linelist1.Length];
        var (up, length) = (Owner.Up, 0f);
        for (var i = 0; i < linelist1.Length; i++)
        {
            var along = Following(linelist1, i) - linelist1[i];
            beside[i] = linelist1[i] + Vector3.Cross(up, along).Normalized() * m_SideTrackOffset;
            distances[i] = length += along.Length();
        }

        m_LineList = OptimizePath(linelist1);
        m_LineList2 = OptimizePath(beside);
        m_DistanceList = distances;
        m_DistanceList2 = [.. distances];
    }

    /// <inheritdoc cref="GetPosition(float, float[], Vector3[])"/>
    public Vector3 GetPosition(float d, int track) => GetPosition(d, Distances(track), Points(track));

    /// <summary>The distance at which a lane comes nearest to a point of the world.</summary>
    public float GetPosition(Vector3 p, int track) => GetPosition(Owner.ToLocal(p), Points(track), Distances(track));

    /// <summary>A point between the lanes: 0 is on the left one, 1 on the right one.</summary>
    public Vector3 GetCustomPosition(float d, float track) => Maths.Lerp(GetPosition(d, 0), GetPosition(d, 1), track);

    /// <summary>The length of a lap.</summary>
    public float TrackDistance(float track) => (track == 0 ? m_DistanceList : m_DistanceList2)[^1];

    public float GetLastDistance() => m_DistanceList[^1];

    /// <summary>The distance stored for the first lane point close to a position, or -1 when none is close.</summary>
    public float GetDistance(Vector3 position, bool istrackLefet)
    {
        var lane = istrackLefet ? 0 : 1;
        foreach (var radius in SearchRadii)
        {
            var index = Array.FindIndex(Points(lane), point => Vector3.Distance(point, position) < radius);
            if (index >= 0)
            {
                return Distances(lane)[index];
            }
        }

        Console.error("DistanceNotFind!!");
        return -1;
    }

    /// <summary>How far one distance lies ahead of another, the short way round the loop.</summary>
    public float Lead(int track, float distance, float other)
    {
        var (lead, lap) = (distance - other, TrackDistance(track));
        return lead < -lap / 2 ? lead + lap : lead > lap / 2 ? lead - lap : lead;
    }

    /// <summary>What the right lane must add to the start distance to be level with the left one.</summary>
    public float MeasureStartShift() => GetPosition(GetPosition(m_StartPosition, 0), 1) - m_StartPosition;

    private static Vector3 Following(Vector3[] points, int index) => points[(index + 1) % points.Length];

    private static float SegmentStart(float[] distances, int index) => index == 0 ? 0 : distances[index - 1];

    private Vector3[] Points(int track) => track == 0 ? m_LineList : m_LineList2;

    private float[] Distances(int track) => track == 0 ? m_DistanceList : m_DistanceList2;
}
