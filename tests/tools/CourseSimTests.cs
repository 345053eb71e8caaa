/*
 * Checks the generated course figures, ghosts and rivals against the driving simulation that makes
 * them. CourseSimulation drives the courses once, and xUnit hands that one result to each test
 * through the class fixture, so the tests only read it. The ghost and rival tests also decode the
 * stored recordings and compare them with a fresh CourseRun of the same course and lane. Times
 * occur both in seconds and in milliseconds, so watch the factor of 1000.
 */
using Tallowspire.Content.Course;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;
using Tallowspire.CourseSim;

namespace Tallowspire.Tests.Tools;

/// <summary>Every course driven once for the class, as the generator drives them, on half the cores: the tests beside
/// it run servers and games that answer on the same pool of threads, and stall when the drives take all of it.
/// </summary>
public sealed class CourseSimulation
{
    /// <summary>
    /// Integer division gives 0 on a single core, so Max keeps one thread; 8 cores give 4.
    /// </summary>
    public CourseFigures Figures { get; } =
        CourseFigures.Simulate(CourseFigures.LoadData(), threads: Math.Max(1, Environment.ProcessorCount / 2));
}

public sealed class CourseSimTests(CourseSimulation simulation) : IClassFixture<CourseSimulation>
{
    private CourseFigures Figures => simulation.Figures;

    private GameData Data => Figures.Data;

    [Fact]
    public void TheWrittenFilesAreWhatTheModelAndTheCoursesGiveNow()
    {
        var root = CourseFigures.FindRoot(AppContext.BaseDirectory);

        foreach (var (path, text) in Figures.Files)
        {
            // The comparison is exact, down to line ends. A change to the model or the courses
            // therefore fails here until the files are written again with the command in the
            // message.
            Assert.True(
                File.ReadAllText(Path.Combine(root, path)) == text,
                $"{path} is stale: dotnet run --project tools/coursesim -- write");
        }
    }

    [Fact]
    public void EveryCourseKeepsTheDrivingRules()
    {
        Assert.Empty(Figures.Faults());
        // Only courses 0 and 1 must be finished by the beginner's drive in each of their cars.
        // Later courses may defeat it, which is why the star test below filters on Finished.
        Assert.All(Figures.Courses.Where(survey => survey.Course.id < 2), survey => Assert.All(
            survey.Cars, car => Assert.True(car.Beginner.Finished, $"course {survey.Course.id}, car {car.Car.id}")));
    }

    [Fact]
    public void TheStatisticsHoldARowForEveryServerCourseAndGiveStarsByTheGamesRule()
    {
        var rows = Figures.Statistics;

        foreach (var course in Data.m_Course)
        {
            var own = rows.Where(row => row.track == StarRule.ServerTrack(course)).ToArray();
            // Compares a sequence, so the row of version 0 must come first. A course with ver 11
            // needs the versions 0 and 11, one with ver 9 only 0.
            Assert.Equal(course.ver >= 10 ? [0, course.ver] : [0], own.Select(row => row.version));
            Assert.All(own, row => Assert.True(row.stdev > 0 && row.mean > 0));
            var survey = Figures.Courses.Single(survey => survey.Course == course);
            // The best drive must earn 3 stars, and the careful and the finished beginner's drives
            // exactly 2.
            Assert.Equal(3, Figures.Stars(course, survey.Best.Drive.Time));
            Assert.All(survey.Cars, car => Assert.Equal(2, Figures.Stars(course, car.Careful.Time)));
            Assert.All(
                survey.Cars.Where(car => car.Beginner.Finished),
                car => Assert.Equal(2, Figures.Stars(course, car.Beginner.Time)));
        }

        // The game's course 2 races the table's row 12 and asks for the server's course 12: both are the row's.
        Assert.Contains(rows, row => row.track == 12 && row.mean == Figures.StatisticsOf(Data.m_Course.Single(
            course => StarRule.GameCourse(course) == 2)).mean);
        // Names one row with a version of its own, so the branch for ver 10 and above is known to
        // be in use.
        Assert.Contains(rows, row => row.track == 9 && row.version == 11);
    }

    /// <summary>
    /// The expected values are the shares of a normal distribution below the mean and one deviation
    /// to either side, in hundredths of a percent: about 50, 15.87 and 84.13 percent.
    /// </summary>
    [Theory]
    [InlineData(0, 4999)]
    [InlineData(-1, 1586)]
    [InlineData(1, 8413)]
    public void TheTopPercentIsTheGamesPolynomial(int deviations, int expected)
    {
        var stat = new GameData.Rank_Stat { mean = 30000, stdev = 1500 };

        // The statistics are in milliseconds and the time in seconds: one deviation gives 30000 +
        // 1500 = 31500, passed as 31.5.
        Assert.Equal(expected, StarRule.TopPercent((30000 + (deviations * 1500)) / 1000f, stat));
        // A time of 0 must give one star, not the three of a very fast drive.
        Assert.Equal(1, StarRule.Stars(0, stat, 30));
    }

