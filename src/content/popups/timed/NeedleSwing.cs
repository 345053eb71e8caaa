namespace Tallowspire.Content.Popups.Timed;

/// <summary>Lets a needle swing after its parent, which jumps with a gauge, and tremble once it is up.</summary>
public sealed class NeedleSwing : Component
{
    private const float Pull = 0.02f;
    private const float Damping = 0.84f;
    private const float TrembleDegrees = 0.7f;
    private const float TrembleEachTick = 0.9f;

    private float degrees;
    private float speed;
    private float phase;

    public required Image Gauge { get; init; }

    protected override void OnEnable() => (degrees, speed) = (0, 0);

    protected override void LateUpdate()
    {
        var target = Gauge.FillAmount * Gauge.FillDegrees;
        speed = (speed + (target - degrees) * Pull) * Damping;
        degrees += speed;
        phase = (phase + TrembleEachTick) % MathF.Tau;
        Widget.Turned(target - degrees + (target > 0 ? MathF.Sin(phase) * TrembleDegrees : 0));
    }
}
