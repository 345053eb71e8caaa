namespace Tallowspire.CourseRace.Sim;

/// <summary>Fades a panel in and out by its group's opacity, sliding and scaling a part of it along.</summary>
public sealed class FadeCanvas : Component
{
    private const float QuickFade = 0.25f;

    /// <summary>Where the sliding object sits, from its rest, while hidden.</summary>
    public Vector3 m_FadePosition { get; init; }

    public SceneObject? m_PanObject { get; init; }

    /// <summary>Fades in by itself whenever the object is enabled.</summary>
    public bool m_AutoFade { get; init; }

    /// <summary>Fades out by itself after <see cref="m_HideTime"/>.</summary>
    public bool m_AutoHide { get; init; }

    /// <summary>The sliding object's scale while hidden; 1 scales nothing.</summary>
    public float m_FadeScale { get; init; } = 1;

    public float m_HideTime { get; init; }

    public Vector3 m_LocalPosition { get; private set; }

    /// <summary>0 idle, 1 fading in, 2 fading out, 3 fading out and then deactivating.</summary>
    public int m_State { get; private set; }

    public Group? m_Canvas { get; private set; }

    public float m_Timer { get; private set; }

    public float m_Alpha { get; private set; } = 1;

    public float m_HideTimer { get; private set; }

    public void StartFade(bool fadein, float time)
    {
        if (fadein)
        {
            m_Alpha = 0;
            m_Canvas?.Alpha = 0;
        }

        (m_State, m_Timer) = (fadein ? 1 : 2, time);
    }

    public void FadeIn(float time) => StartFade(true, time);

    public void FadeOut(bool afterclose) => (m_Timer, m_State) = (QuickFade, afterclose ? 3 : 2);

    protected override void OnCreate()
    {
        m_Canvas = Owner.Get<Group>();
        m_Canvas?.Alpha = m_Alpha;
        if (m_PanObject is { } pan)
        {
            m_LocalPosition = pan.LocalPosition;
            pan.LocalPosition = m_LocalPosition + m_FadePosition;
        }
    }

    protected override void OnEnable()
    {
        if (m_AutoFade)
        {
            (m_State, m_Timer, m_Alpha) = (0, 0, 0);
            m_PanObject?.LocalPosition = m_LocalPosition + m_FadePosition;
            m_Canvas?.Alpha = 0;
            StartFade(true, QuickFade);
        }

        if (m_AutoHide)
        {
            m_HideTimer = m_HideTime;
        }
    }

    protected override void Update()
    {
        var step = Time.UnscaledDelta;
        switch (m_State)
        {
            case 1:
                m_Alpha += step / m_Timer;
                if (m_Alpha >= 1)
                {
                    (m_Alpha, m_State) = (1, 0);
                }

                break;
            case 2 or 3:
                m_Alpha -= step / m_Timer;
                if (m_Alpha <= 0)
                {
                    if (m_State == 3)
                    {
                        Owner.SetActive(false);
                    }

                    (m_Alpha, m_State) = (0, 0);
                }

                break;
            default:
                HideInTime(step);
                return;
        }

        Show();
    }

    private void Show()
    {
        m_Canvas?.Alpha = m_Alpha;
        if (m_PanObject is not { } pan)
        {
            return;
        }

        // At rest once three quarters opaque, easing in on the way.
        var eased = Maths.Clamp01(1 - MathF.Pow(1 - MathF.Min(m_Alpha / 0.75f, 1), 2.5f));
        pan.LocalPosition = m_LocalPosition + m_FadePosition * (1 - eased);
        if (m_FadeScale != 1)
        {
            pan.LocalScale = Vector3.One * (m_FadeScale + eased * (1 - m_FadeScale));
        }
    }

    private void HideInTime(float step)
    {
        if (!m_AutoHide || m_HideTime <= 0)
        {
            return;
        }

        m_HideTimer -= step;
        if (m_HideTimer < 0)
        {
            (m_HideTimer, m_Timer, m_State) = (0, QuickFade, 2);
        }
    }
}
