/*
 * Offers the rewards of a finished race and pays them out once. OfferRewards fills the offered
 * list from the result's row and clears isPaid; ClickContinue pays the plain amounts and a watched
 * ad pays double gold, both through Reward. Reward sets isPaid and starts Delay, which leads back
 * to the racing lobby. bonusWinStack must be settled before OfferRewards runs, as the gold label
 * already contains it.
 */
namespace Tallowspire.Game.Screens.Popups;

public sealed partial class RacingResultPopup
{
    private const int AdFactor = 2;
    /// <summary>
    /// The gold burst starts at this slot's image, so gold must be second in a result's RewardIds
    /// for the burst to leave from its own icon.
    /// </summary>
    private const int GoldSlot = 1;
    private const int ReviewAtWins = 3;
    private const int WinsWithoutInterstitial = 3;
    private const float CloseSeconds = 0.1f;

    private List<RewardTotalRow> offered = [];
    private bool isPaid;
    private int ContinueCount;

    public required SceneObject AdRewardButton { get; init; }

    /// <summary>The reward slots, as in the two arrays that follow.</summary>
    public required SceneObject[] rewards { get; init; }

    public required Image[] imageReward { get; init; }

    public required Label[] textRewardCount { get; init; }

    private static int Wins => UserData.instance.Racing.Get_WinCount();

    public void ClickContinue()
    {
        if (isPaid)
        {
            return;
        }

        // The count lives on between results, and Wins already includes this race. Above 3 wins, a
        // continue after a reset raises the count to 1 and shows nothing; the next raises it to 2,
        // shows the interstitial and resets it to 0.
        if (++ContinueCount > 1 && Wins > WinsWithoutInterstitial)
        {
            ContinueCount = 0;
            GameManager.instance.ResetLobbyAD();
            GoogleAdmobManager.instance.ShowInterstitial("Interstitial");
        }

        Reward(1);
    }

    public void ClickGoldAD()
    {
        if (!isPaid)
        {
            RewardedAd.WatchIfOnline(ADReward);
        }
    }

    public void ADReward()
    {
        RewardedAd.Report("Ad_Racing_Reward");
        Reward(AdFactor);
    }

    /// <param name="value">Multiplies the gold, and nothing else.</param>
    public void Reward(int value)
    {
        if (isPaid)
        {
            return;
        }

        isPaid = true;
        foreach (var reward in offered)
        {
            var isGold = reward.Reward_Type == REWARD.Gold;
            // A count of 3 with the ad's factor 2 and a streak bonus of 1.5 pays 9; the burst
            // below scales GoldOf by the same two factors so that it matches.
            var count = isGold ? reward.Reward_Count * value * bonusWinStack : reward.Reward_Count;
            GameManager.instance.Reward_Result(reward.Reward_Type, count, 0);
            if (isGold)
            {
                RewardBurst.Gold(imageReward[GoldSlot].Owner, ShopGoods.GoldOf(reward) * value * bonusWinStack);
            }
        }

        StartRoutine(Delay());
    }

    public void Review() => App.OpenLink(ServiceSettings.Current.StorePage);

    private void OfferRewards(int resultId)
    {
        isPaid = false;
        offered = [.. GameTables.RaceResults[resultId].RewardIds.Select(id => GameTables.Rewards[id])];
        AdRewardButton.SetActive(!Tutoring.IsRunning && offered.Exists(reward => reward.Reward_Type == REWARD.Gold));
        rewards.SetActive(false);
        foreach (var (slot, reward) in offered.Index())
        {
            imageReward[slot].ShowIcon(reward.Icon_Name);
            textRewardCount[slot].Text = reward.Reward_Type == REWARD.Gold
                ? (ShopGoods.GoldOf(reward) * bonusWinStack).Get_UIStepGold()
                : ShopGoods.AmountOf(reward);
            rewards[slot].SetActive(true);
        }
    }

    private IEnumerator<Wait> Delay()
    {
        yield return Wait.Seconds(CloseSeconds);
        PopupManager.instance.Show_RacingLobbyPopup(IsLobby: false);
        // Losses leave Wins at 3, so isWin keeps the question from coming back after them.
        if (isWin && Wins == ReviewAtWins)
        {
            PopupManager.instance.Show_NoticePopup(Texts.ReviewQuestion.Text, Review);
        }

        Close();
    }
}
