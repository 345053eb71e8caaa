/*
 * Checks the imported game data against the rules the game relies on, and reports each breach at
 * the line of the sheet it came from. Check is the way in: it makes one instance, runs the checks
 * in turn and returns the collected faults. A check looks at records by their position in the data
 * and reports through Require, Fail or RequireConst, which turn that position or key into a file
 * and line. This works only while a sheet's data rows and the records have the same order.
 */
using System.Globalization;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseSheet;

/// <summary>What the game needs of its design data, checked on the imported asset and reported at the rows.</summary>
public sealed partial class ContentRules
{
    /// <summary>
    /// The least amounts are judged over a whole table, so a shortfall is reported at the table's
    /// header.
    /// </summary>
    public const int LeastCourses = 20;
    public const int LeastCars = 12;

    /// <summary>Each course scene lays an outline of its own.</summary>
    public const int LeastOutlines = 8;
    public const int FreeCar = 6;
    public const int FirstChallenge = 1001;
    public const int LeastChallenges = 5;
    public const int StagesPerChallenge = 3;
    /// <summary>
    /// Each challenge must ask for at least this many stars more than the one before it.
    /// </summary>
    public const int StarStep = 3;
    public const int AttendanceDays = 10;

    /// <summary>Version 0 serves every version below this one.</summary>
    public const int OwnStatisticsVersion = 10;

    /// <summary>Garage tabs with a meaning of their own: 11 is listed only when owned, 99 never.</summary>
    public static readonly int[] UsedGroups = [0, 1, 2, 11, 99];

    /// <summary>
    /// Works in both directions: a car's unlock must be in this list, and each kind listed must
    /// have a car. A new kind therefore needs a car and, through NeededTexts, its mission texts.
    /// </summary>
    public static readonly string[] UnlockKinds =
        ["free", "gold", "outofcontrol", "crash", "playgame", "3star_clear", "challenge", "attendance", "stageclear"];

    private readonly GameData data;
    private readonly Dictionary<string, Sheet> sheets;
    /// <summary>
    /// Filled by the checks in the order they run; an empty list means the data passed.
    /// </summary>
    private readonly List<Fault> faults = [];

    private ContentRules(GameData data, IReadOnlyList<Sheet> sheets)
    {
        this.data = data;
        // Keyed by tab name, the same names that the checks pass to Fail. Two sheets of one name
        // would throw here.
        this.sheets = sheets.ToDictionary(static sheet => sheet.Name);
    }

    /// <summary>
    /// No check uses the outcome of another, so their order only sets the order of the faults, and
    /// one run reports the breaches of all tables together.
    /// </summary>
    public static List<Fault> Check(GameData data, IReadOnlyList<Sheet> sheets)
    {
        var rules = new ContentRules(data, sheets);
        rules.CheckCourses();
        rules.CheckCars();
        rules.CheckFigures();
        rules.CheckChallenges();
        rules.CheckConstants();
        rules.CheckAttendance();
        rules.CheckStatistics();
        rules.CheckOtherIds();
        rules.CheckTexts();
        return rules.faults;
    }

    /// <summary>The game's course 2 is the server's 12 and the reverse.</summary>
    public static int ToServer(int course) => course switch
    {
        2 => 12,
        12 => 2,
        _ => course,
    };

    private void CheckCourses()
    {
        var courses = data.m_Course;
        for (var i = 0; i < courses.Length; i++)
        {
            var course = courses[i];
            // Position and id must agree, since CheckConstants takes a number below the count of
            // courses as naming a course. An id of 25 in the twentieth row is reported as course
            // 19.
            if (course.id != i)
            {
                Fail("Course", i, $"course ids run from 0 without a gap, so this row is course {i}");
            }

            Require(course.timeout > 0, "Course", i, "timeout is above 0");
            Require(course.lap >= 1, "Course", i, "lap is at least 1");
            Require(course.car.Length > 0, "Course", i, "car lists at least one car");
            Require(course.ver >= 0, "Course", i, "ver is 0 or more");
            // "course_" has 7 characters, so a length above 7 demands at least one more after it.
            Require(course.scene.StartsWith("course_", StringComparison.Ordinal) && course.scene.Length > 7,
                "Course", i, "scene names a course scene, \"course_\" and its outline");
            // One fault for each unknown car: a list of 6 and 77 is reported only for 77 when car
            // 6 exists.
            foreach (var car in course.car.Where(car => data.m_Car.All(row => row.id != car)))
            {
                Fail("Course", i, $"car {car} has no row in Car");
            }
        }

        Require(courses.Length >= LeastCourses, "Course", -1, $"there are at least {LeastCourses} courses");
        // Courses may share a scene, so distinct names are counted: 20 courses on 7 scenes fail.
        Require(courses.Select(static course => course.scene).Distinct().Count() >= LeastOutlines, "Course", -1,
            $"the courses use at least {LeastOutlines} scenes, one for each outline");
    }

