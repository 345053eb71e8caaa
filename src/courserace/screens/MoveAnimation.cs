namespace Tallowspire.CourseRace.Screens;

/// <summary>A saw-tooth move: from its place along an offset over a period, and back at once. A negative period
/// runs it backwards. A widget moves in its layout's units, from its anchored place.</summary>
public sealed class MoveAnimation : Component
{
    public Vector3 m_Offset { get; init; }

    public float m_AnimTime { get; init; } = 2;

    public Vector3 m_Rest { get; private set; }

    /// <summary>The share of the offset at a moment of real time.</summary>
    public static float Share(double now, float period)
    {
        var t = Math.Abs(period);
        if (t <= 0)
        {
            return 0;
        }

        var f = (float)(now % t / t);
        return period < 0 ? 1 - f : f;
    }

    protected override void OnEnable() => m_Rest = Place;

    protected override void OnDisable() => Place = m_Rest;

    protected override void Update() => Place = m_Rest + m_Offset * Share(Time.Real, m_AnimTime);

    private Vector3 Place
    {
        get => Owner is Widget widget ? new Vector3(widget.AnchoredPosition, 0) : Owner.LocalPosition;
        set
        {
            if (Owner is Widget widget)
            {
                widget.AnchoredPosition = value.XY();
            }
            else
            {
                Owner.LocalPosition = value;
            }
        }
    }
}
