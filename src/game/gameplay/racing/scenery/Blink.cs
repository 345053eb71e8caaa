/*
 * Lights a model by switching the emission of its materials and colouring them. Switching on
 * gathers the materials of renderers active at that moment, and the colour changes and the switch
 * off work on that same list. Update adds up unscaled time and runs the flash or the pulse; the
 * pulse goes back to Idle by itself.
 */
namespace Tallowspire.Game.Gameplay.Racing.Scenery;

/// <summary>Makes a car's model flash, or pulse red for a time. It runs on, however time is scaled.</summary>
public sealed class Blink : Component
{
    private const float FlashSeconds = 0.2f;

    // The red pulse quickens over its last seconds and fades over the very last.
    private const float PulseRate = 6;
    /// <summary>
    /// The cosine takes red from -0.2 to 0.6 and the negative part is clamped, so the glow is dark
    /// for about a third of each cycle.
    /// </summary>
    private const float PulseMiddle = 0.2f;
    private const float PulseSwing = 0.4f;
    private const float HurrySeconds = 4;
    private const float HurryFactor = 4;
    private const float FadeSeconds = 2;

    private readonly List<Material> m_Materials = [];
    private List<MeshRenderer> m_MeshRnderers = [];
    private float m_Timer;
    private float m_LifeTime;
    /// <summary>
    /// Phase of the pulse, apart from m_Timer because it speeds up: a cycle of about 1.05 seconds
    /// takes 0.26 once less than 4 seconds are left.
    /// </summary>
    private float m_FadeTimer;
    private bool isLight;

    public enum State
    {
        Idle,
        Blink,
        Boost,
    }

    public State m_State { get; private set; }

    /// <summary>
    /// The list is a snapshot, so call this again after the model's children change.
    /// </summary>
    public void UpdateMeshRenderer() => m_MeshRnderers = Owner.GetAllInChildren<MeshRenderer>(includeInactive: true);

    public void SetState(State state)
    {
        SetGlowing(state != State.Idle);
        (m_Timer, m_State) = (0, state);
    }

    /// <summary>
    /// SetState leaves m_LifeTime as it was, so a boost needs this method to get its own length.
    /// </summary>
    public void SetBoostState(float time)
    {
        SetState(State.Boost);
        m_LifeTime = time;
    }

    protected override void OnCreate() => UpdateMeshRenderer();

    protected override void Update()
    {
        m_Timer += Time.UnscaledDelta;
        if (m_State == State.Blink && m_Timer > FlashSeconds)
        {
            Flash();
        }
        else if (m_State == State.Boost)
        {
            Pulse();
        }
    }

    private void Flash()
    {
        isLight = !isLight;
        SetGlowing(isLight);
        if (isLight)
        {
            // At just over 0.2 seconds this gives about 0.25, a dim grey; a longer frame flashes
            // brighter.
            var white = Maths.Clamp01(2 * MathF.Sin(2 * m_Timer / MathF.PI));
            SetGlowColor(new Color(white, white, white));
        }

        m_Timer = 0;
    }

    private void Pulse()
    {
        var left = m_LifeTime - m_Timer;
        m_FadeTimer += Time.UnscaledDelta * (left < HurrySeconds ? HurryFactor : 1);
        var red = (PulseSwing * MathF.Cos(PulseRate * m_FadeTimer) + PulseMiddle) * Math.Min(left / FadeSeconds, 1);
        SetGlowColor(new Color(Maths.Clamp01(red), 0, 0));
        if (left < 0)
        {
            SetState(State.Idle);
        }
    }

    private void SetGlowing(bool isOn)
    {
        if (isOn)
        {
            m_Materials.Clear();
            foreach (var renderer in m_MeshRnderers)
            {
                m_Materials.AddRange(renderer.Owner.IsActiveInWorld ? renderer.OwnMaterials : []);
            }
        }

        foreach (var material in m_Materials)
        {
            material.SetKeyword(Material.Emission, isOn);
        }
    }

    private void SetGlowColor(Color color)
    {
        foreach (var material in m_Materials)
        {
            material.SetColor(Material.BlendColor, color);
        }
    }
}
