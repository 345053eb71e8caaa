namespace HelperKit;

/// <summary>The ad networks of a build, each with its ids for every kind of device.</summary>
public class BaseAdSettings
{
    public bool m_isTestId { get; init; } = true;

    public bool m_isTestDevice { get; init; } = true;

    public List<AdNetwork> m_ads { get; init; } = [];

    /// <summary>The test unit ids are used in place of the production ones.</summary>
    public bool isTestId => m_isTestId;

    public bool isTestDevice => m_isTestDevice;

    public IEnumerator<AdNetwork> getAdEnumerator() => m_ads.GetEnumerator();

    public sealed class AdNetwork
    {
        public bool isEnable { get; init; }

        public eAdNetwork type { get; init; }

        public List<AdDevice> devices { get; init; } = [];

        public AdDevice? findDevice(eDevice deviceType)
        {
            var device = devices.Find(candidate => candidate.deviceType == deviceType);
            Logx.Check(device is not null, "Failed find ad device {0}", deviceType);
            return device;
        }
    }

    public sealed class AdDevice
    {
        public eDevice deviceType { get; init; }

        public string appId { get; init; } = "";

        public AdFormat production { get; init; } = new();

        public AdFormat test { get; init; } = new();
    }

    /// <summary>A unit id for each format; an empty one means that the format is not offered.</summary>
    public sealed class AdFormat
    {
        public string bannerId { get; init; } = "";

        public string interstitialId { get; init; } = "";

        public string rewardId { get; init; } = "";

        public string nativeId { get; init; } = "";
    }

    public sealed record AdFormatId(eAdFormat type, string id);
}

public enum eAdFormat
{
    Banner,
    Interstitial,
    Reward,
    Native,
}

public enum eAdNetwork
{
    AdMob,
    EngineAds,
    AdColony,
    AppLovin,
    Facebook,
    Adx,
}

public enum eDevice
{
    Android,
    Ios,
}
