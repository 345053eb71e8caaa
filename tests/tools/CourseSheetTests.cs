/*
 * Runs CourseData.Build over a private copy of the course tables and checks both the data and the
 * faults it gives. The first test takes the tables as they are, while the others break one thing
 * through Edit, an appended row or an exported page, and look for the fault at its file and line.
 * Edit and ReplaceFirst do the damage, and must run before the Build whose result is checked.
 */
using Tallowspire.CourseSheet;

namespace Tallowspire.Tests.Tools;

public sealed class CourseSheetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives each case a folder
    /// of its own and edits cannot leak between cases.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"coursesheet-{Guid.NewGuid():N}");

    public CourseSheetTests()
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "CourseTables"), "*.tsv"))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheTablesKeepEveryRuleAndFillTheAsset()
    {
        var (data, _, faults) = CourseData.Build(folder);

        // This comes before the uses of data!, because a build with faults gives null data, as the
        // broken-rule test below shows.
        Assert.Empty(faults);
        // The id of a course equals its place in the table: with 20 courses the ids are 0 to 19 in
        // that order.
        Assert.Equal(Enumerable.Range(0, data!.m_Course.Length), data.m_Course.Select(course => course.id));
        Assert.Equal("free", data.m_Car.Single(car => car.id == 6).unlock);
        var english = data.m_LanTable.Single(row => row.id == "language_en");
        Assert.All([english.ko, english.ja, english.zhcn, english.zhtw, english.en],
            text => Assert.Equal("English", text));
    }

    [Theory]
    [InlineData("Course", 2, "timeout", "0", "Course", 2, "timeout is above 0")]
    [InlineData("Course", 3, "scene", "", "Course", 3, "scene names a course scene")]
    [InlineData("Course", 21, "id", "25", "Course", 21, "without a gap")]
    [InlineData("Course", 4, "car", "6,77", "Course", 4, "car 77 has no row")]
    [InlineData("Course", 2, "scene", "course_harbour", "Course", 1, "at least 8 scenes")]
    [InlineData("Course", 2, "speed", "70", "Car", 11, "each within 0 to 100")]
    [InlineData("Car", 7, "unlock", "gold", "Car", 1, "car 6 is free")]
    [InlineData("Car", 12, "unlock_param", "2", "Car", 12, "rising unlock_param")]
    [InlineData("Car", 5, "unlock", "sprint", "Car", 5, "unlock is one of")]
    [InlineData("Car", 3, "weight", "0", "Car", 3, "weight lies within 1 to 100")]
    [InlineData("Car", 2, "speed", "fast", "Car", 2, "is not a value of Car.speed")]
    [InlineData("Car", 1, "grip", "grp", "Car", 1, "the column \"grp\" names no field of Car")]
    [InlineData("Challenge", 3, "stage", "1,1,5", "Challenge", 3, "neighbouring stages")]
    [InlineData("Challenge", 3, "starneeds", "4", "Challenge", 3, "at least 3 above")]
    [InlineData("Challenge", 2, "id", "12", "Challenge", 2, "never 2 or 12")]
    [InlineData("Challenge", 2, "stage", "0,1", "Challenge", 2, "stage lists 3 courses")]
    [InlineData("Const", 18, "value", "10,60,60,10,10,60,10,60", "Const", 18, "maximum above its minimum")]
    [InlineData("Const", 13, "value", "0", "Const", 13, "FeverTime is above 0")]
    [InlineData("Const", 13, "key", "FeverTimes", "Const", 13, "\"FeverTimes\" names no constant")]
    [InlineData("Attendance", 11, "day", "3", "Attendance", 11, "listed once")]
    [InlineData("LanTable", 2, "ja", "ステージ", "LanTable", 2, "the ja text shows {0}")]
    [InlineData("LanTable", 2, "en", "Stage {1}", "LanTable", 2, "a format of 1 values")]
    [InlineData("LanTable", 2, "id", "stage_no", "LanTable", 1, "the text stage_number has a row")]
    [InlineData("Rank_Stat", 6, "stdev", "0", "Rank_Stat", 6, "stdev are above 0")]
    public void ABrokenRuleIsReportedWithItsFileLineAndRule(
        string table, int line, string column, string value, string faultTable, int faultLine, string rule)
    {
        Edit(table, line, column, value);

        var (data, _, faults) = CourseData.Build(folder);

        Assert.Null(data);
        var file = Path.Combine(folder, faultTable + ".tsv");
        // Looks for one matching fault among possibly several, since a single bad cell may break
        // more than one rule.
        Assert.Contains(faults, fault => fault.File == file && fault.Line == faultLine && fault.Rule.Contains(rule));
        // The text form starts with file, line and a colon, for example "Const.tsv:13: " after its
        // folder.
        Assert.Contains(faults, fault => fault.ToString().StartsWith($"{fault.File}:{fault.Line}: "));
    }

    [Fact]
    public void AConstantGivenTwiceIsReportedAtItsSecondRow()
    {
        File.AppendAllText(Path.Combine(folder, "Const.tsv"), "FeverTime\t5\n");

        var faults = CourseData.Build(folder).Faults;

        Assert.Equal(new Fault(Path.Combine(folder, "Const.tsv"), 19, "the constant FeverTime is given twice"),
            Assert.Single(faults));
    }

    [Fact]
    public void ADesignersExportStandsInForTheTablesAndIsCheckedAtItsOwnLines()
    {
        // The page is taken from the tables before the export exists, because from then on Build
        // reads the export in their place.
        var assembled = CourseData.Build(folder).Html;
        Directory.CreateDirectory(Path.Combine(folder, "export"));
        var export = Path.Combine(folder, CourseData.ExportPath);

        // The angle brackets make the match a whole cell, so a longer scene name that merely
        // begins with course_meadow is left alone.
        File.WriteAllText(export, ReplaceFirst(assembled, ">course_meadow<", ">course_meadow_night<"));
        Assert.Equal("course_meadow_night", CourseData.Build(folder).Data!.m_Course[0].scene);

        // Starts again from the assembled page, not from the page with the night scene, so that
        // the emptied cell is its only difference.
        File.WriteAllText(export, ReplaceFirst(assembled, ">course_meadow<", "><"));
        var fault = Assert.Single(CourseData.Build(folder).Faults);
        const string FirstCourse = "<td class=\"s1\" dir=\"ltr\">0</td>";
        // Finds the row by its id cell and its minimap, as the scene cell is now empty. FindIndex
        // counts from 0 and fault lines from 1, hence the added 1.
        var line = File.ReadAllLines(export).ToList()
            .FindIndex(text => text.Contains(FirstCourse) && text.Contains("minimap_meadow")) + 1;
        Assert.Equal((export, line), (fault.File, fault.Line));
        Assert.Contains("scene names a course scene", fault.Rule);
    }

    private static string ReplaceFirst(string text, string old, string replacement)
    {
        // When the old text is absent the index is -1 and the slice below throws, so a test cannot
        // go on with an unchanged page.
        var at = text.IndexOf(old, StringComparison.Ordinal);
        return text[..at] + replacement + text[(at + old.Length)..];
    }

    private void Edit(string table, int line, string column, string value)
    {
        var file = Path.Combine(folder, table + ".tsv");
        var lines = File.ReadAllLines(file);
        var header = lines.First(text => !text.StartsWith('#')).Split('\t');
        var cells = lines[line - 1].Split('\t');
        // An unknown column gives index -1 and throws here instead of leaving the table unbroken.
        cells[Array.IndexOf(header, column)] = value;
        lines[line - 1] = string.Join('\t', cells);
        File.WriteAllLines(file, lines);
    }
}
