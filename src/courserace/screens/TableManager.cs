using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The course game's design tables, loaded once a run from the packaged <see cref="GameData"/> and kept across scene
/// loads. The tables hold the asset's own records, so the server's figures change what every reader sees.
/// </summary>
public sealed class TableManager : Component
{
    /// <summary>The game's course 2 is the asset's course 12 and the reverse.</summary>
    private const int SwappedCourseA = 2;

    private const int SwappedCourseB = 12;

    /// <summary>The garage always makes room for so many cars.</summary>
    private const int LeastMaxCar = 20;

    private static readonly WorldLocal<TableManager?> Current = new();

    public static TableManager? s_TableManager => Current.Value is { IsAlive: true } manager ? manager : null;

    /// <summary>The live instance; the first call of a run makes it and loads the tables.</summary>
    public static TableManager Instance
    {
        get
        {
            if (s_TableManager is { } manager)
            {
                return manager;
            }

            var owner = new SceneObject("[TableManager]");
            manager = owner.Add(new TableManager());
            Current.Value = manager;
            manager.Load();
            Scenes.Keep(Engine.Scenes.Add(owner));
            return manager;
        }
    }

    public static GameData.Const Const => Instance.m_Const;

    public OrderedDictionary<string, GameData.LanTable> m_LanTable { get; } = [];

    public GameData.Const m_Const { get; private set; } = new();

    public OrderedDictionary<int, GameData.Car> m_Car { get; } = [];

    public OrderedDictionary<int, GameData.Course> m_Course { get; } = [];

    public OrderedDictionary<int, GameData.Shop> m_Shop { get; } = [];

    public OrderedDictionary<string, GameData.Flag> m_Flag { get; } = [];

    public OrderedDictionary<string, GameData.Matrix> m_Matrix { get; } = [];

    public List<GameData.Rank_Stat> m_RankStat { get; } = [];

    public OrderedDictionary<int, GameData.Challenge> m_Challenge { get; } = [];

    public List<GameData.Attendance> m_Attaendance { get; } = [];

    /// <summary>Fills the tables from the packaged asset; a text id met again is skipped.</summary>
    public void Load()
    {
        if (Assets.Load<GameData>(GameData.AssetName) is not { } data)
        {
            Log.Error($"The course tables \"{GameData.AssetName}\" are not packaged; the course game has no data.");
            return;
        }

        foreach (var row in data.m_LanTable.Where(static row => row.id != ""))
        {
            m_LanTable.TryAdd(row.id, row);
        }

        m_Const = data.m_Const;
        AddAll(m_Car, data.m_Car, static row => row.id, "car");
        AddAll(m_Course, data.m_Course, static row => row.id, "course");
        AddAll(m_Shop, data.m_Shop, static row => row.id, "shop item");
        AddAll(m_Flag, data.m_Flag, static row => row.id, "flag");
        AddAll(m_Matrix, data.m_Matrix, static row => row.id, "matrix");
        AddAll(m_Challenge, data.m_Challenge, static row => row.id, "challenge");
        m_RankStat.AddRange(data.m_RankStat);
        m_Attaendance.AddRange(data.m_Attendance);
    }

    public GameData.LanTable? GetLanTable(string id) => m_LanTable.GetValueOrDefault(id);

    public GameData.Car? GetCar(int id) => m_Car.GetValueOrDefault(id);

    /// <param name="ver">Not used: a course has one row for all its versions.</param>
    /// <param name="swap">True to look the id up as it stands; false exchanges 2 and 12 first.</param>
    public GameData.Course? GetCourse(int id, int ver, bool swap) =>
        m_Course.GetValueOrDefault(swap ? id : id switch
        {
            SwappedCourseA => SwappedCourseB,
            SwappedCourseB => SwappedCourseA,
            _ => id,
        });

    public GameData.Shop? GetShop(int id) => m_Shop.GetValueOrDefault(id);

    public GameData.Flag? GetFlag(string id) => m_Flag.GetValueOrDefault(id);

    public GameData.Matrix? GetMatrix(string id) => m_Matrix.GetValueOrDefault(id);

    /// <summary>The base value and the four figures, or null for an unknown matrix.</summary>
    public float[]? GetMatrixValue(string id) =>
        GetMatrix(id) is { } matrix ? [matrix.basevalue, matrix.speed, matrix.accel, matrix.grip, matrix.brake] : null;

    /// <param name="id">The course in the server's numbering.</param>
    public GameData.Rank_Stat? GetRankStat(int id, int version) =>
        m_RankStat.FirstOrDefault(row => row.track == id && row.version == version);

    public GameData.Attendance? GetAttendance(int day) => m_Attaendance.FirstOrDefault(row => row.day == day);

    public GameData.Challenge? GetChallenge(int id) => m_Challenge.GetValueOrDefault(id);

    public GameData.Car? FindCarByInappProductId(string productId) =>
        m_Car.Values.FirstOrDefault(car => car.inapp == productId);

    /// <summary>The largest car id, but at least 20.</summary>
    public int MaxCar() => m_Car.Keys.Append(LeastMaxCar).Max();

    /// <summary>Takes the server's figures for the cars it names; other ids are skipped.</summary>
    public void UpdateCarStat(CarStat[] stats)
    {
        foreach (var stat in stats)
        {
            if (GetCar(stat.id) is { } car)
            {
                (car.speed, car.accel, car.grip, car.brake, car.weight) =
                    (stat.Speed, stat.Accel, stat.Grip, stat.Brake, stat.Weight);
            }
        }
    }

    /// <summary>Takes the server's cars, figures, laps and time limits; a course by the game's own id, which the lookup
    /// exchanges for the tables' own.</summary>
    public void UpdateCourseStat(CourseStat[] stats)
    {
        foreach (var stat in stats)
        {
            if (GetCourse(stat.id, stat.Ver, false) is { } course)
            {
                (course.car, course.speed, course.accel, course.grip, course.brake, course.lap, course.timeout) =
                    (stat.Car, stat.Speed, stat.Accel, stat.Grip, stat.Brake, stat.Lap, stat.Timeout);
            }
        }
    }

    /// <summary>Takes the server's mean and deviation for the rows it names.</summary>
    public void UpdateRankStat(RecordStat[] stats)
    {
        foreach (var stat in stats)
        {
            if (GetRankStat(stat.track, stat.version) is { } row)
            {
                (row.mean, row.stdev) = (stat.mean, stat.stdev);
            }
        }
    }

    private static void AddAll<TKey, TRow>(
        OrderedDictionary<TKey, TRow> table, TRow[] rows, Func<TRow, TKey> key, string what)
        where TKey : notnull
    {
        foreach (var row in rows)
        {
            if (!table.TryAdd(key(row), row))
            {
                Log.Error($"The course tables hold the {what} {key(row)} twice; the first row is kept.");
            }
        }
    }
}
