namespace Tallowspire.CourseSim;

/// <summary>Every drive of one car on one course, on the player's lane.</summary>
public sealed record CarDrives(GameData.Car Car, Drive Beginner, Drive Full, IReadOnlyList<(Skill Skill, Drive Drive)> Ladder)
{
    public Drive Careful => Ladder[0].Drive;

    /// <summary>The fastest finish of the ladder, or null when none finished.</summary>
    public (Skill Skill, Drive Drive)? Best => Ladder.Where(rung => rung.Drive.Finished)
        .OrderBy(rung => rung.Drive.Time).Cast<(Skill, Drive)?>().FirstOrDefault();
}

/// <summary>A recorded drive on the ghosts' lane, packaged for play without the server.</summary>
public sealed record GhostDrive(GameData.Car Car, Skill Skill, string Nickname, Drive Drive);

/// <summary>
/// A course driven by every car it offers at every skill, on lane 1 as the player drives it; and the ghosts,
/// driven on lane 0 as a ghost plays, from its start distance on that lane.
/// </summary>
public sealed record CourseSurvey(GameData.Course Course, IReadOnlyList<CarDrives> Cars, IReadOnlyList<GhostDrive> Ghosts)
{
    public const int PlayerLane = 1;
    public const int GhostLane = 0;

    /// <summary>Ghosts a course packages: a driver at the limit, one between, and a careful one.</summary>
    public const int GhostsPerCourse = 3;

    /// <summary>Invented drivers' names for the packaged ghosts.</summary>
    private static readonly string[] Nicknames =
    [
        "Quillby", "MarrowFox", "Tansy_R", "Odo Brask", "Pellam", "Virelle", "Hobb", "KestrelK", "Nimue9", "Calder",
        "Brisk Ona", "Farrow", "Juniper T", "Rook_44", "Saffi", "Wendt", "Ilsabet", "Corvo", "Pim Lark", "Ysolde",
        "Thistle", "Marek V", "Olwen", "Dace",
    ];

    public (CarDrives Car, Skill Skill, Drive Drive) Best => Cars
        .Where(car => car.Best is not null)
        .Select(car => (car, car.Best!.Value.Skill, car.Best!.Value.Drive))
        .MinBy(best => best.Drive.Time);

    /// <summary>The careful drive of the course's first car, the one a newcomer has.</summary>
    public CarDrives First => Cars[0];

    /// <summary>Every finish from careful to the limit, in seconds: the spread of the players' times.</summary>
    public IEnumerable<float> FinishTimes =>
        Cars.SelectMany(car => car.Ladder).Where(rung => rung.Drive.Finished).Select(rung => rung.Drive.Time);

    public static CourseSurvey Drive(GameData data, GameData.Course course)
    {
        var cars = course.car.Select(id => data.m_Car.First(car => car.id == id)).ToArray();
        var drives = cars.Select(car => new CarDrives(
            car,
            Once(data, course, car, PlayerLane, Skill.Beginner),
            Once(data, course, car, PlayerLane, Skill.Full),
            [.. Skill.Ladder.Select(skill => (skill, Once(data, course, car, PlayerLane, skill)))])).ToArray();
        var ghosts = Enumerable.Range(0, GhostsPerCourse).Select(i =>
        {
            var car = cars[(course.id + i) % cars.Length];
            var nickname = Nicknames[((course.id * GhostsPerCourse) + i) % Nicknames.Length];
            return Ghost(data, course, car, nickname, i);
        }).ToArray();
        return new CourseSurvey(course, drives, ghosts);
    }

    public static Drive Once(GameData data, GameData.Course course, GameData.Car car, int side, Skill skill)
    {
        using var run = new CourseRun(data, course, car, side);
        return run.Run(skill.Policy);
    }

    /// <summary>Ghost 0 drives at the highest rung that finishes, ghost 2 carefully, ghost 1 halfway between.</summary>
    private static GhostDrive Ghost(GameData data, GameData.Course course, GameData.Car car, string nickname, int kind)
    {
        var ladder = Skill.Ladder;
        var top = ladder.Count - 1;
        var drive = Once(data, course, car, GhostLane, ladder[top]);
        for (; top > 0 && !drive.Finished; top--)
        {
            drive = Once(data, course, car, GhostLane, ladder[top - 1]);
        }

        var rung = kind switch
        {
            0 => top,
            1 => top / 2,
            _ => 0,
        };
        if (rung != top)
        {
            drive = Once(data, course, car, GhostLane, ladder[rung]);
        }

        return new GhostDrive(car, ladder[rung], nickname, drive);
    }
}
