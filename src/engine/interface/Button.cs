namespace Tallowspire.Engine.Interface;

/// <summary>Makes the graphics on and below its object clickable. It has no look of its own.</summary>
public sealed class Button : PointerHandler
{
    public event Action? Clicked;

    /// <summary>Raised when <see cref="IsPressed"/> or <see cref="Interactable"/> has changed.</summary>
    public event Action? StateChanged;

    /// <summary>When false the button ignores the pointer, yet keeps it from what lies behind.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>True while the pointer holds the button down and has not begun to drag.</summary>
    public bool IsPressed { get; private set => Change(ref field, value); }

    private bool TakesInput => Interactable && Group.AllowsInteraction(Owner);

    /// <summary>Clicks from code, whether or not the button is interactable or shown.</summary>
    public void Click() => Clicked?.Invoke();

    internal override bool Claims(PointerAction action) => action == PointerAction.Down;

    internal override void Receive(PointerAction action)
    {
        switch (action)
        {
            case PointerAction.Down:
                IsPressed = TakesInput;
                break;
            case PointerAction.Up or PointerAction.DragStart:
                IsPressed = false;
                break;
            case PointerAction.Click when TakesInput:
                Click();
                break;
        }
    }

    protected override void OnDisable() => IsPressed = false;

    private void Change(ref bool stored, bool value)
    {
        if (stored != value)
        {
            stored = value;
            StateChanged?.Invoke();
        }
    }
}
