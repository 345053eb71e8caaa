namespace Tallowspire.Engine.Rendering;

/// <summary>One particle, in the space of its system. It is gone once no lifetime remains.</summary>
public struct Particle
{
    public Vector3 Position { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>The object's forward at the particle's birth; stretched particles lie along it.</summary>
    public Vector3 Heading { get; set; }

    /// <summary>In degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>In degrees a second.</summary>
    public float Spin { get; set; }

    public float StartSize { get; set; }

    public Color StartColor { get; set; }

    public float StartLifetime { get; set; }

    public float RemainingLifetime { get; set; }

    public readonly float Age => StartLifetime - RemainingLifetime;

    /// <summary>From 0 at birth to 1 at the end.</summary>
    public readonly float Progress => Maths.InverseLerp(StartLifetime, 0, RemainingLifetime);
}

/// <summary>A value that each particle draws evenly between two bounds; a plain number converts to one.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    internal float Draw(Random random) => Min + (Max - Min) * random.NextSingle();
}
