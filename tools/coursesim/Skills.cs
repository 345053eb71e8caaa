namespace Tallowspire.CourseSim;

/// <summary>
/// The drivers of the simulation, from a beginner who holds the lever at half to a full lever. Between them a
/// ladder of planning drivers who meet every bend at <c>k</c> times the root of its radius: 16 is careful, and the
/// highest rungs run at the limit of the car.
/// </summary>
public sealed record Skill(string Name, float Rung, Func<Car, float> Policy)
{
    /// <summary>The careful driver's rung.</summary>
    public const float CarefulRung = 16;

    public const float HighestRung = 26;

    public const float RungStep = 0.5f;

    public static Skill Beginner { get; } = new("beginner", 0, CourseDrive.Fixed(0.5f));

    public static Skill Full { get; } = new("full lever", float.PositiveInfinity, CourseDrive.Full);

    public static Skill Careful { get; } = Planning(CarefulRung);

    /// <summary>Every rung from careful up.</summary>
    public static IReadOnlyList<Skill> Ladder { get; } =
    [
        .. Enumerable.Range(0, (int)((HighestRung - CarefulRung) / RungStep) + 1)
            .Select(i => Planning(CarefulRung + (i * RungStep))),
    ];

    public static Skill Planning(float rung) =>
        new($"k {rung.ToString("0.0", CultureInfo.InvariantCulture)}", rung, CourseDrive.Careful(radius => rung * MathF.Sqrt(radius)));
}
