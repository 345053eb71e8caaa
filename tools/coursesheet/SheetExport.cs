using System.Text;

namespace Tallowspire.CourseSheet;

/// <summary>
/// Writes the tabs as a spreadsheet's HTML export: a list of the tab names, then one table a tab, with row headers
/// and the spacer cells of a frozen first row and column, so that the import reads the same form as a real export.
/// </summary>
public static class SheetExport
{
    public static string Assemble(IReadOnlyList<Sheet> sheets)
    {
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>GameData</title></head><body>\n")
            .Append("<div id=\"sheets-viewport\"><div id=\"top-bar\"><ul id=\"sheet-menu\" class=\"sheet-menu\">\n");
        for (var i = 0; i < sheets.Count; i++)
        {
            html.Append($"<li id=\"sheet-button-{i}\"{(i == 0 ? " class=\"active\"" : "")}>")
                .Append($"<a href=\"#\" onclick=\"switchToSheet('{i}')\">{Encode(sheets[i].Name)}</a></li>\n");
        }

        html.Append("</ul></div>\n");
        for (var i = 0; i < sheets.Count; i++)
        {
            AppendTable(html, i, sheets[i]);
        }

        return html.Append("</div></body></html>\n").ToString();
    }

    private static void AppendTable(StringBuilder html, int tab, Sheet sheet)
    {
        var width = sheet.Rows.Count == 0 ? 0 : sheet.Rows.Max(static row => row.Cells.Length);
        html.Append($"<div id=\"{tab}\" style=\"position:relative;\" class=\"grid-container\">")
            .Append("<table class=\"waffle\" cellspacing=\"0\" cellpadding=\"0\">\n<thead><tr>")
            .Append("<th class=\"row-header freezebar-origin-ltr\"></th>");
        for (var column = 0; column < width; column++)
        {
            html.Append($"<th id=\"{tab}C{column}\" style=\"width:100px;\" class=\"column-headers-background\">")
                .Append(ColumnName(column)).Append("</th>");
            if (column == 0)
            {
                html.Append("<th class=\"freezebar-cell freezebar-vertical-handle\"></th>");
            }
        }

        html.Append("</tr></thead>\n<tbody>\n");
        for (var r = 0; r < sheet.Rows.Count; r++)
        {
            AppendRow(html, tab, r, sheet.Rows[r].Cells, width);
            if (r == 0)
            {
                // The frozen header row is followed by a row of spacers only.
                html.Append("<tr><th style=\"height:3px;\" class=\"freezebar-cell freezebar-horizontal-handle\"></th>");
                for (var column = 0; column <= width; column++)
                {
                    html.Append("<td class=\"freezebar-cell\"></td>");
                }

                html.Append("</tr>\n");
            }
        }

        html.Append("</tbody></table></div>\n");
    }

    private static void AppendRow(StringBuilder html, int tab, int index, string[] cells, int width)
    {
        html.Append($"<tr style=\"height: 20px\"><th id=\"{tab}R{index}\" style=\"height: 20px;\" ")
            .Append($"class=\"row-headers-background\"><div class=\"row-header-wrapper\">{index + 1}</div></th>");
        for (var column = 0; column < width; column++)
        {
            var text = column < cells.Length ? cells[column] : "";
            html.Append($"<td class=\"s{(index == 0 ? 0 : 1)}\" dir=\"ltr\">").Append(Encode(text)).Append("</td>");
            if (column == 0)
            {
                html.Append("<td class=\"freezebar-cell\"></td>");
            }
        }

        html.Append("</tr>\n");
    }

    private static string ColumnName(int column) =>
        column < 26 ? ((char)('A' + column)).ToString() : ColumnName((column / 26) - 1) + (char)('A' + (column % 26));

    /// <summary>Markup characters as entities; every other character, in any script, as it is.</summary>
    private static string Encode(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;")
        .Replace("\"", "&quot;").Replace("'", "&#39;");
}
