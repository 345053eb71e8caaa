using Tallowspire.CourseRace.Sim;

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

    /// <summary>Metres that a rig moves at once only when its car is set somewhere else, as a retry does.</summary>
    private const float Jump = 10;

    /// <summary>A car that leaves the road shakes the view this long, by up to this many metres.</summary>
    private const float ShakeSeconds = 0.6f;

    private const float ShakeReach = 0.9f;

    /// <summary>Shakes a second.</summary>
    private const float ShakeRate = 31;

    private Vector3 heading;
    private float shakeTimer = -1;
    private Vector3 shaken;
    private Vector3 shakenAt;

    public required CinemachineCamera Follow { get; init; }

    /// <summary>Metres behind the car.</summary>
    public float Back { get; init; } = 15;

    /// <summary>Metres above the car.</summary>
    public float Up { get; init; } = 7;

    /// <summary>After every camera has moved: the view shakes while a car that has just left the road flies.</summary>
    protected override void LateUpdate()
    {
        var lens = Follow.m_MainCamera.Owner;
        if (lens.Position == shakenAt)
        {
            lens.Position -= shaken;
        }

        shaken = Vector3.Zero;
        var isOff = Follow.m_Target?.Get<Car>() is { m_State: Car.State.Brakeaway or Car.State.Crash };
        shakeTimer = !isOff ? -1 : shakeTimer < 0 ? 0 : shakeTimer + Time.UnscaledDelta;
        if (isOff && shakeTimer < ShakeSeconds && Follow.Owner.IsActiveInWorld)
        {
            var (t, fade) = (shakeTimer * ShakeRate, 1 - shakeTimer / ShakeSeconds);
            shaken = ShakeReach * fade * (lens.Right * MathF.Sin(t) + lens.Up * MathF.Sin(1.7f * t + 1));
            lens.Position += shaken;
        }

        shakenAt = lens.Position;
    }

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

        // A stopped or hidden camera does not ease, nor one whose car was set somewhere else: its rig stands straight
        // behind the car when it comes back.
        var rig = Follow.Owner;
        var jumped = Vector3.DistanceSquared(car.Position - heading * Back + Vector3.UnitY * Up, rig.Position)
            > Jump * Jump;
        var eases = Follow.Enabled && rig.IsActiveInWorld && heading != Vector3.Zero && !jumped;
        var share = eases ? CinemachineCamera.Damp(1, HeadingDamp, Time.Delta) : 1;
        heading = (heading + share * (forward - heading)).Normalized();
        var place = car.Position - heading * Back + Vector3.UnitY * Up;
        var moved = Vector3.DistanceSquared(place, rig.Position) > Settled * Settled;
        rig.Position = place;
        rig.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(heading.X, heading.Z), 0, 0);
        if (moved && !rig.IsActiveInWorld)
        {
            // A hidden rig's camera follows nobody, yet it shows through the lobby's blur: it stands where it would.
            Follow.ResetTransfrom();
        }
        else if (jumped && rig.IsActiveInWorld)
        {
            // The car set back was aimed at from where the camera stood, an angle that the dead zone would keep. A
            // camera stopped by a fly-off goes back too: the lobby's live backdrop shows it, and only a car set back
            // moves its rig this far at once.
            Follow.m_MainCamera.Owner.Position = place;
            Follow.ResetTransfrom();
        }
    }
}
