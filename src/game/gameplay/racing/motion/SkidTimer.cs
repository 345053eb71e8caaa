namespace Tallowspire.Game.Gameplay.Racing.Motion;

/// <summary>Decides when tyres smoke: once a hard turn has lasted a moment, and until it has all but ended.</summary>
public sealed class SkidTimer
{
    // Turning rates, in radians a second.
    private const float StartRate = 0.3f;
    private const float EndRate = 0.1f;

    private const float SmokeDelay = 0.125f;

    private float m_SkidTimer;

    public void Reset() => m_SkidTimer = 0;

    /// <summary>True while the car skids.</summary>
    public bool Step(float angularVelocity, float dt)
    {
        var rate = MathF.Abs(angularVelocity);
        var isTurning = m_SkidTimer > 0 ? rate >= EndRate : rate > StartRate;
        m_SkidTimer = isTurning ? m_SkidTimer + dt : 0;
        return m_SkidTimer > SmokeDelay;
    }
}
