/*
 * Counts ticks and sums their scaled lengths: at a Scale of 0.5, 60 calls of Advance add 0.5 to
 * Scaled.
 */
namespace Tallowspire.Engine;

/// <summary>The counts behind <see cref="Time"/>, for one world.</summary>
internal sealed class TimeState
{
    public long Tick { get; private set; }

    public double Scaled { get; private set; }

    public float Scale { get; set; } = 1;

    public float TickScale { get; private set; } = 1;

    public void Advance()
    {
        Tick++;
        // Copied once per tick, so a Scale set midway leaves the current tick's length alone.
        TickScale = Scale;
        Scaled += (double)TickScale / Time.TicksPerSecond;
    }
}
