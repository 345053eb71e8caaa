using System.Text.Json;

namespace Tallowspire.CourseSim;

/// <summary>Writes, or checks, the course data that comes from simulated drives.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        switch (args)
        {
            case ["write", .. var rest] when rest.Length <= 1:
                return Run(rest.FirstOrDefault(), write: true);
            case ["check", .. var rest] when rest.Length <= 1:
                return Run(rest.FirstOrDefault(), write: false);
            default:
                Console.Error.WriteLine("usage: coursesim write [REPOSITORY]   drives every course and writes the files");
                Console.Error.WriteLine("       coursesim check [REPOSITORY]   fails when a written file is stale");
                return 2;
        }
    }

    private static int Run(string? root, bool write)
    {
        root ??= FindRoot(Directory.GetCurrentDirectory());
        var figures = CourseFigures.Simulate(LoadData());
        var files = new (string Path, string Text)[]
        {
            (CourseFigures.RankStatFile, figures.RankStatText()),
            (CourseFigures.GhostFile, figures.GhostText()),
            (CourseFigures.FiguresFile, figures.FiguresText()),
        };
        var status = 0;
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(root, path);
            if (write)
            {
                File.WriteAllText(full, text);
                Console.WriteLine($"wrote {path}");
            }
            else if (!File.Exists(full) || File.ReadAllText(full) != text)
            {
                Console.Error.WriteLine($"{path} is stale: run coursesim write");
                status = 1;
            }
        }

        foreach (var fault in figures.Faults())
        {
            Console.Error.WriteLine(fault);
            status = 1;
        }

        return status;
    }

    /// <summary>The course data as the content build packs it beside the program.</summary>
    public static GameData LoadData() => JsonSerializer.Deserialize<GameData>(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Course/GameData.json")),
        new JsonSerializerOptions { IncludeFields = true }) ?? throw new InvalidDataException("No course data.");

    private static string FindRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Tallowspire.slnx")) ? folder
        : Directory.GetParent(folder) is { } parent ? FindRoot(parent.FullName)
        : throw new DirectoryNotFoundException("Run it inside the repository, or name the repository.");
}
