namespace Zelv;

/// <summary>A window of a <see cref="UIManager{T}"/>, which it asks to be closed.</summary>
public class UIWindow : UIEvent.UIWindowEvent
{
    private CloseCallback? m_closeLastCallback;
    private Action? m_disposeCallback;
    private Routine? m_coDelayClose;
    private bool m_isAlwaysActive;
    private bool m_isAlwaysOnMemory;

    /// <summary>Closes the named window, and then runs the action.</summary>
    public delegate void CloseCallback(string windowName, Action? callback);

    /// <summary>An overlay that keeps the pointer from the window.</summary>
    public SceneObject? m_block { get; init; }

    /// <summary>Runs at every opening, also of a window that was kept in memory.</summary>
    public virtual void initialize(UIWindowCreateData createData)
    {
        m_isAlwaysActive = createData.isAlwaysActive;
        m_closeLastCallback = createData.closeLastCallback;
        m_disposeCallback = createData.disposeCallback;
        m_isAlwaysOnMemory = createData.isAlwaysOnMemory;
        if (m_isAlwaysOnMemory)
        {
            setActive(true);
        }

        initializeEvent();
        setActiveBlock(false);
        open();
    }

    public virtual void refresh()
    {
    }

    public void setActiveBlock(bool active) => m_block?.SetActive(active);

    /// <summary>Shows or hides the window. One that was about to close does so at once instead.</summary>
    public virtual void setActive(bool active)
    {
        if (m_isAlwaysActive)
        {
            return;
        }

        if (m_coDelayClose is { IsDone: false })
        {
            RoutineHelper.stopRoutine(this, ref m_coDelayClose);
            onClose();
        }
        else
        {
            Owner.SetActive(active);
        }
    }

    /// <summary>Closes after so many seconds, and then runs the callback.</summary>
    public virtual void onClose(Action? lastCallback, float delay)
    {
        if (delay > 0)
        {
            RoutineHelper.startRoutine(this, ref m_coDelayClose, CloseLater(lastCallback, delay));
        }
        else
        {
            AskToClose(lastCallback);
        }
    }

    public virtual void onClose() => onClose(null, 0);

    public virtual void onClose(float delay) => onClose(null, delay);

    /// <summary>The last step of <see cref="initialize"/>.</summary>
    public virtual void open()
    {
    }

    /// <summary>What the window does for the back key.</summary>
    public virtual void back()
    {
    }

    protected void AskToClose(Action? lastCallback) => m_closeLastCallback?.Invoke(Owner.Name, lastCallback);

    protected override void Dispose(bool disposing)
    {
        if (!disposing)
        {
            return;
        }

        // A close that is still pending would close the window a second time.
        RoutineHelper.stopRoutine(this, ref m_coDelayClose);
        m_disposeCallback?.Invoke();
        if (m_isAlwaysOnMemory)
        {
            setActive(false);
        }
        else
        {
            Owner.Destroy();
        }
    }

    private IEnumerator<Wait> CloseLater(Action? lastCallback, float delay)
    {
        yield return Wait.Seconds(delay);
        m_coDelayClose = null;
        onClose(lastCallback, 0);
    }
}
