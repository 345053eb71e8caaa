namespace Tallowspire.Game.Data.Tables;

/// <summary>Match-making, in bands of races played.</summary>
public sealed partial class RacingMatchTable : GameTable<RacingMatchRow>
{
    /// <summary>The first band that covers the count, or null.</summary>
    public RacingMatchRow? GetRacingMatchRow(int racingCount) =>
        Rows.FirstOrDefault(row =>
            row.MaxCount == RacingMatchRow.OpenEnd || (row.MinCount <= racingCount && racingCount < row.MaxCount));
}
