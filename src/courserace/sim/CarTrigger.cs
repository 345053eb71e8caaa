namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// A car's contact volume. A brief touch of another car only sounds the alert; an eighth of a second of overlap
/// throws both cars off the lane.
/// </summary>
public sealed class CarTrigger : Component
{
    /// <summary>Overlap that makes a crash, in seconds.</summary>
    public const float CrashSeconds = 0.125f;

    public required Car m_Car { get; init; }

    /// <summary>The time of the current contact.</summary>
    public float m_Timer { get; set; }

    protected override void OnContactStart(BoxCollider other)
    {
        if (!IsRacing() || Other(other) is null)
        {
            return;
        }

        m_Timer = 0;
        if (!m_Car.IsBoost())
        {
            m_Car.SetBlink(true);
        }
    }

    protected override void OnContactStay(BoxCollider other)
    {
        if (!IsRacing() || m_Car.IsFinish() || Other(other) is not { } car)
        {
            return;
        }

        m_Timer += Time.PhysicsStep;
        if (m_Timer < CrashSeconds)
        {
            return;
        }

        var d = car.Owner.Position - Owner.Position;
        var (mine, theirs) = (m_Car.Velocity, car.Velocity);
        if (!car.IsBoost())
        {
            car.Push(d + mine);
        }

        if (!m_Car.IsBoost())
        {
            m_Car.Push(theirs - d);
        }
    }

    private bool IsRacing() => m_Car.IsDrive() && GameMain.s_GameMain?.m_State == GameMain.GameState.Play;

    /// <summary>The car whose volume was met, unless it is a ghost whose replay is over.</summary>
    private static Car? Other(BoxCollider other) =>
        other.Owner.Parent?.Get<Car>() is { } car && !car.IsFinish() ? car : null;
}
