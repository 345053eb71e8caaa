using System.Globalization;
using Tallowspire.CourseRace.Sim.Data;
using Tallowspire.CourseRace.Tools;

namespace Tallowspire.CourseSheet;

/// <summary>One row of a tab, with the line of the file that holds it.</summary>
public sealed record SheetRow(int Line, string[] Cells);

/// <summary>
/// One tab of the design data: a header of names, then the rows. The plain tables keep it one tab-separated row a
/// line, with lines that begin with "#" as remarks; a designer's export keeps it as an HTML table.
/// </summary>
public sealed record Sheet(string File, string Name, List<SheetRow> Rows)
{
    /// <summary>The tabs in the order of the asset's fields, named as the plain tables are.</summary>
    public static readonly string[] TabNames =
        ["LanTable", "Const", "Car", "Course", "Shop", "Flag", "Matrix", "Rank_Stat", "Challenge", "Attendance"];

    /// <summary>The header's line: the first row, or the top of the file when there is none.</summary>
    public int HeaderLine => Rows.Count > 0 ? Rows[0].Line : 1;

    public string[] Header => Rows.Count > 0 ? Rows[0].Cells : [];

    public IEnumerable<SheetRow> Data => Rows.Skip(1);

    /// <summary>The record type that the tab fills, as the import finds it.</summary>
    public Type RecordType => typeof(GameData).GetField(FieldName)!.FieldType is var type && type.IsArray
        ? type.GetElementType()!
        : type;

    public string FieldName => Name == "Rank_Stat" ? nameof(GameData.m_RankStat) : "m_" + Name;

    /// <summary>Every tab of the folder; a missing file gives an empty tab.</summary>
    public static List<Sheet> ReadFolder(string folder) =>
        [.. TabNames.Select(name => ReadPlain(Path.GetFullPath(Path.Combine(folder, name + ".tsv")), name))];

    public static Sheet ReadPlain(string file, string name)
    {
        var rows = new List<SheetRow>();
        var lines = System.IO.File.Exists(file) ? System.IO.File.ReadAllLines(file) : [];
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Trim() != "" && !lines[i].StartsWith('#'))
            {
                rows.Add(new SheetRow(i + 1, lines[i].Split('\t')));
            }
        }

        return new Sheet(file, name, rows);
    }

    /// <summary>The tabs of an export, each row with the line of its "tr" in the file.</summary>
    public static List<Sheet> ReadExport(string file)
    {
        var html = System.IO.File.ReadAllText(file);
        var sheets = new List<Sheet>();
        if (GoogleSheetSerializer.FindTag(html, "ul", out var from, 0) is not { } tabList)
        {
            return sheets;
        }

        foreach (var tab in GoogleSheetSerializer.GetItems(tabList, "li", []))
        {
            if (GoogleSheetSerializer.FindTag(html, "table", out var tableEnd, from) is not { } table)
            {
                break;
            }

            var tableStart = tableEnd - table.Length;
            var rows = new List<SheetRow>();
            for (var at = 0;
                 GoogleSheetSerializer.FindTag(table, "tr", out var att, out var next, at) is { } row;
                 at = next)
            {
                var cells = GoogleSheetSerializer.GetItems(row, "td", ["freezebar-cell"]);
                if (!GoogleSheetSerializer.IsEmptyArray(cells))
                {
                    rows.Add(new SheetRow(LineAt(html, tableStart + next - row.Length - att.Length), cells));
                }
            }

            sheets.Add(new Sheet(file, tab, rows));
            from = tableEnd;
        }

        return sheets;
    }

    /// <summary>The cell of the named column, "" when the row or the header lacks it.</summary>
    public string Cell(SheetRow row, string column)
    {
        var index = Array.IndexOf(Header, column);
        return index >= 0 && index < row.Cells.Length ? row.Cells[index] : "";
    }

    public int Int(SheetRow row, string column) =>
        int.TryParse(Cell(row, column), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static int LineAt(string text, int position) => text.AsSpan(0, position).Count('\n') + 1;
}
