namespace Tallowspire.CourseServer;

/// <summary>
/// A clock for a load trial, whose simulated players live a player's minutes in seconds: from
/// <paramref name="start"/> on it runs <paramref name="rate"/> times as fast as the system's, so that the server
/// believes races of such a pace. It reads noon of the start's day at the start, so that a trial of a few minutes stays
/// within one day of the server's; servers of one trial given the same start keep one clock, whenever each started.
/// </summary>
public sealed class TrialTime(double rate, DateTimeOffset start) : TimeProvider
{
    private readonly DateTimeOffset noon = new(start.UtcDateTime.Date.AddHours(12), TimeSpan.Zero);

    public TrialTime(double rate)
        : this(rate, System.GetUtcNow())
    {
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow()
    {
        var since = System.GetUtcNow() - start;
        return noon + (since > TimeSpan.Zero ? since * rate : TimeSpan.Zero);
    }
}
