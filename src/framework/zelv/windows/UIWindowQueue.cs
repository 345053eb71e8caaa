namespace Zelv;

/// <summary>Shows windows one at a time, in the order of asking. The first entry is the one that shows.</summary>
public abstract class UIWindowQueue : IDisposable
{
    private const float PollSeconds = 0.1f;

    private readonly Queue<QueueData> m_queues = new();
    private Routine? m_coUpdate;
    private Component? m_runner;

    /// <summary>Starts watching, on the runner, for the shown window to go.</summary>
    public void initialize(Component runner)
    {
        m_runner = runner;
        startUpdate();
    }

    public void enqueue(int resourceId, UIWindowCreateData? createData)
    {
        m_queues.Enqueue(new QueueData(resourceId, createData));
        if (m_queues.Count == 1)
        {
            openWindow();
        }
    }

    public void clear() => m_queues.Clear();

    public virtual void Dispose() => Dispose(true);

    protected abstract void openWindow(QueueData queueData);

    /// <summary>Whether the window of that resource is still open.</summary>
    protected abstract bool existWindow(int resourceId);

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            clear();
            m_coUpdate?.Stop();
        }
    }

    private void startUpdate()
    {
        RoutineHelper.stopRoutine(m_runner, ref m_coUpdate);
        RoutineHelper.startRoutine(m_runner, ref m_coUpdate, Poll());
    }

    private IEnumerator<Wait> Poll()
    {
        while (true)
        {
            update();
            yield return Wait.Seconds(PollSeconds);
        }
    }

    private void update()
    {
        if (m_queues.TryPeek(out var shown) && !existWindow(shown.resourceId))
        {
            m_queues.Dequeue();
            openWindow();
        }
    }

    private void openWindow()
    {
        if (m_queues.TryPeek(out var first))
        {
            openWindow(first);
        }
    }

    /// <summary>A window that waits its turn.</summary>
    public readonly record struct QueueData(int resourceId, UIWindowCreateData? createData);
}
