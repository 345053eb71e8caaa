namespace Tallowspire.Playtest;

/// <summary>Prints figures beside their limits, and counts the limits missed. Any thread may write to it.</summary>
public sealed class Report(TextWriter output)
{
    private readonly Lock gate = new();

    public int Misses { get; private set; }

    public void Heading(string text) => Write($"{Environment.NewLine}{text}");

    public void Note(string text) => Write($"  {text}");

    /// <summary>A figure that has no limit.</summary>
    public void Figure(string name, double value, string unit = "") => Row(name, Show(value, unit), "", "");

    public void AtMost(string name, double value, double limit, string unit = "") =>
        Check(name, value <= limit, Show(value, unit), $"at most {Show(limit, unit)}");

    public void AtLeast(string name, double value, double limit, string unit = "") =>
        Check(name, value >= limit, Show(value, unit), $"at least {Show(limit, unit)}");

    public void Between(string name, double value, double least, double most, string unit = "") =>
        Check(name, value >= least && value <= most, Show(value, unit), $"{Show(least, "")} to {Show(most, unit)}");

    /// <summary>Passes on a line that another process has reported.</summary>
    public void Relay(string line) => Write(line);

    /// <summary>Counts the limits that another process has reported missed.</summary>
    public void Missed(int count)
    {
        lock (gate)
        {
            Misses += count;
        }
    }

    /// <summary>A finding that is not a plain number.</summary>
    public void Check(string name, bool isMet, string found, string limit)
    {
        lock (gate)
        {
            Misses += isMet ? 0 : 1;
            Row(name, found, limit, isMet ? "ok" : "MISSED");
        }
    }

    private static string Show(double value, string unit) => $"{value:#,0.##} {unit}".TrimEnd();

    private void Row(string name, string found, string limit, string verdict) =>
        Note($"{name,-50} {found,14}   {limit,-24} {verdict}".TrimEnd());

    private void Write(string line)
    {
        lock (gate)
        {
            output.WriteLine(line);
        }
    }
}
