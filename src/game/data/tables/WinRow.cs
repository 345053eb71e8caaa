namespace Tallowspire.Game.Data.Tables;

/// <summary>The bonus of a winning streak. The id is its length.</summary>
public sealed class WinRow : GameRow
{
    /// <summary>The factor on the gold reward.</summary>
    public float rewardGold { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        rewardGold = toFloat(cells, ref i);
    }
}
