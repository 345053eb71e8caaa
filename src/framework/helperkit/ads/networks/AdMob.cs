/*
 * Extends the interstitial and reward setup with banner and native units, each skipped when its id
 * is empty.
 */
namespace HelperKit;

/// <summary>The one network that offers all four formats.</summary>
public sealed class AdMob : FullScreenAdNetwork<AdMobInterstitial, AdMobReward>
{
    protected override void initFormat(SceneObject parent, BaseAdSettings.AdFormat format)
    {
        createFormat<AdBanner>(parent, eAdFormat.Banner, format.bannerId);
        // The base creates the interstitial and reward components; without this call getFormat
        // would return null for both.
        base.initFormat(parent, format);
        createFormat<AdNative>(parent, eAdFormat.Native, format.nativeId);
    }
}

public sealed class AdMobBanner : AdBanner;

public sealed class AdMobInterstitial : AdInterstitial;

public sealed class AdMobReward : AdReward;

public sealed class AdMobNative : AdNative;
