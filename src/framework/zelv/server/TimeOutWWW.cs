namespace Zelv;

/// <summary>A download that a waiting routine gives up on after a time limit.</summary>
/// <param name="url">What to download.</param>
/// <param name="timeout">In seconds; 0 or less is no limit.</param>
public sealed class TimeOutWWW(string url, float timeout) : IDisposable
{
    // The wait keeps its own time; this only ends a transfer that nobody waits for any more.
    private const float TransferLimit = 3600;

    private float m_elapsedTime;

    public WebRequest Request { get; } = Web.Get(url, TransferLimit);

    public bool timedOut { get; private set; }

    /// <summary>Ask once a tick: asking is what counts the time.</summary>
    public bool keepWaiting
    {
        get
        {
            if (timeout > 0 && timeout < m_elapsedTime)
            {
                timedOut = true;
                return false;
            }

            m_elapsedTime += Time.Delta;
            return !Request.IsDone;
        }
    }

    /// <summary>Ends the transfer, if it still runs.</summary>
    public void Dispose() => Request.Abort();
}
