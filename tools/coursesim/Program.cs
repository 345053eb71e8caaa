/*
 * Simulates the course figures once, then either writes each generated text below the repository
 * root or compares it with the file there. Both modes go through the same loop in Run, so check
 * judges exactly the text that write would store. The exit code is 0 on success, 1 for a stale
 * file or a fault in the figures, and 2 for bad usage.
 */
namespace Tallowspire.CourseSim;

/// <summary>Writes, or checks, the course data that comes from simulated drives.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        // Set before any text is built, since check compares whole texts and a decimal comma from
        // the machine's culture would make a file differ.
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
        root ??= CourseFigures.FindRoot(Directory.GetCurrentDirectory());
        var figures = CourseFigures.Simulate(CourseFigures.LoadData());
        var status = 0;
        foreach (var (path, text) in figures.Files)
        {
            var full = Path.Combine(root, path);
            // The comparison is exact, so even a changed line ending counts as stale, as does a
            // missing file.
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

        // Faults are reported in both modes, so write can store every file and still return 1.
        foreach (var fault in figures.Faults())
        {
            Console.Error.WriteLine(fault);
            status = 1;
        }

        return status;
    }
}
