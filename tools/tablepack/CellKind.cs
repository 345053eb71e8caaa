using System.Globalization;

namespace Tallowspire.TablePack;

/// <summary>What a cell may hold. Stricter than the game's readers, which let much pass as 0.</summary>
internal sealed record CellKind(string Description, Func<string, bool> Accepts)
{
    private const int LargestGoldItem = 999;

    public static CellKind Whole { get; } = new("a whole number", cell => int.TryParse(cell, out _));

    public static CellKind Number { get; } = new("a number", cell =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value));

    public static CellKind Text { get; } = new("a text", cell => !string.IsNullOrWhiteSpace(cell));

    public static CellKind Gold { get; } = new("gold in items of 0 to 999, as \"1, 500\"", cell =>
        cell.Split(',').All(item => int.TryParse(item, out var value) && value is >= 0 and <= LargestGoldItem));

    public static CellKind Flag { get; } = OneOf("0", "1");

    public static CellKind Grade { get; } = OneOf("Normal", "Rare");

    public static CellKind Member<T>()
        where T : struct, Enum =>
        OneOf([.. Enum.GetNames<T>().Where(name => name != "MAX")]);

    /// <summary>Neighbouring columns of this kind; the names are separated by blanks.</summary>
    public Column[] Named(string names) => [.. names.Split(' ').Select(name => new Column(name, _ => this))];

    private static CellKind OneOf(params string[] names) => new($"one of {string.Join(", ", names)}", names.Contains);
}

/// <summary>A column's name in the header, and the kind of its cell given the cells of the row.</summary>
internal sealed record Column(string Name, Func<string[], CellKind> KindIn);
