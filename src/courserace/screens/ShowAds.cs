using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// An advertisement placed on a screen: a banner while the screen shows, or an interstitial when it opens. Nothing
/// shows while advertising is off or a new player's grace period runs.
/// </summary>
public sealed class ShowAds : Component
{
    private static readonly WorldLocal<Shared> State = new(static () => new Shared());

    public enum Type
    {
        Banner = 0,
        ShowVideos = 1,
    }

    /// <summary>The removal of ads was bought, or the server turned them off.</summary>
    public static bool m_NoAds
    {
        get => State.Value.NoAds;
        set => State.Value.NoAds = value;
    }

    /// <summary>Real seconds since start-up when the last interstitial showed; 0 none yet.</summary>
    public static float m_ShowVideoTimer
    {
        get => State.Value.VideoTimer;
        set => State.Value.VideoTimer = value;
    }

    /// <summary>Minutes between two interstitials: 0.5, 1, 2, 4, then 1, 2, 4 again.</summary>
    public static float m_VideoCoolTime
    {
        get => State.Value.CoolTime;
        set => State.Value.CoolTime = value;
    }

    public Type m_Type { get; init; }

    /// <summary>This placement wants the banner now.</summary>
    public bool m_ShowBanner { get; private set; }

    /// <summary>Shows an interstitial when the cool time has passed; true when one showed.</summary>
    public static bool ShowInterstital()
    {
        if (m_NoAds)
        {
            return false;
        }

        var now = (float)Time.Real;
        if (m_ShowVideoTimer != 0 && now - m_ShowVideoTimer <= m_VideoCoolTime * 60)
        {
            return false;
        }

        if (UsingAdmob.Instance?.ShowInterstitial() != true)
        {
            return false;
        }

        m_ShowVideoTimer = now;
        m_VideoCoolTime = m_VideoCoolTime < 4 ? m_VideoCoolTime * 2 : 1;
        GameMain.Instance?.LogShowInterstitialAds();
        return true;
    }

    protected override void OnEnable()
    {
        if (m_NoAds || GameMain.Instance?.AdsDisableLeftTime() > 0)
        {
            return;
        }

        if (m_Type == Type.Banner)
        {
            WantBanner(true);
        }
        else
        {
            ShowInterstital();
        }
    }

    protected override void Update()
    {
        if (m_NoAds || m_Type != Type.Banner)
        {
            return;
        }

        WantBanner(SPManager.Instance?.IsActive(GameMain.SceneCarName) != true);
    }

    protected override void OnDisable()
    {
        if (!m_NoAds && m_ShowBanner)
        {
            WantBanner(false);
        }
    }

    private void WantBanner(bool wanted)
    {
        m_ShowBanner = wanted;
        UsingAdmob.Instance?.ShowBanner(wanted);
    }

    private sealed class Shared
    {
        public bool NoAds;
        public float VideoTimer;
        public float CoolTime = 0.5f;
    }
}
