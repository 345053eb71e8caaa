/*
 * Turns a text asset into typed rows. load fetches the text and hands it to parse, which skips the
 * header, decrypts lines if needed, splits them into cells and lets AddRow build and file each
 * row; loadDone follows. Nothing clears the rows, so a second parse adds to them. The ITable
 * members give the same rows to callers that do not know the row class.
 */
namespace Zelv;

/// <summary>Rows by id, in the order of their lines: a header, then one tab-separated row a line.</summary>
public class Table<TRow> : ITable
    where TRow : TableRow, new()
{
    /// <summary>
    /// A line with fewer cells, such as a blank one, is passed over without a message.
    /// </summary>
    private const int FewestCells = 2;

    private static readonly string[] LineBreaks = ["\r\n", "\r", "\n"];

    /// <summary>
    /// Keeps insertion order, which getIds, getReverseIds and Rows rely on.
    /// </summary>
    protected readonly OrderedDictionary<int, TRow> m_rows = [];

    public virtual int rowCount => m_rows.Count;

    /// <summary>The rows in line order.</summary>
    public IReadOnlyList<TRow> Rows => m_rows.Values;

    public virtual bool load(string filename, string? cryptoIv, string? cryptoKey)
    {
        Console.assert(!string.IsNullOrEmpty(filename));
        if (Assets.Load<string>(filename) is not { } text)
        {
            Console.assert(false, "Failed load table, not found {0}", filename);
            return false;
        }

        parse(text, cryptoIv, cryptoKey);
        return true;
    }

    /// <summary>Reads a table's text. With a key pair each line is decrypted; without one it is plain.</summary>
    public void parse(string text, string? cryptoIv = null, string? cryptoKey = null)
    {
        // Both halves are needed: with only one of them the text is read as plain.
        var isEncrypted = !string.IsNullOrEmpty(cryptoIv) && !string.IsNullOrEmpty(cryptoKey);
        // The header is dropped before decryption, so it is never decoded.
        foreach (var line in SystemHelper.fsplit(text, LineBreaks).Skip(1))
        {
            var cells = SystemHelper.fsplit(isEncrypted ? AES.Decode(line, cryptoIv, cryptoKey) : line, '\t');
            if (cells.Count >= FewestCells)
            {
                AddRow(cells);
            }
        }

        loadDone();
    }

    public virtual TRow? getRow(int row)
    {
        // A missing id is logged as an error; existRow asks without logging.
        if (!m_rows.TryGetValue(row, out var found))
        {
            Console.error("Failed {0} getRow(), {1} is not found", GetType().Name, row);
        }

        return found;
    }

    public U? getRow<U>(int row)
        where U : TableRow
    {
        if (!m_rows.TryGetValue(row, out var found))
        {
            Console.error("Failed getRow(), {0} is not found", row);
        }

        // Null also when the row is not a U, but that case is not logged.
        return found as U;
    }

    public virtual bool existRow(int row) => m_rows.ContainsKey(row);

    public int[] getIds() => [.. m_rows.Keys];

    public virtual int[] getSortIds() => [.. m_rows.Keys.Order()];

    /// <summary>
    /// Reverses line order, not id order: ids 7, 3, 5 come out as 5, 3, 7, while getSortIds gives
    /// 3, 5, 7.
    /// </summary>
    public int[] getReverseIds() => [.. m_rows.Keys.Reverse()];

    public int getRandId() => SystemHelper.pickRand(getIds());

    public virtual IEnumerator<KeyValuePair<int, TRow>> getEnumerator() => m_rows.GetEnumerator();

    /// <summary>
    /// The callback is handed null for a row that is not a U. If it accepts null, the search ends
    /// there and returns null.
    /// </summary>
    public U? findRow<U>(Func<U?, bool> callback)
        where U : TableRow =>
        Rows.Select(row => row as U).FirstOrDefault(callback);

    public void forEach<U>(Action<int, U?> callback)
        where U : TableRow
    {
        foreach (var (id, row) in m_rows)
        {
            callback(id, row as U);
        }
    }

    TableRow? ITable.getRow(int row) => getRow(row);

    /// <summary>
    /// A pair of int and TRow does not convert to one of int and TableRow, so new pairs are made,
    /// keyed by each row's own id.
    /// </summary>
    IEnumerator<KeyValuePair<int, TableRow>> ITable.getEnumerator() =>
        Rows.Select(row => KeyValuePair.Create<int, TableRow>(row.id, row)).GetEnumerator();

    /// <summary>Runs once after the last row is in: the place to build indexes.</summary>
    protected virtual void loadDone()
    {
    }

    private void AddRow(List<string> cells)
    {
        var row = new TRow();
        var column = 0;
        // The row fills itself from column 0 on, and its id is read only afterwards.
        row.parse(cells, ref column);
        // The first row with an id wins; a later one is logged and dropped, and parsing goes on.
        if (!m_rows.TryAdd(row.id, row))
        {
            Console.error("Failed {0} load(), {1} is repeated", GetType().Name, row.id);
        }
    }
}
