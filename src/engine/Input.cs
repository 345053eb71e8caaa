namespace Tallowspire.Engine;

/// <summary>What the user can do.</summary>
public enum InputKind
{
    Move,
    Press,
    Release,
    Wheel,
    Back,
}

/// <summary>Something the user did, at a <see cref="Screen"/> position. The wheel counts notches, upward.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, float Wheel = 0);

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

    /// <summary>Queues an event of the host for the coming ticks.</summary>
    public static void Send(InputEvent input) => Local.Value.Queue.Enqueue(input);

    /// <summary>Takes events up to the first press, release or key, so that no two of those share a tick.</summary>
    internal static void BeginTick()
    {
        var state = Local.Value;
        state.Edge = null;
        state.Wheel = 0;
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

        public void Apply(InputEvent input)
        {
            if (input.Kind == InputKind.Back)
            {
                Edge = input.Kind;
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
