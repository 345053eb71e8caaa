namespace Tallowspire.Playtest.Bench;

/// <summary>How busy the machine is: other work shares the processor that draws the frames.</summary>
internal static class LoadAverage
{
    private const string Source = "/proc/loadavg";

    /// <summary>Prints the load of the last minute, where the system tells it.</summary>
    public static void Print(Report report)
    {
        if (File.Exists(Source) && File.ReadAllText(Source).Split(' ') is [var lastMinute, ..])
        {
            report.Figure("load average, last minute", double.Parse(lastMinute));
        }
    }
}
