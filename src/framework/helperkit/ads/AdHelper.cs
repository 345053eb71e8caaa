namespace HelperKit;

/// <summary>Builds the ad networks of the settings, and shows one ad at a time from whichever has one.</summary>
public class AdHelper : MonoSingleton<AdHelper>
{
    private readonly AdImplementor m_implementor = new();
    private readonly AdShowReceiver m_showReceiver = new();

    public int networkCount => m_networks.Count;

    public bool isShowing => m_showReceiver.isShowing;

    /// <summary>In the order of the settings.</summary>
    protected List<AdNetwork> m_networks { get; } = [];

    /// <summary>The callback is for a derived helper whose networks take time to start; this one needs none.</summary>
    public virtual void initialize(BaseAdSettings settings, Action<bool>? cb)
    {
        m_networks.Clear();
        foreach (var entry in settings.m_ads.Where(entry => entry.isEnable))
        {
            if (AdNetwork.create(entry.type) is { } network && entry.findDevice(getDeviceType()) is { } device)
            {
                network.initialize(Owner, entry.type, device, settings.isTestId, settings.isTestDevice);
                m_networks.Add(network);
            }
        }

        m_implementor.initialize();
    }

    public AdNetwork? getNetwork(int networkIndex)
    {
        var network = m_networks.ElementAtOrDefault(networkIndex);
        Logx.Check(network is not null, "Invalid network index {0}", networkIndex);
        return network;
    }

    public AdNetwork? findNetwork(eAdNetwork networkType)
    {
        var network = m_networks.Find(candidate => candidate.type == networkType);
        Logx.Check(network is not null, "adNetwork is null");
        return network;
    }

    public eDevice getDeviceType() => eDevice.Android;

    public bool isLoaded(eAdFormat adFormat) => m_networks.Exists(network => network.isLoaded(adFormat));

    /// <summary>Calls back when the show is over; while another runs, at once and with no results.</summary>
    public void show(eAdFormat adFormat, Action<AdResults>? callback)
    {
        if (isShowing)
        {
            Logx.Note("Ads show, isShowing, format {0}", adFormat);
            callback?.Invoke(new AdResults(adFormat));
        }
        else
        {
            StartRoutine(coShow(adFormat, callback));
        }
    }

    private IEnumerator<Wait> coShow(eAdFormat adFormat, Action<AdResults>? callback)
    {
        Logx.Note("Ads coShow, format {0}", adFormat);
        m_showReceiver.beginShow(adFormat);
        m_implementor.show(this, adFormat, result =>
        {
            Logx.Note("Ads coShow result {0}", result);
            m_showReceiver.setResult(result);
        });
        yield return Wait.Until(() => m_showReceiver.isClosed);

        var results = m_showReceiver.endShow();
        callback?.Invoke(results);
    }
}
