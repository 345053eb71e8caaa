namespace HelperKit;

/// <summary>A network that offers interstitial and rewarded ads, in these two classes.</summary>
public abstract class FullScreenAdNetwork<TInterstitial, TReward> : AdNetwork
    where TInterstitial : AdInterstitial, new()
    where TReward : AdReward, new()
{
    protected override void initFormat(SceneObject parent, BaseAdSettings.AdFormat format)
    {
        createFormat<TInterstitial>(parent, eAdFormat.Interstitial, format.interstitialId);
        createFormat<TReward>(parent, eAdFormat.Reward, format.rewardId);
    }
}
