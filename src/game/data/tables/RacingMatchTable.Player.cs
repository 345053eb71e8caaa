namespace Tallowspire.Game.Data.Tables;

public sealed partial class RacingMatchTable
{
    /// <summary>The band of the player's own race count.</summary>
    public RacingMatchRow? GetRacingMatchRow() => GetRacingMatchRow(UserData.instance.Racing.Get_RacingCount());
}
