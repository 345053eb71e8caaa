/*
 * Loads the course scenes headless and checks how Gameplay sets them up: start points, grid
 * markers, levels of detail and follow cameras. Loading a scene fills the static
 * Gameplay.s_Gameplay, which the tests read after a few ticks. Load does this for one fixed scene,
 * while the first test goes through them all by name. SetScene has to run before start positions
 * and markers are read, as it chooses the start.
 */
using Tallowspire.Content.Course;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.Content.Course;

public sealed class CourseSceneTests : IDisposable
{
    private readonly HeadlessHost host = new(CourseScenes.Install);

    public static TheoryData<string> Names => [.. CourseScenes.Names];

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void EachCourseSceneLoadsWithItsTrackCamerasGridAndBoards(string name)
    {
        Scenes.Load(name);
        host.Tick(3);

        var gameplay = Gameplay.s_Gameplay!;
        Assert.Equal(name, Scenes.CurrentName);
        Assert.True(gameplay.m_Track.m_LineList.Length > 100);
        Assert.Equal(2, gameplay.m_StartGrid.Count);
        Assert.Equal(3, gameplay.m_Pannel.Count);
        Assert.NotEmpty(gameplay.m_CinemachineCameraList);
        Assert.Equal(2, gameplay.m_GhostCar.Count);
        Assert.True(gameplay.m_MainCamera!.Owner.IsActiveInWorld);
    }

    [Fact]
    public void TheStartPointIsChosenByCameraIndexRoundTheList()
    {
        var gameplay = Load();
        // The start markers are points in the world; the track turns them into distances along
        // lane 0, the measure m_StartPosition uses.
        var starts = gameplay.m_StartPosition.Select(point => gameplay.m_Track.GetPosition(point.Position, 0)).ToArray();

        // With two starts the index wraps both ways: 5 gives 1, and -1 also gives 1, where a plain
        // C# remainder would be negative.
        foreach (var (index, expected) in new[] { (0, 0), (1, 1), (2, 0), (5, 1), (-1, 1) })
        {
            gameplay.SetScene(index, 2);
            Assert.Equal(starts[expected], gameplay.m_Track.m_StartPosition, 0.01f);
        }
    }

    [Fact]
    public void LaneOneStartsLevelWithLaneZeroAndItsGridMarkerStandsThere()
    {
        var gameplay = Load();
        gameplay.SetScene(0, 2);
        var track = gameplay.m_Track;
        var start = track.m_StartPosition;

        // A length of 5, the width between the lanes, leaves no room for one start to lie ahead of
        // the other.
        var level = track.GetPosition(gameplay.GetStartPosition(1), 1) - track.GetPosition(start, 0);
        Assert.Equal(5, level.Length(), 0.05f);
        var marker = gameplay.m_StartGrid[1].Position;
        // Markers stand 0.5 past the start; lane 1 also adds m_SideTrackOffset, because level
        // points lie at different distances along the two lanes.
        Assert.Equal(track.GetPosition(start + gameplay.m_SideTrackOffset + 0.5f, 1), marker);
        Assert.Equal(track.GetPosition(start + 0.5f, 0), gameplay.m_StartGrid[0].Position);
        var ahead = track.GetPosition(start + 0.9f, 0);
        Assert.Equal(ahead, gameplay.m_PanelRoot!.Position);
    }

    [Fact]
    public void EachLevelOfDetailShowsItsSceneryAndOnlyTheCheapestBakesTheGrading()
    {
        var gameplay = Load();
        var shading = GlobalShading.Current;
        var far = Scenes.FindAll<MeshRenderer>().Single(static renderer => renderer.Owner.Name == "Distance");

        // Ends on 0 again, to show that what the cheaper levels switched off comes back.
        foreach (var level in new[] { 0, 1, 2, 3, 4, 0 })
        {
            gameplay.SetLOD(level);
            Assert.True(far.IsRunning);
            Assert.All(gameplay.m_LOD0, layer => Assert.Equal(level == 0, layer.IsActive));
            Assert.All(gameplay.m_LOD2_Disable, layer => Assert.Equal(level < 2, layer.IsActive));
            Assert.Equal(level < 4, gameplay.m_PostProcessingBehaviour!.Enabled);
            Assert.Equal(level < 3 ? 1 : 0, shading.ShadowQuality);
            Assert.Equal(level == 4, shading.IsKeywordEnabled(Gameplay.ColorGradingKeyword));
            Assert.Equal(level, Gameplay.m_GlobalLod);
        }

        gameplay.SetLOD(4);
        var first = gameplay.m_BakedLut;
        gameplay.SetLOD(4);
        // Setting the same level again bakes a new table and does not keep the first.
        Assert.NotSame(first, gameplay.m_BakedLut);
        Assert.Equal(new Vector4(1f / 256, 1f / 16, 15, 0), shading.GetVector(Gameplay.UserLutParams));
        // The keyword belongs to the global shading, so it has to be cleared when this component
        // is disabled or it would stay on without it.
        gameplay.Enabled = false;
        Assert.False(shading.IsKeywordEnabled(Gameplay.ColorGradingKeyword));
    }

    [Fact]
    public void TheFollowCameraIndexWrapsAndOnlyTheChosenRigIsShown()
    {
        var gameplay = Load();
        var rigs = gameplay.m_CinemachineCameraList;

        foreach (var index in new[] { 0, 1, 2, 3, 7 })
        {
            gameplay.CinemachineCamera(index);
            // Indices past the end wrap: with three rigs, 7 chooses rig 1.
            Assert.Same(rigs[index % rigs.Count], gameplay.m_CinemachineCamera);
            Assert.Equal(1, rigs.Count(rig => rig.Owner.IsActive));
        }

        gameplay.HideCinemachineCamera();
        Assert.All(rigs, rig => Assert.False(rig.Owner.IsActive));
    }

    private Gameplay Load()
    {
        // The tests that use this scene count on its having two start points.
        Scenes.Load(CourseScenes.Names[1]);
        host.Tick(3);
        return Gameplay.s_Gameplay!;
    }
}