    [Fact]
    public void TheGhostsAreRecordedDrivesOnLaneZeroFromItsStartToPastTheFinish()
    {
        using var host = new HeadlessHost();
        CourseGhosts.Install();
        var ghosts = Assets.Load<StoredReplayData>(StoredReplayData.AssetName)!.replayData;

        foreach (var course in Data.m_Course)
        {
            var own = ghosts.Where(ghost => ghost.track == StarRule.ServerTrack(course)).ToArray();
            Assert.Equal(CourseSurvey.GhostsPerCourse, own.Length);
            using var run = new CourseRun(Data, course, Data.m_Car[0], CourseSurvey.GhostLane);
            // The length of one lap on lane 0; a recording must cover this length once for each
            // lap of the course.
            var lap = run.Track.TrackDistance(0);
            foreach (var ghost in own)
            {
                Assert.Equal((0, course.ver), (ghost.side, ghost.version));
                Assert.Contains(ghost.carid, course.car);
                Assert.NotEmpty(ghost.nickname);
                var (position, time, _) = GameMain.DecodeRelayData(ghost.playdata)!.Value;
                Assert.Equal(run.StartPosition, position[0], 0.5f);
                // The last sample must lie at or past the finish: 2 laps of 500 would need at
                // least 1000 beyond the start.
                Assert.InRange(position[^1], run.StartPosition + (course.lap * lap), float.MaxValue);
                // The recording may run up to 3 seconds past the course's timeout.
                Assert.InRange(time[^1], 5, course.timeout + 3);
            }
        }
    }

    [Fact]
    public void TheRivalsAreDistinctPlayersWhoseRecordsAreDrivesOnThePlayersLane()
    {
        var seed = CourseRivals.Seed(Figures.Rivals);
        var players = seed.Players;

        // Invented names, none twice, in the scripts of all five languages; every player a skill of its own.
        Assert.InRange(players.Count, 24, 60);
        Assert.Equal(players.Count, players.Select(player => player.Nickname).Distinct().Count());
        Assert.Equal(players.Count, players.Select(player => player.Skill).Distinct().Count());
        // Clean must hand each name back unchanged, so the rivals obey the same naming rule as
        // that method enforces.
        Assert.All(players, player => Assert.Equal(player.Nickname,
            Tallowspire.CourseServer.Nickname.Clean(player.Nickname, "")));
        // Four ranges serve the five languages: Latin letters, Hangul, kana, and the ideographs
        // that both Chinese scripts share.
        foreach (var (first, last) in (ValueTuple<char, char>[])[('A', 'z'), ('가', '힣'), ('ぁ', 'ヿ'), ('一', '鿿')])
        {
            Assert.Contains(players, player => player.Nickname.Any(c => c >= first && c <= last));
        }

        foreach (var course in Data.m_Course)
        {
            using var run = new CourseRun(Data, course, Data.m_Car[0], CourseSurvey.PlayerLane);
            var lap = run.Track.TrackDistance(CourseSurvey.PlayerLane);
            var track = StarRule.ServerTrack(course);
            foreach (var player in players)
            {
                // Single also fails on a missing or second record, so each player has exactly one
                // for each course.
                var record = player.Records.Single(record => record.Track == track);
                Assert.Equal(course.ver, record.Version);
                Assert.Contains(record.CarId, course.car);
                // TimeRecord is a whole number of milliseconds while timeout is in seconds.
                Assert.InRange(record.TimeRecord, 1, (int)(course.timeout * 1000));
                var (position, time, _) = GameMain.DecodeRelayData(record.PlayData)!.Value;
                Assert.Equal(run.StartPosition, position[0], 0.5f);
                Assert.InRange(position[^1], run.StartPosition + (course.lap * lap), float.MaxValue);
                // The last sample may lie from 0.1 seconds before the recorded time to 2.6 seconds
                // after it: a record of 60000 allows 59.9 to 62.6 seconds.
                Assert.InRange(time[^1] * 1000, record.TimeRecord - 100, record.TimeRecord + 2600);
            }
        }

        // A challenge is one car that every stage offers, its time the sum of that car's stage drives.
        foreach (var rival in Figures.Rivals)
        {
            // The order counts as well: a rival's challenges follow the table.
            Assert.Equal(Data.m_Challenge.Select(challenge => challenge.id), rival.Challenges.Select(run => run.Challenge.id));
            foreach (var run in rival.Challenges)
            {
                // Stages use the game's course numbers, so they are matched through GameCourse and
                // not through the row's id.
                Assert.All(run.Challenge.stage, stage =>
                    Assert.Contains(run.Car.id, Data.m_Course.Single(course => StarRule.GameCourse(course) == stage).car));
                Assert.Equal(run.Challenge.stage.Length, run.Stages.Count);
                Assert.All(run.Stages, stage => Assert.True(stage.Finished));
            }
        }
    }
}
