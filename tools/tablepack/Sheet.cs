namespace Tallowspire.TablePack;

/// <summary>A table read by the game's own row class, with the words in which rules about it are stated.</summary>
internal sealed class Sheet<TRow>
    where TRow : GameRow, new()
{
    private const int HeaderLine = 1;

    private readonly string file;
    private readonly List<Fault> faults;
    private readonly Dictionary<TRow, int> lines = [];
    private readonly Dictionary<int, TRow> rowsById = [];

    public Sheet(PlainTable table, List<Fault> faults)
    {
        file = table.File;
        this.faults = faults;
        foreach (var (line, cells) in table.Rows)
        {
            var row = new TRow();
            var column = 0;
            row.parse(cells.ToList(), ref column);
            Rows.Add(row);
            lines.Add(row, line);
            Require(row, rowsById.TryAdd(row.id, row), $"id {row.id} is used once");
        }
    }

    public List<TRow> Rows { get; } = [];

    public int Count => Rows.Count;

    public TRow this[int id] => rowsById[id];

    public bool Has(int id) => rowsById.ContainsKey(id);

    /// <summary>A rule about the whole table.</summary>
    public void Require(bool holds, string rule) => Report(holds, HeaderLine, rule);

    public void Require(TRow row, bool holds, string rule) => Report(holds, lines[row], rule);

    public void Each(Func<TRow, bool> holds, string rule) => Each(Rows, holds, rule);

    public void Each(IEnumerable<TRow> rows, Func<TRow, bool> holds, string rule)
    {
        foreach (var row in rows)
        {
            Require(row, holds(row), rule);
        }
    }

    /// <summary>A rule about each row and the one above it.</summary>
    public void EachPair(IReadOnlyList<TRow> rows, Func<TRow, TRow, bool> holds, string rule)
    {
        foreach (var (above, row) in rows.Zip(rows.Skip(1)))
        {
            Require(row, holds(above, row), rule);
        }
    }

    public void RequireRows(params int[] ids)
    {
        foreach (var id in ids)
        {
            Require(Has(id), $"row {id} exists");
        }
    }

    /// <summary>The ids count up from <paramref name="first"/>, in exactly so many rows.</summary>
    public void Numbered(int first, int count)
    {
        NumberedAtLeast(first, 0);
        Require(Count == count, $"the table has {count} rows");
    }

    public void NumberedAtLeast(int first, int count)
    {
        if (Rows.Where((row, index) => row.id != first + index).FirstOrDefault() is { } stray)
        {
            Require(stray, false, $"ids run from {first} without gaps");
        }

        Require(Count >= count, $"the table has at least {count} rows");
    }

    /// <summary>Every id that a row names is a row of the other table.</summary>
    public void Refers<TOther>(Sheet<TOther> other, Func<TRow, IEnumerable<int>> ids)
        where TOther : GameRow, new()
    {
        foreach (var row in Rows)
        {
            foreach (var id in ids(row))
            {
                Require(row, other.Has(id), $"{Path.GetFileName(other.file)} has the row {id} named here");
            }
        }
    }

    private void Report(bool holds, int line, string rule)
    {
        if (!holds)
        {
            faults.Add(new Fault(file, line, rule));
        }
    }
}
