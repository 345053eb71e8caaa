namespace Tallowspire.Game.Data.Tables;

/// <summary>A player level and the rewards for reaching it.</summary>
public sealed class PlayerRow : GameRow
{
    public int Level { get; set; }

    /// <summary>Experience needed to leave this level.</summary>
    public int Need_Exp { get; set; }

    /// <summary>The most cars on the lobby track.</summary>
    public int Reward_Track { get; set; }

    public StepGold Reward_Gold { get; set; } = new();

    public int Reward_Cash { get; set; }

    /// <summary>Above 0 when this level opens a board slot.</summary>
    public int Reward_Slot { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        Level = toInt(cells, ref i);
        Need_Exp = toInt(cells, ref i);
        Reward_Track = toInt(cells, ref i);
        Reward_Gold = ToGold(cells, ref i);
        Reward_Cash = toInt(cells, ref i);
        Reward_Slot = toInt(cells, ref i);
    }
}
