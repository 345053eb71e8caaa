namespace Tallowspire.Game.Gameplay.Racing;

/// <summary>One car of a race. It runs on rails: all it keeps is a distance and a blend of the two lanes.</summary>
public sealed partial class RacingCar : obj_Basic_Pool
{
    /// <summary>What every car has of the speed stat, before half of its own is added.</summary>
    private const float CommonSpeedStat = 50;

    /// <summary>The share of its cruising speed with which a car leaves the start or a crash.</summary>
    private const float LaunchShare = 0.8f;

    private RacingManager race = null!;
    private int m_Corner;
    private int m_Boost;
    private int m_Accel;
    private int m_MaxLap;
    private float m_StateTimer;
    private bool isStart;

    public enum State
    {
        Ready,
        Drive,
        Brakeaway,
        Crash,
        Result,
        Freeze,
    }

    public CarRow _data { get; private set; } = null!;
    public CarBody Body { get; private set; } = null!;
    public State m_State { get; private set; } = State.Drive;
    public bool Is_User { get; private set; }
    public string Nickname { get; private set; } = "";

    /// <summary>The name tag; the developers' bench has none.</summary>
    public UIHud? Hud { get; private set; }

    /// <summary>The top speed at full lever, from the car's stats.</summary>
    public float Defalt_Speed { get; private set; }

    /// <summary>Completed laps.</summary>
    public int m_Lap { get; private set; }

    /// <summary>0 until the car has finished.</summary>
    public int FinishRank { get; private set; }

    public bool isFinish => FinishRank > 0;

    /// <summary>Seconds from the start to the finish.</summary>
    public float RacingTime { get; private set; }

    private static RacingSettingRow RacingSetting => GameTables.RacingSettings;
    private static RacingUI Overlay => RacingUI.instance;
    private static bool IsTestMode => GameManager.instance.Is_TestMode;
    private static bool IsHeldByTutorial => TutorialManager.instance.IsRacingStop;

    /// <summary>The overlay, for the car whose speed, laps and charges it shows.</summary>
    private RacingUI? Dashboard => Is_User && !IsTestMode ? Overlay : null;

    public void Init(
        CarRow _carData,
        bool _user,
        int _side,
        int maxlap,
        UIHud? hud,
        UpgradeStat upgrade,
        string nickname,
        bool IsStarBoost,
        bool IsBoostCharge)
    {
        race = GameManager.Race;
        (_data, Is_User, m_MaxLap, Hud, Nickname) = (_carData, _user, maxlap, hud, nickname);
        (IsAIStartBoost, IsAIBoostCharge) = (IsStarBoost, IsBoostCharge);
        (FinishRank, RacingTime, m_PannelShown, IsPossibleCrash) = (0, 0, false, true);
        (Is_Boost, Boost_Gauge, BoostCount) = (false, 0, 0);
        ResetSounds();
        ResetCameras();
        Body = CarBody.Borrow(_carData, Owner, isRacing: true);
        Body.SetRacingCar(this);
        ApplyStats(upgrade);
        m_TestTrackIndex = _side;
        ReturnToStartLane();
        CarMove = m_StartPosition = race.GetStartPosition(_side);
        m_Lever = RacingSetting.CarLevel;
        InitPlay(0, m_Lever);
    }

    /// <summary>Stands the car so far beyond its start, ready for the countdown, whatever the time.</summary>
    public void InitPlay(float offset, float starttime)
    {
        (isStart, m_State, m_Lap) = (false, State.Ready, 0);
        (m_Speed, lastCurve, IsMoveTrack, isMoveStart, isEnterObstacleRound) = (0, 0, false, false, false);
        Body.Anim.Enabled = true;
        m_Distance = m_StartPosition + offset;
        InitCarTransform(m_Distance);
        if (Is_User)
        {
            Hud?.SetStart();
            Dashboard?.SetMinimapFinish(GetTrackPosition(m_StartPosition, m_TrackIndex));
            Dashboard?.Update_TrackLoof(m_MaxLap, m_Lap);
            Dashboard?.Update_BoostCout(_data.Boost_Count);
            LoadBoughtBoost();
        }
        else
        {
            PrepareBot();
        }

        Simulate(Time.TickSeconds);
        Get_Next_Angle();
        SetSound(CarSound.Drive, false);
    }

    public void SetState(State state)
    {
        if (state == m_State)
        {
            return;
        }

        m_State = state;
        if (state == State.Result)
        {
            Finish();
            return;
        }

        m_StateTimer = 0;
        if (state is State.Crash or State.Brakeaway)
        {
            LeaveRoad();
        }
    }

    public void SetEffect(int type, bool enable) => Body.SetEffect(type, enable);

    protected override void Update()
    {
        if (IsHeldByTutorial || Time.Delta == 0)
        {
            return;
        }

        if (!IsTestMode)
        {
            Overlay.UpdateMinimapPoint(Is_User ? 0 : 1, Owner.Position);
        }

        if (race.IsStart || IsTestMode)
        {
            Drive(Time.Delta);
        }
        else
        {
            m_Speed = 0;
            SetSound(CarSound.Drift, false);
        }
    }

    protected override void OnReturn()
    {
        Body.Dispose();
        Hud?.Dispose();
    }

    private void Drive(float dt)
    {
        if (!isStart)
        {
            isStart = true;
            m_Speed = CruisingSpeed * LaunchShare;
        }

        if (Is_User)
        {
            UpdateObstacleAlarm();
        }
        else
        {
            UpdateBot(dt);
        }

        RacingTime += isFinish ? 0 : dt;
        Simulate(dt);
        UpdateFirstCamera();
        UpdateLaneChange(dt);
    }

    /// <summary>A car on a kind of track that does not suit it drives with lower stats.</summary>
    private void ApplyStats(UpgradeStat upgrade)
    {
        var setting = RacingSetting;
        var fit = _data.Racing_type == GameManager.instance.Get_RacingMap().Map_Type ? 1 : setting.Map_Stat_Minus;
        m_Corner = (int)(fit * (_data.Corner + upgrade.corner));
        m_Boost = (int)(fit * (_data.Boost + upgrade.boost));
        m_Accel = (int)(fit * (_data.Accel + upgrade.accel));
        var power = fit * (CommonSpeedStat + (_data.Speed + upgrade.speed) / 2f) * setting.SpeedValue;
        var drag = setting.WeightValue * _data.Weight + 1;
        MaxSpeed = Defalt_Speed = setting.WeightGobValue * (power - drag) + setting.CarDefaltSpeed;
    }

    private void Finish()
    {
        FinishRank = race.GiveRaceRank();
        (m_Lever, IsPossibleCrash, Is_Boost) = (0, false, false);
        if (FinishRank == 1)
        {
            Overlay.StartFinishCountDown();
        }
        else
        {
            Overlay.FinishAllCar();
        }
    }
}
