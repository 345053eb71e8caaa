using System.Globalization;
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The offers around a race: continues and the rewarded advertisements for gold.</summary>
public sealed partial class GameMain
{
    /// <summary>Shown while a rewarded advertisement may still pay out today.</summary>
    public List<SceneObject> m_RewardAdsObjects { get; init; } = [];

    /// <summary>Continues used on the race in hand; they price the next one.</summary>
    public int m_GameContinueCount { get; set; }

    private bool m_AdWatched;

    /// <summary>The last race continue asked of the server was granted.</summary>
    private bool m_ContinueGameGranted;

    public int ChallengeContinueCount => m_ChallengeContinueCount;

    public int GameContinueCount => m_GameContinueCount;

    public void SaveShowRewardAdsCount()
    {
        var today = Clock.DeviceNow.Day;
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

    /// <summary>A rewarded advertisement for gold. The reward's label gains "x3" only when a reply came.</summary>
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
        var reply = new Reply();
        yield return Wait.For(Request("take_rewarded_ad", Form(("owner", Number(m_AccountId)), ("type", Number(type))),
            reply));
        var paid = reply.Text != "";
        if (rewardtext is not null)
        {
            if (paid)
            {
                rewardtext.Text += "x3";
            }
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

    public IEnumerator<Wait> OnContinueChallenge(int track, int type)
    {
        var payment = new ContinuePayment();
        yield return Wait.For(PayContinue(type, m_ChallengeContinueCount, payment));
        if (payment.Type is not { } sent)
        {
            yield break;
        }

        yield return Wait.For(Request("challenge_continue", ContinueForm(track, sent)));
        SetGoldEffect(false);
    }

    /// <summary>A race continue. Whenever it ends without a granted continue, the result popup takes its buttons
    /// and its timer back.</summary>
    public IEnumerator<Wait> OnContinueGame(int track, int type)
    {
        var payment = new ContinuePayment();
        yield return Wait.For(PayContinue(type, m_GameContinueCount, payment));
        if (payment.Type is not { } sent)
        {
            PopupResult.m_ContinueGamePending = false;
            yield break;
        }

        m_ContinueGameGranted = false;
        yield return Wait.For(Request("game_continue", ContinueForm(track, sent)));
        if (!m_ContinueGameGranted)
        {
            PopupResult.m_ContinueGamePending = false;
        }

        SetGoldEffect(false);
    }

    /// <summary>The reply to a challenge continue: granted, the stage starts again.</summary>
    public void ChallengeContinueResult(int result)
    {
        if (result != 1)
        {
            return;
        }

        Time.Scale = 1;
        m_ChallengeContinueCount++;
        StartRoutine(RetryGame());
    }

    /// <summary>The reply to a race continue: granted, the race resumes; refused, the result popup is free again.
    /// </summary>
    public void ContinueGameResult(int result)
    {
        if (result == 1)
        {
            m_ContinueGameGranted = true;
            StartRoutine(ContinueGame());
        }
        else
        {
            PopupResult.m_ContinueGamePending = false;
        }
    }

    /// <summary>Pays for a continue: type 1 with the gold of the next continue after <paramref name="used"/>, sent as
    /// that continue's number; type 0 with a rewarded advertisement. Leaves the type to send in the payment.</summary>
    private IEnumerator<Wait> PayContinue(int type, int used, ContinuePayment payment)
    {
        var prices = TableManager.Const.ChallengeContinueGold;
        if (type == 1 && prices.Length > 0)
        {
            if (m_MissionData.Gold < ContinueGold(used))
            {
                Message("notenoughgold");
                yield break;
            }

            type = Math.Min(used + 1, prices.Length);
        }

        if (type == 0)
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
        }

        payment.Type = type;
    }

    /// <summary>The gold of the next continue after <paramref name="used"/>; the last price holds for any more.
    /// </summary>
    public static int ContinueGold(int used)
    {
        var prices = TableManager.Const.ChallengeContinueGold;
        return prices.Length == 0 ? 0 : prices[Math.Min(used, prices.Length - 1)];
    }

    private List<KeyValuePair<string, string>> ContinueForm(int track, int type) =>
        Form(("owner", Number(m_AccountId)), ("track", Number(track)), ("type", Number(type)));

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

    private static void Message(string textId) => SPManager.Instance?.Open(nameof(PopupConfirm),
        new PopupConfirmData(0, StringUtil.GetIngameText(textId) ?? textId.ToString(CultureInfo.InvariantCulture)),
        "");

    /// <summary>The type a continue goes out with once it is paid; null while it is not.</summary>
    private sealed class ContinuePayment
    {
        public int? Type { get; set; }
    }
}
