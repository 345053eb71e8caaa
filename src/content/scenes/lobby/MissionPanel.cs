/*
 * Builds the lobby's mission card and an animator with two clips: "Default" keeps the card level
 * with its gilding hidden, and "Jump" loops with the gilding shown. The record hands out the
 * parts, so its holder fills the gauge and picks the clip.
 */
namespace Tallowspire.Content.Scenes.Lobby;

/// <summary>The running mission's gauge. It turns golden and hops once its reward can be claimed.</summary>
internal sealed record MissionPanel(
    Widget Panel, Button Button, Widget Alarm, Image Progress, Label Count, Animator Animator)
{
    /// <summary>
    /// The last key of the hop is at 0.56 s, so the card rests for 0.64 s before each repeat.
    /// </summary>
    private const float HopSeconds = 1.2f;

    public static MissionPanel Build()
    {
        var card = Kit.Card(
            Kit.Backing(Skins.Card(Tone.Gold)).Stretched().Inactive().As(out var gilding),
            Kit.Icon(Icons.Mission, 54).At(Alignment.Left, 34, 2),
            Kit.Label(Texts.Mission, TextStyle.Heading.At(19)).Wide(108).At(Alignment.Right, -64, 19),
            Kit.Gauge(Tone.Go, out var progress, out var count).Sized(110, 30).At(Alignment.Right, -64, -10),
            Kit.Alarm().As(out var alarm)).Sized(180, 80);
        var hopper = Kit.Pressable(card, out var button).Named("Mission");
        // The clips move the inner button, so the panel around it can be placed freely.
        var panel = Kit.Box(hopper).With(
            new Animator(
                new Clip("Default").Y(hopper, (0, 0)).Hide(gilding),
                new Clip("Jump", HopSeconds).Show(gilding).Looping().Y(
                    hopper, (0, 0), (0.18f, 18, Ease.OutQuad), (0.36f, 0, Ease.InQuad), (0.46f, 6), (0.56f, 0))),
            out var animator);
        return new MissionPanel(panel, button, alarm, progress, count, animator);
    }
}
