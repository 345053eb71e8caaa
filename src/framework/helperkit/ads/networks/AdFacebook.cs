/*
 * AdNetwork.create builds it, and the inherited initFormat adds a component for each unit id
 * given.
 */
namespace HelperKit;

/// <summary>The network of <see cref="eAdNetwork.Facebook"/>.</summary>
public sealed class AdFacebook : FullScreenAdNetwork<AdFacebookInterstitial, AdFacebookReward>;

public sealed class AdFacebookInterstitial : AdInterstitial;

public sealed class AdFacebookReward : AdReward;
