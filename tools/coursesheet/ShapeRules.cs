/*
 * Compares the raw tabs with the record types they fill, by reflection, and CourseData imports
 * nothing while this reports a fault. Check sends Const, which holds a name and a value in each
 * row, to CheckKeys and the other known tabs to CheckColumns; both pass single cells to CheckCell,
 * which tries the import's own conversion. Faults collect in one shared list instead of stopping
 * at the first.
 */
using System.Reflection;
using Tallowspire.CourseRace.Sim.Data;
using Tallowspire.CourseRace.Tools;

namespace Tallowspire.CourseSheet;

/// <summary>The form of each tab: its header names the record's fields,, each cell reads as its field's type.</summary>
public static class ShapeRules
{
    public static List<Fault> Check(IReadOnlyList<Sheet> sheets)
    {
        var faults = new List<Fault>();
        // ReadFolder returns a sheet for every name, so only an export can lack one. If it has no
        // sheets at all, the tab's name stands in for the file.
        foreach (var name in Sheet.TabNames.Where(name => sheets.All(sheet => sheet.Name != name)))
        {
            faults.Add(new Fault(sheets.FirstOrDefault()?.File ?? name, 1, $"the tab {name} is missing"));
        }

        // Tabs with other names are left alone, since RecordType needs a matching field in the
        // asset.
        foreach (var sheet in sheets.Where(static sheet => Sheet.TabNames.Contains(sheet.Name)))
        {
            if (sheet.Rows.Count == 0)
            {
                faults.Add(new Fault(sheet.File, 1, $"{sheet.Name} has no header row"));
            }
            else if (sheet.Name == "Const")
            {
                CheckKeys(sheet, faults);
            }
            else
            {
                CheckColumns(sheet, faults);
            }
        }

        return faults;
    }

    /// <summary>The field that a header name fills, as the import matches it.</summary>
    public static FieldInfo? FieldOfHeader(Type type, string header) =>
        type.GetFields().FirstOrDefault(field => field.Name == header || field.Name == Normalise(header));

    private static void CheckColumns(Sheet sheet, List<Fault> faults)
    {
        var type = sheet.RecordType;
        var columns = sheet.Header.Select(header => FieldOfHeader(type, header)).ToArray();
        for (var i = 0; i < columns.Length; i++)
        {
            if (columns[i] is null)
            {
                var rule = $"the column \"{sheet.Header[i]}\" names no field of {type.Name}";
                faults.Add(new Fault(sheet.File, sheet.HeaderLine, rule));
            }
            else if (Array.IndexOf(columns, columns[i]) != i)
            {
                // IndexOf finds the first column with this field: if columns 0 and 2 share one,
                // index 2 gets 0 back and is reported, while column 0 passes.
                faults.Add(new Fault(sheet.File, sheet.HeaderLine, $"two columns fill {type.Name}.{columns[i]!.Name}"));
            }
        }

        foreach (var field in type.GetFields().Where(field => !columns.Contains(field)))
        {
            faults.Add(new Fault(sheet.File, sheet.HeaderLine, $"no column fills {type.Name}.{field.Name}"));
        }

        foreach (var row in sheet.Data)
        {
            if (row.Cells.Length > columns.Length)
            {
                faults.Add(new Fault(sheet.File, row.Line, $"a row has at most {columns.Length} cells"));
            }

            // A row can be shorter or longer than the header, so the smaller length keeps both
            // indexes in range.
            for (var i = 0; i < Math.Min(row.Cells.Length, columns.Length); i++)
            {
                CheckCell(sheet, row, columns[i], row.Cells[i], faults);
            }
        }
    }

    private static void CheckKeys(Sheet sheet, List<Fault> faults)
    {
        var seen = new HashSet<string>();
        foreach (var row in sheet.Data)
        {
            // Only trailing blanks are dropped; the rest must equal the field's name exactly, case
            // included.
            var key = row.Cells[0].TrimEnd();
            var field = typeof(GameData.Const).GetField(key);
            if (field is null)
            {
                faults.Add(new Fault(sheet.File, row.Line, $"\"{key}\" names no constant"));
            }
            else if (!seen.Add(key))
            {
                faults.Add(new Fault(sheet.File, row.Line, $"the constant {key} is given twice"));
            }
            else
            {
                // A row without a second cell counts as an empty value, which only a string
                // constant may have.
                CheckCell(sheet, row, field, row.Cells.Length > 1 ? row.Cells[1] : "", faults);
            }
        }

        foreach (var field in typeof(GameData.Const).GetFields().Where(field => !seen.Contains(field.Name)))
        {
            faults.Add(new Fault(sheet.File, sheet.HeaderLine, $"the constant {field.Name} has no row"));
        }
    }

    private static void CheckCell(Sheet sheet, SheetRow row, FieldInfo? field, string cell, List<Fault> faults)
    {
        // The header check has already reported this column, so its cells add no further faults.
        if (field is null)
        {
            return;
        }

        if (cell.Trim() == "" && field.FieldType != typeof(string))
        {
            faults.Add(new Fault(sheet.File, row.Line, $"{field.Name} needs a value"));
            return;
        }

        try
        {
            // The value goes into a throwaway instance; only whether the conversion throws matters
            // here.
            GoogleSheetSerializer.SetValue(Activator.CreateInstance(field.DeclaringType!)!, field, cell);
        }
        catch (InvalidDataException fault)
        {
            faults.Add(new Fault(sheet.File, row.Line, fault.Message));
        }
    }

    /// <summary>
    /// Only the header is normalised, not the field's name: "Max Speed" becomes "maxspeed", which
    /// would match a field maxspeed but not maxSpeed.
    /// </summary>
    private static string Normalise(string name) =>
        string.Concat(name.Where(char.IsAsciiLetterOrDigit).Select(char.ToLowerInvariant));
}
