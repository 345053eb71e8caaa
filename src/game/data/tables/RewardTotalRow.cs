namespace Tallowspire.Game.Data.Tables;

/// <summary>A reward that the shop, a mission or a race gives.</summary>
public sealed class RewardTotalRow : GameRow
{
    public int ItemName_Id { get; set; }

    public string Icon_Name { get; set; } = "";

    public REWARD Reward_Type { get; set; }

    /// <summary>A count, or for gold a factor on the dearest car on sale.</summary>
    public float Reward_Count { get; set; }

    public string ItemName => new TextId(ItemName_Id).Text;

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        ItemName_Id = toInt(cells, ref i);
        Icon_Name = toString(cells, ref i);
        Reward_Type = ToStrictEnum<REWARD>(cells, ref i);
        Reward_Count = toFloat(cells, ref i);
    }
}
