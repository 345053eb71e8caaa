using Tallowspire.CourseRace.Sim;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>One course race after another in the real window, to see whether anything piles up.</summary>
internal static class CourseRaceTrial
{
    private const int SettledAfter = 5;
    private const double MostChangePercent = 5;
    private const int WindowHeight = 960;
    private const double BytesPerMegabyte = 1 << 20;

    /// <summary>What is counted here does not depend on the frame rate, and drawing in software is slow.</summary>
    private const int TicksPerFrame = 240;

    public static void Run(int races, Report report)
    {
        report.Heading($"Course game, {races} races in a row");
        Content.GameContent.WarmUp();
        using var window = new GameWindow(WindowHeight);
        using var game = CourseTestGame.InLobby();
        using var renderer = new FrameRenderer(window);

        // The game outruns the clock here, and a picture still being painted would be counted as kept.
        renderer.Interface.List.Patience = Timeout.InfiniteTimeSpan;
        var ticks = 0;
        game.Host.Ticked += () =>
        {
            if (++ticks % TicksPerFrame == 0)
            {
                Draw();
            }
        };

        var raced = 0;
        var before = RaceAndCount(SettledAfter);
        var after = RaceAndCount(races - SettledAfter);
        foreach (var ((name, start), (_, end)) in before.Zip(after))
        {
            var change = (end - start) / start * 100;
            report.Between(
                $"{name}, from {start:#,0.#} to {end:#,0.#}", change, -MostChangePercent, MostChangePercent, "%");
        }

        void Draw()
        {
            renderer.Draw();
            window.Present();
        }

        (string Name, double Amount)[] RaceAndCount(int count)
        {
            for (var race = 0; race < count; race++, raced++)
            {
                Race(game, raced);
            }

            Draw();
            game.Host.Logs.Clear();
            return
            [
                ("live objects", Scenes.Roots.Sum(root => root.Descendants(includeInactive: true).Count())),
                ("GL objects", window.Gpu.LiveObjects),
                ("managed memory in MB", GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte),
            ];
        }
    }

    /// <summary>A race on the course that the lobby offers, cleared or broken away from, and left to the lobby.
    /// </summary>
    private static void Race(CourseTestGame game, int race)
    {
        game.PressWhenShown("SceneLobby/Start");
        game.WaitForRace();
        var breaksAway = race % 3 == 2;
        game.HoldLever(breaksAway ? 1 : 0);
        game.DriveUntilResult(breaksAway ? static _ => 1 : CourseDrive.CarefulDriver);
        game.PressWhenShown("PopupResult/Leave");
        game.WaitForLobby();
        game.CloseStartNotices();
    }
}
