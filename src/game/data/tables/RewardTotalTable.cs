namespace Tallowspire.Game.Data.Tables;

/// <summary>Every reward, by id.</summary>
public sealed class RewardTotalTable : GameTable<RewardTotalRow>
{
    /// <summary>The row that shows a bolt; those of the other <see cref="PARTS"/> follow it.</summary>
    public const int FirstPartId = 1001;
}
