namespace Tallowspire.Engine;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private TimeSpan elapsed;
    private TimeSpan error;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => start + elapsed + error;

    public override long GetTimestamp() => elapsed.Ticks;

    /// <summary>Lets time really pass.</summary>
    public void Advance(TimeSpan span) => elapsed += span;

    /// <summary>Sets the device's clock forward or back, as its user might.</summary>
    public void Tamper(TimeSpan span) => error += span;
}
