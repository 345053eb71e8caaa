namespace Tallowspire.Game.Data.Tables;

/// <summary>A car that a kind of box may hold.</summary>
public sealed class BoxRandRow : GameRow
{
    public BOX_TYPE Box_type { get; set; }

    public int Car_id { get; set; }

    /// <summary>The chance in percent.</summary>
    public float Rand { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        Box_type = ToNamedEnum<BOX_TYPE>(cells, ref i);
        Car_id = toInt(cells, ref i);
        Rand = toFloat(cells, ref i);
    }
}
