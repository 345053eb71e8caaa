namespace Tallowspire.Engine;

/// <summary>The game's screen: always 720 x 1280 with y up, however many pixels the window has.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    private static readonly WorldLocal<(int Width, int Height)?> Shown = new();

    public static Vector2 Size => new(Width, Height);

    /// <summary>
    /// How many pixels the window showed the screen with at the last frame it drew; the screen's own size before any
    /// frame, and where no window draws. A picture made to be shown across the screen needs no more.
    /// </summary>
    public static (int Width, int Height) Pixels
    {
        get => Shown.Value ?? (Width, Height);
        set => Shown.Value = value;
    }
}
