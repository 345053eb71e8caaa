using System.Globalization;
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The offers around a race: continues, the bonus advertisement and the removal of ads.</summary>
public sealed partial class GameMain
{
    /// <summary>The store's products; the first removes the ads.</summary>
    public List<string> m_ProductIDs { get; init; } = ["grevantil_removeads", "grevantil_buycar1"];

    /// <summary>Shown while a rewarded advertisement may still pay out today.</summary>
    public List<SceneObject> m_RewardAdsObjects { get; init; } = [];

    /// <summary>Continues used on the race in hand; they price the next one.</summary>
    public int m_GameContinueCount { get; set; }

    private bool m_AdWatched;

    public int ChallengeContinueCount => m_ChallengeContinueCount;

    public int GameContinueCount => m_GameContinueCount;

    public void BuyNoAds()
    {
        if (m_ProductIDs.Count > 0)
        {
            StartRoutine(BuyProductId(m_ProductIDs[0]));
        }
    }

    /// <summary>The store gives its outcome later, as a server reply; without a store it sells nothing.</summary>
    public IEnumerator<Wait> BuyProductId(string productId)
    {
        _ = productId;
        yield break;
    }

    public void SaveShowRewardAdsCount()
    {
        var today = DateTime.Now.Day;
        var count = LocalPrefs.GetInt("showrewardads_day", -1) != today
            ? 1
            : LocalPrefs.GetInt("showrewardads_count", 0) + 1;
        LocalPrefs.SetInt("showrewardads_count", count);
        LocalPrefs.SetInt("showrewardads_day", today);
    }

    public void UpdateRewardAdsObject()
    {
        var shows = CheckShowRewardAdsCount();
        foreach (var item in m_RewardAdsObjects)
        {
            item.SetActive(shows);
        }
    }

    /// <summary>A rewarded advertisement for gold; the reward's label gains "x3" when it pays.</summary>
    public IEnumerator<Wait> OnTakeRewardedAdsReward(int type, Label? rewardtext)
    {
        if (!CheckShowRewardAdsCount())
        {
            Message("rewardedlimit_reached");
            yield break;
        }

        yield return Wait.For(WatchRewardedAd());
        if (!m_AdWatched)
        {
            Message("rewardedvideo_fail");
            yield break;
        }

        SaveShowRewardAdsCount();
        UpdateRewardAdsObject();
        yield return Wait.For(Post("take_rewarded_ad", Form(("owner", Number(m_AccountId)), ("type", Number(type)))));
        Apply();
        if (rewardtext is not null)
        {
            rewardtext.Text += "x3";
        }
        else
        {
            SetGoldEffect(false);
        }

        m_ButtonRewardViewAds?.SetActive(false);
    }

    /// <summary>0 pays with a rewarded advertisement, 1 with gold.</summary>
    public void ContinueChallenge(int type) => StartRoutine(OnContinueChallenge(m_ChallengeId, type));

    /// <summary>0 pays with a rewarded advertisement, 1 with gold.</summary>
    public void ContinueGame(int type) => StartRoutine(OnContinueGame(m_CurrentStage, type));

    public IEnumerator<Wait> OnContinueChallenge(int track, int type) =>
        Continue("challenge_continue", track, type, m_ChallengeContinueCount);

    public IEnumerator<Wait> OnContinueGame(int track, int type) =>
        Continue("game_continue", track, type, m_GameContinueCount);

    private IEnumerator<Wait> Continue(string request, int track, int type, int used)
    {
        var prices = TableManager.Const.ChallengeContinueGold;
        if (type == 1 && prices.Length > 0)
        {
            if (m_MissionData.Gold < prices[Math.Min(used, prices.Length - 1)])
            {
                Refuse("notenoughgold");
                yield break;
            }

            type = Math.Min(used + 1, prices.Length);
        }

        if (type == 0)
        {
            if (!CheckShowRewardAdsCount())
            {
                Refuse("rewardedlimit_reached");
                yield break;
            }

            yield return Wait.For(WatchRewardedAd());
            if (!m_AdWatched)
            {
                Refuse("rewardedvideo_fail");
                yield break;
            }

            SaveShowRewardAdsCount();
        }

        yield return Wait.For(Post(request, Form(("owner", Number(m_AccountId)), ("track", Number(track)),
            ("type", Number(type)))));
        Apply();
        if (m_LastReply == "")
        {
            PopupResult.m_ContinueGamePending = false;
        }

        SetGoldEffect(false);
    }

    /// <summary>The overlay half down while the advertisement plays.</summary>
    private IEnumerator<Wait> WatchRewardedAd()
    {
        m_AdWatched = false;
        yield return Wait.For(FadeOut(0.5f));
        if (UsingAdmob.Instance is { } ads)
        {
            yield return Wait.For(ads.ShowRewardedVideo());
            m_AdWatched = ads.IsRewardedAdsComplete;
        }

        yield return Wait.For(FadeIn(false));
    }

    private void Refuse(string textId)
    {
        PopupResult.m_ContinueGamePending = false;
        Message(textId);
    }

    private static void Message(string textId) => SPManager.Instance?.Open(nameof(PopupConfirm),
        new PopupConfirmData(0, StringUtil.GetIngameText(textId) ?? textId.ToString(CultureInfo.InvariantCulture)),
        "");
}
