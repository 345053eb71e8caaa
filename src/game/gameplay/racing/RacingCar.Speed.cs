namespace Tallowspire.Game.Gameplay.Racing;

public sealed partial class RacingCar
{
    // Seconds from standing to the target speed: so many, less a little for each point of the stat.
    private const float SlowestPickUp = 80;
    private const float PickUpPerAccel = 0.7979f;
    private const float QuickestPickUp = 0.1f;

    private const float Braking = 30;
    private const float SlowestShare = 0.4f;

    private const float CurveScale = 150;
    private const float SharpestCurve = 9.9f;

    // A larger jump of the curve value is taken for a kink in the path, and followed only by a small share.
    private const float CurveLimite = 0.8f;
    private const float CurveCurValue = 0.01f;

    private float m_Lever = 0.2f;
    private float lastCurve;
    private bool isMoveStart;

    /// <summary>In units a second.</summary>
    public float m_Speed { get; private set; }

    /// <summary>The speed that the bend just ahead allows.</summary>
    public float MaxSpeed { get; private set; }

    /// <summary>How sharply the track bends just ahead, from 0 to 9.9.</summary>
    public float Angle => lastCurve;

    private float CruisingSpeed => m_Lever * Defalt_Speed;

    /// <summary>Measures <see cref="Angle"/> anew. Right after a lane change it also yaws the body.</summary>
    public float Get_Next_Angle()
    {
        var isMoveEnd = isMoveStart && !IsMoveTrack;
        isMoveStart = IsMoveTrack;
        var bend = BendAhead(Rails.Glance, m_TrackIndex);
        var curve = MathF.Abs(bend);
        if (MathF.Abs(curve - lastCurve) > CurveLimite)
        {
            curve = Maths.Lerp(lastCurve, curve, CurveCurValue);
        }

        lastCurve = Math.Min(curve, SharpestCurve);
        if (isMoveEnd)
        {
            Body.SetRotate(bend > 0 ? Angle : -Angle, m_Speed);
        }

        return Angle;
    }

    /// <summary>The curve value of any lane over any distance, neither smoothed nor capped.</summary>
    public float GetCustomNextAngle(float nextDistance, float trackIndex) =>
        MathF.Abs(BendAhead(nextDistance, trackIndex));

    /// <summary>Positive where the lane turns to the car's right.</summary>
    private float BendAhead(float distance, float lane) => CurveScale * Rails.Sideways(
        Owner.Forward, GetTrackPosition(m_Distance + distance, lane) - GetTrackPosition(m_Distance, lane));

    private void UpdateSpeed(float dt)
    {
        var setting = RacingSetting;
        var curve = Get_Next_Angle();
        MaxSpeed = Math.Max(CruisingSpeed * (1 - curve * setting.CornerDownValue), 0)
            + m_Lever * curve * setting.CornerStatValue * m_Corner;
        if (Is_Boost)
        {
            m_Speed = MaxSpeed * setting.BoostSpeedGob + m_Lever * setting.BoostStatGob * m_Boost;
        }
        else
        {
            var pickUpSeconds = Math.Max(SlowestPickUp - PickUpPerAccel * m_Accel, QuickestPickUp);
            var rate = m_Speed < MaxSpeed ? MaxSpeed / pickUpSeconds : Braking;
            m_Speed = Math.Max(Maths.MoveTowards(m_Speed, MaxSpeed, rate * dt), SlowestShare * CruisingSpeed);
        }

        Dashboard?.Update_CarSpeed((int)(m_Speed / setting.CarLevel));
        Dashboard?.Update_BoostFill(Boost_Gauge / FullGauge);
        SetPlayerSound(CarSound.Drive, m_Speed > 0);
        StoreFullGauge();
    }
}
