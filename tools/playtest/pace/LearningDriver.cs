using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Pace;

/// <summary>
/// A person at the lever of the course game. It holds the lever and eases it before each bend so as to meet the bend
/// at the speed it has come to trust there, <c>rung</c> times the root of its radius. It starts a new course
/// cautiously, dares a little more after every clean finish, backs off after flying out, and never plans quite the
/// same twice: each race and each stretch of road has an error of its own.
/// </summary>
public sealed class LearningDriver(int seed)
{
    /// <summary>How much a first sight of a course trusts its bends, and how much each course cleared adds.</summary>
    private const float FirstRung = 15;

    private const float ExperiencePerCourse = 0.15f;

    private const float MostExperience = 3;

    /// <summary>The share of the way to the ceiling that a race without a flight dares more, and what flying out
    /// takes away.</summary>
    private const float Dare = 0.35f;

    private const float BackOff = 1.6f;

    /// <summary>The spread of a race's mood, and of each stretch's misjudgement.</summary>
    private const float RaceError = 0.5f;

    private const float StretchError = 0.9f;

    /// <summary>The length of road over which one misjudgement holds.</summary>
    private const float StretchLength = 40;

    private readonly Random chance = new(seed);
    private readonly Dictionary<int, float> trust = [];
    private float[] stretches = [];
    private float mood;

    /// <summary>How far this person can ever push: a little different in everyone.</summary>
    public float Ceiling { get; } = 23.5f + (float)(new Random(seed ^ 0x5eed).NextDouble() - 0.5);

    public int CoursesCleared { get; set; }

    public float TrustOf(int course) => trust.TryGetValue(course, out var rung)
        ? rung
        : FirstRung + Math.Min(MostExperience, ExperiencePerCourse * CoursesCleared);

    /// <summary>Draws this race's errors; a course seen for the first time starts from experience.</summary>
    public void StartRace(int course)
    {
        trust[course] = TrustOf(course);
        mood = Normal(RaceError);
        stretches = [.. Enumerable.Range(0, 64).Select(_ => Normal(StretchError))];
    }

    /// <summary>What the race taught: a finish or a time-out dares more next time, less as it nears the ceiling;
    /// a flight less.</summary>
    public void Learn(int course, bool flewOut)
    {
        var rung = TrustOf(course);
        trust[course] = flewOut ? rung - BackOff : rung + (Dare * Math.Max(0, Ceiling - rung));
    }

    /// <summary>The lever this person wants now, 0 to 1.</summary>
    public float Lever(Car car, int course)
    {
        var stretch = stretches[(int)(Math.Max(0, car.m_TotalDistance) / StretchLength) % stretches.Length];
        var rung = Math.Max(8, TrustOf(course) + mood + stretch);
        return CourseDrive.Careful(radius => rung * MathF.Sqrt(radius))(car);
    }

    private float Normal(float spread)
    {
        var (u, v) = (1 - chance.NextDouble(), chance.NextDouble());
        return spread * (float)(Math.Sqrt(-2 * Math.Log(u)) * Math.Cos(2 * Math.PI * v));
    }
}
