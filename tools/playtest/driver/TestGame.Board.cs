namespace Tallowspire.Playtest.Driver;

public sealed partial class TestGame
{
    /// <summary>The code of each cell.</summary>
    public int[] Board => [.. SlotManager.Instance.List_Slot.Select(cell => cell.Number)];

    /// <summary>Where a car is dropped to send it round the track.</summary>
    public Widget TrackArea => (Widget)SlotManager.Instance.TrackAddPoint;

    /// <summary>It shows only while a car is held.</summary>
    public Widget Bin => (Widget)SlotManager.Instance.obj_Trash;

    public Widget Cell(int index) => SlotManager.Instance.List_Slot[index].Widget;

    /// <summary>A cell of the rare list's present page.</summary>
    public Widget RareCell(int index) => RareCarManager.instance.List_RareSlot[index].Widget;
}
