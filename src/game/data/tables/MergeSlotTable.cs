/*
 * Splits the slot rows into a normal and a rare dictionary once they are loaded, so the same slot
 * number can exist in both grades.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>Slots by grade and number.</summary>
public sealed class MergeSlotTable : GameTable<MergeSloatRow>
{
    public Dictionary<int, MergeSloatRow> Dictionary_Normal { get; } = [];

    public Dictionary<int, MergeSloatRow> Dictionary_RARE { get; } = [];

    public MergeSloatRow Get_Data(GRADE _type, int _index) => SlotsOf(_type)[_index];

    protected override void loadDone()
    {
        foreach (var row in Rows)
        {
            // The first row for a slot wins; a later duplicate is logged and left out of the
            // dictionary.
            if (!SlotsOf(row.Type).TryAdd(row.Slot, row))
            {
                Console.error("MergeSlotTable : {0} slot {1} is repeated", row.Type, row.Slot);
            }
        }
    }

    private Dictionary<int, MergeSloatRow> SlotsOf(GRADE grade) =>
        grade == GRADE.NORMAL ? Dictionary_Normal : Dictionary_RARE;
}
