/*
 * Builds a two-link welding arm out of nested widgets and animates it. Build hangs the elbow on
 * the shoulder and the torch on the elbow, so turning one joint carries along what lies beyond it.
 * Weld then runs one looping clip that turns both joints and switches the sparks and the glow at
 * the torch.
 */
namespace Tallowspire.Content.Popups.Factory;

/// <summary>A welding robot that hangs from the ceiling, to the left of its work.</summary>
public sealed record RobotArm(Widget Shoulder, Widget Elbow, Widget Torch)
{
    private const float TorchReach = 126;

    /// <summary>An arm that is folded away.</summary>
    public static RobotArm Build()
    {
        var shoulder = Kit.Box(
            Link(Machinery.UpperArm),
            Kit.Box(Link(Machinery.Forearm), Kit.Box().At(TorchReach, 0).As(out var torch))
                .At(Machinery.LinkLength, 0).Turned(48).As(out var elbow));
        return new RobotArm(shoulder.Turned(-124), elbow, torch);
    }

    /// <summary>Sets the arm going between two seams for as long as it is shown.</summary>
    public void Weld(float roundSeconds)
    {
        // For a round of 2.2 seconds these are 0.66, 1.1 and 1.76: the torch welds until leave,
        // travels dark until arrive, welds again until back and returns dark.
        var (leave, arrive, back) = (0.3f * roundSeconds, 0.5f * roundSeconds, 0.8f * roundSeconds);
        Torch.With(Kit.Backing(Flares.Glow).Sized(96).Tinted(Palette.Gold.Lighter(0.6f)).Pulsing(0.3f, 0.13f));
        var sparks = Torch.Add(Sparks());
        Shoulder.Add(new Animator(new Clip("Weld", roundSeconds).Looping()
            .Roll(Shoulder, (leave, -108), (arrive, -78), (back, -74), (roundSeconds, -108))
            .Roll(Elbow, (0, 62), (leave, 68), (arrive, 52), (back, 50), (roundSeconds, 62))
            .Each(seconds =>
            {
                sparks.Emitting = seconds < leave || (seconds > arrive && seconds < back);
                // Child 0 is the glow, because it is the first widget put on the bare torch. One
                // put there earlier would be switched in its place.
                Torch.Children[0].SetActive(sparks.Emitting);
            })));
    }

    private static Widget Link(Sprite sprite) => Kit.Backing(sprite).At(Machinery.LinkLength / 2, 0);

    private static ParticleSystem Sparks() => new()
    {
        Material = new Material(Shading.Transparent) { Texture = Flares.Sparkle },
        Colors = [Palette.Gold, Palette.Amber, Color.White],
        IsFlat = true,
        Looping = true,
        Rate = 46,
        Lifetime = new Spread(0.25f, 0.5f),
        Speed = new Spread(120, 320),
        Size = new Spread(14, 32),
        Spin = new Spread(-300, 300),
        Drag = 2,
        EndSize = 0,
    };
}
