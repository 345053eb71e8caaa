namespace Tallowspire.Game.Gameplay.Lobby.Income;

public sealed partial class TrackCar
{
    private const int m_TrackIndex = 1;
    private const float Start_Delay = 1.2f;
    private const float BrakingShare = 1f / 3;

    /// <summary>The share of the turning rate that outlasts a tick.</summary>
    private const float TurnRetention = 0.85f;

    private readonly Steering steering = new();
    private TrackBase m_Track = null!;
    private Vector3 m_Position;
    private float m_StartPosition;
    private float m_Distance;
    private float m_Speed;
    private float m_Lever;
    private float Delay_Second;

    /// <summary>A lobby car is only ever ready or driving.</summary>
    public enum State
    {
        Ready,
        Drive,
        Brakeaway,
        Crash,
        Result,
        Freeze,
    }

    public State m_State { get; private set; }

    /// <summary>The top speed with the present boost.</summary>
    public float MaxSpeed { get; private set; }

    /// <summary>The lane while the car drives, and -1 before.</summary>
    public int Track => m_State == State.Drive ? m_TrackIndex : -1;

    public int TrackIndex => m_TrackIndex;

    /// <summary>The distance along the track.</summary>
    public float Position => m_Distance;

    public Vector3 Velocity => steering.Velocity;
    public bool IsBoost => MaxSpeed > Defalt_Speed;

    /// <summary>The time from which the car set out, in seconds. Nothing in the lobby interrupts its drive.</summary>
    public float EventTimer { get; private set; }

    public float GetSpeed() => m_Speed;

    public void SetState(State state) => m_State = state;

    /// <summary>Sets the throttle, from 0 to 1.</summary>
    public void UpdateLeverPosition(float lever) => m_Lever = lever;

    /// <summary>
    /// Stands the car at its start. Only a car placed by the player makes its entrance. The top speed is left to
    /// the end of the next driving frame, so a car fresh from the pool stands still through its first one.
    /// </summary>
    public void InitPlay(bool _game_Start, float offset, float starttime)
    {
        Body.Anim.Enabled = !_game_Start;
        (m_State, m_Speed, Is_Reward) = (State.Ready, 0, false);
        (m_Distance, EventTimer) = (m_StartPosition + offset, starttime);
        InitCarTransform(m_Distance);
        Body.SetEffect(CarBody.Skid, false);
    }

    public void InitCarTransform(float t)
    {
        Owner.Position = m_Position = GetTrackPosition(t, m_TrackIndex);
        Owner.LookAt(GetTrackPosition(t + Rails.Glance, m_TrackIndex));
        steering.Reset(Owner.Forward);
    }

    public Vector3 GetTrackPosition(float t, int trackindex) => m_Track.GetPosition(t, trackindex) + Rails.RideHeight;

    public void UpdateSpeed(float dt)
    {
        var target = m_Lever * MaxSpeed;
        m_Speed = Maths.MoveTowards(m_Speed, target, Defalt_Speed * (m_Speed < target ? 1 : BrakingShare) * dt);
    }

    public void UpdateState()
    {
        if (m_State == State.Ready)
        {
            SetState(State.Drive);
        }

        steering.Damp(TurnRetention);
    }

    public void UpdatePosition(float dt)
    {
        var lap = m_Track.TrackDistance(m_TrackIndex);
        m_Distance += m_Speed * dt;
        if (m_Distance > lap + m_StartPosition)
        {
            m_Distance -= lap;
        }

        Body.SetEffect(CarBody.Skid, steering.UpdateSkid(dt));
        UpdateCarTransform(GetTrackPosition(m_Distance, m_TrackIndex), dt);
    }

    /// <summary>The car always faces the way it goes; its turning rate only makes the tyres smoke.</summary>
    public void UpdateCarTransform(Vector3 p, float dt)
    {
        steering.Follow((p - m_Position) / dt, Owner.Forward);
        Owner.LookAt(p);
        Owner.Position = m_Position = p;
    }

    protected override void Update()
    {
        var dt = Time.Delta;
        if (Delay_Second < Start_Delay || dt == 0)
        {
            Delay_Second += dt;
            return;
        }

        UpdateSpeed(dt);
        UpdateState();
        UpdatePosition(dt);
        PayForLap();
        MaxSpeed = Defalt_Speed * BoostManager.instance.BoostBonus;
        Body.SetEffect(CarBody.SpeedTrail, IsBoost);
    }
}
