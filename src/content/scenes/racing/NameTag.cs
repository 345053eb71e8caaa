/*
 * Builds a tag holding two signs, one for the player and one for a rival, and gives both to UIHud,
 * which has the references to choose and fill them.
 */
namespace Tallowspire.Content.Scenes.Racing;

/// <summary>The tag that floats over a car in the trackside view.</summary>
public static class NameTag
{
    private const float LongestName = 220;

    public static SceneObject Build() => Kit.Box(
            Sign(Tone.Info, out var player, out var playerName),
            Sign(Tone.Alert, out var rival, out var rivalName))
        .Named("UIHud")
        .With(new UIHud { Player = player, Enermy = rival, textPlayer = playerName, textEnermy = rivalName });

    /// <summary>
    /// The sign is both returned, to be nested, and assigned, to be kept by UIHud.
    /// </summary>
    private static Widget Sign(Tone tone, out Widget sign, out Label name) => sign = Kit.Box(
        Kit.Icon(Icons.Pointer(tone), 34).At(0, 22),
        Kit.Chip(tone, Kit.Label(out name, TextStyle.Small.At(24)).AtMost(LongestName)).High(44).At(0, 52));
}
