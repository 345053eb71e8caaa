namespace Tallowspire.Game.Data.Tables;

/// <summary>Match-making, in bands of races played.</summary>
public sealed class RacingMatchTable : GameTable<RacingMatchRow>
{
    /// <summary>The band of the player's own race count.</summary>
    public RacingMatchRow? GetRacingMatchRow() => GetRacingMatchRow(UserData.instance.Racing.Get_RacingCount());

    /// <summary>The first band that covers the count, or null.</summary>
    public RacingMatchRow? GetRacingMatchRow(int racingCount) =>
        Rows.FirstOrDefault(row =>
            row.MaxCount == RacingMatchRow.OpenEnd || (row.MinCount <= racingCount && racingCount < row.MaxCount));
}
