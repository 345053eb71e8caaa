namespace Zelv.UIEvent;

/// <summary>Keeps a window's events by name, and updates them in every tick.</summary>
public class UIWindowEvent : DisposableBehaviour
{
    private readonly OrderedDictionary<string, UIEvent> m_events = [];

    /// <summary>A key can be added only once.</summary>
    public void addEvent(string key, UIEvent? uiEvent, params object?[] args)
    {
        Console.assert(!string.IsNullOrEmpty(key));
        if (Expect.Present(uiEvent))
        {
            uiEvent.initialize(args);
            m_events.Add(key, uiEvent);
        }
    }

    /// <summary>Calls back at once when the window is hidden or has no such event.</summary>
    public void runEvent(string key, SceneObject? eventObject, Action? callback)
    {
        Console.assert(!string.IsNullOrEmpty(key));
        if (Owner.IsActiveInWorld && m_events.TryGetValue(key, out var uiEvent))
        {
            uiEvent.run(eventObject, callback);
        }
        else
        {
            callback?.Invoke();
        }
    }

    /// <summary>Where a window adds its events.</summary>
    protected virtual void initializeEvent()
    {
    }

    protected virtual void update() => updateEvent();

    protected override void Update() => update();

    private void updateEvent()
    {
        for (var i = 0; i < m_events.Count; i++)
        {
            m_events.GetAt(i).Value.update();
        }
    }
}