    private void CheckCars()
    {
        var cars = data.m_Car;
        for (var i = 0; i < cars.Length; i++)
        {
            var car = cars[i];
            // Only the second and later rows with an id are reported, as FindIndex stops at the
            // first.
            Require(Array.FindIndex(cars, row => row.id == car.id) == i, "Car", i, $"car {car.id} is listed once");
            Require(UnlockKinds.Contains(car.unlock), "Car", i, $"unlock is one of {string.Join(", ", UnlockKinds)}");
            Require(car.carobject.StartsWith("car_", StringComparison.Ordinal), "Car", i,
                "carobject names a car model, \"car_\" and its name");
            Require(Array.FindIndex(cars, row => row.carobject == car.carobject) == i, "Car", i,
                "each car has a model of its own");
            Require(car.icon != "" && car.shopicon != "", "Car", i, "icon and shopicon name the car's pictures");
            // Read as "if for gold, then priced": a car unlocked another way passes whatever its
            // unlock_param.
            Require(car.unlock != "gold" || car.unlock_param > 0, "Car", i, "a car for gold has a price above 0");
            // Cars in these two groups may only be free or for gold; the other unlock kinds are
            // the missions.
            Require(car.unlock is "free" or "gold" || car.group is not (11 or 99), "Car", i,
                "a car of group 11 or 99 is never a mission");
            if (car.unlock == "challenge")
            {
                // For this kind unlock_base holds a challenge id, so it must have a row in
                // Challenge.
                Require(data.m_Challenge.Any(row => row.id == car.unlock_base), "Car", i,
                    $"unlock_base {car.unlock_base} names a challenge");
            }
        }

        Require(cars.Length >= LeastCars, "Car", -1, $"there are at least {LeastCars} cars");
        // Both must hold for the same car: another car being free does not help.
        Require(cars.Any(static car => car is { id: FreeCar, unlock: "free" }), "Car", -1, $"car {FreeCar} is free");
        Require(cars.Any(static car => car.id == 1), "Car", -1, "car 1 exists");
        // Asks for a car in each of these groups, but does not forbid a group outside the list.
        foreach (var group in UsedGroups.Where(group => cars.All(car => car.group != group)))
        {
            Fail("Car", -1, $"some car is in group {group}");
        }

        foreach (var kind in UnlockKinds.Where(kind => cars.All(car => car.unlock != kind)))
        {
            Fail("Car", -1, $"some car is unlocked by \"{kind}\"");
        }

        // Runs after the unlock kinds were checked, so it can pass over unknown ones without
        // losing a fault.
        CheckMissionOrder(cars);
    }

    /// <summary>A mission hands out its cars from the table's top, so their targets rise down the table.</summary>
    private void CheckMissionOrder(GameData.Car[] cars)
    {
        // The latest target seen for each mission, keyed by the unlock kind and, for challenges,
        // the challenge.
        var last = new Dictionary<(string, int), int>();
        for (var i = 0; i < cars.Length; i++)
        {
            var car = cars[i];
            // Free and gold cars have no target to rise, and an unknown kind was already reported
            // by CheckCars.
            if (car.unlock is "free" or "gold" || !UnlockKinds.Contains(car.unlock))
            {
                continue;
            }

            Require(car.unlock_param > 0, "Car", i, "a mission's unlock_param is above 0");
            // Challenge cars are ordered separately for each challenge, while the cars of another
            // kind form one sequence under 0. Two cars with the same target are therefore allowed
            // if they belong to different challenges.
            var kind = (car.unlock, car.unlock == "challenge" ? car.unlock_base : 0);
            if (last.TryGetValue(kind, out var before))
            {
                // Equal targets fail as well: in 3, 5, 5 the third car is reported.
                Require(car.unlock_param > before, "Car", i,
                    $"the \"{car.unlock}\" cars have rising unlock_param: this one is above {before}");
            }

            // Stored even after a failure, so a row is compared with its nearest predecessor: in
            // 10, 4, 6 only the 4 is reported.
            last[kind] = car.unlock_param;
        }
    }

