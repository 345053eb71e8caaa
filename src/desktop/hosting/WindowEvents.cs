using SDL;
using static SDL.SDL3;

namespace Tallowspire.Desktop.Hosting;

/// <summary>Passes what happens to the window on to the world of this thread.</summary>
public static class WindowEvents
{
    /// <param name="toScreen">From the desktop's units, y down, to those of the game's <see cref="Screen"/>.</param>
    /// <param name="window">Kept within its display; absent, only the input is passed on.</param>
    public static unsafe void Pump(Func<float, float, Vector2> toScreen, GameWindow? window = null)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    App.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    World.Current.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    World.Current.SetPaused(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                    window?.KeepWithinDisplay();
                    break;
                case var _ when ToInput(next, toScreen) is { } input:
                    Input.Send(input);
                    break;
            }
        }
    }

    private static InputEvent? ToInput(SDL_Event source, Func<float, float, Vector2> toScreen) => source.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION =>
            new(InputKind.Move, toScreen(source.motion.x, source.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when source.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new(InputKind.Press, toScreen(source.button.x, source.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when source.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new(InputKind.Release, toScreen(source.button.x, source.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
            new(InputKind.Wheel, toScreen(source.wheel.mouse_x, source.wheel.mouse_y), source.wheel.y),
        SDL_EventType.SDL_EVENT_KEY_DOWN when source.key.key == SDL_Keycode.SDLK_ESCAPE && !source.key.repeat =>
            new(InputKind.Back),
        _ => null,
    };
}
