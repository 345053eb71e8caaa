/*
 * Tests how tab-separated tables are read and how a registry loads encrypted ones. Parse feeds
 * text straight to SampleTable, whose rows take an id, a number and a text from successive cells.
 * The registry test goes the longer way: initialize calls Registry.load, which fetches each asset,
 * decrypts its lines and fills a table. Bad input is meant to be logged or skipped while the
 * remaining rows are still read, so several tests check rows and log together.
 */
using System.Globalization;
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class TableTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("\n")]
    [InlineData("\r")]
    [InlineData("\r\n")]
    public void RowsKeepTheOrderOfTheirLines(string lineBreak)
    {
        // The first line is a header and is dropped even though it looks like a row. The line with
        // the single cell 5 and the empty last line yield no rows and no log entries.
        var table = Parse(string.Join(lineBreak, "9\theader", "3\t1\ta\\nb", "5", "1\t2\t", "2\t3\tc", ""));

        Assert.Equal([3, 1, 2], table.getIds());
        Assert.Equal([1, 2, 3], table.getSortIds());
        Assert.Equal([2, 1, 3], table.getReverseIds());
        // The two characters \n inside a cell become a real line break, because the row asks for
        // it with checkNewLine.
        Assert.Equal(["a\nb", "", "c"], table.Rows.Select(row => row.Text));
        Assert.Empty(host.Logs);
    }

    [Fact]
    public void NumbersReadTheSameInEveryCulture()
    {
        // In this culture the dot groups digits, so reading 1.15 by the current culture would give
        // 115.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commas;
        var table = Parse("\n1\t1.15\t");
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal(1.15f, table.Rows[0].Factor);
    }

    [Fact]
    public void BadDataIsLoggedAndTheRestIsRead()
    {
        var table = Parse("\n1\tabc\tkept\n2\t4\n1\t5\trepeated");

        // An unreadable number becomes 0 and the cells after it are still read. A missing cell
        // becomes empty text, and the first row with an id wins over a repeated one.
        Assert.Equal([(1, 0f, "kept"), (2, 4f, "")], table.Rows.Select(row => (row.id, row.Factor, row.Text)));
        Assert.Null(table.getRow(7));
        Assert.Collection(
            host.Logs.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message),
            line => Assert.Contains("value : abc, column 1, ", line),
            line => Assert.Contains("value : , column 2, ", line),
            line => Assert.EndsWith("1 is repeated", line),
            line => Assert.EndsWith("Failed SampleTable getRow(), 7 is not found", line));
    }

    [Fact]
    public void TheRegistryDecryptsEachLineAndSkipsWhatIsMissing()
    {
        static string Encrypt(string line) => AES.Encode(line, CipherTests.Iv, CipherTests.Key);
        // The header is plain and the data lines are encrypted one by one, so a damaged line costs
        // only itself.
        Assets.Add("Table/Sample", () => $"header\n{Encrypt("1\t2\tone")}\ndamaged\n{Encrypt("2\t4\ttwo")}");
        var registry = Registry.instance;
        var loaded = 0;

        registry.initialize(() => loaded++);

        // The callback runs once, and the absent table is not counted.
        Assert.Equal((1, 1, 2), (loaded, registry.tableCount, registry.getRowCount(1)));
        Assert.Equal("two", registry.getRow<SampleRow>(1, 2)?.Text);
        // loadDone adds the row count, so 2 shows that it ran once, after both rows were in; a
        // second run would give 4.
        Assert.Equal(2, registry.getTable<SampleTable>(1)?.RowsWhenDone);
        // The absent table is the only entry: the damaged line is skipped without a log message.
        Assert.EndsWith("Failed load table, not found Table/Absent", Assert.Single(host.Logs).Message);
        // Asking about a row of a table that was not loaded throws instead of answering false.
        var failure = Assert.Throws<KeyNotFoundException>(() => registry.existRow(0, 1));
        Assert.Equal("Failed getTable(), 0 is not found", failure.Message);
    }

    private static SampleTable Parse(string text)
    {
        var table = new SampleTable();
        table.parse(text);
        return table;
    }

    private sealed class SampleRow : TableRow
    {
        public float Factor { get; private set; }
        public string Text { get; private set; } = "";

        /// <summary>
        /// Each read takes the cell at i and moves on, so the calls must follow the column order:
        /// the base takes the id, then come the number and the text.
        /// </summary>
        public override void parse(List<string> cells, ref int i)
        {
            base.parse(cells, ref i);
            Factor = toFloat(cells, ref i);
            Text = toString(cells, ref i, checkNewLine: true);
        }
    }

    private sealed class SampleTable : Table<SampleRow>
    {
        public int RowsWhenDone { get; private set; }

        protected override void loadDone() => RowsWhenDone += rowCount;
    }

    private sealed class Registry : TableManager<Registry>
    {
        public override void load()
        {
            load<SampleTable>(0, "Table/Absent", CipherTests.Iv, CipherTests.Key);
            load<SampleTable>(1, "Table/Sample", CipherTests.Iv, CipherTests.Key);
        }
    }
}
