using System.Diagnostics;
using Tallowspire.Desktop.Graphics;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Playtest.Bench;

/// <summary>What a bare window costs that draws four full-size, blended, textured layers.</summary>
internal sealed record Floor(double Milliseconds, double Megabytes)
{
    /// <summary>Makes the verb measure the floor and print its two numbers.</summary>
    public const string Word = "floor";

    private const int Layers = 4;
    private const int Frames = 600;

    private const string VertexSource = """
        layout(location = 0) in vec2 corner;
        out vec2 place;
        void main() { place = corner; gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0); }
        """;

    private const string FragmentSource = """
        uniform sampler2D picture;
        in vec2 place;
        out vec4 result;
        void main() { result = texture(picture, place) * 0.5; }
        """;

    /// <summary>The most that this process has held so far.</summary>
    public static double PeakMegabytes
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return process.PeakWorkingSet64 / (double)(1 << 20);
        }
    }

    /// <summary>Runs in a process of its own, so that neither it nor the game counts the other's memory.</summary>
    public static Floor Measure()
    {
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(Floor).Assembly.Location, "bench", Word])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        var (exitCode, output, errors) = VirtualDesktop.Outcome(process);
        var numbers = exitCode == 0 ? output.Split() : throw new StartupException(errors);
        return new Floor(double.Parse(numbers[0]), double.Parse(numbers[1]));
    }

    /// <summary>Measures the floor again beside a timed part, while the game waits between two ticks; prints it, and
    /// keeps it among <paramref name="floors"/>.</summary>
    public static double MeasureBeside(string when, Samples floors, Report report)
    {
        var milliseconds = Measure().Milliseconds;
        floors.Add(milliseconds);
        report.Figure($"floor, {when}", milliseconds, "ms");
        return milliseconds;
    }

    public static void Print()
    {
        using var window = new GameWindow(BenchVerb.WindowHeight);
        window.SetVerticalSync(false);
        window.Show();
        var (gpu, area) = (window.Gpu, window.Picture);
        if (!gpu.IsSoftware)
        {
            throw new UsageException("The bench's limits hold for software OpenGL: run it through ./playtest.sh bench.");
        }

        var pixels = new byte[area.Width * area.Height * sizeof(uint)];
        new Random(1).NextBytes(pixels);
        using var picture = new GpuTexture(gpu, area.Width, area.Height, pixels);
        using var program = new ShaderProgram(gpu, VertexSource, FragmentSource);
        using var square = new GpuGeometry<Vector2>(gpu, VertexField.Float2);
        int[] indices = [0, 1, 2, 0, 2, 3];
        square.Upload([Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY], indices, everyFrame: false);
        program.Use();
        gpu.SetViewport(area);
        gpu.SetBlending(Blending.Over);

        var times = new Samples();
        while (times.Count < Frames)
        {
            var start = Stopwatch.GetTimestamp();
            gpu.Clear(Vector3.Zero);
            for (var layer = 0; layer < Layers; layer++)
            {
                gpu.DrawIndexed(0, indices.Length);
            }

            window.Present();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Console.WriteLine($"{times.Median} {PeakMegabytes}");
    }
}
