namespace Tallowspire.Engine;

/// <summary>Work on arrays of the size of a mesh.</summary>
public static class Arrays
{
    /// <summary>Joins arrays end to end. LINQ would leave buffers as large as the result in the shared pool.</summary>
    public static T[] Joined<T>(this IEnumerable<T[]> arrays)
    {
        var parts = arrays.ToArray();
        var whole = new T[parts.Sum(part => part.Length)];
        var filled = 0;
        foreach (var part in parts)
        {
            part.CopyTo(whole, filled);
            filled += part.Length;
        }

        return whole;
    }
}
