/*
 * Tests best times and the taking of a result on a bare GameMain, with no race launched. The
 * constructor puts it into a HeadlessHost whose table knows course 3 at version 2. xUnit builds a
 * new instance for each test, so lists and stored values start empty.
 */
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class GameMainRaceTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the host is up when GameMain is
    /// added to a scene.
    /// </summary>
    private readonly HeadlessHost host = new(static () =>
        Assets.Add(GameData.AssetName, static () => new GameData
        {
            m_Course = [new GameData.Course { id = 3, ver = 2 }],
        }));

    private readonly GameMain main;

    public GameMainRaceTests()
    {
        main = Scenes.Add(new SceneObject("GameMain")).Add(new GameMain { m_SelectTrackId = 3 });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ABestTimeIsKeptOnlyWhenItBeatsTheStoredOne()
    {
        Assert.True(Record(41.5f));
        // Lists grow with zeros up to the selected course, 3; a zero means no time yet.
        Assert.Equal([0, 0, 0, 41.5f], main.m_TrackRecord);
        Assert.Equal([0, 0, 0, 2], main.m_TrackVer);
        Assert.False(Record(45));
        // Zero is below 41.5 but is no valid time.
        Assert.False(Record(0));
        Assert.True(Record(40.25f));

        Assert.Equal(40.25f, main.m_TrackRecord[3]);
        // Stored in milliseconds: 40.25 becomes 40250.
        Assert.Equal([0, 0, 0, 40250], LocalPrefs.GetIntArray("trackrecord", 0));
    }

    [Fact]
    public void ANewCourseVersionTakesItsFirstTimeEvenASlowerOne()
    {
        // The 30 belongs to version 1, so 35 under version 2 has nothing to beat.
        main.m_TrackRecord.AddRange([0, 0, 0, 30]);
        main.m_TrackVer.AddRange([0, 0, 0, 1]);

        Assert.True(Record(35));
        Assert.Equal((35f, 2), (main.m_TrackRecord[3], main.m_TrackVer[3]));
    }

    [Fact]
    public void TheResultIsTakenOnceAndOnlyInPlay()
    {
        main.GameResult(GameMain.ResultCrash, 0);
        Assert.Equal(0, main.m_CrashCount);

        main.m_State = GameMain.GameState.Play;
        main.GameResult(GameMain.ResultCrash, 0);
        main.GameResult(GameMain.ResultFinish, 12);

        Assert.Equal((GameMain.GameState.Result, GameMain.ResultOutOfControl), (main.m_State, main.m_GameResultType));
        Assert.Equal(1, main.m_CrashCount);
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// The slot comes from m_SelectTrackId, not from the leading 0.
    /// </summary>
    private bool Record(float time) => main.UpdateGameRecord(0, time, [60, 70], [0, 0.1f], [0, 0], 1);
}
