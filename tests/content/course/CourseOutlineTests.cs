/*
 * Checks the shape of each course outline by building its track and measuring the sampled lanes:
 * how tight the bends are, where the start lies and whether the road keeps clear of itself. Names
 * gives one case for each outline, and each test looks its outline up again by that name. Lanes
 * are closed loops, so indices and distances wrap at the end of the lap.
 */
using Tallowspire.Content.Course;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.Content.Course;

public sealed class CourseOutlineTests : IDisposable
{
    /// <summary>Points this far apart along a lane give the radius of the bend between them.</summary>
    private const int RadiusReach = 4;

    private readonly HeadlessHost host = new();

    public static TheoryData<string> Names => [.. CourseOutlines.All.Select(outline => outline.Name)];

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void BendsAreNeverTighterThan15AndTheHardCoursesHaveHairpinsOf30OrLess(string name)
    {
        var track = CourseOutlines.Find(name)!.NewTrack();

        var (lane0, lane1) = (Radii(track.m_LineList), Radii(track.m_LineList2));

        // Half a unit below 15 leaves room for the error of measuring a bend from samples.
        Assert.InRange(Math.Min(lane0.Min(), lane1.Min()), 14.5f, float.MaxValue);
        if (name != CourseOutlines.Meadow.Name)
        {
            Assert.InRange(Math.Min(lane0.Min(), lane1.Min()), 14.5f, 30);
        }
        else
        {
            Assert.InRange(Math.Min(lane0.Min(), lane1.Min()), 30, float.MaxValue);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void TheStartLiesOnAStraightAwayFromDistanceZeroWithLaneOneFiveToTheRight(string name)
    {
        var track = CourseOutlines.Find(name)!.NewTrack();
        var (start, lap) = (track.m_StartPosition, track.TrackDistance(0));

        // Keeps 30 clear at both ends of the lap, so the points 25 before and after the start do
        // not cross the seam.
        Assert.InRange(start, 30, lap - 30);
        var ahead = track.GetPosition(start + 25, 0) - track.GetPosition(start, 0);
        var behind = track.GetPosition(start, 0) - track.GetPosition(start - 25, 0);
        // A dot product above 0.999 allows less than about 2.6 degrees between the two directions.
        Assert.True(Vector3.Dot(Vector3.Normalize(ahead), Vector3.Normalize(behind)) > 0.999f, $"bent at {start}");
        var right = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(ahead));
        // Reads from the inside out: the start point on lane 0, its distance along lane 1, then
        // the point there. The projection below is signed, so a lane on the left would give -5.
        var across = track.GetPosition(track.GetPosition(track.GetPosition(start, 0), 1), 1) - track.GetPosition(start, 0);
        Assert.Equal(5, Vector3.Dot(across, right), 0.05f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void NeighbouringPointsDifferAndTheRoadNeverRunsIntoItself(string name)
    {
        var outline = CourseOutlines.Find(name)!;
        var points = outline.Points;
        var track = outline.NewTrack();

        Assert.All(points.Zip(points.Skip(1).Append(points[0])), pair => Assert.True(
            Vector3.Distance(pair.First.p, pair.Second.p) > 4, $"{pair.First.p} beside {pair.Second.p}"));
        var (line, distances, lap) = (track.m_LineList, track.m_DistanceList, track.TrackDistance(0));
        for (var i = 0; i < line.Length; i += 3)
        {
            for (var j = i + 3; j < line.Length; j += 3)
            {
                // The shorter way round the lap: with a lap of 500, points at 10 and 480 are 30
                // apart, not 470, so neighbours across the seam are not taken for a collision.
                var apart = Math.Min(distances[j] - distances[i], lap - distances[j] + distances[i]);
                if (apart > 60)
                {
                    Assert.True(Vector3.Distance(line[i], line[j]) > 24, $"{name} meets itself near {line[i]}");
                }
            }
        }
    }

    private static float[] Radii(Vector3[] lane) => [.. lane.Select((point, i) =>
    {
        var (a, b) = (lane[(i - RadiusReach + lane.Length) % lane.Length], lane[(i + RadiusReach) % lane.Length]);
        var (ab, ap, pb) = (Vector3.Distance(a, b), Vector3.Distance(a, point), Vector3.Distance(point, b));
        var area = Vector3.Cross(point - a, b - a).Length() / 2;
        // The radius of the circle through three points is the product of the sides over four
        // times the area: sides 3, 4 and 5 give 60 / 24 = 2.5. On a straight the area is nearly 0,
        // and the largest float stands for no bend.
        return area < 1e-4f ? float.MaxValue : ab * ap * pb / (4 * area);
    })];
}
