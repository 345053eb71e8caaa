using System.Text;
using System.Text.Json;

namespace Tallowspire.CourseSim;

/// <summary>
/// The figures that the course data takes from simulated drives of the driving model: the finish-time statistics,
/// the packaged ghosts and the table of figures for the designers. The same model and courses give the same files.
/// </summary>
public sealed class CourseFigures
{
    public const string RankStatFile = "src/content/course/tables/Rank_Stat.tsv";
    public const string GhostFile = "src/content/course/StoredReplayData.json";
    public const string FiguresFile = "docs/course-figures.md";

    /// <summary>A best drive has to finish at least this share of the time limit early.</summary>
    public const float TimeoutMargin = 0.2f;

    /// <summary>The bends and weights of the break-away table, at grip 50.</summary>
    public static readonly float[] BendRadii = [15, 20, 30, 50];

    public static readonly int[] Weights = [5, 50];

    private const float BreakawayStraight = 700;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    private CourseFigures(GameData data, IReadOnlyList<CourseSurvey> courses, float[,] breakaway,
        IReadOnlyList<RivalPlayer> rivals, IReadOnlyList<CourseFloor> floors)
    {
        Data = data;
        Courses = courses;
        Breakaway = breakaway;
        Rivals = rivals;
        Floors = floors;
        Statistics = [.. courses.SelectMany(Calibrate)];
    }

    public GameData Data { get; }

    public IReadOnlyList<CourseSurvey> Courses { get; }

    /// <summary>Break-away speed by radius and weight.</summary>
    public float[,] Breakaway { get; }

    public IReadOnlyList<GameData.Rank_Stat> Statistics { get; }

    /// <summary>The courses as the game numbers them.</summary>
    private IEnumerable<CourseSurvey> InGameOrder => Courses.OrderBy(survey => StarRule.GameCourse(survey.Course));

    /// <summary>The simulated players of the server's seed.</summary>
    public IReadOnlyList<RivalPlayer> Rivals { get; }

    /// <summary>The fastest finish found on each course, and the floor below which the server takes no time.</summary>
    public IReadOnlyList<CourseFloor> Floors { get; }

    /// <summary>The course data as the content build packs it beside the program.</summary>
    public static GameData LoadData() => JsonSerializer.Deserialize<GameData>(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Course/GameData.json")),
        new JsonSerializerOptions { IncludeFields = true }) ?? throw new InvalidDataException("No course data.");

    /// <summary>The repository that holds <paramref name="folder"/>.</summary>
    public static string FindRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Tallowspire.slnx")) ? folder
        : Directory.GetParent(folder) is { } parent ? FindRoot(parent.FullName)
        : throw new DirectoryNotFoundException("Run it inside the repository, or name the repository.");

    /// <summary>The files it writes, by their paths in the repository.</summary>
    public IEnumerable<(string Path, string Text)> Files =>
    [
        (RankStatFile, RankStatText()),
        (GhostFile, GhostText()),
        (FiguresFile, FiguresText()),
        (CourseRivals.SeedFile, RivalsText()),
        (CourseFloor.File, CourseFloor.Text(Floors)),
    ];

    /// <summary>Drives the courses of <paramref name="data"/>, or only those named, and works out the figures.</summary>
    /// <param name="threads">How many drives run at once: by default one a core.</param>
    public static CourseFigures Simulate(GameData data, IReadOnlyCollection<int>? only = null, int? threads = null)
    {
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = threads ?? Environment.ProcessorCount };
        var courses = data.m_Course.Where(course => only is null || only.Contains(course.id)).ToArray();
        var surveys = new CourseSurvey[courses.Length];
        Parallel.For(0, courses.Length, parallel, i => surveys[i] = CourseSurvey.Drive(data, courses[i]));
        var breakaway = new float[BendRadii.Length, Weights.Length];
        if (only is null)
        {
            Parallel.For(0, BendRadii.Length * Weights.Length, parallel, i =>
                breakaway[i / Weights.Length, i % Weights.Length] =
                    BreakawaySpeed(BendRadii[i / Weights.Length], Weights[i % Weights.Length]));
        }

