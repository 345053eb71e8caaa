namespace Zelv;

/// <summary>Counts down in minutes and seconds to a moment of the device's clock, and then calls back.</summary>
public class UITimer : UIPanel
{
    private Routine? m_coTimer;
    private Action? m_timerCallback;

    public required Label m_time { get; init; }

    /// <summary>Shown in place of zero.</summary>
    public string m_emptyTime { get; init; } = "";

    /// <summary>An empty text is over at once; one that is no date shows zero and never calls back.</summary>
    public void initialize(string? destDateTime, Action? timerCallback)
    {
        Dispose(true);
        m_timerCallback = timerCallback;
        if (string.IsNullOrEmpty(destDateTime))
        {
            Finish();
        }
        else if (Expect.That(DateTime.TryParse(destDateTime, out var moment), "Invalid date {0}", destDateTime))
        {
            RoutineHelper.startRoutine(this, ref m_coTimer, CountDown(moment));
        }
        else
        {
            setTimeText(0);
        }
    }

    public virtual void setTimeText(int t) => m_time.Text = t == 0 ? m_emptyTime : timeToString(t);

    /// <summary>The minutes do not wrap at an hour.</summary>
    public virtual string timeToString(int t) =>
        $"{t / TimeSpan.SecondsPerMinute:D2}:{t % TimeSpan.SecondsPerMinute:D2}";

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            RoutineHelper.stopRoutine(this, ref m_coTimer);
        }
    }

    private IEnumerator<Wait> CountDown(DateTime moment)
    {
        int? shown = null;
        while ((moment - Clock.DeviceNow).TotalSeconds is > 0 and var remain)
        {
            if (shown != (int)remain)
            {
                shown = (int)remain;
                setTimeText(shown.Value);
            }

            yield return Wait.NextTick;
        }

        m_coTimer = null;
        Finish();
    }

    private void Finish()
    {
        setTimeText(0);
        m_timerCallback?.Invoke();
    }
}
