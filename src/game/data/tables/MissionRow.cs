/*
 * Reads one mission from a row of cells and resolves its title and rewards through other tables on
 * request.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>A number of merges to make, and its rewards.</summary>
public sealed class MissionRow : GameRow
{
    private const int RewardCells = 3;

    public int Mission_Name_id { get; set; }

    public int Goal { get; set; }

    public List<int> List_Reward_Id { get; set; } = [];

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        Mission_Name_id = toInt(cells, ref i);
        Goal = toInt(cells, ref i);
        // Cells of 0 or less are dropped, so 5, 0, 7 becomes [5, 7] and index 1 gives reward 7.
        List_Reward_Id = ToInts(cells, ref i, RewardCells).FindAll(reward => reward > 0);
    }

    public string Get_MissionName() => new TextId(Mission_Name_id).Text;

    public RewardTotalRow Get_Reward(int _index) => GameTables.Rewards[List_Reward_Id[_index]];
}
