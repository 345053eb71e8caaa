/*
 * Checks how TableManager reads the game data, looks rows up and takes in the server's figures,
 * and how StringUtil picks a text from its language table. Each test starts a host that offers the
 * rows of Sample as the game data asset; the manager is made on the first use of Instance and
 * holds its tables from then on. A test that wants other data therefore has to put it in place
 * before that first use, or destroy the manager and tick.
 */
using Tallowspire.Content.Course.Tables;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.CourseRace.Screens;

public sealed class TableManagerTests : IDisposable
{
    private readonly HeadlessHost host = new(() => Assets.Add(GameData.AssetName, Sample));

    public void Dispose() => host.Dispose();

    [Fact]
    public void OnlyTheCourses2And12AreSwappedUnlessTheCallerAsksForTheAssetsId()
    {
        var tables = TableManager.Instance;

        // With false, 2 and 12 trade places and 3 is left alone; with true, the id is taken as the
        // asset has it.
        Assert.Equal([12, 2, 3], new[] { 2, 12, 3 }.Select(id => tables.GetCourse(id, 0, false)!.id));
        Assert.Equal([2, 12, 3], new[] { 2, 12, 3 }.Select(id => tables.GetCourse(id, 0, true)!.id));
        Assert.Null(tables.GetCourse(7, 0, false));
    }

    [Fact]
    public void MaxCarIsTheLargestCarIdButAtLeast20()
    {
        // The largest id in the sample is 4, so the floor of 20 applies.
        Assert.Equal(20, TableManager.Instance.MaxCar());

        Assets.Add(GameData.AssetName, () => new GameData { m_Car = [new() { id = 1 }, new() { id = 35 }] });
        // The living manager keeps the tables it has read. Only after it is destroyed and a frame
        // has passed does Instance make a new one, which reads the asset added above.
        TableManager.Instance.Owner.Destroy();
        host.Tick();

        Assert.Equal(35, TableManager.Instance.MaxCar());
    }

    [Fact]
    public void TheFirstTextOfAnIdWinsAndATextWithoutAnIdIsDropped()
    {
        var tables = TableManager.Instance;

        Assert.Equal("first", tables.GetLanTable("stage_number")!.en);
        // Four rows leave two keys: the row with the empty id and the second stage_number are both
        // dropped.
        Assert.Equal(["stage_number", "car_collected"], tables.m_LanTable.Keys);
    }

    [Fact]
    public void LookupsByIdGiveTheFirstMatchingRowOrNull()
    {
        var tables = TableManager.Instance;

        // Track 12 has a row of version 10 first and then two of version 0, so track and version
        // must both match, and the earlier of the two, 4100, wins.
        Assert.Equal(4100, tables.GetRankStat(12, 0)!.mean);
        Assert.Null(tables.GetRankStat(2, 10));
        Assert.Equal(50, tables.GetAttendance(1)!.value);
        Assert.Equal(3, tables.FindCarByInappProductId("car_three")!.id);
        // The order of the array is fixed: 0.9 at index 1 is the row's speed and 1.1 at index 2
        // its accel.
        Assert.Equal([1, 0.9f, 1.1f, 1, 1], tables.GetMatrixValue("coupe")!);
        Assert.Null(tables.GetMatrixValue("none"));
        Assert.Null(tables.GetChallenge(2));
    }

    [Fact]
    public void TheServersFiguresChangeTheSharedRecordsInPlace()
    {
        var tables = TableManager.Instance;
        // Fetched before the updates, so the assertions on it below prove that this very record
        // was changed and not replaced by another.
        var course12 = tables.GetCourse(12, 0, true)!;

        // There is no car 99 in the tables, so its row has nothing to change and must pass without
        // an exception.
        tables.UpdateCarStat([new CarStat { id = 3, Speed = 40, Accel = 41, Grip = 42, Brake = 43, Weight = 44 },
            new CarStat { id = 99, Speed = 1 }]);
        // The server's course ids go through the same swap as GetCourse: id 2 writes into the
        // asset's course 12, and the asset's own course 2 keeps its single lap.
        tables.UpdateCourseStat([new CourseStat { id = 2, Car = [3], Speed = 5, Lap = 4, Timeout = 80 }]);
        tables.UpdateRankStat([new RecordStat { track = 12, version = 0, mean = 3000, stdev = 200 }]);

        var car = tables.GetCar(3)!;
        Assert.Equal((40, 41, 42, 43, 44), (car.speed, car.accel, car.grip, car.brake, car.weight));
        Assert.Equal([3], course12.car);
        Assert.Equal((5, 4, 80f), (course12.speed, course12.lap, course12.timeout));
        Assert.Equal(1, tables.GetCourse(2, 0, true)!.lap);
        Assert.Equal((3000, 200), (tables.GetRankStat(12, 0)!.mean, tables.GetRankStat(12, 0)!.stdev));
        // Only the first row that matches track and version, at index 1, is written; the rows on
        // either side keep their means.
        Assert.Equal((4000, 4200), (tables.m_RankStat[0].mean, tables.m_RankStat[2].mean));
    }

