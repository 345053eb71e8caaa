namespace Tallowspire.Engine.Interface;

/// <summary>
/// A value from 0 to 1 that the pointer sets along the width of a track. A press anywhere on the track jumps there,
/// and the value follows the pointer until it is released. It has no look of its own.
/// </summary>
public sealed class Slider : PointerHandler
{
    /// <summary>Raised with the new value whenever it changes, by the pointer or by code.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Raised when <see cref="IsPressed"/> or <see cref="Interactable"/> has changed.</summary>
    public event Action? StateChanged;

    /// <summary>The widget across whose width the value runs from 0 at its left edge to 1; else its own.</summary>
    public Widget? Track { get; init; }

    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (field != value)
            {
                field = value;
                ValueChanged?.Invoke(value);
            }
        }
    }

    /// <summary>When false the slider ignores the pointer, yet keeps it from what lies behind.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>True from a press on the track until its release.</summary>
    public bool IsPressed { get; private set => Change(ref field, value); }

    /// <summary>The value at a point of the screen.</summary>
    public float ValueAt(Vector2 screenPoint)
    {
        var track = Track ?? Widget;
        var rect = track.Rect;
        return rect.Width <= 0 ? 0 : (track.ScreenToLocal(screenPoint).X - rect.Min.X) / rect.Width;
    }

    // A drag is claimed too, so that a list around the slider does not scroll while the knob moves.
    internal override bool Claims(PointerAction action) => action is PointerAction.Down or PointerAction.Drag;

    internal override void Receive(PointerAction action)
    {
        switch (action)
        {
            case PointerAction.Down when Interactable && Group.AllowsInteraction(Owner):
                IsPressed = true;
                Follow();
                break;
            case PointerAction.Drag:
                Follow();
                break;
            case PointerAction.Up:
                Follow();
                IsPressed = false;
                break;
        }
    }

    /// <summary>The pointer moves the knob before it has gone far enough to count as a drag.</summary>
    protected internal override void Update()
    {
        if (Input.PointerHeld)
        {
            Follow();
        }
    }

    protected override void OnDisable() => IsPressed = false;

    private void Follow()
    {
        if (IsPressed)
        {
            Value = ValueAt(Input.PointerPosition);
        }
    }

    private void Change(ref bool stored, bool value)
    {
        if (stored != value)
        {
            stored = value;
            StateChanged?.Invoke();
        }
    }
}
