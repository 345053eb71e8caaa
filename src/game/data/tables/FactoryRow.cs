namespace Tallowspire.Game.Data.Tables;

/// <summary>What the factory needs to make a rare car.</summary>
public sealed class FactoryRow : GameRow
{
    public List<int> NeedParts { get; set; } = [];

    /// <summary>In minutes.</summary>
    public int CompleteTime { get; set; }

    /// <summary>The price of finishing at once.</summary>
    public int CompleteCash { get; set; }

    /// <summary>Minutes that an ad takes off.</summary>
    public int AdsTime { get; set; }

    public StepGold MakeGoldDefault { get; set; } = new();

    /// <summary>The factor on the price after each car.</summary>
    public float IncreaseValue { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        NeedParts = ToInts(cells, ref i, (int)PARTS.MAX);
        CompleteTime = toInt(cells, ref i);
        CompleteCash = toInt(cells, ref i);
        AdsTime = toInt(cells, ref i);
        MakeGoldDefault = ToGold(cells, ref i);
        IncreaseValue = toFloat(cells, ref i);
    }
}
