using Tallowspire.Content.Sprites;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Content.Course.Cars;

/// <summary>A car that leaves the road throws sparks and a cloud of smoke, once, as it goes.</summary>
public sealed class OffRoadFeel : Component
{
    private const int SparkCount = 40;
    private const int PuffCount = 7;

    private static readonly Material SmokePuff = new(Shading.Transparent) { Texture = Flares.Smoke };

    private bool hasLeft;

    public required Car Car { get; init; }

    public required ParticleSystem Sparks { get; init; }

    public required ParticleSystem Smoke { get; init; }

    /// <summary>Bright sparks that fly out, fall and fade in under a second.</summary>
    public static ParticleSystem NewSparks() => new()
    {
        Mesh = CourseCarTemplate.Ball,
        Material = new Material(Shading.Additive),
        Space = ParticleSpace.World,
        Looping = false,
        PlayOnEnable = false,
        Colors = [Color.Hex(0xFFD23F), Color.Hex(0xFF8A2B), Color.Hex(0xFFF1B0)],
        Lifetime = new Spread(0.35f, 0.8f),
        Speed = new Spread(8, 22),
        Size = new Spread(0.35f, 0.7f),
        EndSize = 0.2f,
        Acceleration = new Vector3(0, -25, 0),
        FadeOut = 0.4f,
    };

    /// <summary>A grey cloud that billows up where the car went off.</summary>
    public static ParticleSystem NewSmoke() => new()
    {
        Material = SmokePuff,
        Space = ParticleSpace.World,
        Looping = false,
        PlayOnEnable = false,
        Colors = [Color.Hex(0xE4E7EE).WithAlpha(0.55f), Color.Hex(0xB9BFCC).WithAlpha(0.5f)],
        Radius = 1.5f,
        Lifetime = new Spread(0.7f, 1.2f),
        Speed = new Spread(1, 4),
        Size = new Spread(1.6f, 2.8f),
        Rotation = new Spread(0, 360),
        Acceleration = new Vector3(0, 3, 0),
        EndSize = 2.4f,
        FadeOut = 0.7f,
    };

    protected override void Update()
    {
        var isOff = Car.m_State is Car.State.Brakeaway or Car.State.Crash;
        if (isOff && !hasLeft)
        {
            Sparks.Emit(SparkCount);
            Smoke.Emit(PuffCount);
        }

        hasLeft = isOff;
    }
}
