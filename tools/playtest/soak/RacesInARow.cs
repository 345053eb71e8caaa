using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Playtest.Soak;

/// <summary>
/// One race after another in the real window, to see whether anything piles up: what lives after the first few races
/// is counted, and again after the last.
/// </summary>
internal static class RacesInARow
{
    private const int SettledAfter = 5;
    private const double MostChangePercent = 5;
    private const int WindowHeight = 960;
    private const double BytesPerMegabyte = 1 << 20;

    /// <summary>What is counted here does not depend on the frame rate, and drawing in software is slow.</summary>
    private const int TicksPerFrame = 240;

    /// <param name="open">Opens the game, in the window that is open by then.</param>
    /// <param name="race">Plays a race, counted from 0, and leaves it.</param>
    /// <param name="settle">Brings the game to rest before a count, with a way to draw a frame.</param>
    public static void Run<TGame>(
        int races,
        Report report,
        Func<TGame> open,
        Func<TGame, HeadlessHost> hostOf,
        Action<TGame, int> race,
        Action<TGame, Action> settle)
        where TGame : IDisposable
    {
        Content.GameContent.WarmUp();
        using var window = new GameWindow(WindowHeight);
        using var game = open();
        using var renderer = new FrameRenderer(window);
        var host = hostOf(game);

        // The game outruns the clock here, and a picture still being painted would be counted as kept.
        renderer.Interface.List.Patience = Timeout.InfiniteTimeSpan;
        var ticks = 0;
        host.Ticked += () =>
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
            for (var left = count; left > 0; left--, raced++)
            {
                race(game, raced);
            }

            settle(game, Draw);
            host.Logs.Clear();
            return
            [
                ("live objects", Scenes.Roots.Sum(root => root.Descendants(includeInactive: true).Count())),
                ("GL objects", window.Gpu.LiveObjects),
                ("managed memory in MB", GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte),
            ];
        }
    }
}
