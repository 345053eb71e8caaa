using System.Runtime.InteropServices;

namespace Tallowspire.Engine.Rendering;

/// <summary>
/// Throws particles along its object's forward and moves them. Under a canvas they are drawn with the interface,
/// elsewhere by the cameras. Disabling the system clears it.
/// </summary>
public sealed partial class ParticleSystem : Listed<ParticleSystem>
{
    /// <summary>A longer step in one tick is a jump, which leaves no trail.</summary>
    private const float LongestStride = 10;

    // Apart from Chance, so that changing an effect never changes what the rules draw.
    private static readonly WorldLocal<Random> Dice = new(static () => new Random(World.Current.Options.Seed));

    private readonly List<Particle> particles = [];
    private bool isInCycle;
    private float cycleTime;
    private float owed;
    private Vector3 lastPosition;

    /// <summary>True from <see cref="Play"/> until emission has ended and the last particle is gone.</summary>
    public bool IsPlaying => isInCycle || particles.Count > 0;

    /// <summary>The live particles, oldest first, to be read and written in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Starts a cycle, unless one is running.</summary>
    public void Play()
    {
        if (!isInCycle)
        {
            isInCycle = true;
            cycleTime = owed = 0;
            lastPosition = Owner.Position;
            EmitBurst();
        }
    }

    /// <summary>Ends the emission; the particles live out their time.</summary>
    public void Stop() => isInCycle = false;

    public void Clear() => particles.Clear();

    /// <summary>Makes room for <see cref="MaxParticles"/> now, so that emitting them allocates nothing.</summary>
    public void Reserve() => particles.EnsureCapacity(MaxParticles);

    /// <summary>Adds particles at once, as far as <see cref="MaxParticles"/> allows.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Spawn(Owner.Position);
        }
    }

    public Vector3 WorldPositionOf(in Particle particle) => Space switch
    {
        ParticleSpace.Local => Owner.ToWorld(particle.Position),
        ParticleSpace.Offset => Owner.Position + particle.Position,
        _ => particle.Position,
    };

    public Vector3 WorldHeadingOf(in Particle particle) =>
        Space == ParticleSpace.Local ? Owner.Forward : particle.Heading;

    /// <summary>The present width, in world units.</summary>
    public float WorldSizeOf(in Particle particle) =>
        particle.StartSize * Maths.Lerp(1, EndSize, particle.Progress)
        * (Space == ParticleSpace.Local ? Owner.Scale.X : 1);

    /// <summary>The present colour, before that of the material.</summary>
    public Color ColorOf(in Particle particle)
    {
        var progress = particle.Progress;
        var color = particle.StartColor * Color.Lerp(Color.White, EndTint, progress);
        var rising = FadeIn > 0 ? Maths.Clamp01(progress / FadeIn) : 1;
        var falling = FadeOut > 0 ? Maths.Clamp01((1 - progress) / FadeOut) : 1;
        return color.WithAlpha(color.A * rising * falling);
    }

    internal override void Animate()
    {
        var delta = Time.Delta;
        MoveParticles(delta);
        if (isInCycle)
        {
            EmitSteadily(delta);
            AdvanceCycle(delta);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    private void MoveParticles(float delta)
    {
        var all = Particles;
        var kept = 0;
        var keptSpeed = Math.Max(0, 1 - Drag * delta);
        foreach (ref var particle in all)
        {
            particle.RemainingLifetime -= delta;
            if (particle.RemainingLifetime > 0)
            {
                particle.Velocity = particle.Velocity * keptSpeed + Acceleration * delta;
                particle.Position += particle.Velocity * delta;
                particle.Rotation += particle.Spin * delta;
                all[kept++] = particle;
            }
        }

        CollectionsMarshal.SetCount(particles, kept);
    }

    private void EmitSteadily(float delta)
    {
        var from = lastPosition;
        lastPosition = Owner.Position;
        var stride = Vector3.Distance(from, lastPosition);
        if (stride > LongestStride)
        {
            (from, stride) = (lastPosition, 0);
        }

        var due = Emitting ? Rate * delta + RatePerDistance * stride : 0;

        // Spread along the stride, or a fast car would leave its smoke in clumps.
        for (owed += due; owed >= 1; owed--)
        {
            Spawn(Maths.Lerp(lastPosition, from, (owed - 1) / due));
        }
    }

    private void AdvanceCycle(float delta)
    {
        cycleTime += delta;
        if (cycleTime >= Duration)
        {
            cycleTime = 0;
            isInCycle = Looping;
            if (Looping)
            {
                EmitBurst();
            }
        }
    }

    private void EmitBurst() => Emit(Emitting ? Burst : 0);

    private void Spawn(Vector3 origin)
    {
        if (particles.Count >= MaxParticles)
        {
            return;
        }

        var dice = Dice.Value;
        var turn = Space == ParticleSpace.Local ? Quaternion.Identity : Owner.Rotation;
        var scale = Space == ParticleSpace.World ? Owner.Scale.X : 1;
        var direction = turn.Rotate(DrawDirection(dice)) * scale;
        var lifetime = Lifetime.Draw(dice);
        particles.Add(new Particle
        {
            Position = (Space == ParticleSpace.World ? origin : default) + direction * Radius * dice.NextSingle(),
            Velocity = direction * Speed.Draw(dice),
            Heading = turn.Rotate(Vector3.UnitZ),
            Rotation = Rotation.Draw(dice),
            Spin = Spin.Draw(dice),
            StartSize = Size.Draw(dice) * scale,
            StartColor = Colors[dice.Next(Colors.Length)],
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
        });
    }

    private Vector3 DrawDirection(Random dice)
    {
        var (sine, cosine) = MathF.SinCos(dice.NextSingle() * MathF.Tau);
        var ahead = IsFlat ? 0 : Maths.Lerp(1, MathF.Cos(ConeAngle * Maths.DegToRad), dice.NextSingle());
        var aside = MathF.Sqrt(1 - ahead * ahead);
        return new Vector3(cosine * aside, sine * aside, ahead);
    }
}
