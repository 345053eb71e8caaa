using System.Runtime.InteropServices;

namespace Tallowspire.Desktop.Hosting;

/// <summary>The system's clock, with a monotonic count that goes on while the machine sleeps.</summary>
public sealed partial class DeviceClock : TimeProvider
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;
    private const long NanosecondsPerSecond = 1_000_000_000;

    // The usual count includes sleep on Windows only.
    public override long TimestampFrequency =>
        OperatingSystem.IsWindows() ? base.TimestampFrequency : NanosecondsPerSecond;

    public override long GetTimestamp()
    {
        if (OperatingSystem.IsWindows())
        {
            return base.GetTimestamp();
        }

        _ = ReadClock(OperatingSystem.IsMacOS() ? MacMonotonic : LinuxBootTime, out var time);
        return time.Seconds * NanosecondsPerSecond + time.Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out Reading time);

    private readonly record struct Reading(nint Seconds, nint Nanoseconds);
}
