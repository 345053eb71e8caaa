using Tallowspire.CourseRace.Sim;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>One course race after another in the real window, retried from the result, to see whether anything
/// piles up.</summary>
internal static class CourseRaceTrial
{
    private const int SettledAfter = 5;
    private const double MostChangePercent = 5;
    private const int WindowHeight = 960;
    private const double BytesPerMegabyte = 1 << 20;

    /// <summary>What is counted here does not depend on the frame rate, and drawing in software is slow.</summary>
    private const int TicksPerFrame = 240;

    private const int LookedAtFrames = 10 * Time.TicksPerSecond + 30;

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
        game.PressWhenShown("SceneLobby/Start");
        game.WaitForRace();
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

            game.Host.Release(Vector2.Zero);

            // The result is looked at for ten seconds of frames, in which the card frees what no frame has drawn:
            // drawn only every few ticks, the races leave it no frame to tell the unused from the used.
            for (var frame = 0; frame < LookedAtFrames; frame++)
            {
                game.Host.Tick();
                Draw();
            }

            game.Host.Logs.Clear();
            return
            [
                ("live objects", Scenes.Roots.Sum(root => root.Descendants(includeInactive: true).Count())),
                ("GL objects", window.Gpu.LiveObjects),
                ("managed memory in MB", GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte),
            ];
        }
    }

    /// <summary>
    /// A race on the same course each time, cleared or broken away from, and retried from its result: the two counts
    /// are then taken on the same screen, with the same course behind it.
    /// </summary>
    private static void Race(CourseTestGame game, int race)
    {
        if (race > 0)
        {
            game.PressWhenShown("PopupResult/Retry");
            game.RunUntil(() => game.Main.m_State == GameMain.GameState.Retry && !game.IsCovered);
        }

        var breaksAway = race % 3 == 2;
        game.HoldLever(breaksAway ? 1 : 0);
        game.DriveUntilResult(breaksAway ? static _ => 1 : CourseDrive.CarefulDriver);
    }
}
