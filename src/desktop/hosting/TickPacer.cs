namespace Tallowspire.Desktop.Hosting;

/// <summary>Turns the time that passes into whole ticks of the game.</summary>
public sealed class TickPacer(TimeSpan tick)
{
    /// <summary>After a stall this many ticks are caught up; the rest are dropped.</summary>
    public const int MostTicksAtOnce = 5;

    // A tick may run this much early, or the jitter of a 60 Hz monitor would give none in one frame, two in the next.
    private const double EarlyShare = 0.25;

    private TimeSpan owed;

    public TimeSpan UntilNextTick => tick - owed;

    public int Advance(TimeSpan elapsed)
    {
        owed += elapsed;
        var ticks = (int)(owed / tick + EarlyShare);
        owed = ticks > MostTicksAtOnce ? TimeSpan.Zero : owed - tick * ticks;
        return Math.Min(ticks, MostTicksAtOnce);
    }
}
