namespace Tallowspire.Engine;

/// <summary>What the user can do.</summary>
public enum InputKind
{
    Move,
    Press,
    Release,
    Wheel,
    Back,

    /// <summary>Text that the keyboard or an input method has committed, in any script.</summary>
    Text,

    /// <summary>What an input method is composing and has not committed yet; empty when it has finished.</summary>
    Compose,

    /// <summary>The clipboard's text, which the user pasted.</summary>
    Paste,

    /// <summary>A key that edits text.</summary>
    Key,
}

/// <summary>The keys that edit a line of text.</summary>
public enum EditKey
{
    None,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
}

/// <summary>Something the user did, at a <see cref="Screen"/> position. The wheel counts notches, upward.</summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, float Wheel = 0, string Text = "", EditKey Key = EditKey.None)
{
    public static InputEvent Typed(string text) => new(InputKind.Text, Text: text);

    public static InputEvent Composing(string text) => new(InputKind.Compose, Text: text);

    public static InputEvent Pasted(string text) => new(InputKind.Paste, Text: text);

    public static InputEvent Pressed(EditKey key) => new(InputKind.Key, Key: key);
}

/// <summary>The one pointer and the back key, as they stand in this tick.</summary>
public static class Input
{
    private static readonly WorldLocal<State> Local = new(static () => new State());

    /// <summary>In <see cref="Screen"/> units.</summary>
    public static Vector2 PointerPosition => Local.Value.Position;

    public static bool PointerPressed => Local.Value.Edge == InputKind.Press;

    /// <summary>True from the tick of the press to the tick before the release.</summary>
    public static bool PointerHeld => Local.Value.IsHeld;

    public static bool PointerReleased => Local.Value.Edge == InputKind.Release;

    public static bool BackPressed => Local.Value.Edge == InputKind.Back;

    public static float Wheel => Local.Value.Wheel;

    /// <summary>The text, composition, paste or editing key of this tick; null when there is none.</summary>
    public static InputEvent? Keyboard => Local.Value.Keyboard;

    /// <summary>
    /// Set by the focused text field: the host then takes text from the keyboard and any input method, whose
    /// candidates it shows near this rectangle of the screen. Null while no field wants text.
    /// </summary>
    public static Rect? TextArea
    {
        get => Local.Value.TextArea;
        set => Local.Value.TextArea = value;
    }

    /// <summary>Queues an event of the host for the coming ticks.</summary>
    public static void Send(InputEvent input) => Local.Value.Queue.Enqueue(input);

    /// <summary>Takes events up to the first press, release or key, so that no two of those share a tick.</summary>
    internal static void BeginTick()
    {
        var state = Local.Value;
        state.Edge = null;
        state.Wheel = 0;
        state.Keyboard = null;
        while (state.Edge is null && state.Queue.TryDequeue(out var input))
        {
            state.Apply(input);
        }
    }

    private sealed class State
    {
        public Queue<InputEvent> Queue { get; } = new();

        public Vector2 Position { get; private set; }

        public bool IsHeld { get; private set; }

        public InputKind? Edge { get; set; }

        public float Wheel { get; set; }

        public InputEvent? Keyboard { get; set; }

        public Rect? TextArea { get; set; }

        public void Apply(InputEvent input)
        {
            if (input.Kind == InputKind.Back)
            {
                Edge = input.Kind;
                return;
            }

            // Each keyboard event has a tick of its own, so that its order against clicks is kept.
            if (input.Kind is InputKind.Text or InputKind.Compose or InputKind.Paste or InputKind.Key)
            {
                Edge = input.Kind;
                Keyboard = input;
                return;
            }

            Position = input.Position;
            Wheel += input.Wheel;
            if (input.Kind == (IsHeld ? InputKind.Release : InputKind.Press))
            {
                IsHeld = !IsHeld;
                Edge = input.Kind;
            }
        }
    }
}
