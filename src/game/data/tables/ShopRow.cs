namespace Tallowspire.Game.Data.Tables;

/// <summary>An offer in the shop.</summary>
public sealed class ShopRow : GameRow
{
    public int ItemName_Id { get; set; }

    public int ItemDes_Id { get; set; }

    public PRICE Price_Type { get; set; }

    /// <summary>The price, or for a store purchase the index of its product.</summary>
    public int Price_Count { get; set; }

    public int Reward_Id { get; set; }

    /// <summary>Minutes until an ad offer returns.</summary>
    public int Cool_Time { get; set; }

    public string Name => new TextId(ItemName_Id).Text;

    /// <summary>That of a gold offer has {0} for the amount.</summary>
    public string Description => new TextId(ItemDes_Id).Text;

    public RewardTotalRow Reward => GameTables.Rewards[Reward_Id];

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        ItemName_Id = toInt(cells, ref i);
        ItemDes_Id = toInt(cells, ref i);
        Price_Type = ToNamedEnum<PRICE>(cells, ref i, includingMax: true);
        Price_Count = toInt(cells, ref i);
        Reward_Id = toInt(cells, ref i);
        Cool_Time = toInt(cells, ref i);
    }
}
