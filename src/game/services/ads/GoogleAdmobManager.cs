/*
 * Starts the ad service and holds what both kinds of ad share: the unit ids, the request factory
 * and the log texts. Init leads to Admob_Init, which restores the interstitial counters, reads the
 * ids and initializes the service. The first two loads are requested only in the service's
 * callback.
 */
namespace Tallowspire.Game.Services;

/// <summary>Keeps one rewarded ad and one interstitial loaded, and shows them.</summary>
public sealed partial class GoogleAdmobManager : Singleton<GoogleAdmobManager>
{
    private const string LogRule = "**********************\n**********************\n";
    private const string TagParameter = "Tag";
    private const string TestDevice = "SIMULATOR";

    private string adInterstitialUnitId = "";
    private string adRewardedUnitId = "";

    public bool _Init { get; private set; }

    private static IAdService Ads => PlatformServices.Current.Ads;

    public static AdRequest CreateAdRequest() => new();

    public static AdConfiguration setTestDevice() => new([TestDevice]);

    /// <summary>Starts the ad service, only the first time.</summary>
    public void Init()
    {
        if (!_Init)
        {
            // Set before the start, so a second call is ignored even while the service is still
            // initializing.
            _Init = true;
            Admob_Init();
        }
    }

    public void Admob_Init()
    {
        // The property's current value is the default, so with nothing stored the count stays 0
        // and the next value below stays 1.
        InterstitialAdCount = Preferences.GetInt(nameof(InterstitialAdCount), InterstitialAdCount);
        InterstitialNextAdShow = Preferences.GetInt(nameof(InterstitialNextAdShow), InterstitialNextAdShow);
        // The ids must be set before Initialize, whose callback requests ads with them.
        adInterstitialUnitId = ServiceSettings.Current.InterstitialUnitId;
        adRewardedUnitId = ServiceSettings.Current.RewardedUnitId;
        Ads.Initialize(adapters =>
        {
            Ads.Configure(setTestDevice());
            foreach (var adapter in adapters)
            {
                Log.Info($"Adapter: {adapter.Name} {(adapter.IsReady ? "is initialized." : "not ready.")}");
            }

            RequestInterstitial();
            RequestRewarded();
        });
    }
}
