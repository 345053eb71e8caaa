/*
 * Loads, shows and replaces the interstitial ad. ShowInterstitial either shows the ad it holds or,
 * lacking one, requests another and shows nothing this time. Closing an ad starts a short wait and
 * then a new request. A failed load is only logged, so the next ShowInterstitial call is what asks
 * again.
 */
namespace Tallowspire.Game.Services;

public sealed partial class GoogleAdmobManager
{
    private const int InterstitialMinNextAdShow = 0;
    private const int InterstitialMaxNextAdShow = 2;
    private const float InterstitialReloadSeconds = 5;

    private IAd? m_interstitialAd;

    public int InterstitialNextAdShow { get; private set; } = 1;

    /// <summary>Requests since the last interstitial that was shown.</summary>
    public int InterstitialAdCount { get; private set; }

    public static void Interstitial_OnAdLoaded(object? sender, EventArgs e) =>
        Log.Info($"{LogRule}INTERSTITIAL LOADED! \n {e}");

    /// <summary>
    /// False for a missing ad as well as for one that cannot be shown.
    /// </summary>
    public bool IsLoadInter() => m_interstitialAd is { CanShow: true };

    public void ShowInterstitial(string tag)
    {
        PopupManager.instance.IsPauseLock = true;
        // Counted before the ad is checked, so calls that show nothing count too: three calls
        // without an ad bring it from 0 to 3, and the next one that shows an ad sets it back to 0.
        InterstitialAdCount++;
        Log.Info($"{LogRule}SHOW INTERSTITIAL! \n {InterstitialAdCount}={InterstitialNextAdShow}");
        Preferences.SetInt(nameof(InterstitialAdCount), InterstitialAdCount);
        if (m_interstitialAd is not { CanShow: true })
        {
            RequestInterstitial();
            return;
        }

        InterstitialAdCount = 0;
        InterstitialNextAdShow = Chance.Range(InterstitialMinNextAdShow, InterstitialMaxNextAdShow);
        Preferences.SetInt(nameof(InterstitialNextAdShow), InterstitialNextAdShow);
        m_interstitialAd.Show();
        PlatformServices.Current.Analytics.Send("ADS Interstitial", TagParameter, tag);
    }

    public void RequestInterstitial()
    {
        // The old ad is released before the load starts, so none is held until the callback
        // delivers the new one.
        m_interstitialAd?.Destroy();
        m_interstitialAd = null;
        Ads.Load(AdKind.Interstitial, adInterstitialUnitId, CreateAdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Warning($"interstitial ad failed to load an ad with error : {error}");
                return;
            }

            Log.Info("Interstitial ad loaded with response : success");
            m_interstitialAd = ad;
            // The handlers belong to the ad object, so each newly loaded ad needs them attached
            // again.
            ad.Opened += InterstitialAdOpening;
            ad.Closed += InterstitialAdClose;
            ad.FailedToShow += Interstitial_OnAdFailedToLoad;
        });
    }

    private static void InterstitialAdOpening() => Log.Info($"{LogRule}Interstitial opening");

    private static void Interstitial_OnAdFailedToLoad(string error) =>
        Log.Warning($"{LogRule}Failed to load interstitial ad {error}");

    private void InterstitialAdClose()
    {
        Log.Info($"{LogRule}Interstitial close");
        // The wait has to run as a routine, because this handler must return at once.
        StartRoutine(InterstitialDone());
        Mixer.Current.IsPaused = false;
    }

    private IEnumerator<Wait> InterstitialDone()
    {
        yield return Wait.Seconds(InterstitialReloadSeconds);
        RequestInterstitial();
    }
}
