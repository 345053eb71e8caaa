namespace Tallowspire.Game.Data.Tables;

/// <summary>The rewards of one way to end a race.</summary>
public sealed class RacingResultRow : GameRow
{
    private const int RewardCells = 3;

    public List<int> RewardIds { get; set; } = [];

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        RewardIds = ToInts(cells, ref i, RewardCells).FindAll(reward => reward != 0);
    }
}
