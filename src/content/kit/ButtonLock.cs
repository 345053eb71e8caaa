namespace Tallowspire.Content;

/// <summary>Keeps a button grey and deaf to the pointer for as long as its own widget is shown.</summary>
public sealed class ButtonLock : Component
{
    public required Button Button { get; init; }

    protected override void OnEnable() => Button.Interactable = false;

    protected override void OnDisable() => Button.Interactable = true;
}
