/*
 * Empties SDL's event queue and turns it into calls on App, World and Input. Pump handles quitting
 * and pausing itself and offers each other event to ToInput, which returns null for those the game
 * has no use for. Mouse positions pass through the window's ToScreen on the way, so the game sees
 * only its own units.
 */
using SDL;
using static SDL.SDL3;

namespace Tallowspire.Desktop.Hosting;

/// <summary>Passes what happens to the window on to the world of this thread.</summary>
public static class WindowEvents
{
    public static unsafe void Pump(GameWindow window)
    {
        // Before the queue is read, the window learns whether a text field wants the keyboard, so
        // text input starts or stops to match.
        window.TakeText(Input.TextArea);
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    // The loop goes on after this, so events behind the request are still handled.
                    App.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    World.Current.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    World.Current.SetPaused(false);
                    break;
                // ToInput runs here only for types not matched above, and an event it answers with
                // null is dropped.
                case var _ when ToInput(next, window) is { } input:
                    Input.Send(input);
                    break;
            }
        }
    }

    /// <summary>
    /// The order of the arms matters. Escape stands before the check for a text area, so it gives
    /// Back with or without a text field, but only on the first press. Editing keys come after that
    /// check and may repeat, so holding Backspace sends one event per repeat.
    /// </summary>
    private static InputEvent? ToInput(SDL_Event source, GameWindow window) => source.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION =>
            new(InputKind.Move, window.ToScreen(source.motion.x, source.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when source.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new(InputKind.Press, window.ToScreen(source.button.x, source.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when source.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new(InputKind.Release, window.ToScreen(source.button.x, source.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
            new(InputKind.Wheel, window.ToScreen(source.wheel.mouse_x, source.wheel.mouse_y), source.wheel.y),
        SDL_EventType.SDL_EVENT_KEY_DOWN when source.key.key == SDL_Keycode.SDLK_ESCAPE && !source.key.repeat =>
            new(InputKind.Back),
        // Only a text field that wants the keyboard hears the keys that edit, so they cost no one else a tick.
        SDL_EventType.SDL_EVENT_KEY_DOWN when Input.TextArea is null => null,
        SDL_EventType.SDL_EVENT_KEY_DOWN when IsPaste(source.key) => InputEvent.Pasted(SDL_GetClipboardText() ?? ""),
        SDL_EventType.SDL_EVENT_KEY_DOWN when ToEditKey(source.key.key) is var key && key != EditKey.None =>
            InputEvent.Pressed(key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => InputEvent.Typed(source.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => InputEvent.Composing(source.edit.GetText() ?? ""),
        _ => null,
    };

    /// <summary>
    /// The masks cover the left and the right key, and other modifiers do not matter: Ctrl+Shift+V
    /// pastes too.
    /// </summary>
    private static bool IsPaste(in SDL_KeyboardEvent key) =>
        (key.key == SDL_Keycode.SDLK_V && (key.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0)
        || (key.key == SDL_Keycode.SDLK_INSERT && (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);

    /// <summary>
    /// None means that the key does not edit, and ToInput then sends nothing. Letters end up there
    /// as well, since their text arrives in separate text input events.
    /// </summary>
    private static EditKey ToEditKey(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
        SDL_Keycode.SDLK_DELETE => EditKey.Delete,
        SDL_Keycode.SDLK_LEFT => EditKey.Left,
        SDL_Keycode.SDLK_RIGHT => EditKey.Right,
        SDL_Keycode.SDLK_HOME => EditKey.Home,
        SDL_Keycode.SDLK_END => EditKey.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
        _ => EditKey.None,
    };
}
