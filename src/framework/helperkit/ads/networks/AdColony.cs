/*
 * Its two classes add no behaviour; their names become those of the child scene objects.
 */
namespace HelperKit;

/// <summary>The network of <see cref="eAdNetwork.AdColony"/>.</summary>
public sealed class AdColony : FullScreenAdNetwork<AdColonyInterstitial, AdColonyReward>;

public sealed class AdColonyInterstitial : AdInterstitial;

public sealed class AdColonyReward : AdReward;
