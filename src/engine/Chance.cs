namespace Tallowspire.Engine;

/// <summary>The random draws of the game's rules, all from the world's seed.</summary>
public static class Chance
{
    private const int FloatSteps = 1 << 24;

    private static readonly WorldLocal<Random> Source = new(static () => new Random(World.Current.Options.Seed));

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Source.Value.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>Includes <paramref name="from"/> and excludes <paramref name="to"/>, unless they are equal.</summary>
    public static int Range(int from, int to) =>
        from <= to ? Source.Value.Next(from, to) : Source.Value.Next(to, from) + 1;

    /// <summary>Includes both ends.</summary>
    public static float Range(float from, float to) => from + (to - from) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
