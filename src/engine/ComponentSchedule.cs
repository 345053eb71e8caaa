namespace Tallowspire.Engine;

/// <summary>The running components, in the order in which they were enabled. Callbacks may change it freely.</summary>
internal sealed class ComponentSchedule
{
    private readonly List<Component?> running = [];
    private readonly Queue<Component> unstarted = new();
    private bool hasGaps;

    public void Add(Component component)
    {
        component.ScheduleIndex = running.Count;
        running.Add(component);
        if (!component.IsStarted)
        {
            unstarted.Enqueue(component);
        }
    }

    public void Remove(Component component)
    {
        running[component.ScheduleIndex] = null;
        hasGaps = true;
    }

    public void StartPending()
    {
        CloseGaps();
        while (unstarted.TryDequeue(out var component))
        {
            if (component is { IsRunning: true, IsStarted: false })
            {
                component.IsStarted = true;
                World.Guard(static starting => starting.Start(), component);
            }
        }
    }

    public void ForEachStarted(Action<Component> callback) => ForEach(callback, startedOnly: true);

    public void ForEachRunning(Action<Component> callback) => ForEach(callback, startedOnly: false);

    private void ForEach(Action<Component> callback, bool startedOnly)
    {
        // One that is switched off and on again moves past this count, and so is never called twice.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { } component && (component.IsStarted || !startedOnly))
            {
                World.Guard(callback, component);
            }
        }
    }

    private void CloseGaps()
    {
        if (!hasGaps)
        {
            return;
        }

        hasGaps = false;
        running.RemoveAll(static component => component is null);
        for (var i = 0; i < running.Count; i++)
        {
            running[i]!.ScheduleIndex = i;
        }
    }
}
