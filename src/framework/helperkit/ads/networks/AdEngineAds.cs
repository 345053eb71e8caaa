/*
 * Both formats inherit an isLoaded of false, so show requests an ad and returns false.
 */
namespace HelperKit;

/// <summary>The network of <see cref="eAdNetwork.EngineAds"/>.</summary>
public sealed class AdEngineAds : FullScreenAdNetwork<AdEngineAdsInterstitial, AdEngineAdsReward>;

public sealed class AdEngineAdsInterstitial : AdInterstitial;

public sealed class AdEngineAdsReward : AdReward;
