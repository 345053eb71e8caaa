/*
 * Builds the course data from a table folder and writes the asset as JSON, with the HTML export it
 * was imported from beside it. The exit code is 0 once both files are written, 1 when faults go to
 * stderr and nothing is written, 2 for wrong arguments.
 */
using System.Text.Json;

namespace Tallowspire.CourseSheet;

/// <summary>The build step of the course data.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        switch (args)
        {
            case ["build", var folder, var output]:
                return Build(folder, output);
            default:
                Console.Error.WriteLine("usage: coursesheet build TABLE_FOLDER OUTPUT_FILE");
                return 2;
        }
    }

    private static int Build(string folder, string output)
    {
        var (data, html, faults) = CourseData.Build(folder);
        if (data is null)
        {
            faults.ForEach(Console.Error.WriteLine);
            return 1;
        }

        // GetFullPath comes first so that a bare file name also yields a directory.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        File.WriteAllText(output, JsonSerializer.Serialize(data, CourseData.Json));
        File.WriteAllText(Path.ChangeExtension(output, ".html"), html);
        return 0;
    }
}
