/*
 * Plays each leg of the itinerary in the real game window and saves a numbered PNG at every stop,
 * or hands over to the course tour when the first word asks for it. One window serves the whole
 * run, while each leg gets a renderer of its own. The callback passed to a leg draws, saves,
 * presents and then looks for flaws. The counts of pictures and flaws live outside the loop, so
 * the numbering runs on from leg to leg and the report gives one total.
 */
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Playtest.Tour;

/// <summary>Walks through every screen in the real window, and takes a picture of each.</summary>
public sealed class TourVerb : IVerb
{
    private const int WindowHeight = 960;

    public string Name => "tour";

    public string Usage => "[course] DIR [LANGUAGE]";

    public string Summary => "Writes a picture of every screen, popup and race track into DIR; with \"course\", of "
        + "every screen and popup of the course game, its lesson, each course's race and every form of its result.";

    public void Run(Arguments arguments, Report report)
    {
        var folder = arguments.Word() ?? throw new UsageException("The tour needs a folder for its pictures.");
        // The first word is either the mode or the folder itself; in course mode the folder is the
        // second word.
        if (folder == CourseTour.Game)
        {
            folder = arguments.Word() ?? throw new UsageException("The tour needs a folder for its pictures.");
            var courseLanguage = arguments.Word();
            arguments.End();
            CourseTour.Run(folder, courseLanguage, report);
            return;
        }

        var language = LanguageNamed(arguments.Word() ?? nameof(LANG.English));
        arguments.End();
        Directory.CreateDirectory(folder);
        report.Heading($"The tour in {language}");

        using var window = new GameWindow(WindowHeight);
        var (pictures, flaws) = (0, 0);
        foreach (var leg in Itinerary.Legs)
        {
            using var renderer = new FrameRenderer(window);
            renderer.Interface.List.Patience = Timeout.InfiniteTimeSpan;
            leg.Walk(language, (stop, game) =>
            {
                renderer.Draw();
                // The counter rises before it is used, so the first picture is 01; from 100 on the
                // number simply takes three digits.
                renderer.SavePng(Path.Combine(folder, $"{++pictures:00}-{stop}.png"));
                window.Present();
                if (stop == StillLobby.Stop)
                {
                    StillLobby.Check(renderer, window, game, report);
                }

                var found = Flaws.In(game);
                found.ForEach(flaw => report.Note($"{stop}: {flaw}"));
                flaws += found.Count;
            });
        }

        report.Figure($"pictures in {folder}", pictures);
        report.AtMost("things missing or cut off", flaws, 0);
    }

    /// <summary>
    /// Enum.TryParse also accepts numeric text, even for undefined values, so the result must be
    /// among Itinerary.Languages too.
    /// </summary>
    private static LANG LanguageNamed(string name) =>
        Enum.TryParse<LANG>(name, ignoreCase: true, out var language) && Itinerary.Languages.Contains(language)
            ? language
            : throw new UsageException($"The languages are {string.Join(", ", Itinerary.Languages)}.");
}
