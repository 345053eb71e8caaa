using System.Text.Json;
using Tallowspire.CourseRace.Sim.Data;
using Tallowspire.CourseRace.Tools;
using Tallowspire.Engine;

namespace Tallowspire.CourseSheet;

/// <summary>
/// Builds the packaged course data: checks the tabs, assembles them as a spreadsheet export (or takes a designer's
/// own export in their place), fills the asset with the sheet import, and checks what the game needs of it.
/// </summary>
public static class CourseData
{
    /// <summary>A designer's export at this place, beside the plain tables, stands in for them.</summary>
    public const string ExportPath = "export/GameData.html";

    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The filled asset and the export it came from, or the broken rules.</summary>
    public static (GameData? Data, string Html, List<Fault> Faults) Build(string folder)
    {
        var export = Path.GetFullPath(Path.Combine(folder, ExportPath));
        var sheets = File.Exists(export) ? Sheet.ReadExport(export) : Sheet.ReadFolder(folder);
        var html = File.Exists(export) ? File.ReadAllText(export) : SheetExport.Assemble(sheets);
        if (ShapeRules.Check(sheets) is [_, ..] shapeFaults)
        {
            return (null, html, shapeFaults);
        }

        var (data, faults) = Import(html, File.Exists(export) ? export : Path.GetFullPath(folder));
        if (data is not null)
        {
            faults.AddRange(ContentRules.Check(data, sheets));
        }

        return (faults.Count == 0 ? data : null, html, faults);
    }

    private static (GameData? Data, List<Fault> Faults) Import(string html, string source)
    {
        var logs = new List<LogEntry>();
        var options = new WorldOptions { DataFolder = Path.GetTempPath(), WriteLog = logs.Add };
        var ownWorld = HasWorld() ? null : new World(options);
        try
        {
            var data = GoogleSheetSerializer.Import<GameData>(html);
            var faults = logs.Select(log => new Fault(source, 1, $"the import says: {log.Message}")).ToList();
            if (data is null)
            {
                faults.Add(new Fault(source, 1, "the export lists its tabs in a \"ul\" element"));
            }

            return (data, faults);
        }
        catch (InvalidDataException stop)
        {
            return (null, [new Fault(source, 1, $"the import stops: {stop.Message}")]);
        }
        finally
        {
            ownWorld?.Dispose();
        }
    }

    private static bool HasWorld()
    {
        try
        {
            return World.Current is not null;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
