using Tallowspire.Content.Scenery.Construction;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Content.Course;

/// <summary>
/// The line of a course, drawn as bends joined by straights, and the control points of its <see cref="BezierTrack"/>.
/// Lane 0 runs 2.5 left of the road's middle and lane 1 as far right of it.
/// </summary>
public sealed class CourseOutline
{
    /// <summary>How far the lanes lie apart: cars stay narrower.</summary>
    public const float LaneGap = 5;

    /// <summary>Samples of each span between two control points.</summary>
    public const int Segment = 8;

    /// <summary>About how far apart the control points are.</summary>
    private const float PointSpacing = 9;

    /// <summary>The lane 0 of the course lies this far right of the circuit's own line.</summary>
    private const float LineShift = Circuit.LaneGap / 2 - LaneGap / 2;

    private readonly float startShare;

    internal CourseOutline(string name, float startShare, params Bend[] bends)
    {
        Name = name;
        this.startShare = startShare;
        Circuit = new Circuit(Circuit.Natural(bends), bends);
        var (lap, count) = (Circuit.Whole.Length, (int)(Circuit.Whole.Length / PointSpacing));
        Points = [.. Enumerable.Range(0, count).Select(i => Point(lap * i / count, lap / count))];
    }

    /// <summary>The name of the course's scene.</summary>
    public string Name { get; }

    /// <summary>The control points of lane 0, the first at the circuit's distance 0.</summary>
    public IReadOnlyList<BezierTrack.Point> Points { get; }

    /// <summary>Where the main start line is, along the circuit: halfway down the first straight, or as far as given.</summary>
    internal float Start => Circuit.Straights[0].At(startShare);

    /// <summary>The second start line, down the longest other straight.</summary>
    internal float AlternateStart
    {
        get
        {
            var longest = Circuit.Straights.Skip(1).MaxBy(straight => straight.Length);
            return longest.At(0.5f);
        }
    }

    internal Circuit Circuit { get; }

    /// <summary>A track with these points, its lanes sampled, on an object of its own.</summary>
    public BezierTrack NewTrack(Mesh? road = null)
    {
        var track = new SceneObject("Track").Add(new BezierTrack
        {
            m_Segment = Segment,
            m_SideTrackOffset = LaneGap,
            m_RoadMesh = road,
            m_MeshOffset = new Vector3(-LineShift, 0, 0),
        });
        foreach (var point in Points)
        {
            track.m_Points.Add(new BezierTrack.Point { p = point.p, c = point.c, d1 = point.d1, d2 = point.d2 });
        }

        track.UpdateMesh();
        track.m_StartPosition = track.GetPosition(OnLane(Start, 0).Position, 0);
        return track;
    }

    /// <summary>A place on a lane of the course at a distance of the circuit, looking the way the cars drive.</summary>
    internal Spot OnLane(float distance, int lane) =>
        Circuit.At(distance, (lane - 0.5f) * LaneGap);

    private BezierTrack.Point Point(float distance, float spacing)
    {
        var (here, ahead, behind) = (OnLane(distance, 0), OnLane(distance + 0.5f, 0), OnLane(distance - 0.5f, 0));
        var tangent = Vector3.Normalize(ahead.Position - behind.Position);
        var handle = spacing / 3;
        return new BezierTrack.Point { p = here.Position, c = tangent, d1 = handle, d2 = handle };
    }
}
