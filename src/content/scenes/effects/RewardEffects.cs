/*
 * Builds the effect manager and the templates of the pooled labels. Install registers these under
 * the same paths that Pools lists, so the two must change together. Build needs the finished top
 * bar and lobby, whose counters and factory button are the targets of the flight. Labels of all
 * kinds move by the clip from Rising.
 */
using Tallowspire.Content.Scenes.Lobby;

namespace Tallowspire.Content.Scenes.Effects;

/// <summary>Coins, gems and parts that fly to their counters, and amounts that float up where won.</summary>
public static class RewardEffects
{
    private const float FloatSeconds = 1.1f;

    /// <summary>The game scales a lap's label by 100 or 150; this brings it back to about its own size.</summary>
    private const float LapLabelScale = 1 / 90f;

    public static IEnumerable<GamePoolManager.Pool> Pools =>
        [new(GamePoolManager.LapLabels, 4, isUi: true), new(GamePoolManager.RewardLabels, 2, isUi: true)];

    public static void Install()
    {
        Assets.AddTemplate(GamePoolManager.LapLabels, LapAmount);
        Assets.AddTemplate(GamePoolManager.RewardLabels, static () => FloatingAmount(1, out _));
    }

    public static EffectManager Build(TopBar bar, LobbyScreen lobby)
    {
        var (counters, factory) = (bar.Counters, lobby.Factory);
        // The order must match Tr_Target below: coins go to the first counter, gems to the second,
        // and the bolt, tire and iron plate to the factory.
        Sprite[] pictures = [Icons.Coin, Icons.Gem, Icons.Bolt, Icons.Tire, Icons.IronPlate];
        var layer = Kit.Layer().Sorted(Sorting.Effects).Named("Effects");
        // This marker lies in the lobby's layer over the track, not in the effects' own layer, so
        // what is placed there stays under the board and the buttons.
        lobby.OverTrack.With(Kit.Box().As(out var finishLine));
        return layer.Add(new EffectManager
        {
            Effect_Particle = Burst,
            Tr_Target = [counters[0].Owner, counters[1].Owner, factory, factory, factory],
            Texture_Type = [.. pictures.Select(picture => new Material(Shading.Transparent) { Texture = picture })],
            Tr_Parent = layer,
            AnimUIs = counters,
            CarEffectPosition = finishLine,
            m_rootCanvas = lobby.OverTrack,
        });
    }

    /// <summary>
    /// The clip animates the line's own position, so MakesRoom has to move the line's parent
    /// instead. That parent is the innermost box made in FloatingAmount, which must stay there for
    /// this.
    /// </summary>
    private static Widget LapAmount() =>
        FloatingAmount(LapLabelScale, out var line).With(new MakesRoom { Line = line, Lift = (Widget)line.Parent! });

    private static Widget FloatingAmount(float scale, out Widget line)
    {
        line = Kit.Line(
            Kit.Icon(Icons.Coin, out var icon, 38),
            Kit.Label(out var amount, TextStyle.Strong.At(28).In(Palette.Gold))).Spaced(2);
        // The root's scale is left free for the game to set, and the box inside multiplies it. For
        // a lap's label, 100 / 90 gives about 1.1 and 150 / 90 about 1.7.
        var root = Kit.Box(Kit.Box(Kit.Sparks(Palette.Gold, 50), Kit.Box(line)).Scaled(scale));
        return root.With(new Animator(Rising(line)))
            .With(new GetEffectPool { textCount = amount, Icon = icon });
    }

    private static ParticleMoveTarget2 Burst()
    {
        // Speeds and sizes are in world units, as the homing is.
        var spray = Kit.Box().With(
            new ParticleSystem
            {
                Space = ParticleSpace.Offset,
                IsFlat = true,
                Duration = 0.1f,
                Burst = 30,
                Lifetime = 3.5f,
                Speed = new Spread(2, 5),
                Size = new Spread(0.4f, 0.54f),
                Rotation = new Spread(-25, 25),
                Spin = new Spread(-160, 160),
                Drag = 1.4f,
            },
            out var particles);
        var labels = Kit.Box(
            Kit.Label(out var gold, TextStyle.Strong.At(36).In(Palette.Gold)),
            Kit.Label(out var other, TextStyle.Strong.At(36).In(Palette.Cash.Lighter(0.5f))));
        // The labels are a sibling of the spray, so their scaling and fading don't touch the
        // particles.
        var root = Kit.Box(spray, labels).Named("Burst");
        var burst = root.Add(new ParticleMoveTarget2 { m_ParticleSystem = particles, text_Color_List = [gold, other] });
        // The burst has to exist before the clip, whose closing event calls it.
        root.Add(new Animator(Rising(labels).Event(FloatSeconds, burst.Event_object_Off)));
        return burst;
    }

    /// <summary>
    /// Pops up to full size in 0.2 seconds, rises from 10 to 80 over the whole clip, and fades only
    /// in the last 0.35 seconds. It adds a Group to the label, so call it once for each.
    /// </summary>
    private static Clip Rising(Widget label)
    {
        var group = label.Add(new Group());
        return new Clip("Default", FloatSeconds)
            .Scale(label, (0, 0.3f), (0.2f, 1, Ease.OutBack))
            .Y(label, (0, 10), (FloatSeconds, 80, Ease.OutQuad))
            .Track(alpha => group.Alpha = alpha, (0.75f, 1), (FloatSeconds, 0));
    }
}
