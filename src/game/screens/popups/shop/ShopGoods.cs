namespace Tallowspire.Game.Screens.Popups;

/// <summary>Shows and hands over what a row of the shop table sells.</summary>
internal static class ShopGoods
{
    /// <summary>A gold reward is a multiple of the player's dearest car price.</summary>
    public static StepGold GoldOf(RewardTotalRow reward) =>
        UserData.instance.PlayerInfo.GetPlayerHightstGold() * reward.Reward_Count;

    public static string AmountOf(RewardTotalRow reward) =>
        reward.Reward_Type == REWARD.Gold
            ? GoldOf(reward).Get_UIStepGold()
            : HelpManager.Get_CommaInt((int)reward.Reward_Count);

    /// <returns>The kind of a random part; otherwise -1.</returns>
    public static int Grant(ShopRow item, SceneObject from)
    {
        var reward = item.Reward;
        if (reward.Reward_Type == REWARD.Cash)
        {
            RewardBurst.Cash(from, (int)reward.Reward_Count);
        }
        else if (reward.Reward_Type == REWARD.Gold)
        {
            RewardBurst.Gold(from, GoldOf(reward));
        }

        var part = GameManager.instance.Reward_Result(reward.Reward_Type, reward.Reward_Count, 0);
        PopupManager.instance.Show_ToastPopup(Texts.ItemReceived.Format(item.Name));
        return part;
    }

    /// <summary>Starts the cool-down, which all ad offers of one kind of reward share.</summary>
    public static void FinishAd(ShopRow item)
    {
        var kind = item.Reward.Reward_Type;
        UserData.instance.Other.Set_ShopAds_Time(kind, item.Cool_Time);
        if (kind is REWARD.Cash or REWARD.Gold)
        {
            RewardedAd.Report(kind == REWARD.Cash ? "Ad_Shop_Cash" : "Ad_Shop_Gold ");
        }
    }
}
