namespace Tallowspire.CourseServer;

/// <summary>
/// What a race allows. No finish is faster than the course's floor, the fastest drive of the driving model less a
/// margin (the course tables' <c>Floor</c>, written from simulated drives); no clear is paid sooner after the
/// player's last paid clear than such a drive takes; and a time earns its stars by the game's own rule.
/// </summary>
public sealed class RaceRules(CourseTables tables)
{
    /// <summary>Statistics of their own from this course version on; below it a course is judged as version 0.
    /// </summary>
    public const int OwnStatisticsVersion = 10;

    /// <summary>The fastest finish of a course that a drive can make, in ms.</summary>
    public int Floor(CourseRow course) => tables.Floors.TryGetValue(course.Id, out var floor) ? Math.Max(1, floor) : 1;

    /// <summary>A finish time that a race of the course can end with: from its floor to its time limit.</summary>
    public bool Allows(CourseRow course, int time) => time >= Floor(course) && time <= CourseTables.TimeLimit(course);

    public static int StatisticsVersion(int version) => version < OwnStatisticsVersion ? 0 : version;

    /// <summary>The game's stars of a finish time: 3 within the fastest <c>StarPercentage1</c> percent of the
    /// course's times, else 2; a clear after a continue, without a time, earns 1.</summary>
    public int Stars(int time, int mean, int stdev) =>
        time == 0 ? 1 : TopPercent(time, mean, stdev) / 100 < tables.StarPercentage1 ? 3 : 2;

    /// <summary>The share of the times faster than <paramref name="time"/>, in hundredths of a percent, worked out
    /// as the game works it out, in single precision, so that both agree to the last unit.</summary>
    public static int TopPercent(int time, int mean, int stdev) =>
        stdev == 0 ? 0 : (int)(NormalDistribution(time, mean, stdev) * 10000);

    /// <summary>
    /// Whether a clear of <paramref name="course"/> at <paramref name="now"/> (ms) can be paid, and if so it becomes
    /// the player's last: a race starts after the one before has ended, so no two paid clears are closer together
    /// than the course's floor. A clear after a continue, which tells no time, waits as long.
    /// </summary>
    public async Task<bool> Paced(Store.Unit unit, long owner, CourseRow course, long now)
    {
        var last = await unit.Scalar<long?>("SELECT cleared FROM races WHERE owner = @owner", ("owner", owner));
        if (last is { } then && now - then < Floor(course))
        {
            return false;
        }

        await unit.Execute(
            """
            INSERT INTO races (owner, cleared) VALUES (@owner, @now)
            ON CONFLICT (owner) DO UPDATE SET cleared = excluded.cleared
            """, ("owner", owner), ("now", now));
        return true;
    }

    /// <summary>
    /// The standard normal probability below z = (x - mean) / stdev, by the five-term polynomial of Abramowitz and
    /// Stegun, 26.2.17, in single precision: the game's stars and the server's are worked out by this one.
    /// </summary>
    public static float NormalDistribution(float x, float mean, float stdev)
    {
        const float P = 0.2316419f;
        const float B1 = 0.319381530f;
        const float B2 = -0.356563782f;
        const float B3 = 1.781477937f;
        const float B4 = -1.821255978f;
        const float B5 = 1.330274429f;
        var z = (x - mean) / stdev;
        var a = MathF.Abs(z);
        var t = 1 / (1 + (P * a));
        var density = MathF.Exp(-a * a / 2) / MathF.Sqrt(2 * MathF.PI);
        var tail = density * t * (B1 + (t * (B2 + (t * (B3 + (t * (B4 + (t * B5))))))));
        return z >= 0 ? 1 - tail : tail;
    }
}
