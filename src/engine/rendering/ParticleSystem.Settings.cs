namespace Tallowspire.Engine.Rendering;

/// <summary>What a particle's position is measured from.</summary>
public enum ParticleSpace
{
    /// <summary>The particles move, turn and scale with the object.</summary>
    Local,

    /// <summary>They stay behind where they were born, at the scale that the object had then.</summary>
    World,

    /// <summary>World units from the object's position, whatever its scale: for bursts on a canvas.</summary>
    Offset,
}

/// <summary>How the picture of a particle is turned in a 3D scene.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Along its heading and as far toward the camera as that allows, like a streak of speed.</summary>
    Streak,

    /// <summary>Along its heading and level, like a skid mark.</summary>
    Ground,
}

public sealed partial class ParticleSystem
{
    /// <summary>Its texture is the picture of a particle; without one, a 3D particle is a soft disc.</summary>
    public Material? Material { get; set; }

    /// <summary>In a 3D scene, a small solid of size 1 that tumbles in place of the picture.</summary>
    public Mesh? Mesh { get; set; }

    public ParticleSpace Space { get; init; }

    public ParticleFacing Facing { get; set; }

    /// <summary>The length of a particle's picture, in widths.</summary>
    public float Stretch { get; set; } = 1;

    /// <summary>The seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public int MaxParticles { get; set; } = 200;

    /// <summary>While this is off the cycle runs on, but brings forth nothing.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the object travels.</summary>
    public float RatePerDistance { get; set; }

    /// <summary>How far from forward a particle may leave, in degrees; 180 is any way.</summary>
    public float ConeAngle { get; set; } = 180;

    /// <summary>The particles leave within the object's x-y plane, in place of the cone.</summary>
    public bool IsFlat { get; set; }

    /// <summary>How far out along its way a particle may start.</summary>
    public float Radius { get; set; }

    /// <summary>In seconds.</summary>
    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; set; }

    public Spread Size { get; set; } = 1;

    /// <inheritdoc cref="Particle.Rotation"/>
    public Spread Rotation { get; set; }

    /// <inheritdoc cref="Particle.Spin"/>
    public Spread Spin { get; set; }

    /// <summary>Each particle starts in one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Gravity or lift, in the particles' space.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>The share of its speed that a particle loses in a second, at the present rate.</summary>
    public float Drag { get; set; }

    /// <summary>The size at the end of a life, in start sizes.</summary>
    public float EndSize { get; set; } = 1;

    /// <summary>What the colour has been multiplied by at the end of a life.</summary>
    public Color EndTint { get; set; } = Color.White;

    /// <summary>The share of a life over which a particle appears.</summary>
    public float FadeIn { get; set; }

    /// <summary>The share of a life over which a particle vanishes.</summary>
    public float FadeOut { get; set; }
}
