namespace Tallowspire.Game.Gameplay.Racing;

public sealed partial class RacingCar
{
    private const int StartPanel = 0;
    private const int LapPanel = 1;
    private const int LastLapPanel = 2;

    /// <summary>The share of the turning rate that outlasts a tick.</summary>
    private const float TurnRetention = 0.6f;

    // The speed trail shows above this share of the cruising speed, and below this curve value.
    private const float TrailSpeedShare = 0.85f;
    private const float TrailCurve = 1;

    /// <summary>Lanes crossed for each unit driven, up to one lane a second.</summary>
    private const float LaneChangeRate = 0.07f;

    private readonly Steering steering = new();
    private readonly PitchTracker pitch = new();
    private Vector3 m_Position;
    private float m_StartPosition;
    private bool m_PannelShown;

    /// <summary>The heading that is shown, in radians. It lags behind the path.</summary>
    private float m_Rotation;

    /// <summary>The lane on which the car started, and to which a crash returns it.</summary>
    private float m_TestTrackIndex;

    /// <summary>0 on the left lane, 1 on the right, and between them during a change.</summary>
    public float m_TrackIndex { get; private set; }

    /// <summary>The car is on the left lane, or on its way there.</summary>
    public bool IsTrack0 { get; private set; } = true;

    public bool IsMoveTrack { get; private set; }

    /// <summary>The distance along the track, within one lap beyond the start.</summary>
    public float m_Distance { get; private set; }

    /// <summary>The distance along the track with all laps counted in, by which the cars are ranked.</summary>
    public float CarMove { get; private set; }

    public Vector3 Velocity => steering.Velocity;

    private float LapLength => race.m_Track.TrackDistance(m_TrackIndex);
    private bool IsOnLastLap => m_Lap + 1 == m_MaxLap;

    public Vector3 GetTrackPosition(float t, float trackindex) =>
        race.m_Track.GetCustomPosition(t, trackindex) + Rails.RideHeight;

    public void InitCarTransform(float t)
    {
        Owner.Position = m_Position = GetTrackPosition(t, m_TrackIndex);
        Owner.LookAt(GetTrackPosition(t + Rails.Glance, m_TrackIndex));
        m_Rotation = Owner.Euler.Y * Maths.DegToRad;
        steering.Reset(Owner.Forward);
        pitch.Reset(GetTrackPosition(t - Rails.Glance, m_TrackIndex));
    }

    /// <summary>Heads for the other lane, unless a change is under way.</summary>
    public void ChangeTrack()
    {
        if (IsMoveTrack)
        {
            return;
        }

        (IsMoveTrack, IsTrack0) = (true, !IsTrack0);
        if (isEnterObstacleRound)
        {
            Overlay.SetTrackChangeAlarm(false);
        }
    }

    /// <summary>Changes the start line's panel on the far side of the lap, where the player cannot see it.</summary>
    public void UpdatePannel()
    {
        if (!m_PannelShown)
        {
            m_PannelShown = true;
            race.SetPannel(StartPanel);
        }
        else if (m_Distance > (LapLength + m_StartPosition) / 2)
        {
            race.SetPannel(IsOnLastLap ? LastLapPanel : LapPanel);
        }
    }

    private void Simulate(float dt)
    {
        if (m_State is not (State.Crash or State.Brakeaway))
        {
            UpdateSpeed(dt);
        }

        if (m_State == State.Ready)
        {
            SetState(State.Drive);
            IsPossibleCrash = true;
        }

        m_StateTimer += dt;
        steering.Damp(TurnRetention);
        UpdatePosition(dt);
        if (Is_User)
        {
            UpdatePannel();
        }

        if (m_State == State.Drive)
        {
            PlaceMarkers();
        }
    }

    private void UpdatePosition(float dt)
    {
        m_Distance += m_Speed * dt;
        CarMove += m_Speed * dt;
        if (m_Distance > LapLength + m_StartPosition)
        {
            m_Distance -= LapLength;
            CountLap();
        }

        var isSkidding = steering.UpdateSkid(dt);
        Body.SetEffect(CarBody.Skid, isSkidding);
        SetPlayerSound(CarSound.Drift, isSkidding);
        Body.SetEffect(CarBody.SpeedTrail, m_Speed > CruisingSpeed * TrailSpeedShare && Angle < TrailCurve);
        UpdateCarTransform(GetTrackPosition(m_Distance, m_TrackIndex), dt);
    }

    private void UpdateCarTransform(Vector3 position, float dt)
    {
        steering.Follow((position - m_Position) / dt, Owner.Forward);
        m_Rotation += steering.AngularVelocity * dt;
        Owner.Position = m_Position = position;
        Owner.Euler = new Vector3(pitch.Step(position), m_Rotation, 0) * Maths.RadToDeg;
    }

    private void CountLap()
    {
        if (isFinish)
        {
            return;
        }

        m_Lap++;
        if (Dashboard is { } dashboard)
        {
            dashboard.Update_TrackLoof(m_MaxLap, m_Lap);
            SOUNDLIST.SF_Track_Alarm.Play();
        }

        if (m_Lap == m_MaxLap)
        {
            SetState(State.Result);
        }
        else if (Is_User && IsOnLastLap)
        {
            Hud?.SetLastLap();
        }
    }

    private void UpdateLaneChange(float dt)
    {
        if (!IsMoveTrack)
        {
            return;
        }

        var lane = IsTrack0 ? 0 : 1;
        m_TrackIndex = Maths.MoveTowards(m_TrackIndex, lane, Math.Min(m_Speed * LaneChangeRate, 1) * dt);
        if (m_TrackIndex == lane)
        {
            IsMoveTrack = false;
            Overlay.SetChangeTrackButton(true);
        }
    }

    private void ReturnToStartLane() => (m_TrackIndex, IsTrack0) = (m_TestTrackIndex, m_TestTrackIndex == 0);
}
