namespace Tallowspire.Engine.Interface;

/// <summary>Reports what the pointer does to an object, before the tick's updates.</summary>
public sealed class PointerEvents : PointerHandler
{
    public event Action? Down;

    /// <summary>The press that began here has ended, wherever that was.</summary>
    public event Action? Up;

    /// <summary>Pressed and released here, with no drag between.</summary>
    public event Action? Click;

    /// <summary>The press that began here has become a drag and moved in this tick.</summary>
    public event Action? Drag;

    /// <summary>A drag from anywhere was released here.</summary>
    public event Action? Drop;

    /// <summary>The held pointer has come over the object or one below it.</summary>
    public event Action? Enter;

    /// <summary>The pointer has left, or was released.</summary>
    public event Action? Exit;

    internal override bool Claims(PointerAction action) =>
        (action == PointerAction.Down ? Down ?? Up ?? Click : Listeners(action)) is not null;

    internal override void Receive(PointerAction action) => Listeners(action)?.Invoke();

    private Action? Listeners(PointerAction action) => action switch
    {
        PointerAction.Down => Down,
        PointerAction.Up => Up,
        PointerAction.Click => Click,
        PointerAction.Drag => Drag,
        PointerAction.Drop => Drop,
        PointerAction.Enter => Enter,
        PointerAction.Exit => Exit,
        _ => null,
    };
}
