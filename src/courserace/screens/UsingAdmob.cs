namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The course game's advertising: its settings are filled on creation, and the instance is known once it starts. No
/// advertisement is ever shown, so a rewarded one never completes.
/// </summary>
public sealed class UsingAdmob : Component
{
    private static readonly WorldLocal<UsingAdmob?> Current = new();

    /// <summary>The instance that started last, or null when there is none.</summary>
    public static UsingAdmob? m_Singleton => Current.Value is { IsAlive: true } ads ? ads : null;

    public static UsingAdmob? Instance => m_Singleton;

    /// <summary>A banner is wanted.</summary>
    public bool m_ShowBanner { get; set; }

    public string m_AddMobId { get; private set; } = "";

    public string m_BannerUnitId { get; private set; } = "";

    public string m_InterstitialUnitId { get; private set; } = "";

    public string m_RewardedVideoUnitId { get; private set; } = "";

    public string m_IosBannerUnitId { get; private set; } = "";

    public string m_IosInterstitialUnitId { get; private set; } = "";

    public string m_IosRewardedVideoUnitId { get; private set; } = "";

    public bool m_IsTesting { get; private set; }

    public bool m_ForChildDirectedTreatment { get; private set; }

    public bool m_isAppMuted { get; private set; }

    public bool m_isUnderAgeOfConsent { get; private set; }

    public bool m_nonPersonalizedAdsOnly { get; private set; }

    /// <summary>Whether the last rewarded advertisement was watched to its end; none is ever shown.</summary>
    public bool IsRewardedAdsComplete => false;

    /// <summary>Plays a rewarded advertisement and ends with it; with no advertising service it ends at once.</summary>
    public IEnumerator<Wait> ShowRewardedVideo()
    {
        yield break;
    }

    /// <summary>Shows an interstitial when one is loaded; none ever is.</summary>
    public bool ShowInterstitial() => false;

    public void ShowBanner(bool show) => m_ShowBanner = show;

    protected override void OnCreate()
    {
        (m_AddMobId, m_BannerUnitId, m_InterstitialUnitId, m_RewardedVideoUnitId) =
            (AdUnits.Application, AdUnits.Banner, AdUnits.Interstitial, AdUnits.Rewarded);
        (m_IosBannerUnitId, m_IosInterstitialUnitId, m_IosRewardedVideoUnitId) =
            (AdUnits.Banner, AdUnits.Interstitial, AdUnits.Rewarded);
        m_IsTesting = m_ForChildDirectedTreatment = m_isAppMuted = true;
        m_isUnderAgeOfConsent = m_nonPersonalizedAdsOnly = true;
    }

    protected override void Start() => Current.Value = this;

    /// <summary>The ids of the advertising service's own test units: no real unit is set up for this game.</summary>
    private static class AdUnits
    {
        public const string Application = "course-test-app";
        public const string Banner = "course-test-banner";
        public const string Interstitial = "course-test-interstitial";
        public const string Rewarded = "course-test-rewarded";
    }
}
