namespace Zelv;

/// <summary>Whether an ad could be shown.</summary>
public enum eAdsShowResult
{
    Show,
    Exhausted,
    InternetNotRechable,
    InvalidPackage,
}

/// <summary>How a shown ad ended.</summary>
public enum eAdsPlayResult
{
    None,
    Done,
    Fail,
    Stop,
}

/// <summary>One placement of one network in one format. A network's binding derives from it.</summary>
public class AdsUnit : Component, IDisposable
{
    /// <summary>The ad network.</summary>
    public enum eCom
    {
        None,
        AdMob,
        AdColony,
        AdEngineAds,
        AppLovin,
        Facebook,
    }

    /// <summary>The ad format.</summary>
    public enum eUnit
    {
        None,
        Banner,
        Interstitial,
        Reward,
        Native,
    }

    private bool m_isShowing;

    public int uuid { get; private set; }

    /// <summary>The network's id of the placement.</summary>
    public string unitId { get; private set; } = "";

    public virtual eCom comType => eCom.None;

    public virtual eUnit unitType => eUnit.None;

    /// <summary>The network's id of the app.</summary>
    protected string m_appId { get; private set; } = "";

    /// <summary>Where a binding reports the outcome of a show, which also ends it.</summary>
    protected Action<eAdsShowResult, eAdsPlayResult>? m_callback { get; private set; }

    public virtual void initialize(int _uuid, string _appId, string _unitId) =>
        (uuid, m_appId, unitId) = (_uuid, _appId, _unitId);

    /// <summary>A binding calls this, then shows its ad and returns whether it did.</summary>
    public virtual bool show(Action<eAdsShowResult, eAdsPlayResult>? callback)
    {
        Console.trace("Ads show {0}, {1}", comType, unitType);
        m_callback = callback + showCallback;
        m_isShowing = true;
        return false;
    }

    public virtual void hide()
    {
    }

    public virtual bool isLoaded() => false;

    /// <summary>Asks the network to load an ad.</summary>
    public virtual void request() => Console.trace("Ads Request {0}, {1}", comType, unitType);

    public bool isShowing() => m_isShowing;

    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
    }

    private void showCallback(eAdsShowResult showResult, eAdsPlayResult playResult) => m_isShowing = false;
}
