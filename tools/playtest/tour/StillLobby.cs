/*
 * Measures what the kept scenery saves and whether it shows. Check draws through a second of
 * ticks, captures one picture with the scenery kept and one with KeepsStillScenery off, then turns
 * it on again for later drawings. It runs no game tick between the two, so motion cannot account
 * for a difference.
 */
using SkiaSharp;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Playtest.Tour;

/// <summary>
/// Holds the lobby's camera still until the renderer keeps the scenery, then draws the same tick both ways: what is
/// drawn from the kept scenery must look like a full drawing, and cost far less.
/// </summary>
internal static class StillLobby
{
    /// <summary>
    /// Must match the name of a stop in Itinerary.LateGame.
    /// </summary>
    public const string Stop = "lobby-late";

    private const float SettlingSeconds = 1;
    private const int MostChannelDifference = 24;
    private const double MostDifferentShare = 0.5;
    private const double MostTrianglesShare = 70;

    public static void Check(FrameRenderer renderer, GameWindow window, TestGame game, Report report)
    {
        // Drawing at each tick lets the renderer see the still camera; the handler is then removed
        // so that later ticks do not draw through it.
        game.Host.Ticked += renderer.Draw;
        game.Run(SettlingSeconds);
        game.Host.Ticked -= renderer.Draw;

        renderer.Draw();
        var keptTriangles = window.Gpu.Triangles;
        using var kept = renderer.Capture();
        renderer.KeepsStillScenery = false;
        renderer.Draw();
        var allTriangles = window.Gpu.Triangles;
        using var all = renderer.Capture();
        renderer.KeepsStillScenery = true;

        report.AtMost("still lobby: pixels unlike a full drawing", DifferentShare(kept, all), MostDifferentShare, "%");
        report.AtMost(
            "still lobby: triangles, share of a full drawing", 100.0 * keptTriangles / allTriangles, MostTrianglesShare,
            "%");
    }

    private static double DifferentShare(SKBitmap one, SKBitmap other)
    {
        var different = 0;
        for (var y = 0; y < one.Height; y++)
        {
            for (var x = 0; x < one.Width; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                // The largest channel difference decides: differences of 10, 30 and 0 give 30,
                // which is over 24 and counts, while exactly 24 does not.
                var difference = Math.Max(
                    Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                different += difference > MostChannelDifference ? 1 : 0;
            }
        }

        return 100.0 * different / (one.Width * one.Height);
    }
}
