/*
 * Holds one achievement stage, filled by parse from consecutive cells; AchieveTable then groups
 * the rows by Achieve_Type.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>One stage of an achievement.</summary>
public sealed class AchieveRow : GameRow
{
    public int Achieve_Name_id { get; set; }

    public ACHIVE Achieve_Type { get; set; }

    /// <summary>The lifetime count that clears the stage.</summary>
    public int Achieve_Value { get; set; }

    public REWARD Reward_Type { get; set; }

    public int Reward_Count { get; set; }

    public string Name => new TextId(Achieve_Name_id).Text;

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        Achieve_Name_id = toInt(cells, ref i);
        // A cell that is not an exact member name, or is "MAX", reads as 0, so a misspelt kind
        // joins the Car_Buy stages.
        Achieve_Type = ToNamedEnum<ACHIVE>(cells, ref i);
        Achieve_Value = toInt(cells, ref i);
        Reward_Type = ToNamedEnum<REWARD>(cells, ref i);
        Reward_Count = toInt(cells, ref i);
    }
}
