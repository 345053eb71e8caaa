namespace Tallowspire.Engine;

/// <summary>The date and time of day.</summary>
public static class Clock
{
    private static readonly WorldLocal<(DateTime Wall, long Stamp)> Origin = new();

    /// <summary>The local time, unmoved by anyone setting the device's clock while the game runs.</summary>
    public static DateTime Now => Origin.Value.Wall + Elapsed;

    /// <summary>The local time as the device has it.</summary>
    public static DateTime DeviceNow => DateTime.SpecifyKind(Source.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime DeviceUtcNow => Source.GetUtcNow().UtcDateTime;

    internal static TimeSpan Elapsed => Source.GetElapsedTime(Origin.Value.Stamp);

    private static TimeProvider Source => World.Current.Options.Clock;

    internal static void Begin() => Origin.Value = (DeviceNow, Source.GetTimestamp());
}
