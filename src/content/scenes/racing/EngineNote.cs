namespace Tallowspire.Content.Scenes.Racing;

/// <summary>Raises the pitch of a car's engine with its speed, and drops it at each change of gear.</summary>
public sealed class EngineNote : Component
{
    private const float SpeedPerGear = 17;
    private const float TopGear = 3;
    private const float IdlePitch = 0.6f;
    private const float RisePerGear = 0.13f;
    private const float RiseInGear = 0.5f;
    private const float PitchPerSecond = 3;

    public required RacingCar Car { get; init; }

    public required AudioSource Source { get; init; }

    protected override void OnEnable() => Source.Pitch = IdlePitch;

    protected override void LateUpdate()
    {
        var reach = Car.m_Speed / SpeedPerGear;
        var gear = Math.Min(MathF.Floor(reach), TopGear);
        var pitch = IdlePitch + gear * RisePerGear + (reach - gear) * RiseInGear;
        Source.Pitch = Maths.MoveTowards(Source.Pitch, pitch, PitchPerSecond * Time.Delta);
    }
}
