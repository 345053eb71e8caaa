namespace Tallowspire.Game.Gameplay.Lobby.Effects;

/// <summary>Lets rewards burst out and fly to their counters, and shows the gold of each lap.</summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    private const int Handful = 10;
    private const int BurstsPerBatch = 5;
    private const int GoldLabel = 0;
    private const int OtherLabel = 1;

    /// <summary>The scale of the lap's label in each view of the lobby camera.</summary>
    private static readonly float[] LapLabelScales = [150, 100, 100];

    private readonly List<ParticleMoveTarget2> Effect_List = [];

    public required Func<ParticleMoveTarget2> Effect_Particle { get; init; }

    /// <summary>The counter of each <see cref="EFFECT_TYPE"/>.</summary>
    public required IReadOnlyList<SceneObject> Tr_Target { get; init; }

    /// <summary>The particles' material for each <see cref="EFFECT_TYPE"/>.</summary>
    public required IReadOnlyList<Material> Texture_Type { get; init; }

    public required SceneObject Tr_Parent { get; init; }

    /// <summary>The pulses of the gold counter and of the cash counter.</summary>
    public required IReadOnlyList<Animator> AnimUIs { get; init; }

    /// <summary>Carries the lap's label; it is anchored at the middle of the canvas.</summary>
    public required Widget CarEffectPosition { get; init; }

    public required Widget m_rootCanvas { get; init; }

    /// <summary>Where a point of the viewport lies, measured from the middle of a canvas.</summary>
    public static Vector3 viewportToCanvasPosition(Widget? canvasRect, Vector3 viewportPosition)
    {
        Console.assert(canvasRect is not null, "canvasRect is null");
        return new Vector3((viewportPosition.XY() - new Vector2(0.5f)) * (canvasRect?.Size ?? default), 0);
    }

    /// <summary>Bursts at a point of the world, under a label with the amount.</summary>
    public void Start_Effect(
        EFFECT_TYPE _type, Vector3 _position, string _text_num, int _creat_num = Handful, bool _Is_Particle = true)
    {
        var isGold = _type == EFFECT_TYPE.GOLD;
        (isGold ? SOUNDLIST.SF_Get_Gold : SOUNDLIST.SF_Get_Cash).Play();
        var (counter, material) = (Tr_Target[(int)_type], Texture_Type[(int)_type]);
        var start = _position with { Z = counter.Position.Z };
        var label = isGold ? GoldLabel : OtherLabel;
        FreeBurst().StartEffect(_type, _creat_num, _text_num, start, counter, material, label, _Is_Particle);
    }

    /// <inheritdoc cref="Start_Effect(EFFECT_TYPE, Vector3, string, int, bool)"/>
    public void Start_Effect(
        EFFECT_TYPE _type, Vector3 _position, long _text_num, int _creat_num = Handful, bool _Is_Particle = true) =>
        Start_Effect(_type, _position, _text_num.ToString(), _creat_num, _Is_Particle);

    /// <summary>Pops up the gold of a lap over the lobby track.</summary>
    public void StartCarGoldEffect(string gold)
    {
        var track = TrackManager.instance;

        // The track's camera may draw into only a part of the screen, while the canvas covers all of it.
        var onScreen = track.GetGameCamera().WorldToScreen(track.GetGoldEffectPoint()) / new Vector3(Screen.Size, 1);
        CarEffectPosition.AnchoredPosition = viewportToCanvasPosition(m_rootCanvas, onScreen).XY();
        var label = GamePoolManager.Pop<GetEffectPool>(GamePoolManager.LapLabels);
        label.Init(CarEffectPosition);
        label.Owner.LocalScale = new Vector3(LapLabelScales[track.ViewPoint]);
        label.InitGold(gold, "");
        SOUNDLIST.SF_Get_Gold.PlaySecondary();
    }

    /// <summary>Only the counters of gold and cash answer an arrival.</summary>
    internal void PulseCounter(EFFECT_TYPE type)
    {
        if (type is EFFECT_TYPE.GOLD or EFFECT_TYPE.CASH)
        {
            AnimUIs[(int)type].Replay();
        }
    }

    private ParticleMoveTarget2 FreeBurst()
    {
        if (Effect_List.Find(static burst => !burst.Owner.IsActive) is { } free)
        {
            return free;
        }

        for (var i = 0; i < BurstsPerBatch; i++)
        {
            Effect_List.Add(Effect_Particle());
            Effect_List[^1].Owner.Inactive().SetParent(Tr_Parent);
        }

        return Effect_List[^BurstsPerBatch];
    }
}
