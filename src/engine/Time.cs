namespace Tallowspire.Engine;

/// <summary>The game's own time, in seconds. It advances in fixed ticks, whatever the monitor does.</summary>
public static class Time
{
    public const int TicksPerSecond = 60;
    public const float TickSeconds = 1f / TicksPerSecond;
    public const float PhysicsStep = 0.02f;

    /// <summary>The length of this tick, scaled.</summary>
    public static float Delta => TickSeconds * World.Current.Timing.TickScale;

    public static float UnscaledDelta => TickSeconds;

    /// <summary>Scaled time since the start.</summary>
    public static double Now => World.Current.Timing.Scaled;

    public static double UnscaledNow => (double)Tick / TicksPerSecond;

    /// <summary>Time since the start as a stopwatch has it, with stalls and sleep.</summary>
    public static double Real => Clock.Elapsed.TotalSeconds;

    public static long Tick => World.Current.Timing.Tick;

    /// <summary>How fast scaled time runs from the next tick on; 0 stands still.</summary>
    public static float Scale
    {
        get => World.Current.Timing.Scale;
        set => World.Current.Timing.Scale = Math.Max(value, 0);
    }
}
