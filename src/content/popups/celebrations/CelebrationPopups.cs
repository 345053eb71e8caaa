namespace Tallowspire.Content.Popups.Celebrations;

/// <summary>The popups for a new car, a new star and a new level.</summary>
public static partial class CelebrationPopups
{
    /// <summary>A floating car on a stage. Its holder is for a clip to scale.</summary>
    private static Widget CarOnShow(out Image picture, float width) =>
        Kit.Box(Kit.Icon(null, out picture).Sized(width, width * 0.75f).At(0, 8).Bobbing());

    /// <summary>The bang with which a prize appears, each time it is shown.</summary>
    private static Widget Fanfare() => Kit.Box(
        Kit.Flash(Flares.Ring, Color.White, 760, seconds: 0.5f),
        Kit.Flash(Flares.Glow, Color.White, 900, seconds: 0.45f),
        Kit.Sparks(Palette.Gold, 240),
        Kit.Confetti()).Inactive();
}
