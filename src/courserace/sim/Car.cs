namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// A car on one lane of a course: the player's, a ghost that replays a recorded run, or a car of the test scene. The
/// lever becomes speed, the speed becomes distance along the lane, and the bends it is carried through turn its
/// heading; a heading that falls too far behind the direction of travel breaks the car away from the lane.
/// </summary>
public sealed partial class Car : Component
{
    public enum State
    {
        Ready = 0,
        Drive = 1,
        Brakeaway = 2,
        Crash = 3,
        Result = 4,
        Freeze = 5,
    }

    /// <summary>Top speed in units a second: a base, then a share of each normalized stat.</summary>
    public float[] _SpeedParam { get; set; } = new float[5];

    /// <summary>Acceleration in units a second squared.</summary>
    public float[] _AccelParam { get; set; } = new float[5];

    /// <summary>Deceleration toward a lower target speed, in units a second squared.</summary>
    public float[] _BrakeParam { get; set; } = new float[5];

    /// <summary>Speed lost each second, as a share of the speed.</summary>
    public float[] _KineticFrictionParam { get; set; } = new float[5];

    /// <summary>Yaw rate lost each simulation step, as a share of the rate.</summary>
    public float[] _AngularFrictionParam { get; set; } = new float[5];

    /// <summary>The stats, normalized so that 0..100 maps to -1..1.</summary>
    public float m_MaxSpeed { get; set; } = 0.5f;

    public float m_Grip { get; set; } = 1;

    public float m_AccelPower { get; set; } = 1;

    public float m_Braking { get; set; } = 1;

    /// <summary>The drift angle, in degrees, that breaks the car away at a speed of 40 or more.</summary>
    public float m_BrakawayAngle { get; set; } = 30;

    public List<SceneObject> m_FrontLight { get; init; } = [];

    public List<SceneObject> m_RearLight { get; init; } = [];

    /// <summary>A car without a player, as in the test scene.</summary>
    public bool m_AI { get; set; }

    public float m_AISpeed { get; set; } = 0.25f;

    public bool m_AutoSpeed { get; set; } = true;

    public float m_AutoSensorDistance { get; set; } = 20;

    public float m_AutoMaxSpeed { get; set; } = 0.5f;

    public float m_AutoMinSpeed { get; set; } = 0.125f;

    /// <summary>Boost effects: the start, the full run and the fade.</summary>
    public List<SceneObject> m_NitroFx { get; init; } = [];

    public int m_TrackIndex { get; set; }

    /// <summary>From the lane's origin, the start offset included; it drops by a lap length at each lap.</summary>
    public float m_Distance { get; set; }

    /// <summary>Driven since the start, laps included, counted from the lane gap.</summary>
    public float m_TotalDistance { get; set; }

    /// <summary>How much longer the car's lane is than lane 0, over the whole race.</summary>
    public float m_Gap { get; set; }

    /// <summary>Along the lane, in units a second.</summary>
    public float m_Speed { get; set; }

    /// <summary>0 released to 1 full throttle.</summary>
    public float m_Lever { get; set; }

    /// <summary>The car's row in the car table.</summary>
    public int m_Type { get; set; } = 1;

    public float m_GhostDistanceMin { get; set; } = 20;

    public float m_GhostDistacne { get; set; } = 20;

    /// <summary>Takes over after a break-away or a crash.</summary>
    public required RigidBody m_Rigidbody { get; init; }

    public required BoxCollider m_Collider { get; init; }

    public Quaternion m_RigidbodyRotation { get; set; } = Quaternion.Identity;

    public Vector3 m_RigidbodyTranslation { get; set; }

    public string? m_Country { get; set; }

    public string? m_Nickname { get; set; }

    /// <summary>The models; the one named as the car row's model is shown.</summary>
    public List<SceneObject> m_CarList { get; init; } = [];

    public State m_State { get; set; } = State.Drive;

    public float m_BoostTimer { get; set; }

    public float m_StateTimer { get; set; }

    public float m_BlendTimer { get; set; }

    public float m_FrontWheelAngle { get; set; }

    public float m_RearWheelAngle { get; set; }