    /// <summary>A car's figures are added to the course's, and the driving model reads the sums as 0 to 100.</summary>
    private void CheckFigures()
    {
        for (var i = 0; i < data.m_Car.Length; i++)
        {
            var car = data.m_Car[i];
            // The yaw gain of the driving model is divided by the weight.
            Require(car.weight is > 0 and <= 100, "Car", i, "weight lies within 1 to 100");
            // Each car is tried on each course, whether or not the course lists it, so a new
            // course can bring faults on the rows of old cars.
            foreach (var course in data.m_Course)
            {
                // A course speed of 70 and a car speed of 35 make 105, above the limit. The order
                // here is the one named in the message.
                int[] sums = [course.speed + car.speed, course.accel + car.accel, course.grip + car.grip,
                    course.brake + car.brake];
                if (sums.Any(static sum => sum is < 0 or > 100))
                {
                    // One fault for each pair of car and course, at the car's row, with the four
                    // sums to show which is out of range.
                    Fail("Car", i, $"on course {course.id} speed, accel, grip and brake sum to "
                        + $"{string.Join(", ", sums)}, each within 0 to 100");
                }
            }
        }
    }

    private void CheckChallenges()
    {
        var challenges = data.m_Challenge;
        for (var i = 0; i < challenges.Length; i++)
        {
            var challenge = challenges[i];
            // These are the two numbers that ToServer changes; other ids pass through it as they
            // are.
            Require(challenge.id is not (2 or 12), "Challenge", i,
                "a challenge id is never 2 or 12, the swapped courses");
            Require(Array.FindIndex(challenges, row => row.id == challenge.id) == i, "Challenge", i,
                $"challenge {challenge.id} is listed once");
            Require(challenge.stage.Length == StagesPerChallenge, "Challenge", i,
                $"stage lists {StagesPerChallenge} courses");
            for (var s = 0; s < challenge.stage.Length; s++)
            {
                // Stages are compared with the course ids of the table, in the game's own
                // numbering.
                Require(data.m_Course.Any(course => course.id == challenge.stage[s]), "Challenge", i,
                    $"stage {challenge.stage[s]} names a course");
                // The first stage has no neighbour before it, and testing s == 0 first keeps the
                // index from falling to -1. The stages 1, 5, 1 pass, while 1, 1, 5 fail.
                Require(s == 0 || challenge.stage[s] != challenge.stage[s - 1], "Challenge", i,
                    "no two neighbouring stages are the same course");
            }

            // After a challenge with 12 stars the next needs 15 or more. The first row has nothing
            // to compare with.
            Require(i == 0 || challenge.starneeds >= challenges[i - 1].starneeds + StarStep, "Challenge", i,
                $"starneeds is at least {StarStep} above the challenge before");
            // 20 courses at 3 stars each give 60, so a challenge asking for 61 could never open.
            Require(challenge.starneeds is >= 0 && challenge.starneeds <= 3 * data.m_Course.Length, "Challenge", i,
                "starneeds can be reached with 3 stars a course");
        }

        Require(challenges.Any(static row => row.id == FirstChallenge), "Challenge", -1,
            $"challenge {FirstChallenge} exists");
        Require(challenges.Length >= LeastChallenges, "Challenge", -1,
            $"there are at least {LeastChallenges} challenges");
    }

    private void CheckConstants()
    {
        var values = data.m_Const;
        // One amount for each number of stars, so the length must be exactly 3.
        RequireConst(values.StageClearReward.Length == 3 && values.StageClearReward.All(static gold => gold > 0),
            nameof(values.StageClearReward), "gives 3 amounts above 0, for 1 to 3 stars");
        var continues = values.ChallengeContinueGold;
        RequireConst(continues.Length > 0 && continues.All(static gold => gold > 0),
            nameof(values.ChallengeContinueGold), "gives at least one price above 0");
        var range = values.CarDescValueRange;
        // The length is tested first, so the pairs are only read when 8 values exist. Each pair is
        // minimum, then maximum: in 10,60,60,10,10,60,10,60 the second pair fails.
        RequireConst(range.Length == 8 && Enumerable.Range(0, 4).All(i => range[(2 * i) + 1] > range[2 * i]),
            nameof(values.CarDescValueRange), "gives 8 values, 4 pairs each with its maximum above its minimum");
        RequireConst(values.RewardAdsGold > 0, nameof(values.RewardAdsGold), "is above 0");
        RequireConst(values.RewardLimitCount > 0, nameof(values.RewardLimitCount), "is above 0");
        // Comparing with the count is enough, as course ids run from 0 without a gap: 20 courses
        // allow 0 to 19.
        RequireConst(values.ReviewStage >= 0 && values.ReviewStage < data.m_Course.Length, nameof(values.ReviewStage),
            "names a course");
        RequireConst(values.ReviewStar is > 0 and <= 3, nameof(values.ReviewStar), "is 1 to 3 stars");
        RequireConst(values.FeverTime > 0, nameof(values.FeverTime), "is above 0");
        RequireConst(values.StarPercentage1 is > 0 and <= 100, nameof(values.StarPercentage1), "is 1 to 100 percent");
    }

