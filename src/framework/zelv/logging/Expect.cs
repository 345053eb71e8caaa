using System.Diagnostics.CodeAnalysis;

namespace Zelv;

/// <summary>Assertions that also say whether they held, so that a step which needs them can be skipped.</summary>
internal static class Expect
{
    public static bool That(bool condition, string format = "", params object?[] args)
    {
        if (format.Length == 0)
        {
            Console.assert(condition);
        }
        else
        {
            Console.assert(condition, format, args);
        }

        return condition;
    }

    /// <summary>A destroyed object, or a component of one, counts as absent.</summary>
    public static bool Present([NotNullWhen(true)] object? value, string format = "", params object?[] args) =>
        That(value is not (null or SceneObject { IsAlive: false } or Component { IsAlive: false }), format, args);

    /// <summary>The format is filled with the index.</summary>
    public static bool InRange(int index, int count, string format) => That(index >= 0 && index < count, format, index);
}
