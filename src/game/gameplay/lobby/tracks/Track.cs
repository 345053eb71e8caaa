namespace Tallowspire.Game.Gameplay.Lobby.Tracks;

/// <summary>A track that runs smoothly through a loop of control points, built when its object is created.</summary>
public sealed class Track : TrackBase
{
    private const float SplineShare = 0.95f;

    /// <summary>In the object's own space.</summary>
    public List<Vector3> m_Points { get; init; } = [];

    /// <summary>A point of the spline between the two middle points, drawn a little toward their chord.</summary>
    public static Vector3 CatmullRom(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        var spline = 0.5f * (
            (-t3 + 2 * t2 - t) * p1 + (3 * t3 - 5 * t2 + 2) * p2 + (-3 * t3 + 4 * t2 + t) * p3 + (t3 - t2) * p4);
        return Maths.Lerp(Maths.Lerp(p2, p3, t), spline, SplineShare);
    }

    public void UpdateMesh()
    {
        UpdatePath(m_Segment);
        LayRoad();
    }

    /// <summary>Builds the lanes with so many samples in each span.</summary>
    public void UpdatePath(int segment)
    {
        var path = new Vector3[m_Points.Count * segment];
        for (var i = 0; i < path.Length; i++)
        {
            var (span, sample) = Math.DivRem(i, segment);
            var t = (float)sample / segment;
            path[i] = Owner.ToWorld(CatmullRom(Point(span - 1), Point(span), Point(span + 1), Point(span + 2), t));
        }

        UpdatePath(path);
    }

    protected override void OnCreate() => UpdateMesh();

    private Vector3 Point(int index) => m_Points[(index + m_Points.Count) % m_Points.Count];
}
