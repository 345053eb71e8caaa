namespace Tallowspire.Engine.Rendering;

/// <summary>How much the renderer spends on a picture.</summary>
public static class Quality
{
    public const int High = 0;
    public const int Medium = 1;
    public const int Low = 2;

    private static readonly WorldLocal<int> Local = new();

    private static readonly WorldLocal<int> Interval = new(static () => 1);

    public static int Level
    {
        get => Local.Value;
        set => Local.Value = Math.Clamp(value, High, Low);
    }

    /// <summary>A picture is drawn every this many ticks: 1 at the full rate, 2 at half of it.</summary>
    public static int FrameInterval
    {
        get => Interval.Value;
        set => Interval.Value = Math.Max(value, 1);
    }

    public static bool SmoothsEdges => Level == High;

    public static bool DrawsShadows => Level != Low;
}