    /// <summary>Laps completed.</summary>
    public int m_Lap { get; set; }

    /// <summary>The race time shown to the player, in seconds.</summary>
    public float m_CurrentTimer { get; set; }

    /// <summary>Seconds since play started: the clock of the recorded samples.</summary>
    public float m_PlayTimer { get; set; }

    public Vector3 m_Position { get; set; }

    /// <summary>Replays a recorded run instead of driving.</summary>
    public bool m_Ghost { get; set; }

    public Animator? m_Animator { get; init; }

    /// <summary>Drives no screen and reports no result: a car of the test scene or a ghost.</summary>
    public bool m_Puppet { get; set; }

    public int m_Id { get; set; }

    /// <summary>The weight stat as it stands; the yaw gain is divided by it.</summary>
    public float m_Weight { get; set; }

    /// <summary>The start line's distance on this car's lane.</summary>
    public float m_StartPosition { get; set; }

    /// <summary>The name tag over the car.</summary>
    public UIHud? m_Hud { get; set; }

    public Fever? m_FeverHud { get; set; }

    /// <summary>0: no lap limit.</summary>
    public int m_MaxLap { get; set; }

    /// <summary>In seconds; 0: no limit.</summary>
    public float m_LimitTime { get; set; }

    public TrackBase? m_Track { get; set; }

    public bool m_TestScene { get; set; }

    /// <summary>The time left, in seconds.</summary>
    public float m_LimitTimer { get; set; }

    /// <summary>0 while the heading follows the lane, 1 when it points across or against it.</summary>
    public float m_SlideWeight { get; set; }

    /// <summary>From the last placement, in units a second.</summary>
    public Vector3 m_Velocity { get; set; }

    /// <summary>Yaw rate, in radians a second.</summary>
    public float m_AngularVelocity { get; set; }

    /// <summary>Yaw, in radians.</summary>
    public float m_Rotation { get; set; }

    /// <summary>Gain of the yaw that follows the bends.</summary>
    public float m_RotationalScale1 { get; set; } = 20;

    /// <summary>The speeds over which that gain rises to its full value.</summary>
    public float m_RotationalScaleBegin { get; set; }

    public float m_RotationalScaleEnd { get; set; } = 70;

    /// <summary>The share of that gain below its speed range.</summary>
    public float m_RotationalScaleBeginWeight { get; set; } = 0.2f;

    /// <summary>Gain of the yaw that turns the heading toward the direction of travel.</summary>
    public float m_RotationalScale2 { get; set; } = 0.5f;

    /// <summary>The yaw gain over the weight.</summary>
    public float m_BiasWieght { get; set; } = 5;

    /// <summary>Meets other cars.</summary>
    public required BoxCollider m_TriggerCollider { get; init; }

    public float m_SkidTimer { get; set; }

    /// <summary>Time over the break-away limit.</summary>
    public float m_SpinTime { get; set; }

    /// <summary>Fever cool-down.</summary>
    public float m_FeverTimer { get; set; }

    public float m_AngularVelocityLF1 { get; set; }

    public float m_AngularVelocityLF2 { get; set; }

    /// <summary>A point trailing the car, for its pitch.</summary>
    public Vector3 m_LastPosition { get; set; }

    /// <summary>Lifts the car above the lane.</summary>
    public Vector3 m_TrackOffset { get; set; } = new(0, 0.35f, 0);

    /// <summary>The race time of the last break-away or crash, where a continued race resumes.</summary>
    public float m_EventTimer { get; set; }

    public List<ParticleSystem> m_SkidEffect { get; init; } = [];

    public List<ParticleSystem> m_StraightEffect { get; init; } = [];

    public required AudioSource m_OnTrackSound { get; init; }

    public required List<AudioSource> m_LaneOutSound { get; init; }

    public required List<AudioSource> m_CrashSound { get; init; }

    /// <summary>The first one is used.</summary>
    public required List<AudioSource> m_DriftSoundList { get; init; }

    public required List<AudioSource> m_BrakeawaySound { get; init; }

    public AudioSource? m_ReadySound { get; init; }

    public AudioSource? m_CourseAlertSound { get; init; }

    public AudioSource? m_DriftSound { get; set; }

