/*
 * Checks the geometry of a closed track: points at a distance, lanes, the nearest distance,
 * splines and the road mesh. Most cases use Square, a loop with sides of 100, so expected points
 * can be worked out by hand.
 */
using Tallowspire.Game.Gameplay.Lobby.Tracks;

namespace Tallowspire.Tests.Game.Gameplay.Lobby;

public sealed class TrackTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Distances wrap at 400: 830 leaves 30 on the first side, and -410 becomes 390, ten short of
    /// the start. Adding 400 to -1e-6f rounds to 400 itself in a float, so that case tests the very
    /// end of the loop.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 30)]
    [InlineData(100, 0, 100)]
    [InlineData(150, 50, 100)]
    [InlineData(400, 0, 0)]
    [InlineData(830, 0, 30)]
    [InlineData(-410, 10, 0)]
    [InlineData(-1e-6f, 0, 0)]
    public void DistancesWrapAroundTheLoop(float distance, float x, float z) =>
        AssertNear(new Vector3(x, 0, z), Square().GetPosition(distance, 0));

    [Fact]
    public void TheSecondLaneLiesToTheRightAndSharesTheDistances()
    {
        var track = Square();

        Assert.Equal(400, track.TrackDistance(1));
        AssertNear(new Vector3(5, 0, 0), track.GetPosition(0f, 1));
        AssertNear(new Vector3(2.5f, 0, 0), track.GetCustomPosition(0, 0.5f));
        // The lane position is limited to the outermost lane, so 7 gives the same point as 1.
        AssertNear(new Vector3(5, 0, 0), track.GetCustomPosition(0, 7));
        // The lead is counted across the start: from 390 to 10 is 20, not -380.
        Assert.Equal(20, track.Lead(0, 10, 390));
    }

    /// <summary>
    /// The point (-20, 130) lies beyond the corner, so both sides there clamp to 100. The centre is
    /// 50 from all four sides, and the first side wins with 50.
    /// </summary>
    [Theory]
    [InlineData(-3, 40, 40)]
    [InlineData(-20, 130, 100)]
    [InlineData(50, 50, 50)]
    public void TheNearestDistanceClampsAndPrefersTheEarlierSegment(float x, float z, float distance) =>
        Assert.Equal(distance, Square().GetPosition(new Vector3(x, 0, z), 0), 0.001f);

    [Fact]
    public void ASplinePassesThroughItsControlPoints()
    {
        var track = Scenes.Add(new SceneObject()).Add(new Track { m_Points = [.. Square().m_LineList] });

        Assert.Equal(240, track.m_LineList.Length);
        // Four control points share 240 line points, 60 apiece, so index 120 is the third corner.
        AssertNear(new Vector3(100, 0, 100), track.m_LineList[120]);
        Assert.InRange(track.GetLastDistance(), 410, 450);
    }

    [Fact]
    public void ALongRoadIsSplitBetweenCopies()
    {
        var track = Square();
        var points = Enumerable.Range(0, 300).Select(i => new Vector3(2, 1, i % 2 * 4)).ToArray();

        track.UpdateMesh(new Mesh(points, points, [0, 1, 2]), Matrix4x4.Identity);

        var child = Assert.Single(track.Owner.Children);
        var (first, second) = (track.Owner.Get<MeshRenderer>()!.Mesh!, child.Get<MeshRenderer>()!.Mesh!);
        // One copy is 4 long, so the loop takes 100 of them with 300 points each: 54 copies in the
        // first mesh and 46 in the child's.
        Assert.Equal(("1", 16200, 13800), (child.Name, first.Positions.Length, second.Positions.Length));
        Assert.Equal([0, 1, 2, 300, 301, 302], second.SubMeshes[0][..6]);
        // Point 1 of the second copy: z is 4 in the source, plus 4 for the copy before it.
        AssertNear(new Vector3(2, 1, 8), first.Positions[301]);
    }

    private static TrackBase Square()
    {
        var track = new SceneObject().Add(new TrackBase());
        track.UpdatePath([new(0, 0, 0), new(0, 0, 100), new(100, 0, 100), new(100, 0, 0)]);
        return track;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
