namespace Tallowspire.CourseServer;

/// <summary>
/// A clock for a load trial, whose simulated players live a player's minutes in seconds: it runs
/// <paramref name="rate"/> times as fast as the system's, so that the server believes races of such a pace. It starts
/// at noon of the day it starts, so that a trial of a few minutes stays within one day of the server's.
/// </summary>
public sealed class TrialTime(double rate) : TimeProvider
{
    private readonly DateTimeOffset noon = new(System.GetUtcNow().UtcDateTime.Date.AddHours(12), TimeSpan.Zero);
    private readonly long start = System.GetTimestamp();

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => noon + (System.GetElapsedTime(start) * rate);
}
