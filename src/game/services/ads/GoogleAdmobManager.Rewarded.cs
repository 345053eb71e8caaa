namespace Tallowspire.Game.Services;

public sealed partial class GoogleAdmobManager
{
    private const float DebugSeconds = 3;

    private IAd? m_rewardAd;
    private Action? Reward_Action;
    private bool m_isCloseReward;
    private bool m_isEarnReward;
    private bool m_isRequestReward;
    private actionRewardedCompleted? rewardedCompleted;

    public delegate void actionRewardedCompleted();

    /// <summary>Never raised: a reward goes to the action given to <see cref="ShowRewarded"/>.</summary>
    public event actionRewardedCompleted OnRewardedCompleted
    {
        add => rewardedCompleted += value;
        remove => rewardedCompleted -= value;
    }

    /// <summary>With no ad at all the button still counts as ready: pressing it asks for a new one.</summary>
    public ADSTATE GetAdState() =>
        !SystemHelper.isInternetReachable() ? ADSTATE.NoInternet
        : m_rewardAd is { CanShow: false } ? ADSTATE.Loading
        : ADSTATE.Ready;

    public bool IsRewardedAdsAvailable() => m_rewardAd is { CanShow: true };

    /// <param name="action">Grants the reward, after an ad that was watched to its end has closed.</param>
    public void ShowRewarded(Action action)
    {
        PopupManager.instance.IsPauseLock = true;
        m_isCloseReward = m_isEarnReward = false;
        Reward_Action = action;
        if (m_rewardAd is { CanShow: true })
        {
            Mixer.Current.IsPaused = true;
            m_rewardAd.Show(() => m_isEarnReward = true);
            Log.Info($"{LogRule}SHOW REWARDED! \n ");
            PlatformServices.Current.Analytics.Send("ADS Rewarded", TagParameter, Owner.Tag);
        }
        else
        {
            Texts.AdNotReady.Toast();
            RequestRewarded();
            FireBaseManager.instance.StartLog("Ads_Exhausted");
        }
    }

    public void RequestRewarded()
    {
        if (m_isRequestReward)
        {
            return;
        }

        m_rewardAd?.Destroy();
        m_rewardAd = null;
        m_isRequestReward = true;
        Ads.Load(AdKind.Rewarded, adRewardedUnitId, CreateAdRequest(), (ad, error) =>
        {
            m_isRequestReward = false;
            if (ad is null || error is not null)
            {
                Log.Warning($"Rewarded ad failed to load an ad with error : {error}");
                return;
            }

            Log.Info("Rewarded ad loaded success");
            m_rewardAd = ad;
            ad.FailedToShow += RewardBasedVideo_OnAdFailedToLoad;
            ad.Opened += RewardedAdOpening;
            ad.Closed += RewardedAdClose;
            ad.Paid += UserEarnedReward;
        });
    }

    /// <summary>Logs, every few seconds, where the rewarded ad comes from.</summary>
    public IEnumerator<Wait> Cor_Debug()
    {
        while (true)
        {
            yield return Wait.Seconds(DebugSeconds);
            Log.Info($"광고 : {m_rewardAd?.AdapterName}");
        }
    }

    public void RewardBasedVideo_OnAdLoaded(object? sender, EventArgs e) => m_isRequestReward = false;

    protected override void Update()
    {
        if (!m_isCloseReward)
        {
            return;
        }

        m_isCloseReward = false;
        if (m_isEarnReward)
        {
            Reward_Action?.Invoke();
            RequestRewarded();
        }
        else
        {
            Texts.AdNotFinished.Toast();
        }
    }

    /// <summary>The audio is paused already, when the ad is asked for.</summary>
    private static void RewardedAdOpening()
    {
    }

    /// <summary>What an ad paid the publisher; the game keeps no account of it.</summary>
    private static void UserEarnedReward(decimal adValue)
    {
    }

    private static void ReturnToGame()
    {
        Mixer.Current.IsPaused = false;

        // The shop holds the lock for as long as it is open.
        if (!PopupManager.instance._ShopPopup.IsOpen)
        {
            PopupManager.instance.IsPauseLock = false;
        }
    }

    private void RewardedAdClose()
    {
        m_isCloseReward = true;
        ReturnToGame();
    }

    private void RewardBasedVideo_OnAdFailedToLoad(string error)
    {
        m_isRequestReward = false;
        ReturnToGame();
    }
}
