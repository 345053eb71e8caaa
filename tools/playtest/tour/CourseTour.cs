using System.Diagnostics;
using Tallowspire.Content.Course.Cars;
using Tallowspire.CourseRace.Sim;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;
using Tallowspire.Playtest.Bench;

namespace Tallowspire.Playtest.Tour;

/// <summary>Walks through every screen of the course game in the real window, and takes a picture of each.</summary>
public static class CourseTour
{
    private const int WindowHeight = 960;

    /// <summary>A frame is drawn after every so many ticks between the stops, as a slow device would show them: the
    /// pictures that the game reads back from the screen are made, and the frame times are measured.</summary>
    private const int TicksPerFrame = 6;

    /// <summary>Loose bounds that catch a screen which stalls the renderer, on a shared machine's software OpenGL;
    /// the bench holds the tight ones.</summary>
    private const double MostMedianFrameMilliseconds = 150;
    private const double MostSlowFrameMilliseconds = 1000;
    private const double MostMinutes = 15;

    public const string Game = "course";

    public static void Run(string folder, string? languageName, Report report)
    {
        var language = LanguageNamed(languageName ?? nameof(GameMain.Language.en));
        Directory.CreateDirectory(folder);
        report.Heading($"The course game's tour in {language}");

        var watch = Stopwatch.StartNew();
        var loadBefore = LoadAverage.LastMinute();
        using var window = new GameWindow(WindowHeight);
        var (pictures, flaws, missed) = (0, 0, 0);
        List<double> frames = [];
        HashSet<string> panels = [];
        foreach (var leg in CourseItinerary.Legs)
        {
            using var renderer = new FrameRenderer(window);
            renderer.Interface.List.Patience = Timeout.InfiniteTimeSpan;
            var ticks = 0;
            var fault = leg.Walk(
                language,
                game => game.Host.DrawFrame = () =>
                {
                    if (++ticks % TicksPerFrame != 0 && !IsShootingCars())
                    {
                        return false;
                    }

                    var started = Stopwatch.GetTimestamp();
                    renderer.Draw();
                    window.Present();
                    frames.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                    return true;
                },
                (stop, game) =>
                {
                    renderer.Draw();
                    renderer.SavePng(Path.Combine(folder, $"{++pictures:000}-{stop}.png"));
                    window.Present();
                    game.Host.World.FrameDrawn();
                    panels.UnionWith(game.Panels.m_SceneList.Keys);
                    var found = Flaws.In(game.Host);
                    found.ForEach(flaw => report.Note($"{stop}: {flaw}"));
                    flaws += found.Count;
                });
            if (fault is not null)
            {
                report.Note(fault);
                missed++;
            }
        }

        var unseen = CourseItinerary.Panels.Except(panels).ToList();
        report.Figure($"pictures in {folder}", pictures);
        report.AtMost("legs that stopped short", missed, 0);
        report.Check("panels and popups never shown", unseen.Count == 0, unseen.Count == 0 ? "none" :
            string.Join(", ", unseen), "none");
        report.AtMost("things missing or cut off", flaws, 0);
        if (frames.Count > 0)
        {
            frames.Sort();
            report.Figure("frames drawn between the stops", frames.Count);
            report.AtMost("frame, median", frames[frames.Count / 2], MostMedianFrameMilliseconds, "ms");
            report.AtMost("frame, 99th percentile", frames[frames.Count * 99 / 100], MostSlowFrameMilliseconds, "ms");
            report.Figure("frame, slowest", frames[^1], "ms");
        }

        // Every frame is drawn in software, so a machine that runs several threads at once on each core takes as
        // many times longer over the tour, though no screen stalls: its bound grows with each core's share of the load.
        var perCore = ((loadBefore ?? 0) + (LoadAverage.LastMinute() ?? 0)) / 2 / Environment.ProcessorCount;
        report.Figure("load average for each core, start and end", perCore);
        report.AtMost("wall time of the tour", watch.Elapsed.TotalMinutes, MostMinutes * Math.Max(1, perCore), "min");
    }

    /// <summary>The cars' pictures are taken from frames drawn at the start, which a device draws at its full pace.
    /// </summary>
    private static bool IsShootingCars() => CourseCars.Names.Any(static car => CarPictures.Icon(car) is null);

    private static GameMain.Language LanguageNamed(string name) =>
        Enum.TryParse<GameMain.Language>(name, ignoreCase: true, out var language)
        && CourseItinerary.Languages.Contains(language)
            ? language
            : throw new UsageException($"The course game's languages are {string.Join(", ", CourseItinerary.Languages)}.");
}