    [Fact]
    public void TheInstanceIsMadeOnceAndOutlivesASceneLoad()
    {
        Scenes.Register("other", static () => [new SceneObject("ground")]);
        var tables = TableManager.Instance;

        Scenes.Load("other");
        host.Tick(2);

        Assert.Same(tables, TableManager.Instance);
        Assert.Equal("[TableManager]", tables.Owner.Name);
        Assert.True(tables.Owner.IsAlive);
        Assert.Same(tables.m_Const, TableManager.Const);
    }

    [Fact]
    public void TextsFollowTheControllersLanguage()
    {
        var main = Scenes.Add(new SceneObject("main")).Add(new GameMain());

        main.m_Language = GameMain.Language.ko;
        Assert.Equal("처음", StringUtil.GetIngameText("stage_number"));
        main.m_Language = GameMain.Language.zhtw;
        Assert.Equal("{0}/{1} 輛", StringUtil.GetIngameText("car_collected"));
        // An id that is not in the table comes back as the text itself, whereas a known id in a
        // language without a text, as below, gives null.
        Assert.Equal("no_such_text", StringUtil.GetIngameText("no_such_text"));
        main.m_Language = GameMain.Language.lastindex;
        Assert.Null(StringUtil.GetIngameText("stage_number"));
    }

    /// <summary>The title shows before the controller exists, in the language that the controller will take. This
    /// device is an English one.</summary>
    [Theory]
    [InlineData(null, "first")]
    [InlineData(0, "처음")]
    [InlineData(7, "first")]
    public void WithoutAControllerTextsAreInTheStoredLanguageOrElseTheDevices(int? stored, string text)
    {
        // The null row leaves the preference unset, so the device's language has to decide.
        if (stored is { } language)
        {
            LocalPrefs.SetInt("language", language);
        }

        Assert.Equal(text, StringUtil.GetIngameText("stage_number"));
    }

    [Fact]
    public void ThePackagedDataLoads()
    {
        // Has to come before the first use of Instance, or the manager would already hold the
        // sample's rows.
        CourseTables.Install();
        var tables = TableManager.Instance;

        // The course ids run from 0 without a gap and are held in that order.
        Assert.Equal(Enumerable.Range(0, tables.m_Course.Count), tables.m_Course.Keys);
        Assert.True(tables.m_Course.Count >= 20);
        Assert.Equal("free", tables.GetCar(6)!.unlock);
        Assert.Equal("Stage 4", StringUtil.ToStringValueIngameText("stage_number", 4));
        Assert.Empty(host.Logs);
    }

    /// <summary>
    /// The repeated ids matter: stage_number, car_three, version 0 of track 12 and day 1 each occur
    /// twice with differing rows, so a lookup that took the last match would be noticed. Each call
    /// builds new records, which keeps the in-place updates out of later samples.
    /// </summary>
    private static GameData Sample() => new()
    {
        m_LanTable =
        [
            new() { id = "stage_number", ko = "처음", en = "first" },
            new() { id = "", en = "no id" },
            new() { id = "stage_number", en = "second" },
            new() { id = "car_collected", zhtw = "{0}/{1} 輛", en = "{0} of {1}" },
        ],
        m_Car = [new() { id = 1 }, new() { id = 3, inapp = "car_three" }, new() { id = 4, inapp = "car_three" }],
        m_Course = [new() { id = 2, lap = 1 }, new() { id = 12, lap = 2 }, new() { id = 3 }],
        m_Matrix = [new() { id = "coupe", basevalue = 1, speed = 0.9f, accel = 1.1f, grip = 1, brake = 1 }],
        m_RankStat =
        [
            new() { track = 12, version = 10, mean = 4000 },
            new() { track = 12, version = 0, mean = 4100 },
            new() { track = 12, version = 0, mean = 4200 },
        ],
        m_Attendance = [new() { day = 1, value = 50 }, new() { day = 1, value = 60 }],
    };
}
