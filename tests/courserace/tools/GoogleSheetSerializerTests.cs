/*
 * Tests the import of a spreadsheet's HTML export into typed fields, from whole documents down to
 * single tags and cells. The import tests share one export text, altered where a test needs a bad
 * one, and read it into the small asset classes at the end. Other tests call the tag finder and
 * the cell setter directly to pin their edge cases. A headless host collects the log messages that
 * the first test compares.
 */
using System.Globalization;
using Tallowspire.CourseRace.Tools;

namespace Tallowspire.Tests.CourseRace.Tools;

public sealed class GoogleSheetSerializerTests : IDisposable
{
    /// <summary>
    /// Tabs and tables pair up by order. The traps are deliberate: link tags that begin like li,
    /// frozen-pane cells, a row without values, a row that stops early, padded keys, entities, and
    /// a tab that no field takes.
    /// </summary>
    private const string Export = """
        <html><head><link rel="stylesheet" href="sheet.css"></head><body>
        <ul id="sheet-menu"><li id="b0"><a href="#">Items</a></li><li><a>Settings</a></li>
        <li><a>Rank_Stat</a></li><li><a>Unknown</a></li><link rel="prefetch" href="next.html"></ul>
        <table><tbody>
        <tr><th>1</th><td>id</td><td class="freezebar-cell"></td><td>Unlock Param</td><td>name</td><td>Speed</td>
          <td>values</td><td>ratio</td><td>kind</td></tr>
        <tr><th></th><td class="freezebar-cell"></td><td class="freezebar-cell"></td></tr>
        <tr><th>2</th><td>1</td><td class="freezebar-cell">9</td><td>2.5</td>
          <td>Tom &amp; &quot;Jo&quot; &#x41;&#66; &lt;b&gt;&nbsp;</td><td>3.5</td><td>1,2,3</td><td>1.5</td>
          <td>Fast</td></tr>
        <tr><th>3</th><td></td><td class="freezebar-cell"></td><td></td><td></td></tr>
        <tr><th>4</th><td>2</td><td class="freezebar-cell"></td><td>7</td><td><b>plain</b></td></tr>
        </tbody></table>
        <table>
        <tr><td>key</td><td>value</td></tr>
        <tr><td>Gold  </td><td>300</td></tr><tr><td>Time</td><td>0.25</td></tr><tr><td>Prices</td><td>10,20</td></tr>
        </table>
        <table><tr><td>track</td></tr><tr><td>12</td></tr></table>
        <table><tr><td>whatever</td></tr><tr><td>1</td></tr></table>
        </body></html>
        """;

    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with an empty log.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Slow comes first and is therefore the default, which the short row's item keeps.
    /// </summary>
    public enum Kind
    {
        Slow,
        Fast,
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnExportFillsEachTabsFieldByHeaderOrByKey()
    {
        var asset = GoogleSheetSerializer.Import<Asset>(Export)!;

        // The rows without an id yield no item, so sheet row 4 becomes the second one.
        var (first, second) = (asset.m_Items[0], asset.m_Items[1]);
        Assert.Equal(2, asset.m_Items.Length);
        // "Unlock Param" fills unlockparam, not unlock_param, which stays 0. Its 2.5 rounds to 2
        // and the speed of 3.5 to 4.
        Assert.Equal((1, 2, 0, 4, 1.5f, Kind.Fast), (first.id, first.unlockparam, first.unlock_param, first.speed,
            first.ratio, first.kind));
        Assert.Equal([1, 2, 3], first.values);
        Assert.Equal("Tom & \"Jo\" AB <b>", first.name);
        Assert.Equal((2, 7, "plain", Kind.Slow), (second.id, second.unlockparam, second.name, second.kind));
        Assert.Equal((300, 0.25f, "keep"), (asset.m_Settings.Gold, asset.m_Settings.Time, asset.m_Settings.Missing));
        Assert.Equal([10, 20], asset.m_Settings.Prices);
        Assert.Equal(12, Assert.Single(asset.stats).track);
        // The exact list matters: the unknown entity and the key without a row are logged, while
        // the Unknown tab passes without a message.
        Assert.Equal(["????:&nbsp", "Miss Missing"], host.Logs.Select(log => log.Message));
    }