        // One course at a time: each search drives its own drives side by side, and loops within loops would take
        // a thread for every drive of every course at once.
        var floors = courses.Select(course => CourseFloor.Search(data, course, parallel)).ToArray();
        return new CourseFigures(data, surveys, breakaway, CourseRivals.Drive(data, courses, parallel), floors);
    }

    /// <summary>The lowest steady speed at which a car of the weight flies out of a 180-degree bend, infinite when it
    /// holds the bend at its top speed. The fastest car, on a straight long enough to reach a steady speed.</summary>
    public static float BreakawaySpeed(float radius, int weight)
    {
        var (bend, car) = (CourseDrive.Oval(radius, BreakawayStraight), new CourseDrive.Stats(Speed: 100, Weight: weight));
        var (low, high) = (0f, 1f);
        for (var i = 0; i < 14; i++)
        {
            var lever = (low + high) / 2;
            var broke = CourseDrive.Drive(bend, car, CourseDrive.Fixed(lever)).Outcome == CourseDrive.Outcome.Brakeaway;
            (low, high) = broke ? (low, lever) : (lever, high);
        }

        var drive = CourseDrive.Drive(bend, car, CourseDrive.Fixed(high));
        return drive.Outcome == CourseDrive.Outcome.Brakeaway ? drive.Speed : float.PositiveInfinity;
    }

    /// <summary>
    /// The players' times of a course as the simulated ones spread: their mean and deviation, in milliseconds, at
    /// version 0 and at the course's own version from 10 on. A best drive then lies well inside the top third and
    /// a careful one well outside it.
    /// </summary>
    public static IEnumerable<GameData.Rank_Stat> Calibrate(CourseSurvey survey)
    {
        var times = survey.FinishTimes.Select(time => (double)time * 1000).ToArray();
        var mean = times.Average();
        var deviation = Math.Sqrt(times.Sum(time => (time - mean) * (time - mean)) / times.Length);
        var (m, s) = ((int)Math.Round(mean), Math.Max(1, (int)Math.Round(deviation)));
        return StarRule.StatisticsVersions(survey.Course.ver).Select(version =>
            new GameData.Rank_Stat { track = StarRule.ServerTrack(survey.Course), mean = m, stdev = s, version = version });
    }

    public GameData.Rank_Stat StatisticsOf(GameData.Course course) =>
        Statistics.First(stat => stat.track == StarRule.ServerTrack(course) && stat.version == 0);

    public int Stars(GameData.Course course, float seconds) =>
        StarRule.Stars(seconds, StatisticsOf(course), Data.m_Const.StarPercentage1);

    /// <summary>What the courses have to meet; empty when they do.</summary>
    public IEnumerable<string> Faults()
    {
        foreach (var survey in Courses)
        {
            var course = survey.Course;
            var name = $"course {StarRule.GameCourse(course)} ({course.scene})";
            foreach (var car in survey.Cars)
            {
                if (course.id >= 2 && car.Full.Outcome != CourseDrive.Outcome.Brakeaway)
                {
                    yield return $"{name}: a full lever does not break away with car {car.Car.id}";
                }

                if (!car.Careful.Finished)
                {
                    yield return $"{name}: a careful lever does not finish with car {car.Car.id} ({car.Careful.Outcome})";
                }

                if (course.id < 2 && !car.Beginner.Finished)
                {
                    yield return $"{name}: a beginner does not finish with car {car.Car.id} ({car.Beginner.Outcome})";
                }

                if (Stars(course, car.Careful.Time) != 2)
                {
                    yield return $"{name}: a careful drive with car {car.Car.id} earns 3 stars";
                }
            }

            var best = survey.Best;
            if (best.Drive.Time > course.timeout * (1 - TimeoutMargin))
            {
                yield return $"{name}: the best drive, {best.Drive.Time:0.00} s, leaves no margin to {course.timeout} s";
            }

            if (Stars(course, best.Drive.Time) != 3)
            {
                yield return $"{name}: the best drive does not earn 3 stars";
            }

            foreach (var ghost in survey.Ghosts.Where(ghost => !ghost.Drive.Finished))
            {
                yield return $"{name}: the ghost of {ghost.Nickname} does not finish";
            }
        }

        foreach (var rival in Rivals)
        {
            foreach (var record in rival.Records.Where(record => !record.Drive.Finished))
            {
                yield return $"course {StarRule.GameCourse(record.Course)}: the rival {rival.Nickname} does not finish even at skill 0";
            }

            foreach (var run in rival.Challenges.Where(run => run.Stages.Any(stage => !stage.Finished)))
            {
                yield return $"challenge {run.Challenge.id}: the rival {rival.Nickname} does not finish a stage";
            }
        }
    }

    public string RankStatText()
    {
        var text = new StringBuilder()
            .AppendLine("# Generated from simulated drives of the driving model; do not edit. To write it again:")
            .AppendLine("#   dotnet run --project tools/coursesim -- write")
            .AppendLine("# mean and stdev (ms) of the finish times from a careful driver to one at the limit, every car of")
            .AppendLine("# the course, on the player's lane. A row for every course in the server's numbering.")
            .AppendLine("track\tmean\tstdev\tversion");
        foreach (var stat in Statistics)
        {
            text.Append(CultureInfo.InvariantCulture, $"{stat.track}\t{stat.mean}\t{stat.stdev}\t{stat.version}\n");
        }

        return text.ToString();
    }

    public StoredReplayData Ghosts() => new()
    {
        replayData =
        [
            .. Courses.SelectMany(survey => survey.Ghosts.Select(ghost => new StoredReplayData.ReplayData
            {
                track = StarRule.ServerTrack(survey.Course),
                side = CourseSurvey.GhostLane,
                playdata = GameMain.EncodeRelayData(ghost.Drive.GhostPosition, ghost.Drive.GhostTime, ghost.Drive.GhostRotation),
                carid = ghost.Car.id,
                nickname = ghost.Nickname,
                version = survey.Course.ver,
            })),
        ],
    };

    public string RivalsText() => Tallowspire.CourseServer.Rivals.Text(CourseRivals.Seed(Rivals));

    public string GhostText() => JsonSerializer.Serialize(Ghosts(), Json) + "\n";

    public string FiguresText()
    {
        var text = new StringBuilder()
            .AppendLine("# The course game's simulated figures")
            .AppendLine()
            .AppendLine("Generated by `dotnet run --project tools/coursesim -- write` from the driving model and the course")
            .AppendLine("tables; do not edit. A test fails when this page, `Rank_Stat.tsv`, `Floor.tsv`, the packaged ghosts")
            .AppendLine("or the server's rivals are stale.")
            .AppendLine()
            .AppendLine("Drivers: a *beginner* holds the lever at half; a *careful* driver plans to meet every bend at")
            .AppendLine("16 times the root of its radius (and brakes at 0.8 of the car's braking); the ladder goes on in")
            .AppendLine("steps of 0.5 up to 26, and the *best* drive is the fastest finish of any rung with any of the")
            .AppendLine("course's cars. The player drives lane 1 from the race's start line; the ghosts drive lane 0.")
            .AppendLine()
            .AppendLine("## Break-away speed in a 180-degree bend (grip 50)")
            .AppendLine()
            .AppendLine("| radius | weight 5 | weight 50 |")
            .AppendLine("|---:|---:|---:|");
        for (var r = 0; r < BendRadii.Length; r++)
        {
            text.Append(CultureInfo.InvariantCulture, $"| {BendRadii[r]} | {Speed(Breakaway[r, 0])} | {Speed(Breakaway[r, 1])} |\n");
        }

        text.AppendLine()
            .AppendLine("## Courses")
            .AppendLine()
            .AppendLine("Times in seconds; *careful* and *beginner* with the course's first car; *full lever*: where each")
            .AppendLine("car flies out (its distance from the start line and the race time), or its finish time.")
            .AppendLine()
            .AppendLine("| course | scene | laps | timeout | best (car, rung) | careful | beginner | full lever | mean ms | stdev ms | stars best / careful |")
            .AppendLine("|---:|---|---:|---:|---|---:|---:|---|---:|---:|---|");
        foreach (var survey in InGameOrder)
        {
            var (course, best, first) = (survey.Course, survey.Best, survey.First);
            var stat = StatisticsOf(course);
            var full = FullLever(survey);
            text.Append(CultureInfo.InvariantCulture, $"| {StarRule.GameCourse(course)} | {course.scene} | {course.lap} | {course.timeout} | ")
                .Append(CultureInfo.InvariantCulture, $"{best.Drive.Time:0.00} (car {best.Car.Car.id}, {best.Skill.Name}) | ")
                .Append(CultureInfo.InvariantCulture, $"{Time(first.Careful)} | {Time(first.Beginner)} | {full} | ")
                .Append(CultureInfo.InvariantCulture, $"{stat.mean} | {stat.stdev} | ")
                .Append(CultureInfo.InvariantCulture, $"{Stars(course, best.Drive.Time)} / {Stars(course, first.Careful.Time)} |\n");
        }

        text.AppendLine()
            .AppendLine("## Packaged ghosts")
            .AppendLine()
            .AppendLine("| course | server id | version | driver | car | rung | time |")
            .AppendLine("|---:|---:|---:|---|---:|---|---:|");
        foreach (var survey in InGameOrder)
        {
            foreach (var ghost in survey.Ghosts)
            {
                text.Append(CultureInfo.InvariantCulture, $"| {StarRule.GameCourse(survey.Course)} | {StarRule.ServerTrack(survey.Course)} | ")
                    .Append(CultureInfo.InvariantCulture, $"{survey.Course.ver} | {ghost.Nickname} | {ghost.Car.id} | {ghost.Skill.Name} | ")
                    .Append(CultureInfo.InvariantCulture, $"{Time(ghost.Drive)} |\n");
            }
        }

        FloorFigures(text);
        RivalFigures(text);
        return text.ToString();
    }

    private void FloorFigures(StringBuilder text)
    {
        text.AppendLine()
            .AppendLine("## Floors")
            .AppendLine()
            .AppendLine("The fastest finish found on each course with any car of the table: a ladder of plans from 18 to 34")
            .AppendLine("times the root of a bend's radius, then rungs a quarter apart within 2 of the best, braking at 0.8 to 1 of")
            .AppendLine("the car's and looking 120 or 180 ahead. *Gain* is what the finer search took off the ladder's best.")
            .AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"The server refuses a time below the floor, {CourseFloor.Margin:0%} under the best found (`Floor.tsv`)."))
            .AppendLine()
            .AppendLine("| course | server id | car | lever | ladder | best | gain | floor | best drive of the course's cars |")
            .AppendLine("|---:|---:|---:|---|---:|---:|---:|---:|---:|");
        foreach (var survey in InGameOrder)
        {
            var floor = Floors.Single(floor => floor.Course == survey.Course);
            text.Append(CultureInfo.InvariantCulture, $"| {StarRule.GameCourse(survey.Course)} | {StarRule.ServerTrack(survey.Course)} | ")
                .Append(CultureInfo.InvariantCulture, $"{floor.Car.id} | {floor.Lever} | {floor.Ladder:0.00} | {floor.Best:0.00} | ")
                .Append(CultureInfo.InvariantCulture, $"{floor.Gain:0.0%} | {floor.Milliseconds / 1000f:0.00} | {survey.Best.Drive.Time:0.00} |\n");
        }
    }

    private void RivalFigures(StringBuilder text)
    {
        text.AppendLine()
            .AppendLine("## Rivals")
            .AppendLine()
            .AppendLine("The simulated players a fresh server holds (`src/courseserver/rivals/rivals.json`). A player's")
            .AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"skill from 0 to 1 plans at {CourseRivals.LowestRung:0.#} to {Skill.HighestRung:0.#} times the root of a bend's radius and holds the lever"))
            .AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"at most {CourseRivals.LowestLever:0.##} to 1; on each course it strays by up to {CourseRivals.CourseVariation:0.##}, and after flying out it drives"))
            .AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"again {CourseRivals.RetryStep:0.##} lower. Every drive is on lane {CourseSurvey.PlayerLane}, with a car of the course; a challenge is one car"))
            .AppendLine("that all three stages offer, and its time the sum of the three.")
            .AppendLine()
            .AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{Rivals.Count} players, skills {Rivals.Min(rival => rival.Skill):0.000} to {Rivals.Max(rival => rival.Skill):0.000}."))
            .AppendLine()
            .AppendLine("| course | server id | version | fastest | quartile | median | quartile | slowest | retried |")
            .AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var survey in InGameOrder)
        {
            var course = survey.Course;
            var records = Rivals.Select(rival => rival.Records.First(record => record.Course == course)).ToArray();
            var times = records.Select(record => record.Drive.Time).Order().ToArray();
            var retried = records.Count(record => record.Skill < record.Planned);
            text.Append(CultureInfo.InvariantCulture, $"| {StarRule.GameCourse(course)} | {StarRule.ServerTrack(course)} | {course.ver} | ")
                .Append(CultureInfo.InvariantCulture, $"{Spread(times)} | {retried} |\n");
        }

        text.AppendLine()
            .AppendLine("| challenge | stages | cars | fastest | quartile | median | quartile | slowest |")
            .AppendLine("|---:|---|---|---:|---:|---:|---:|---:|");
        foreach (var challenge in Data.m_Challenge)
        {
            var runs = Rivals.SelectMany(rival => rival.Challenges.Where(run => run.Challenge == challenge)).ToArray();
            if (runs.Length == 0)
            {
                continue;
            }

            var cars = string.Join(", ", runs.Select(run => run.Car.id).Distinct().Order());
            text.Append(CultureInfo.InvariantCulture, $"| {challenge.id} | {string.Join(", ", challenge.stage)} | {cars} | ")
                .Append(Spread([.. runs.Select(run => run.Milliseconds / 1000f).Order()])).AppendLine(" |");
        }

        text.AppendLine()
            .AppendLine("| player | skill | player | skill | player | skill |")
            .AppendLine("|---|---:|---|---:|---|---:|");
        var ranked = Rivals.OrderByDescending(rival => rival.Skill).ToArray();
        var rows = (ranked.Length + 2) / 3;
        for (var row = 0; row < rows; row++)
        {
            var cells = Enumerable.Range(0, 3).Select(column => row + (column * rows)).Where(i => i < ranked.Length)
                .Select(i => string.Create(CultureInfo.InvariantCulture, $"{ranked[i].Nickname} | {ranked[i].Skill:0.000}"));
            text.Append("| ").Append(string.Join(" | ", cells)).AppendLine(" |");
        }
    }

    /// <summary>The fastest, quartiles, median and slowest of sorted times, in seconds.</summary>
    private static string Spread(float[] times)
    {
        string At(float share) => times[(int)MathF.Round(share * (times.Length - 1))]
            .ToString("0.00", CultureInfo.InvariantCulture);
        return $"{At(0)} | {At(0.25f)} | {At(0.5f)} | {At(0.75f)} | {At(1)}";
    }

    /// <summary>Where a full lever flies out with every car, as a span of distances and race times; or how each car
    /// fares when some do not.</summary>
    private static string FullLever(CourseSurvey survey)
    {
        var drives = survey.Cars.Select(car => car.Full).ToArray();
        if (drives.All(drive => drive.Outcome == CourseDrive.Outcome.Brakeaway))
        {
            var (near, far) = (drives.Min(drive => drive.Distance), drives.Max(drive => drive.Distance));
            var (soon, late) = (drives.Min(drive => drive.Time), drives.Max(drive => drive.Time));
            return string.Create(CultureInfo.InvariantCulture, $"breaks away, every car: at {near:0}..{far:0}, {soon:0.0}..{late:0.0} s");
        }

        return string.Join("; ", survey.Cars.Select(car => $"car {car.Car.id} {Time(car.Full)}"));
    }

    private static string Speed(float speed) =>
        float.IsFinite(speed) ? speed.ToString("0.0", CultureInfo.InvariantCulture) : "holds at 230";

    private static string Time(Drive drive) =>
        drive.Finished ? drive.Time.ToString("0.00", CultureInfo.InvariantCulture) : Outcome(drive);

    private static string Outcome(Drive drive) => drive.Outcome == CourseDrive.Outcome.Brakeaway
        ? string.Create(CultureInfo.InvariantCulture, $"breaks away at {drive.Distance:0} ({drive.Time:0.0} s)")
        : drive.Outcome.ToString().ToLowerInvariant();
}
