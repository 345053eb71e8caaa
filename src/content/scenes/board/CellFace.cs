namespace Tallowspire.Content.Scenes.Board;

/// <summary>Shows a cell's card only while something lies on it, and shakes a box that waits to be opened.</summary>
public sealed class CellFace : Component
{
    public required Slot Slot { get; init; }

    public required Widget Card { get; init; }

    public required Wiggle Wiggle { get; init; }

    protected override void LateUpdate()
    {
        Card.SetActive(Slot.Number > Slot.Empty);
        if (Wiggle.Enabled != Slot.Is_Box)
        {
            Wiggle.Enabled = Slot.Is_Box;
            Wiggle.Replay();
        }
    }
}
