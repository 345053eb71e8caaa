/*
 * Binds two component types to the shared setup, which adds one for each non-empty unit id.
 */
namespace HelperKit;

/// <summary>The network of <see cref="eAdNetwork.AppLovin"/>.</summary>
public sealed class AdAppLovin : FullScreenAdNetwork<AdAppLovinInterstitial, AdAppLovinReward>;

public sealed class AdAppLovinInterstitial : AdInterstitial;

public sealed class AdAppLovinReward : AdReward;
