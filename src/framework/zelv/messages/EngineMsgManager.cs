namespace Zelv;

/// <summary>Takes messages from any thread and runs a limited number of them at the end of each tick.</summary>
public abstract class EngineMsgManager<T> : MonoSingleton<T>, IDisposable
    where T : EngineMsgManager<T>
{
    /// <summary>So many ticks' worth of waiting messages are worth a warning.</summary>
    private const int BacklogTicks = 3;

    private readonly Queue<Msg> m_msgs = new();
    private readonly Lock lockThis = new();
    private readonly World world = World.Current;
    private int m_oneTimeProcessCount;

    public int msgCount => m_msgs.Count;

    /// <summary>Sets how many messages a tick may take. Before this, none is taken.</summary>
    public virtual void initialize(int oneTimeProcessCount) => m_oneTimeProcessCount = oneTimeProcessCount;

    /// <summary>Any thread may call this, and so may a running message.</summary>
    public virtual void addMsg(Msg? msg)
    {
        if (msg is null)
        {
            // The log belongs to the main thread.
            world.Post(static () => Console.assert(false));
            return;
        }

        lock (lockThis)
        {
            m_msgs.Enqueue(msg);
        }
    }

    /// <summary>Drops the waiting messages, and the delayed ones that have yet to run.</summary>
    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            StopAllRoutines();
            lock (lockThis)
            {
                m_msgs.Clear();
            }
        }
    }

    protected override void LateUpdate()
    {
        if (msgCount == 0)
        {
            return;
        }

        try
        {
            lock (lockThis)
            {
                Process();
            }
        }
        catch (Exception e)
        {
            Console.exception(e);
        }
    }

    private static IEnumerator<Wait> RunLater(Msg msg)
    {
        yield return Wait.Seconds(msg.delay);
        msg.action();
    }

    private void Process()
    {
        for (var taken = 0; taken < m_oneTimeProcessCount && m_msgs.TryDequeue(out var msg); taken++)
        {
            if (msg.delay > 0)
            {
                StartRoutine(RunLater(msg));
            }
            else
            {
                msg.action();
            }
        }

        if (msgCount >= BacklogTicks * m_oneTimeProcessCount)
        {
            Console.warning("{0} messages are waiting, and a tick takes only {1}", msgCount, m_oneTimeProcessCount);
        }
    }
}
