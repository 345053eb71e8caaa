namespace Zelv;

/// <summary>Questions about the device.</summary>
public static class EngineHelper
{
    private const float TallAspect = 0.5f;

    /// <summary>Whether the screen is more than twice as tall as it is wide.</summary>
    public static bool isIphoneX() => Screen.Size.X / Screen.Size.Y < TallAspect;
}
