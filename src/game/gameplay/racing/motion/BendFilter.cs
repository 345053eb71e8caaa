namespace Tallowspire.Game.Gameplay.Racing.Motion;

/// <summary>Smooths how hard the path turns a car. It answers more strongly the faster the car goes.</summary>
public sealed class BendFilter
{
    private const float Responsiveness = 0.75f;
    private const float FullResponseSpeed = 60;
    private const float StandingResponse = 0.5f;

    /// <summary>The gain.</summary>
    public float m_RotationalScale1 { get; init; } = 20;

    /// <summary>The speed from which the gain grows.</summary>
    public float m_RotationalScaleBegin { get; init; }

    /// <summary>The speed at which the gain is full.</summary>
    public float m_RotationalScaleEnd { get; init; } = 70;

    /// <summary>The share of the gain that a slow car has.</summary>
    public float m_RotationalScaleBeginWeight { get; init; } = 0.2f;

    /// <summary>The smoothed turn, positive to the right.</summary>
    public float m_AngularVelocityLF1 { get; private set; }

    public void Reset() => m_AngularVelocityLF1 = 0;

    /// <summary>Takes in one step's change of velocity, and returns the smoothed turn.</summary>
    public float Step(Vector3 previousVelocity, Vector3 velocity)
    {
        var speed = velocity.Length();
        var ramp = Maths.InverseLerp(m_RotationalScaleBegin, m_RotationalScaleEnd, speed);
        var gain = m_RotationalScale1
            * Maths.Lerp(m_RotationalScaleBeginWeight, 1, ramp)
            * Maths.Lerp(StandingResponse, 1, speed / FullResponseSpeed);
        var turn = Rails.Sideways(previousVelocity.Normalized(), velocity) * gain;
        return m_AngularVelocityLF1 = Maths.Lerp(m_AngularVelocityLF1, turn, Responsiveness);
    }
}
