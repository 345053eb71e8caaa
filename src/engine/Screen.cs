namespace Tallowspire.Engine;

/// <summary>The game's screen: always 720 x 1280 with y up, however many pixels the window has.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    public static Vector2 Size => new(Width, Height);
}
