namespace Zelv.UIEvent;

/// <summary>Something that a window can play on one of its objects, as a small state machine.</summary>
public class UIEvent
{
    protected bool m_isRun { get; set; }

    /// <summary>For a concrete event to call when it is over.</summary>
    protected Action? m_callback { get; private set; }

    protected StateFunction? m_state { get; set; }

    public virtual void initialize(params object?[] args) => initState();

    public virtual void run(SceneObject? eventObject, Action? callback)
    {
        Expect.Present(eventObject, "eventObject is null");
        (m_isRun, m_callback) = (true, callback);
    }

    public virtual void update()
    {
        if (m_isRun)
        {
            m_state?.update();
        }
    }

    /// <summary>Where a concrete event builds <see cref="m_state"/>.</summary>
    protected virtual void initState()
    {
    }
}
