using System.Globalization;

namespace Tallowspire.CourseServer;

/// <summary>
/// The few figures of the course tables that the server pays from and clamps to, read from the tables' own plain
/// files (one tab-separated table a file, a header line first, "#" lines are notes).
/// </summary>
public sealed class CourseTables
{
    /// <summary>The folder beside the server that its build fills with the course tables.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "CourseTables");

    public required IReadOnlyList<int> StageClearReward { get; init; }

    public required IReadOnlyList<int> ChallengeContinueGold { get; init; }

    public required int RewardAdsGold { get; init; }

    public required int RewardLimitCount { get; init; }

    public required int FeverReward { get; init; }

    public required float FeverTime { get; init; }

    /// <summary>A time within this whole percent of the fastest earns three stars.</summary>
    public required int StarPercentage1 { get; init; }

    public required IReadOnlyList<CarRow> Cars { get; init; }

    public required IReadOnlyList<CourseRow> Courses { get; init; }

    public required IReadOnlyList<ChallengeRow> Challenges { get; init; }

    public required IReadOnlyList<AttendanceRow> Attendance { get; init; }

    public required IReadOnlyList<RankStatRow> RankStat { get; init; }

    /// <summary>The fastest finish of each course that a drive can make, in ms, by the server's course id.</summary>
    public required IReadOnlyDictionary<int, int> Floors { get; init; }

    /// <summary>The largest car id, the bound of a ghost's car.</summary>
    public int MaxCar => Cars.Count == 0 ? 0 : Cars.Max(car => car.Id);

    public CarRow? Car(int id) => Cars.FirstOrDefault(car => car.Id == id);

    /// <summary>A course by the game's id. The table numbers its rows as the server does: the game reads its course 2
    /// from row 12 and the reverse.</summary>
    public CourseRow? Course(int id) => Courses.FirstOrDefault(course => course.Id == TrackToServer(id));

    public ChallengeRow? Challenge(int id) => Challenges.FirstOrDefault(challenge => challenge.Id == id);

    /// <summary>Courses 2 and 12 trade their numbers between the game and the server; every other id stays.</summary>
    public static int TrackToServer(int track) => track switch { 2 => 12, 12 => 2, _ => track };

    public static int TrackFromServer(int track) => TrackToServer(track);

    /// <summary>The longest race a course allows, in ms: its time limit.</summary>
    public static int TimeLimit(CourseRow course) => (int)Math.Min(int.MaxValue, Math.Ceiling(course.Timeout * 1000));

    /// <summary>Reads the tables of a folder; a table that is missing or damaged is named in the exception.</summary>
    public static CourseTables Load(string folder)
    {
        var constants = Read(folder, "Const").ToDictionary(row => row.Text("key"), row => row.Text("value"));
        string Constant(string key) =>
            constants.TryGetValue(key, out var value) ? value : throw new InvalidDataException($"Const has no {key}.");

        return new CourseTables
        {
            StageClearReward = Ints(Constant("StageClearReward")),
            ChallengeContinueGold = Ints(Constant("ChallengeContinueGold")),
            RewardAdsGold = Int(Constant("RewardAdsGold")),
            RewardLimitCount = Int(Constant("RewardLimitCount")),
            FeverReward = Int(Constant("FeverReward")),
            FeverTime = Float(Constant("FeverTime")),
            StarPercentage1 = Int(Constant("StarPercentage1")),
            Cars = [.. Read(folder, "Car").Select(row => new CarRow(row.Int("id"), row.Int("group"),
                row.Text("unlock"), row.Int("unlock_param"), row.Int("unlock_base"), row.Int("speed"),
                row.Int("accel"), row.Int("grip"), row.Int("brake"), row.Int("weight")))],
            Courses = [.. Read(folder, "Course").Select(row => new CourseRow(row.Int("id"), row.Ints("car"),
                row.Int("speed"), row.Int("accel"), row.Int("grip"), row.Int("brake"), row.Int("lap"),
                row.Float("timeout"), row.Int("ver")))],
            Challenges = [.. Read(folder, "Challenge").Select(row =>
                new ChallengeRow(row.Int("id"), row.Ints("stage"), row.Int("starneeds")))],
            Attendance = [.. Read(folder, "Attendance").Select(row =>
                new AttendanceRow(row.Int("day"), row.Int("type"), row.Int("value"))).OrderBy(row => row.Day)],
            RankStat = [.. Read(folder, "Rank_Stat").Select(row =>
                new RankStatRow(row.Int("track"), row.Int("mean"), row.Int("stdev"), row.Int("version")))],
            Floors = Read(folder, "Floor").ToDictionary(row => row.Int("track"), row => row.Int("floor")),
        };
    }

    private static IEnumerable<Row> Read(string folder, string table)
    {
        var path = Path.Combine(folder, table + ".tsv");
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The course table {table} is missing from {folder}.", path);
        }

        string[]? header = null;
        var number = 0;
        foreach (var line in File.ReadLines(path))
        {
            number++;
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var cells = line.Split('\t');
            if (header is null)
            {
                header = cells;
                continue;
            }

            yield return new Row(table, number, header, cells);
        }
    }

    private static int Int(string text) => int.Parse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static float Float(string text) =>
        float.Parse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture);

    private static int[] Ints(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Int)];

    private sealed record Row(string Table, int Line, string[] Header, string[] Cells)
    {
        public string Text(string column)
        {
            var index = Array.IndexOf(Header, column);
            if (index < 0)
            {
                throw new InvalidDataException($"The course table {Table} has no column {column}.");
            }

            return index < Cells.Length ? Cells[index] : "";
        }

        public int Int(string column) => Parse(column, CourseTables.Int);

        public float Float(string column) => Parse(column, CourseTables.Float);

        public int[] Ints(string column) => Parse(column, CourseTables.Ints);

        private T Parse<T>(string column, Func<string, T> parse)
        {
            try
            {
                return parse(Text(column));
            }
            catch (FormatException)
            {
                throw new InvalidDataException($"{Table}.tsv line {Line}: {column} is not a number.");
            }
        }
    }
}

public sealed record CarRow(int Id, int Group, string Unlock, int UnlockParam, int UnlockBase, int Speed, int Accel,
    int Grip, int Brake, int Weight);

public sealed record CourseRow(int Id, int[] Car, int Speed, int Accel, int Grip, int Brake, int Lap, float Timeout,
    int Ver);

public sealed record ChallengeRow(int Id, int[] Stage, int StarNeeds);

public sealed record AttendanceRow(int Day, int Type, int Value);

public sealed record RankStatRow(int Track, int Mean, int Stdev, int Version);
