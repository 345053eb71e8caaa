namespace Tallowspire.Content.Scenes.Racing;

/// <summary>Lets the chase view feel the drive: it widens with speed, leans into bends and shakes in a crash.</summary>
public sealed class ChaseLens : Component
{
    /// <summary>The field of view at rest, in degrees.</summary>
    public const float RestingView = 52;

    private const float DegreesPerSpeed = 0.1f;
    private const float BoostDegrees = 8;
    private const float LeanPerTurn = 0.04f;
    private const float Response = 5;
    private const float CrashShake = 0.6f;
    private const float BoostShake = 0.04f;
    private const float ShakeLossPerSecond = 1.2f;

    /// <summary>How far the view backs off from a crash, which throws the car toward it.</summary>
    private const float CrashRetreat = 11;

    /// <summary>Sideways and up, in radians a second.</summary>
    private static readonly Vector2 ShakeRates = new(61, 83);

    private float retreat;
    private float heading;
    private float lean;
    private float shake;
    private float elapsed;
    private bool wasCrashed;

    public required RacingCar Car { get; init; }

    public required Camera Camera { get; init; }

    protected override void OnEnable() =>
        (Camera.FieldOfView, heading, lean, shake, retreat) = (RestingView, Car.Owner.Euler.Y, 0, 0, 0);

    protected override void LateUpdate()
    {
        var isCrashed = Car.m_State == RacingCar.State.Crash;
        var isBoosting = Car.Is_Boost && !isCrashed;
        var share = Response * Time.Delta;
        var view = RestingView + Car.m_Speed * DegreesPerSpeed + (isBoosting ? BoostDegrees : 0);
        Camera.FieldOfView = Maths.Lerp(Camera.FieldOfView, view, share);
        var turn = Maths.DeltaAngle(heading, Car.Owner.Euler.Y);
        heading += turn;
        lean = Maths.Lerp(lean, -turn * Time.TicksPerSecond * LeanPerTurn, share);
        shake = isCrashed && !wasCrashed
            ? CrashShake
            : Math.Max(shake - ShakeLossPerSecond * Time.Delta, isBoosting ? BoostShake : 0);
        retreat = Maths.Lerp(retreat, isCrashed ? CrashRetreat : 0, share);
        wasCrashed = isCrashed;
        elapsed += Time.Delta;
        Owner.LocalRotation = Maths.Euler(0, 0, lean);
        Owner.LocalPosition = new Vector3(Vector2.Sin(ShakeRates * elapsed) * shake, -retreat);
    }
}
