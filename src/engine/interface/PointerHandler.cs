namespace Tallowspire.Engine.Interface;

/// <summary>What the pointer can do to an object.</summary>
internal enum PointerAction
{
    Down,
    Up,
    Click,

    /// <summary>A press has landed on something that may come to be dragged.</summary>
    Grab,
    DragStart,
    Drag,
    DragEnd,
    Drop,
    Enter,
    Exit,
    Wheel,
}

/// <summary>A component that answers the pointer when its object, or one below it, is hit.</summary>
public abstract class PointerHandler : Component
{
    /// <summary>An action goes to the nearest object, from the hit upward, with a handler that claims it.</summary>
    internal abstract bool Claims(PointerAction action);

    internal abstract void Receive(PointerAction action);
}
