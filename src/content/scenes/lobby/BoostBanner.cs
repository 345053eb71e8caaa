/*
 * Builds a hidden band and the animator that sweeps it across, then falls back to the clip that
 * hides it.
 */
namespace Tallowspire.Content.Scenes.Lobby;

/// <summary>The band that sweeps across the track when a boost begins.</summary>
internal sealed record BoostBanner(Animator Animator, Label Factor)
{
    private const float Seconds = 1.7f;
    private const float OffScreen = 860;

    public static BoostBanner Build()
    {
        var band = Kit.Box(
            Kit.Radiance(620, Palette.Gold.WithAlpha(0.7f)),
            Kit.Backing(Skins.Card(Tone.Rare)).Sized(860, 136),
            Kit.Line(
                Kit.Icon(Icons.Lightning, 150).Pulsing(0.08f, 0.4f),
                Kit.Label(Texts.Boost, TextStyle.Title.At(58)).AtMost(320),
                Kit.Label(out var factor, TextStyle.Huge.In(Color.White))).Spaced(Kit.Gap)).Inactive();
        // The animator sits on the outer box, so hiding the band doesn't stop it. The band enters
        // in 0.25 seconds, creeps from -16 to 16 for 1.2 and leaves in the last 0.25.
        var animator = Kit.Box(band).At(0, 260).Turned(5).Add(new Animator(
            new Clip("Default").Hide(band),
            new Clip("BoostStartEffect", Seconds).Show(band).Then("Default").X(
                band, (0, -OffScreen), (0.25f, -16, Ease.OutQuad), (1.45f, 16), (Seconds, OffScreen, Ease.InQuad))));
        return new BoostBanner(animator, factor);
    }
}
