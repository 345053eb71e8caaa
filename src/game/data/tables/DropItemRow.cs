namespace Tallowspire.Game.Data.Tables;

/// <summary>The part drop of a merge. The id is the car that the merge produces.</summary>
public sealed class DropItemRow : GameRow
{
    public int CarId { get; set; }

    /// <summary>The chance that one part drops.</summary>
    public float Percent { get; set; }

    public int DropMin { get; set; }

    public int DropMax { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        CarId = toInt(cells, ref i);
        Percent = toFloat(cells, ref i);
        DropMin = toInt(cells, ref i);
        DropMax = toInt(cells, ref i);
    }
}
