using System.Globalization;

namespace Zelv;

/// <summary>
/// The base of every row class. Each reader takes the cell at <c>i</c> and advances <c>i</c>; a cell that is missing
/// or does not convert is logged and reads as zero or empty.
/// </summary>
public class TableRow
{
    private const string BadCell = "value : {0}, column {1}, {2}";

    protected int m_id;

    public int id => m_id;

    public virtual void parse(string[] cells, ref int i) => m_id = toInt(cells, ref i);

    /// <summary>Reads the id. A row class calls this first, then reads its own columns.</summary>
    public virtual void parse(List<string> cells, ref int i) => m_id = toInt(cells, ref i);

    public int toInt(IReadOnlyList<string> cells, ref int i) =>
        Read(cells, ref i, static cell => int.Parse(cell, CultureInfo.InvariantCulture));

    public ulong toUlong(IReadOnlyList<string> cells, ref int i) =>
        Read(cells, ref i, static cell => ulong.Parse(cell, CultureInfo.InvariantCulture));

    public float toFloat(IReadOnlyList<string> cells, ref int i) =>
        Read(cells, ref i, static cell => float.Parse(cell, CultureInfo.InvariantCulture));

    public bool toBool(IReadOnlyList<string> cells, ref int i) => toInt(cells, ref i) != 0;

    /// <summary>The cell's text; with <paramref name="checkNewLine"/>, a written \n becomes a line feed.</summary>
    public string toString(IReadOnlyList<string> cells, ref int i, bool checkNewLine = false)
    {
        var text = Read(cells, ref i, static cell => cell) ?? "";
        return checkNewLine ? text.Replace("\\n", "\n") : text;
    }

    /// <summary>One cell cut into values; null when one of them does not convert.</summary>
    public List<T>? toList<T>(IReadOnlyList<string> cells, char seperator, ref int i) =>
        Read(cells, ref i, cell => SystemHelper.fsplit(cell, seperator)
            .ConvertAll(piece => (T)Convert.ChangeType(piece, typeof(T), CultureInfo.InvariantCulture)));

    /// <summary>Reads one cell through a conversion that throws on a text it rejects.</summary>
    protected static T? Read<T>(IReadOnlyList<string> cells, ref int i, Func<string, T> convert)
    {
        var column = i++;
        if (column >= cells.Count)
        {
            Console.error(BadCell, "", column, "the line has no such cell");
            return default;
        }

        try
        {
            return convert(cells[column]);
        }
        catch (Exception e)
            when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            Console.error(BadCell, cells[column], column, e);
            return default;
        }
    }
}
