namespace Tallowspire.CourseSim;

/// <summary>
/// One car on one course, set up as a race sets it: the course scene's track and start line (camera index 1, the
/// scene laid for two laps), the course's figures added to the car's, its laps and time limit, and the lane's own
/// start distance. Nothing but the car is on the course.
/// </summary>
public sealed class CourseRun : IDisposable
{
    /// <summary>The start point that a race picks, as the game's scene set-up does.</summary>
    public const int RaceCameraIndex = 1;

    /// <summary>The lever sweeps from released to full in a quarter of a second, as under a finger.</summary>
    private const float LeverRate = 4;

    /// <summary>A ghost keeps going this long past the line, so that it is seen to cross it.</summary>
    private const float RunOut = 2;

    private readonly HeadlessHost host;
    private readonly GameMain main;
    private float lever;

    public CourseRun(GameData data, GameData.Course course, GameData.Car car, int side)
    {
        var outline = CourseOutlines.Find(course.scene)
            ?? throw new InvalidDataException($"Course {course.id}: there is no course scene {course.scene}.");
        host = new HeadlessHost();
        Assets.Add(GameData.AssetName, () => data);
        // A course tried straight away, with no lobby; the controller holds no car, so the lever stays the run's.
        main = Scenes.Add(new SceneObject("GameMain")).Add(new GameMain { m_TestScene = true });
        Track = outline.NewTrack();
        Scenes.Add(Track.Owner);
        var starts = outline.StartPoints().Select((point, i) => Scenes.Add(new SceneObject($"Start{i}") { Position = point }));
        var gameplay = Scenes.Add(new SceneObject("Gameplay")).Add(new Gameplay { m_Track = Track, m_StartPosition = [.. starts] });
        gameplay.SetScene(RaceCameraIndex, 2);
        StartPosition = Track.m_StartPosition + (side != 0 ? gameplay.m_SideTrackOffset : 0);
        Car = Scenes.Add(CourseDrive.BareCar()).Get<Car>()!;
        Car.Init(
            id: 0,
            type: car.id,
            ai: false,
            trackindex: side,
            ghost: false,
            hud: null,
            startposition: StartPosition,
            feverhud: null,
            maxspeed: course.speed + car.speed,
            accel: course.accel + car.accel,
            grip: course.grip + car.grip,
            brake: course.brake + car.brake,
            weight: car.weight,
            maxlap: course.lap,
            limittime: course.timeout,
            testscene: false);
        main.m_State = GameMain.GameState.Play;
        Timeout = course.timeout;
    }

    public BezierTrack Track { get; }

    public Car Car { get; }

    public float StartPosition { get; }

    public float Timeout { get; }

    public Drive Run(Func<Car, float> policy)
    {
        var ticks = (int)((Timeout + 5) * Time.TicksPerSecond);
        for (var i = 0; i < ticks && main.m_State == GameMain.GameState.Play && !Car.IsBrakeaway(); i++)
        {
            Tick(policy);
        }

        if (Car.IsBrakeaway())
        {
            return Ended(CourseDrive.Outcome.Brakeaway, Car.EventTimer);
        }

        if (main.m_State != GameMain.GameState.Result)
        {
            return Ended(CourseDrive.Outcome.Unfinished, Car.m_CurrentTimer);
        }

        if (main.m_GameResultType != GameMain.ResultFinish)
        {
            return Ended(CourseDrive.Outcome.Timeout, Car.m_CurrentTimer);
        }

        var time = Car.m_CurrentTimer;
        for (var end = Car.m_PlayTimer + RunOut; Car.m_PlayTimer < end && Car.IsDrive();)
        {
            Tick(policy);
        }

        return Ended(CourseDrive.Outcome.Finish, time);
    }

    public void Dispose() => host.Dispose();

    private void Tick(Func<Car, float> policy)
    {
        lever = Maths.MoveTowards(lever, policy(Car), LeverRate * Time.TickSeconds);
        Car.UpdateLeverPosition(lever);
        host.Tick();
    }

    private Drive Ended(CourseDrive.Outcome outcome, float time) => new(
        outcome,
        time,
        Car.Distance,
        [.. Car.m_GhostSavePosition],
        [.. Car.m_GhostSaveTime],
        [.. Car.m_GhostSaveRotation]);
}

/// <summary>How a drive ended and when (the race time of the finish, or of the break-away), where the car was, and
/// its recording.</summary>
public sealed record Drive(
    CourseDrive.Outcome Outcome,
    float Time,
    float Distance,
    float[] GhostPosition,
    float[] GhostTime,
    float[] GhostRotation)
{
    public bool Finished => Outcome == CourseDrive.Outcome.Finish;
}
