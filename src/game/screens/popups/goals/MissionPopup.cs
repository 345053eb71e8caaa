/*
 * Shows what a mission pays and hands it over when the popup is left. Init must come first: it
 * stores the mission, draws the random parts and fills a slot for each reward. Button_Ok then pays
 * the same rewards, clears the mission, updates the lobby and closes, and Button_Close does just
 * the same.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Shows the rewards of a finished mission. Every way out pays them.</summary>
public sealed class MissionPopup : BasePopup
{
    private MissionRow? _misson;
    /// <summary>
    /// The draw made in Init, kept so that Pay gives what was shown. There is room for one draw, so
    /// this holds for one random reward per mission.
    /// </summary>
    private PARTS RandomItem;
    private int RandomCount;

    /// <summary>The reward slots, as in the three arrays that follow.</summary>
    public required SceneObject[] obj_Reward { get; init; }

    public required Image[] img_reward { get; init; }

    public required Label[] text_Name { get; init; }

    public required Label[] text_reward { get; init; }

    /// <summary>
    /// Empty before Init. The rows are fetched anew on each pass, in slot order.
    /// </summary>
    private IEnumerable<RewardTotalRow> Rewards =>
        _misson is null ? [] : Enumerable.Range(0, _misson.List_Reward_Id.Count).Select(_misson.Get_Reward);

    public void Init(MissionRow _row)
    {
        _misson = _row;
        // Hides all slots first, or a mission with two rewards would still show the third slot of
        // an earlier one.
        obj_Reward.SetActive(false);
        foreach (var (slot, reward) in Rewards.Index())
        {
            var (shown, count) = (reward, reward.Reward_Count);
            if (reward.Reward_Type == REWARD.Parts_Ranodm)
            {
                // The upper bounds are written as one past the last value wanted, so a
                // Reward_Count of 5 gives 1 to 5 parts. The drawn part's own row then supplies the
                // name and icon.
                RandomItem = (PARTS)Chance.Range(0, (int)PARTS.MAX);
                RandomCount = Chance.Range(1, (int)reward.Reward_Count + 1);
                (shown, count) = (GameTables.Rewards[RewardTotalTable.FirstPartId + (int)RandomItem], RandomCount);
            }

            obj_Reward[slot].SetActive(true);
            text_reward[slot].Text = reward.Reward_Type == REWARD.Gold ? ShopGoods.AmountOf(reward) : $"x{count}";
            text_Name[slot].Text = new TextId(shown.ItemName_Id).Text;
            img_reward[slot].ShowIcon(shown.Icon_Name);
        }

        Open();
    }

    public void Button_Ok()
    {
        foreach (var (slot, reward) in Rewards.Index())
        {
            Pay(reward, img_reward[slot].Owner);
        }

        UserData.instance.Mission.Clear_Mission();
        LobbyUI.instance.Update_Mission_UI();
        Tutoring.Advance();
        Close();
    }

    public void Button_Close() => Button_Ok();

    private void Pay(RewardTotalRow reward, SceneObject from)
    {
        // Relies on the part entries of REWARD following the order of PARTS. Item 2 becomes
        // Parts_Bolt + 2, and the subtraction below turns it back into 2 for the burst.
        var (kind, count) = reward.Reward_Type == REWARD.Parts_Ranodm
            ? (REWARD.Parts_Bolt + (int)RandomItem, RandomCount)
            : (reward.Reward_Type, reward.Reward_Count);
        GameManager.instance.Reward_Result(kind, count, 0);
        if (kind is >= REWARD.Parts_Bolt and <= REWARD.Parts_Iron)
        {
            RewardBurst.Parts(from, (PARTS)(kind - REWARD.Parts_Bolt), (int)count);
        }
    }
}
