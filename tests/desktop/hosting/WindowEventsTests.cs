/*
 * Pushes left-button events into SDL's real queue, lets WindowEvents.Pump carry them to the game's
 * input, and ticks the host so that a button on the canvas reacts. The button's handlers write
 * each reaction with its tick into a list, which the test then compares with the expected order.
 * SDL's event subsystem has to be up before anything is pushed.
 */
using SDL;
using Tallowspire.Desktop.Hosting;
using Tallowspire.Tests.Desktop.Drawing;
using Tallowspire.Tests.Engine.Interface;
using static SDL.SDL3;

namespace Tallowspire.Tests.Desktop.Hosting;

/// <summary>The events of the window's queue, pumped once a frame, as the game sees them.</summary>
[Collection(InProcessWindow.Name)]
public sealed class WindowEventsTests : CanvasFixture, IDisposable
{
    /// <summary>
    /// Turns the vertical axis over: an event pushed at y = Screen.Height - 50 reaches the game at
    /// y = 50, the middle of the button's 100 units.
    /// </summary>
    private static readonly Func<float, float, Vector2> SameUnits = (x, y) => new Vector2(x, Screen.Height - y);

    private readonly List<(long Tick, string What)> seen = [];

    public WindowEventsTests()
    {
        Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_EVENTS));
        var button = new Button();
        button.Clicked += () => seen.Add((Time.Tick, "click"));
        // One event serves both directions, so IsPressed is read as it fires to tell a press from
        // a release.
        button.StateChanged += () => seen.Add((Time.Tick, button.IsPressed ? "down" : "up"));
        Show(0, 0, 100, 100, button, new Image());
    }

    /// <summary>Taps that reach the queue between two frames, with one tick to a frame or a slow frame of many.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 4)]
    [InlineData(2, 1)]
    [InlineData(3, 4)]
    public void EveryTapClicksOnceAndItsPressAndReleaseNeverShareATick(int taps, int ticksPerFrame)
    {
        for (var tap = 0; tap < taps; tap++)
        {
            Push(true);
            Push(false);
        }

        // A press and its release need a tick each, so two taps at one tick a frame take four
        // frames; fewer would leave events waiting.
        for (var frame = 0; frame < taps * 2; frame++)
        {
            WindowEvents.Pump(SameUnits);
            Host.Tick(ticksPerFrame);
        }

        Assert.Equal(taps, seen.Count(entry => entry.What == "click"));
        Assert.Equal(
            Enumerable.Range(0, taps).SelectMany(_ => new[] { "down", "up", "click" }),
            seen.Select(entry => entry.What));
        // Each tap leaves three entries, down, up and click, so a chunk of three is one tap.
        Assert.All(seen.Chunk(3), tap => Assert.True(tap[0].Tick < tap[1].Tick));
    }

    /// <summary>
    /// Implemented explicitly so that disposal through the interface shuts down SDL's events first
    /// and then runs the inherited clean-up.
    /// </summary>
    void IDisposable.Dispose()
    {
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_EVENTS);
        Dispose();
    }

    private static unsafe void Push(bool down)
    {
        var next = new SDL_Event
        {
            button = new SDL_MouseButtonEvent
            {
                type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
                button = (byte)SDLButton.SDL_BUTTON_LEFT,
                down = down,
                clicks = 1,
                x = 50,
                y = Screen.Height - 50,
            },
        };
        Assert.True(SDL_PushEvent(&next));
    }
}
