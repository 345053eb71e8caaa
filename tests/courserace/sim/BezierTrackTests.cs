/*
 * Checks the closed Bezier path of a track and the editing of its points. Triangle and New put a
 * BezierTrack into the running host's scene; the tests then insert or drag points and read them
 * back, or call UpdatePath and read the line it fills in. A point holds its position p, a tangent
 * direction c and two handle lengths, d1 along the tangent and d2 against it.
 */
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class BezierTrackTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ThreePointsMakeAClosedPathThatStartsAtTheFirstPoint()
    {
        var track = Triangle();

        track.UpdatePath(60);

        // Three points make three spans, the last one leading back to the start, with 60 line
        // points each. A span leaves out its end point, so the second point is found at index 60.
        Assert.Equal(180, track.m_LineList.Length);
        Assert.Equal(new Vector3(0, 0, 0), track.m_LineList[0]);
        Assert.Equal(new Vector3(100, 0, 0), track.m_LineList[60]);
    }

    [Fact]
    public void ASpanWithoutHandlesIsStraightAndDenserAtItsEnds()
    {
        var points = BezierTrack.Bezier(4, Vector3.Zero, Vector3.Zero, new Vector3(8, 0, 0), new Vector3(8, 0, 0));

        // Four steps give five points. With the handles on the end points, x is 8 * (3t² - 2t³): t
        // = 0.25 gives 1.25 and t = 0.5 gives 4.
        Assert.Equal([0f, 1.25f, 4, 6.75f, 8], points.Select(point => point.X));
        Assert.All(points, point => Assert.Equal(0, point.Z));
    }

    [Fact]
    public void APointInsertedIntoAShortListGetsTheDefaultTangent()
    {
        var track = New();

        track.InsertPoints(0, new Vector3(3, 0, 4));

        var point = Assert.Single(track.GetPoints());
        Assert.Equal((new Vector3(3, 0, 4), Vector3.UnitX, 1f, 1f), (point.p, point.c, point.d1, point.d2));
    }

    [Fact]
    public void APointInsertedBetweenTwoTakesTheirDirectionAndQuarterDistances()
    {
        var track = Triangle();

        track.InsertPoints(1, new Vector3(50, 0, -20));

        var point = track.GetPoints()[1];
        Assert.Equal(Vector3.UnitX, point.c);
        // The distance back to the first point is about 53.85, so the length is about 13.46.
        Assert.Equal(Vector3.Distance(point.p, Vector3.Zero) / 4, point.d1, 0.001f);
        Assert.Equal(4, track.GetPointsCount());
    }

    [Fact]
    public void DraggingAHandleTurnsTheTangentAndSetsOnlyThatLength()
    {
        var track = Triangle();

        track.UpdatePoint(0, 1, new Vector3(0, 0, 10));

        var point = track.GetPoints()[0];
        // Handle 1 lies behind the point, so pulling it to +Z turns the tangent to -Z.
        Assert.Equal((new Vector3(0, 0, -1), 10f), (point.c, point.d2));
        track.UpdatePoint(0, 0, new Vector3(6, 0, 0));
        // Handle 0 lies ahead, so the tangent follows it directly. d1 becomes 6, and d2 keeps the
        // 10 from the drag before.
        Assert.Equal((Vector3.UnitX, 6f, 10f), (track.GetPoints()[0].c, track.GetPoints()[0].d1, track.GetPoints()[0].d2));
        // Index 2 is the point itself, not a handle.
        track.UpdatePoint(0, 2, new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), track.GetPoints()[0].p);
    }

    private static BezierTrack New() => Scenes.Add(new SceneObject()).Add(new BezierTrack());

    private static BezierTrack Triangle()
    {
        var track = New();
        foreach (var (x, z) in new[] { (0, 0), (100, 0), (50, 80) })
        {
            // Goes straight into the list, so a test that reads the line has to call UpdatePath
            // first.
            track.m_Points.Add(new BezierTrack.Point { p = new Vector3(x, 0, z), c = Vector3.UnitX });
        }

        return track;
    }
}
