namespace Tallowspire.Playtest.Bench;

/// <summary>How busy the machine is: other work shares the processor that draws the frames.</summary>
internal static class LoadAverage
{
    private const string Source = "/proc/loadavg";

    /// <summary>Prints the load of the last minute, where the system tells it.</summary>
    public static void Print(Report report)
    {
        if (LastMinute() is { } load)
        {
            report.Figure("load average, last minute", load);
        }
    }

    /// <summary>The threads that ran or waited to run, on average over the last minute; null where the system does
    /// not tell.</summary>
    public static double? LastMinute() =>
        File.Exists(Source) && File.ReadAllText(Source).Split(' ') is [var lastMinute, ..]
            ? double.Parse(lastMinute, System.Globalization.CultureInfo.InvariantCulture)
            : null;
}
