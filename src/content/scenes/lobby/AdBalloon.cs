/*
 * Builds the balloon's button, inactive at first, and the EventAD that holds it and takes its
 * clicks.
 */
namespace Tallowspire.Content.Scenes.Lobby;

/// <summary>The balloon that drifts over the track with its offer of boxes.</summary>
internal static class AdBalloon
{
    public static EventAD Build()
    {
        // The inner bob is up and down, the outer a slow sideways drift; each needs its own box
        // for the two to add up.
        var balloon = Kit.Box(
            Kit.Pressable(
                Kit.Box(
                    Kit.Radiance(230, Color.White.WithAlpha(0.7f)),
                    Kit.Icon(Icons.Balloon, 150).Wiggling(3),
                    Kit.Icon(Icons.Ad, 42).At(40, -46)).Sized(116, 150),
                out var button).Bobbing(0, 12, 2.6f).PoppingIn().Named("Balloon"))
            .Bobbing(150, 0, 26).Inactive();
        var cycle = Kit.Box(balloon).At(Alignment.Top, 0, -270).Add(new EventAD { objBallon = balloon });
        button.Clicked += cycle.ButtonAD;
        return cycle;
    }
}
