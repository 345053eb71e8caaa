namespace Tallowspire.CourseSheet;

/// <summary>A broken rule. Lines count from 1; a rule about a whole table points at its header.</summary>
public sealed record Fault(string File, int Line, string Rule)
{
    /// <summary>In the form that the build shows as an error.</summary>
    public override string ToString() => $"{File}:{Line}: {Rule}";
}
