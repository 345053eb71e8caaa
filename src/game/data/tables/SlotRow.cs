namespace Tallowspire.Game.Data.Tables;

/// <summary>How a board slot is unlocked ahead of its level. The id is the slot, from 1.</summary>
public sealed class SlotRow : GameRow
{
    public PRICE pricetype { get; set; }

    /// <summary>In cash.</summary>
    public int priceCount { get; set; }

    /// <summary>An ad may replace the payment.</summary>
    public bool isAds { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        pricetype = ToStrictEnum<PRICE>(cells, ref i);
        priceCount = toInt(cells, ref i);
        isAds = toBool(cells, ref i);
    }
}
