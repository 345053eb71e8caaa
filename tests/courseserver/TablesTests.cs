/*
 * Checks CourseTables.Load directly, first on the fixture's small tables and then on a damaged
 * copy of them. The tables beside the server get a looser check, since their figures can differ
 * from the fixture's. The last test goes through a running TestServer instead, reading the
 * statistics as a client does, before and after it posts enough race records for measured times to
 * replace packaged ones.
 */
using Tallowspire.CourseServer;

namespace Tallowspire.Tests.CourseServer;

/// <summary>The figures the server reads from the course tables, and the statistics it answers with.</summary>
public sealed class TablesTests
{
    [Fact]
    public void ReadsTheTablesByColumnNameAndNamesWhatIsMissing()
    {
        var tables = CourseTables.Load(Path.Combine(TestServer.Fixture, "tables"));
        Assert.Equal([50, 80, 120], tables.StageClearReward);
        Assert.Equal([100, 200, 400], tables.ChallengeContinueGold);
        // RaceTests works its expected gold from these figures: a course of 120 s at 4 s a fever
        // allows 31 fevers of 10, so 310. A change to the fixture has to be carried over there.
        Assert.Equal((150, 5, 10, 4f), (tables.RewardAdsGold, tables.RewardLimitCount, tables.FeverReward,
            tables.FeverTime));
        Assert.Equal(("gold", 800), (tables.Car(1)!.Unlock, tables.Car(1)!.UnlockParam));
        Assert.Equal((11, 93f), (tables.Course(3)!.Ver, tables.Course(3)!.Timeout));
        Assert.Equal([0, 1, 3], tables.Challenge(1001)!.Stage);
        Assert.Equal(new AttendanceRow(3, 1, 9), tables.Attendance[2]);
        Assert.Contains(new RankStatRow(3, 64000, 5000, 11), tables.RankStat);

        // The damage is done to a copy, as other tests load the same fixture folder.
        var broken = Directory.CreateTempSubdirectory("coursetables-");
        try
        {
            foreach (var file in Directory.GetFiles(Path.Combine(TestServer.Fixture, "tables")))
            {
                File.Copy(file, Path.Combine(broken.FullName, Path.GetFileName(file)));
            }

            // The header keeps id and scene only, so the load has to name a column that is absent.
            File.WriteAllText(Path.Combine(broken.FullName, "Course.tsv"), "id\tscene\n0\tcourse_0\n");
            var damaged = Assert.Throws<InvalidDataException>(() => CourseTables.Load(broken.FullName));
            Assert.Contains("no column car", damaged.Message);
            // Course.tsv stays damaged here, so this also needs the missing Car table to be
            // reported ahead of the missing column.
            File.Delete(Path.Combine(broken.FullName, "Car.tsv"));
            var missing = Assert.Throws<FileNotFoundException>(() => CourseTables.Load(broken.FullName));
            Assert.Contains("Car", missing.Message);
        }
        finally
        {
            broken.Delete(recursive: true);
        }
    }

    /// <summary>The game's own tables, which the build puts beside the server, read whole when there.</summary>
    [Fact]
    public void TheGamesTablesBesideTheServerReadWhole()
    {
        // Const.tsv alone decides: without it the test passes unchecked, with it a failing load
        // fails the test.
        if (!File.Exists(Path.Combine(CourseTables.DefaultFolder, "Const.tsv")))
        {
            return;
        }

        var tables = CourseTables.Load(CourseTables.DefaultFolder);
        Assert.NotEmpty(tables.StageClearReward);
        Assert.NotEmpty(tables.ChallengeContinueGold);
        Assert.All(tables.Courses, course => Assert.True(course.Timeout > 0));
        Assert.All(tables.RankStat, row => Assert.True(row.Stdev > 0));
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task StatisticsAnswerTheTablesAndMeasuredTimesOnceThereAreEnough(string store)
    {
        await using var server = await TestServer.Start(store, TestServer.Options(rivals: "none"));
        var client = server.Client;

        var stat = await client.Post("stat");
        var car = stat.Section("carstat").Single(row => row.GetProperty("id").GetInt32() == 2);
        Assert.Equal(["id", "Speed", "Accel", "Grip", "Brake", "Weight"], car.EnumerateObject().Select(m => m.Name));
        var course = stat.Section("coursestat").Single(row => row.GetProperty("id").GetInt32() == 12);
        Assert.Equal(["id", "Car", "Speed", "Accel", "Grip", "Brake", "Lap", "Timeout", "Ver"],
            course.EnumerateObject().Select(m => m.Name));
        // The game's course 12 is the tables' course 2.
        Assert.Equal(92, course.GetProperty("Timeout").GetInt32());

        // Asked before any record is posted, so the rows can only come from the tables.
        var packaged = (await client.Post("recordstatall")).Section("recordstat");
        Assert.Equal(6, packaged.Length);
        Assert.All(packaged, row => Assert.True(row.GetProperty("stdev").GetInt32() > 0));

        // Each time comes from a new player, because an owner keeps one record a course. Times
        // alternate between 50000 and 52000.
        for (var i = 0; i < Service.MeasuredRecords; i++)
        {
            var owner = await client.NewPlayer();
            await client.Post("update_gamerecord", ("owner", owner), ("track", 1), ("timerecord", 50000 + i % 2 * 2000),
                ("side", 1), ("playdata", RaceTests.Replay(10)), ("carid", 6), ("version", 0));
        }

        // Single also fails if a packaged row for the course stood beside the measured one.
        var measured = (await client.Post("recordstatall")).Section("recordstat")
            .Single(row => row.GetProperty("track").GetInt32() == 1);
        // The median, and the median distance from it scaled to a deviation (1.4826 for normal times).
        Assert.Equal((51000, 1483),
            (measured.GetProperty("mean").GetInt32(), measured.GetProperty("stdev").GetInt32()));
    }
}
