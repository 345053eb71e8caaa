namespace Tallowspire.Game.Data.Tables;

/// <summary>The player levels, in ascending order.</summary>
public sealed class PlayerTable : GameTable<PlayerRow>
{
    /// <summary>The next level that opens a board slot, or 0.</summary>
    public int Get_Next_OpenLevel(int _level) =>
        Rows.FirstOrDefault(row => row.Reward_Slot > 0 && row.Level > _level)?.Level ?? 0;
}
