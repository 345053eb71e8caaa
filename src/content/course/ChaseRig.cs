namespace Tallowspire.Content.Course;

/// <summary>
/// Carries a follow camera's rig behind and above the car that it follows, turned with the car's heading, so that the
/// camera looks over the car down the road ahead; the follow camera then aims and zooms. It lives on the camera, which
/// is always there: a hidden rig, as behind the lobby, still settles the camera where it stands.
/// </summary>
public sealed class ChaseRig : Component
{
    /// <summary>The heading follows the car's in this many seconds, so that a slide does not swing the view.</summary>
    private const float HeadingDamp = 0.25f;

    /// <summary>Metres that a hidden rig moves before its camera is settled again.</summary>
    private const float Settled = 0.05f;

    private Vector3 heading;

    public required CinemachineCamera Follow { get; init; }

    /// <summary>Metres behind the car.</summary>
    public float Back { get; init; } = 15;

    /// <summary>Metres above the car.</summary>
    public float Up { get; init; } = 7;

    protected override void Update()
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

        // A stopped or hidden camera does not ease: its rig stands straight behind the car when it comes back.
        var eases = Follow.Enabled && Follow.Owner.IsActiveInWorld && heading != Vector3.Zero;
        var share = eases ? CinemachineCamera.Damp(1, HeadingDamp, Time.Delta) : 1;
        heading = (heading + share * (forward - heading)).Normalized();
        var rig = Follow.Owner;
        var place = car.Position - heading * Back + Vector3.UnitY * Up;
        var moved = Vector3.DistanceSquared(place, rig.Position) > Settled * Settled;
        rig.Position = place;
        rig.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(heading.X, heading.Z), 0, 0);
        if (moved && !rig.IsActiveInWorld)
        {
            // A hidden rig's camera follows nobody, yet it shows through the lobby's blur: it stands where it would.
            Follow.ResetTransfrom();
        }
    }
}
