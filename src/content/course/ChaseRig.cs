namespace Tallowspire.Content.Course;

/// <summary>
/// Carries a follow camera's rig behind and above what it follows, turned with its heading, so that the camera looks
/// over the car down the road ahead. It goes before the follow camera on the same object, which then aims and zooms.
/// </summary>
public sealed class ChaseRig : Component
{
    /// <summary>The heading follows the car's in this many seconds, so that a slide does not swing the view.</summary>
    private const float HeadingDamp = 0.35f;

    public required CinemachineCamera Follow { get; init; }

    /// <summary>Metres behind the car.</summary>
    public float Back { get; init; } = 15;

    /// <summary>Metres above the car.</summary>
    public float Up { get; init; } = 7;

    private Vector3 heading;

    protected override void Update()
    {
        if (Follow.Enabled)
        {
            Place(Time.Delta);
        }
    }

    private void Place(float dt)
    {
        if (Follow.m_Target is not { } car)
        {
            return;
        }

        var forward = new Vector3(car.Forward.X, 0, car.Forward.Z).Normalized();
        if (forward == Vector3.Zero)
        {
            return;
        }

        var share = CinemachineCamera.Damp(1, HeadingDamp, dt);
        heading = heading == Vector3.Zero ? forward : (heading + share * (forward - heading)).Normalized();
        Owner.Position = car.Position - heading * Back + Vector3.UnitY * Up;
        Owner.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(heading.X, heading.Z), 0, 0);
    }
}
