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

    public void ForEachStarted(Action<Component> callback)
    {
        // One that is switched off and on again moves past this count, and so is never called twice.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { IsStarted: true } component)
            {
                World.Guard(callback, component);
            }
        }
    }

    /// <summary>What an animation switches on gets its turn too, or it would be drawn once in its old pose.</summary>
    public void AnimateAll()
    {
        var count = running.Count;
        Animate(0, count);
        Animate(count, running.Count);
    }

    private void Animate(int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            if (running[i] is { } component)
            {
                World.Guard(static animated => animated.Animate(), component);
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
