using System.Diagnostics;
using System.Runtime.InteropServices;
using Tallowspire.Desktop.Drawing;
using static SDL.SDL3;

namespace Tallowspire.Desktop.Hosting;

/// <summary>Plays a world in a window, in real time, until it is asked to quit.</summary>
public static class GameLoop
{
    public static void Run(World world, GameWindow window)
    {
        using var renderer = new FrameRenderer(window);
        using var interrupt = QuitOn(PosixSignal.SIGINT, world);
        using var termination = QuitOn(PosixSignal.SIGTERM, world);
        using var hangUp = QuitOn(PosixSignal.SIGHUP, world);
        window.SetVerticalSync(true);
        window.Show();
        var pacer = new TickPacer(TimeSpan.FromSeconds(1.0 / Time.TicksPerSecond));
        var toScreen = window.ToScreen;
        var last = Stopwatch.GetTimestamp();
        var drawnAt = long.MinValue / 2;
        while (!world.IsQuitRequested)
        {
            var now = Stopwatch.GetTimestamp();
            var ticks = pacer.Advance(Stopwatch.GetElapsedTime(last, now));
            last = now;
            if (ticks == 0)
            {
                SDL_DelayNS((ulong)pacer.UntilNextTick.TotalNanoseconds);
            }
            else
            {
                Play(ticks, world, window, toScreen, renderer, ref drawnAt);
            }
        }

        world.Quit();
    }

    private static void Play(
        int ticks,
        World world,
        GameWindow window,
        Func<float, float, Vector2> toScreen,
        FrameRenderer renderer,
        ref long drawnAt)
    {
        WindowEvents.Pump(toScreen, window);
        for (; ticks > 0 && !world.IsQuitRequested; ticks--)
        {
            world.Tick();
        }

        // At a lower frame rate a picture waits until its interval of ticks has passed.
        if (!world.IsPaused && Time.Tick - drawnAt >= Quality.FrameInterval)
        {
            drawnAt = Time.Tick;
            renderer.Draw();
            world.FrameDrawn();
            window.Present();
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, World world) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A game that has not followed the first request is stuck, and the second one ends it.
            context.Cancel = !world.IsQuitRequested;
            world.RequestQuit();
        });
}