    public float m_DriftSoundFade { get; set; }

    /// <summary>The rolling sound's volume at full speed.</summary>
    public float m_EngineSoundVol { get; set; } = 0.5f;

    /// <summary>Counts tenths of a second toward the next recorded sample.</summary>
    public float m_GhostSaveTimer { get; set; }

    /// <summary>The replay clock of a ghost, in seconds.</summary>
    public float m_GhostTimer { get; set; }

    public List<float> m_GhostSavePosition { get; } = [];

    public List<float> m_GhostSaveTime { get; } = [];

    public List<float> m_GhostSaveRotation { get; } = [];

    public List<float> m_GhostPosition { get; } = [];

    public List<float> m_GhostTime { get; } = [];

    public List<float> m_GhostRotation { get; } = [];

    /// <summary>0 before any board; 1, 2 and 3 once boards 0, 1 and 2 were shown.</summary>
    public int m_PannelStep { get; set; }

    public float MaxSpeed => GetValue(_SpeedParam, m_MaxSpeed, m_AccelPower, m_Grip, m_Braking);

    public float Accel => GetValue(_AccelParam, m_MaxSpeed, m_AccelPower, m_Grip, m_Braking);

    public float Braking => GetValue(_BrakeParam, m_MaxSpeed, m_AccelPower, m_Grip, m_Braking);

    public float KineticFriction => GetValue(_KineticFrictionParam, m_MaxSpeed, m_AccelPower, m_Grip, m_Braking);

    public float AngularFriction => GetValue(_AngularFrictionParam, m_MaxSpeed, m_AccelPower, m_Grip, m_Braking);

    /// <summary>From the start line.</summary>
    public float Distance => m_Distance - m_StartPosition;

    public float Position => m_Distance;

    public Vector3 Velocity => m_Velocity;

    public float EventTimer => m_EventTimer;

    public int TrackIndex => m_TrackIndex;

    public int Id => m_Id;

    public float Weight => m_Weight;

    public bool AI => m_AI;

    public bool Puppet => m_Puppet;

    public string? Country => m_Country;

    public string? Nickname => m_Nickname;

    public UIHud? Hud => m_Hud;

    public Fever? FeverHud => m_FeverHud;

    /// <summary>The lane while driving, -1 otherwise.</summary>
    public int Track => m_State == State.Drive ? m_TrackIndex : -1;

    public static float GetValue(float[] param, float speed, float accel, float grip, float brake) =>
        param[0] + param[1] * speed + param[2] * accel + param[3] * grip + param[4] * brake;

    public float GetMaxSpeed() => m_MaxSpeed;

    public float GetGrip() => m_Grip;

    public float GetSpeed() => m_Speed;

    public int CurrentLap() => m_Lap;

    public bool IsReady() => m_State == State.Ready;

    public bool IsDrive() => m_State == State.Drive;

    public bool IsBrakeaway() => m_State is State.Brakeaway or State.Crash;

    public bool IsBoost() => m_BoostTimer > 0;

    /// <summary>Race progress in laps.</summary>
    public float GetRealTimePoisiton() => Distance / LaneLength + m_Lap;

    public Vector3 GetTrackPosition(float t, int trackindex) => m_Track!.GetPosition(t, trackindex) + m_TrackOffset;

    public void UpdateDrivingMatrix()
    {
        _SpeedParam = [130, 100, 0, 0, 0];
        _AccelParam = [70, 0, 30, 0, 0];
        _BrakeParam = [50, 0, 0, 0, 30];
        _KineticFrictionParam = [0.12f, 0, 0, 0.05f, 0];
        _AngularFrictionParam = [0.12f, 0, 0, 0.05f, 0];
    }

    protected override void OnCreate()
    {
        m_RigidbodyRotation = m_Rigidbody.Owner.LocalRotation;
        m_RigidbodyTranslation = m_Rigidbody.Owner.LocalPosition;
    }

    protected override void OnEnable() => UpdateDrivingMatrix();

    protected override void OnDisable()
    {
        if (m_Hud is { IsAlive: true } hud)
        {
            hud.Owner.Destroy();
        }

        m_Hud = null;
    }
}
