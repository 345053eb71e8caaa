/*
 * Checks that the race worlds and the lobby's lap can be driven: a straight start, obstacles that
 * leave a lane open, and no scenery in the way. Each test builds a world on a headless host, adds
 * it to the scene and then measures along its track. `Gap` and `AssertClear` do the measuring, in
 * distances along and beside the lanes.
 */
using Tallowspire.Content.Scenery;

namespace Tallowspire.Tests.Content.Scenery;

public sealed class SceneryTests
{
    private const float CarHalfWidth = 2.5f;

    public static TheoryData<string> Worlds => [.. RaceWorlds.Names];

    [Theory]
    [MemberData(nameof(Worlds))]
    public void ARaceStartsOnAStraightAndEachObstacleBlocksOneLane(string name)
    {
        using var host = new HeadlessHost();
        var world = RaceWorlds.Build(name);
        Scenes.Add(world.Root);
        var track = world.Track;

        var start = track.GetPosition(world.StartMarker.Position, 0);
        // Keeps the points 30 before and after the start within the lap, so the next check does
        // not cross its seam.
        Assert.InRange(start, 30, track.GetLastDistance() - 30);
        // Only on a straight is the direct distance between the two points as long as the 60
        // driven, since a bend would shorten it.
        Assert.Equal(60, Vector3.Distance(track.GetPosition(start - 30, 0), track.GetPosition(start + 30, 0)), 0.01f);
        Assert.All(world.Obstacles, obstacle =>
        {
            var lane = obstacle.isTrackLeft ? 0 : 1;
            Assert.InRange(Gap(track, obstacle.GetPosition, lane), 0, 0.1f);
            // Half the obstacle plus half a car must fit between the obstacle's centre and the
            // other lane, so a car there gets by.
            Assert.True(Gap(track, obstacle.GetPosition, 1 - lane) > obstacle.m_collider.Size.X / 2 + CarHalfWidth);
            // Wraps the difference into one lap: with a lap of 1000, a start at 100 and an
            // obstacle at 50, it is 950 ahead.
            Assert.InRange(Maths.Repeat(obstacle.Distance - start, track.GetLastDistance()), 90, float.MaxValue);
        });

        // The track must stay within half the minimap's width, less a margin of 15, on both axes.
        var reach = RaceWorlds.Minimap(name)!.Size.X / 2 - 15;
        Assert.All(track.m_LineList, point => Assert.True(Math.Max(Math.Abs(point.X), Math.Abs(point.Z)) < reach));
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void NoSceneryStandsInTheWayOfACarOrItsCamera(string name)
    {
        using var host = new HeadlessHost();
        var world = RaceWorlds.Build(name);
        Scenes.Add(world.Root);

        AssertClear(world.Track, world.Root.Children.Single(child => child.Name == "Scenery"), headroom: 11);
    }

    [Fact]
    public void TheFirstTrackLeavesTheLeftLaneFreeUntilTheBoostsAreTaught()
    {
        using var host = new HeadlessHost();
        var world = RaceWorlds.Build("Race_Meadow");
        Scenes.Add(world.Root);

        var obstacle = Assert.Single(world.Obstacles, obstacle => obstacle.isTrackLeft);
        Assert.True(Maths.Repeat(obstacle.Distance - world.Track.m_StartPosition, world.Track.GetLastDistance()) > 750);
    }

    [Fact]
    public void TheLobbyLapPaysItsTrueIncomeAndItsRoadIsClear()
    {
        using var host = new HeadlessHost();
        var roots = LobbyScene.Build().ToArray();
        var track = Scenes.Add(roots[0]).Get<Track>()!;

        Assert.Equal(467.2f, track.GetLastDistance(), 0.01f);
        Assert.InRange(track.m_StartPosition, 0, 449);
        AssertClear(track, roots.Single(root => root.Name == "Scenery"), headroom: 7);
    }

    /// <summary>
    /// Finds the point's distance along the lane, turns that back into a place on the lane, and
    /// measures how far the point is from it.
    /// </summary>
    private static float Gap(Track track, Vector3 point, int lane) =>
        Vector3.Distance(point, track.GetPosition(track.GetPosition(point, lane), lane));

    private static void AssertClear(Track track, SceneObject scenery, float headroom)
    {
        // Samples the middle between the lanes every 4 units. A lap of 467.2 gives 467 / 4 = 116
        // samples, the last at 460.
        var middle = Enumerable.Range(0, (int)track.GetLastDistance() / 4)
            .Select(step => track.GetCustomPosition(step * 4, 0.5f).XZ())
            .ToArray();
        // Corners up to 0.2 high can be driven over and those at the headroom or higher pass
        // overhead, so only those in between can block the way.
        var corners = scenery.Children.Where(layer => layer.Name is "Solids" or "Ground")
            .SelectMany(layer => layer.Get<MeshRenderer>()!.Mesh!.Positions)
            .Where(corner => corner.Y > 0.2f && corner.Y < headroom)
            .Distinct();
        Assert.DoesNotContain(corners, corner => middle.Any(point => Vector2.Distance(point, corner.XZ()) < 8));
    }
}
