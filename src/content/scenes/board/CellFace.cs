namespace Tallowspire.Content.Scenes.Board;

/// <summary>Shows a cell's card only while something lies on it, and shakes a box that waits to be opened.</summary>
public sealed class CellFace : Component
{
    private int? shown;

    public required Slot Slot { get; init; }

    public required Widget Card { get; init; }

    public required Wiggle Wiggle { get; init; }

    protected override void LateUpdate()
    {
        if (shown == Slot.Number)
        {
            return;
        }

        shown = Slot.Number;
        Card.SetActive(Slot.Number > Slot.Empty);
        Card.Get<Image>()!.Sprite = Skins.Card(ToneOf((BOX_TYPE)Slot.Number));
        Wiggle.Enabled = Slot.Is_Box;
        Wiggle.Replay();
    }

    private static Tone ToneOf(BOX_TYPE code) => code switch
    {
        BOX_TYPE.Rare => Tone.Rare,
        BOX_TYPE.Primeum => Tone.Gold,
        _ => Tone.Paper,
    };
}
