/*
 * Holds one slot's grade, number and price, which MergeSlotTable files by grade.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>A normal or rare slot and its price.</summary>
public sealed class MergeSloatRow : GameRow
{
    public GRADE Type { get; set; }

    public int Slot { get; set; }

    public bool Is_Buy { get; set; }

    public int Buy_Cash { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        // Only the text "Normal" gives NORMAL; anything else, even a blank cell, gives RARE.
        Type = ToGrade(cells, ref i);
        Slot = toInt(cells, ref i);
        Is_Buy = toBool(cells, ref i);
        Buy_Cash = toInt(cells, ref i);
    }
}
