namespace Tallowspire.Game.Gameplay.Lobby.Effects;

/// <summary>One burst of a reward: its particles scatter and then home in on a counter. Free while inactive.</summary>
public sealed class ParticleMoveTarget2 : Component
{
    // Within this distance of the counter a particle stops falling toward it and heads straight there.
    private const float ApproachDistance = 3;
    private const float ApproachSpeed = 10;
    private const float ArrivalDistance = 0.15f;

    private SceneObject? m_DesPos;
    private bool m_CollistionStart;
    private bool Is_Particle;
    private bool IsInit;
    private EFFECT_TYPE Type;

    /// <summary>Raised when the first particle of a burst arrives.</summary>
    public event Action? OnCollisionEnter;

    /// <summary>On a child of this object, with its particles in <see cref="ParticleSpace.Offset"/>.</summary>
    public required ParticleSystem m_ParticleSystem { get; init; }

    /// <summary>The amount's label in the colour of gold, then in that of all else.</summary>
    public required IReadOnlyList<Label> text_Color_List { get; init; }

    /// <summary>For how many seconds a particle flies freely.</summary>
    public float homingDelay { get; init; } = 0.2f;

    /// <summary>The pull toward the counter, in units per second squared.</summary>
    public float homingSpeed { get; init; } = 10;

    public void StartEffect(
        EFFECT_TYPE _type,
        int particleCount,
        long count,
        Vector3 curPos,
        SceneObject _tr,
        Material _material,
        int _color,
        bool _is_Particle) =>
        StartEffect(_type, particleCount, count.ToString(), curPos, _tr, _material, _color, _is_Particle);

    public void StartEffect(
        EFFECT_TYPE _type,
        int particleCount,
        string count,
        Vector3 curPos,
        SceneObject _tr,
        Material _material,
        int _color,
        bool _is_Particle)
    {
        (Type, m_DesPos, Is_Particle, m_CollistionStart) = (_type, _tr, _is_Particle, false);
        Owner.SetActive(false);
        Owner.Position = curPos;
        m_ParticleSystem.Material = _material;
        m_ParticleSystem.MaxParticles = particleCount;
        m_ParticleSystem.Owner.SetActive(_is_Particle);
        text_Color_List[_color].Text = $"+ {count}";
        for (var i = 0; i < text_Color_List.Count; i++)
        {
            text_Color_List[i].Owner.SetActive(i == _color);
        }

        InitializeIfNeeded();
        Owner.SetActive(true);
        if (_is_Particle)
        {
            m_ParticleSystem.Play();
        }
    }

    /// <summary>Makes room for all the particles of the burst.</summary>
    public void InitializeIfNeeded()
    {
        m_ParticleSystem.Reserve();
        IsInit = true;
    }

    /// <summary>The label's animation has ended, and with it a burst that has no particles.</summary>
    public void Event_object_Off()
    {
        if (!Is_Particle)
        {
            Owner.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!IsInit || !Is_Particle || m_DesPos is null)
        {
            return;
        }

        var target = m_DesPos.Position - m_ParticleSystem.Owner.Position;
        foreach (ref var particle in m_ParticleSystem.Particles)
        {
            if (particle.Age >= homingDelay)
            {
                Home(ref particle, target);
            }
        }

        if (!m_ParticleSystem.IsPlaying)
        {
            Owner.SetActive(false);
        }
    }

    private void Home(ref Particle particle, Vector3 target)
    {
        var way = target - particle.Position;
        if (way.Length() > ApproachDistance)
        {
            particle.Velocity += way.Normalized() * homingSpeed * Time.Delta;
            return;
        }

        (particle.Spin, particle.Velocity) = (0, Vector3.Zero);
        particle.Position = Maths.MoveTowards(particle.Position, target, ApproachSpeed * Time.Delta);
        if (Vector3.Distance(particle.Position, target) < ArrivalDistance)
        {
            particle.RemainingLifetime = 0;
            Arrive();
        }
    }

    private void Arrive()
    {
        EffectManager.instance.PulseCounter(Type);
        if (!m_CollistionStart)
        {
            m_CollistionStart = true;
            OnCollisionEnter?.Invoke();
        }
    }
}
