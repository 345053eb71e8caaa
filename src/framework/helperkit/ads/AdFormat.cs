namespace HelperKit;

/// <summary>One ad unit of a network. By itself it never has an ad loaded.</summary>
public class AdFormat : Component
{
    /// <summary>The network's id of the unit.</summary>
    public string id { get; private set; } = "";

    protected bool m_isRequesting { get; private set; }

    protected bool m_isTestDevice { get; private set; }

    /// <summary>Where a binding reports each result of the running show.</summary>
    protected Action<eAdResult>? m_callback { get; private set; }

    public virtual void initialize(string appId, string formatId, bool isTestDevice) =>
        (id, m_isTestDevice) = (formatId, isTestDevice);

    public virtual bool show(Action<eAdResult>? callback)
    {
        Logx.Check(callback is not null, "callback is null");
        m_callback = callback;
        return true;
    }

    public virtual void hide()
    {
    }

    /// <summary>False while an earlier request has not been cleared.</summary>
    public virtual bool request()
    {
        if (m_isRequesting)
        {
            Logx.Note("Already requesting");
            return false;
        }

        return m_isRequesting = true;
    }

    public void clearRequest() => m_isRequesting = false;

    public virtual bool isLoaded() => false;
}

/// <summary>A strip that stays on the screen.</summary>
public class AdBanner : AdFormat;

/// <summary>A full-screen ad between two activities.</summary>
public class AdInterstitial : AdFormat;

/// <summary>A full-screen ad that is watched for a reward.</summary>
public class AdReward : AdFormat;

/// <summary>An ad that the app lays out itself.</summary>
public class AdNative : AdFormat;
