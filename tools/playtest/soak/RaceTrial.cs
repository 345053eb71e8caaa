using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Playtest.Soak;

/// <summary>One race after another in the real window, to see whether anything piles up.</summary>
internal static class RaceTrial
{
    private const int SettledAfter = 5;
    private const double MostChangePercent = 5;
    private const int WindowHeight = 960;
    private const double BytesPerMegabyte = 1 << 20;

    /// <summary>What is counted here does not depend on the frame rate, and drawing in software is slow.</summary>
    private const int TicksPerFrame = 240;

    public static void Run(int races, Report report)
    {
        report.Heading($"{races} races in a row");
        Content.GameContent.WarmUp();
        using var window = new GameWindow(WindowHeight);
        using var game = TestGame.InLobby(Saves.Rich(new Random(1)));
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
            for (var race = 0; race < count; race++)
            {
                game.RaceAndReturn(race % 2 == 0 ? Driving.Well : Driving.Badly);
                new WayBack(game, givesUp: false, note: _ => { }).Walk();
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
}
