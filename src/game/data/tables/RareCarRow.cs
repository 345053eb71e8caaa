namespace Tallowspire.Game.Data.Tables;

/// <summary>What the step from one star to the next costs. The id is the star that is left.</summary>
public sealed class RareCarRow : GameRow
{
    /// <summary>Further copies of the car.</summary>
    public int Need_Exp { get; set; }

    public PRICE Price_type { get; set; }

    /// <summary>Null unless the step is paid in gold.</summary>
    public StepGold? Upgrade_Goldprice { get; set; }

    public int Upgrade_CashPrice { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        Need_Exp = toInt(cells, ref i);
        Price_type = ToNamedEnum<PRICE>(cells, ref i, includingMax: true);
        if (Price_type == PRICE.Gold)
        {
            Upgrade_Goldprice = ToGold(cells, ref i);
        }
        else
        {
            Upgrade_CashPrice = toInt(cells, ref i);
        }
    }
}
