namespace HelperKit;

/// <summary>One ad network, with a component for each format that it has a unit id for.</summary>
public abstract class AdNetwork
{
    private readonly Dictionary<eAdFormat, AdFormat> m_formats = [];
    private string m_appId = "";
    private bool m_isTestDevice;

    public eAdNetwork type { get; private set; }

    /// <summary>Null for a network that has no class.</summary>
    public static AdNetwork? create(eAdNetwork networkType)
    {
        AdNetwork? network = networkType switch
        {
            eAdNetwork.AdMob => new AdMob(),
            eAdNetwork.EngineAds => new AdEngineAds(),
            eAdNetwork.AdColony => new AdColony(),
            eAdNetwork.AppLovin => new AdAppLovin(),
            eAdNetwork.Facebook => new AdFacebook(),
            _ => null,
        };
        Logx.Check(network is not null, "Failed create AdNetwork, {0}", networkType);
        return network;
    }

    public void initialize(
        SceneObject parent, eAdNetwork networkType, BaseAdSettings.AdDevice device, bool isTestId, bool isTestDevice)
    {
        (m_appId, type, m_isTestDevice) = (device.appId, networkType, isTestDevice);
        initFormat(parent, isTestId ? device.test : device.production);
    }

    public AdFormat? getFormat(eAdFormat formatType) => m_formats.GetValueOrDefault(formatType);

    public bool isLoaded(eAdFormat formatType) => getFormat(formatType)?.isLoaded() ?? false;

    /// <summary>Whether the network takes the show. A format with no ad loaded is asked to load one.</summary>
    public bool show(eAdFormat formatType, Action<eAdResult> callback)
    {
        if (getFormat(formatType) is not { } format)
        {
            return false;
        }

        if (format.isLoaded())
        {
            return format.show(callback);
        }

        Logx.Note("AdNetwork not isLoaded {0}", formatType);
        format.request();
        return false;
    }

    protected abstract void initFormat(SceneObject parent, BaseAdSettings.AdFormat format);

    /// <summary>Does nothing for an empty unit id.</summary>
    protected void createFormat<TFormat>(SceneObject parent, eAdFormat formatType, string formatId)
        where TFormat : AdFormat, new()
    {
        if (!string.IsNullOrEmpty(formatId))
        {
            var format = parent.AddChild<TFormat>();
            format.initialize(m_appId, formatId, m_isTestDevice);
            m_formats[formatType] = format;
        }
    }
}
