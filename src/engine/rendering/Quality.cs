namespace Tallowspire.Engine.Rendering;

/// <summary>How much the renderer spends on a picture.</summary>
public static class Quality
{
    public const int High = 0;
    public const int Medium = 1;
    public const int Low = 2;

    private static readonly WorldLocal<int> Local = new();

    public static int Level
    {
        get => Local.Value;
        set => Local.Value = Math.Clamp(value, High, Low);
    }

    public static bool SmoothsEdges => Level == High;

    public static bool DrawsShadows => Level != Low;
}