    [Fact]
    public void CellsReadTheSameUnderACultureThatWritesDecimalsWithAComma()
    {
        // The invariant culture is read-only, hence the clone. With "." as its group separator, a
        // parse bound to this culture could take 1.5 for 15.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = comma;
        try
        {
            var asset = GoogleSheetSerializer.Import<Asset>(Export)!;

            var item = asset.m_Items[0];
            Assert.Equal((1.5f, 2, 0.25f), (item.ratio, item.unlockparam, asset.m_Settings.Time));
        }
        finally
        {
            // Put back even when an assertion fails, so that later code does not run under the
            // comma culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void AKeyGivenTwiceStopsTheImport()
    {
        // Renaming the Time key leaves two Gold rows, and the error must name the repeated key.
        var twice = Export.Replace("<td>Time</td>", "<td>Gold</td>");

        var stop = Assert.Throws<InvalidDataException>(() => GoogleSheetSerializer.Import<Asset>(twice));
        Assert.Contains("Gold", stop.Message);
    }

    [Fact]
    public void AnExportWithoutATabListGivesNothing() =>
        Assert.Null(GoogleSheetSerializer.Import<Asset>("<table><tr><td>id</td></tr></table>"));

    [Fact]
    public void ATagNameIsFoundOnlyWhenTheNextCharacterEndsIt()
    {
        const string Menu = "<link rel=\"x\"><li class=\"a\">Car</li>";

        var inner = GoogleSheetSerializer.FindTag(Menu, "li", out var att, out var next, 0);

        Assert.Equal(("Car", "<li class=\"a\">"), (inner, att));
        // The link and li tags take 14 characters each and "Car" 3, so 31 is where the closing tag
        // starts. A failed search gives -1 instead.
        Assert.Equal(31, next);
        Assert.Null(GoogleSheetSerializer.FindTag("<link rel=\"x\">", "li", out next, 0));
        Assert.Equal(-1, next);
        // A line break may end the opening name and a space the closing one.
        Assert.Equal(["A", "B"], GoogleSheetSerializer.GetItems("<li>A</li><link x><li\n>B</li ><link y>", "li", []));
    }

    /// <summary>
    /// Both 2.5 and 3.5 are needed: rounding halves up would give 3 and 4, cutting off the decimals
    /// 2 and 3.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("-2.5", -2)]
    [InlineData("2.51", 3)]
    [InlineData("17", 17)]
    public void ADecimalInAnIntegerFieldRoundsHalvesToEven(string cell, int value)
    {
        var item = new Item();

        GoogleSheetSerializer.SetValue(item, typeof(Item).GetField(nameof(Item.speed))!, cell);

        Assert.Equal(value, item.speed);
    }

    [Fact]
    public void AnEmptyCellLeavesTheFieldAndABadOneIsRefused()
    {
        // Starting from 5 shows that an empty cell is skipped rather than read as 0.
        var item = new Item { speed = 5 };
        var field = typeof(Item).GetField(nameof(Item.speed))!;

        GoogleSheetSerializer.SetValue(item, field, "");

        Assert.Equal(5, item.speed);
        Assert.Throws<InvalidDataException>(() => GoogleSheetSerializer.SetValue(item, field, "fast"));
    }

    public sealed class Asset
    {
        public Item[] m_Items = [];
        public Settings m_Settings = new();
        /// <summary>
        /// The tab is called Rank_Stat, as the element type is and the field is not.
        /// </summary>
        public Rank_Stat[] stats = [];
    }

    public sealed class Item
    {
        public int id;
        public int unlockparam;
        /// <summary>
        /// Differs from its neighbour only by the underscore, to show which spelling a header with
        /// a space reaches.
        /// </summary>
        public int unlock_param;
        public string name = "";
        public int speed;
        public int[] values = [];
        public float ratio;
        public Kind kind;
    }

    public sealed class Settings
    {
        public int Gold;
        public float Time;
        public int[] Prices = [];
        /// <summary>
        /// The sheet has no such key, so the initial value must survive the import.
        /// </summary>
        public string Missing = "keep";
    }

    public sealed class Rank_Stat
    {
        public int track;
    }
}