    private void CheckAttendance()
    {
        var rows = data.m_Attendance;
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            Require(row.day >= 1 && Array.FindIndex(rows, other => other.day == row.day) == i, "Attendance", i,
                $"day {row.day} is a day from 1 on, listed once");
            // The type decides how value is read in the next two rules: as an amount of gold for
            // 0, as a car id for 1.
            Require(row.type is 0 or 1, "Attendance", i, "type is 0 for gold or 1 for a car");
            Require(row.type != 0 || row.value > 0, "Attendance", i, "a gold reward is above 0");
            Require(row.type != 1 || data.m_Car.Any(car => car.id == row.value), "Attendance", i,
                $"car {row.value} has a row in Car");
        }

        // Days 1 to 10 must each have a row, in whatever order; later days are allowed but not
        // required.
        foreach (var day in Enumerable.Range(1, AttendanceDays).Where(day => rows.All(row => row.day != day)))
        {
            Fail("Attendance", -1, $"day {day} has a row");
        }
    }

    private void CheckStatistics()
    {
        var rows = data.m_RankStat;
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            Require(row.mean > 0 && row.stdev > 0, "Rank_Stat", i, "mean and stdev are above 0");
            // The row's track is in the server's numbering, so course ids are converted first:
            // track 12 belongs to course 2.
            Require(data.m_Course.Any(course => ToServer(course.id) == row.track), "Rank_Stat", i,
                $"track {row.track} is a course in the server's numbering");
            // Track and version together form the key, so one track may have several versions.
            Require(Array.FindIndex(rows, other => other.track == row.track && other.version == row.version) == i,
                "Rank_Stat", i, $"track {row.track} at version {row.version} is listed once");
        }

        foreach (var course in data.m_Course)
        {
            var server = ToServer(course.id);
            // A course with ver 11 needs rows for versions 0 and 11, while one with ver 9 is
            // served by version 0 alone.
            foreach (var version in course.ver >= OwnStatisticsVersion ? new[] { 0, course.ver } : [0])
            {
                if (!rows.Any(row => row.track == server && row.version == version))
                {
                    // No row exists to point at, so the fault goes to the header and names the
                    // course in both numberings.
                    Fail("Rank_Stat", -1, $"course {course.id} (server {server}) has statistics at version {version}");
                }
            }
        }
    }

    private void CheckOtherIds()
    {
        // Shop ids are numbers, written as text so that the three tables can share one check.
        Unique("Shop", data.m_Shop.Select(static row => row.id.ToString(CultureInfo.InvariantCulture)));
        Unique("Flag", data.m_Flag.Select(static row => row.id));
        Unique("Matrix", data.m_Matrix.Select(static row => row.id));
    }

    private void Unique(string tab, IEnumerable<string> ids)
    {
        var list = ids.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            // IndexOf gives the first place of the id, so a repeat is reported at its later rows
            // only.
            Require(list.IndexOf(list[i]) == i, tab, i, $"the id {list[i]} is listed once");
        }
    }

    /// <summary>
    /// The rule is worded as what must hold, such as "timeout is above 0", and is reported when the
    /// condition is false.
    /// </summary>
    private void Require(bool holds, string tab, int index, string rule)
    {
        if (!holds)
        {
            Fail(tab, index, rule);
        }
    }

    /// <summary>A rule about a record; a negative index points at the whole tab's header.</summary>
    private void Fail(string tab, int index, string rule)
    {
        var sheet = sheets.GetValueOrDefault(tab);
        // The index counts records from 0, while the sheet's row knows its own line, so comments
        // and headers need no arithmetic. Without a sheet, or with an index past its rows, the
        // line is 1.
        var line = sheet is null ? 1 : index < 0 ? sheet.HeaderLine : sheet.Data.ElementAtOrDefault(index)?.Line ?? 1;
        faults.Add(new Fault(sheet?.File ?? tab, line, rule));
    }

    /// <summary>
    /// Constants form one record whose fields are separate rows of the sheet, so the line is found
    /// by key and not by index.
    /// </summary>
    private void RequireConst(bool holds, string key, string rule)
    {
        if (holds)
        {
            return;
        }

        var sheet = sheets.GetValueOrDefault("Const");
        // The key must be spelt like the field, apart from spaces after it. If no row has it, the
        // header line is used, and 1 without a sheet.
        var line = sheet?.Data.FirstOrDefault(row => row.Cells[0].TrimEnd() == key)?.Line ?? sheet?.HeaderLine ?? 1;
        faults.Add(new Fault(sheet?.File ?? "Const", line, $"{key} {rule}"));
    }
}
