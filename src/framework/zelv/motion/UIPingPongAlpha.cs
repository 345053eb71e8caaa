namespace Zelv;

/// <summary>Fades a graphic out and in without end.</summary>
public sealed class UIPingPongAlpha : Component
{
    /// <summary>The seconds that each way takes.</summary>
    public float m_pingPongTime { get; init; } = 1;

    public required Graphic m_graphic { get; init; }

    protected override void Start()
    {
        var color = m_graphic.Color;
        RoutineHelper.pingPongAlpha(this, m_pingPongTime, (alpha, _) => m_graphic.Color = color.WithAlpha(alpha));
    }
}
