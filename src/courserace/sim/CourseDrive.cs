using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// Drives one car round a course with no window and no player: the real car on the real engine, ticked at 1/60 s,
/// with the lever given by a policy. Star times, packaged ghosts and rivals' times come from such drives.
/// </summary>
public static class CourseDrive
{
    /// <summary>The lever sweeps from released to full in a quarter of a second, as under a finger.</summary>
    private const float LeverRate = 4;

    public enum Outcome
    {
        Finish,
        Brakeaway,
        Timeout,

        /// <summary>Neither finished nor failed in the time given; a car that stands.</summary>
        Unfinished,
    }

    /// <summary>The car's figures on the 0..100 scale, course and car added.</summary>
    public sealed record Stats(int Speed = 50, int Accel = 50, int Grip = 50, int Brake = 50, int Weight = 50);

    /// <summary>A course to drive: an outline that fills a track, its start distance, laps and time limit.</summary>
    public sealed record Course(Action<BezierTrack> Shape, float StartPosition, int Laps, float Timeout);

    /// <summary>How a drive ended, when (the race time, or where it stopped), its top speed and its samples.</summary>
    public sealed record Result(
        Outcome Outcome,
        float Time,
        float Speed,
        float TopSpeed,
        float Distance,
        float[] Position,
        float[] Times,
        float[] Rotation);

    /// <summary>A circle's quarter as a cubic span: the handles' share of the radius.</summary>
    private const float QuarterHandle = 0.5523f;

    /// <summary>
    /// Two straights joined by two 180-degree bends of <paramref name="radius"/> on lane 0, turning right; the start
    /// lies a fifth of the way along the first straight.
    /// </summary>
    public static Course Oval(float radius, float straight = 300, int laps = 1, float timeout = 120) =>
        new(track => Stadium(track, radius, straight), straight / 5, laps, timeout);

    public static void Stadium(BezierTrack track, float radius, float straight)
    {
        var (r, s, k) = (radius, straight, radius * QuarterHandle);
        (Vector3 P, Vector3 C, float Next, float Previous)[] points =
        [
            (new(0, 0, 0), Vector3.UnitZ, s / 3, k),
            (new(0, 0, s), Vector3.UnitZ, k, s / 3),
            (new(r, 0, s + r), Vector3.UnitX, k, k),
            (new(2 * r, 0, s), -Vector3.UnitZ, s / 3, k),
            (new(2 * r, 0, 0), -Vector3.UnitZ, k, s / 3),
            (new(r, 0, -r), -Vector3.UnitX, k, k),
        ];
        track.m_Points.Clear();
        foreach (var (p, c, next, previous) in points)
        {
            track.m_Points.Add(new BezierTrack.Point { p = p, c = c, d1 = next, d2 = previous });
        }

        track.UpdatePath(track.m_Segment);
    }

    /// <summary>Full throttle all the way.</summary>
    public static Func<Car, float> Full { get; } = static _ => 1;

    public static Func<Car, float> Fixed(float lever) => _ => lever;

    /// <summary>A driver well inside the grip of the lightest car: 16 times the root of a bend's radius.</summary>
    public static Func<Car, float> CarefulDriver { get; } = Careful(static radius => 16 * MathF.Sqrt(radius));

    /// <summary>
    /// A driver who looks ahead and lifts so as to meet every bend at no more than the speed that it allows:
    /// <paramref name="bendSpeed"/> of its radius. Braking is planned at <paramref name="brakeShare"/> of the car's.
    /// </summary>
    public static Func<Car, float> Careful(Func<float, float> bendSpeed, float brakeShare = 0.8f, float lookAhead = 120)
    {
        return car =>
        {
            var track = car.m_Track!;
            var braking = car.Braking * brakeShare;
            var allowed = car.MaxSpeed;
            for (var ahead = 0f; ahead <= lookAhead; ahead += 2)
            {
                var radius = Radius(track, car.TrackIndex, car.m_Distance + ahead);
                var bend = bendSpeed(radius);
                allowed = Math.Min(allowed, MathF.Sqrt(bend * bend + 2 * braking * ahead));
            }

            return Math.Clamp(allowed / car.MaxSpeed, 0, 1);
        };
    }

    /// <summary>The lane's radius of curvature at a distance, over a span of 6; infinite on a straight.</summary>
    public static float Radius(TrackBase track, int lane, float distance, float span = 6)
    {
        var a = track.GetPosition(distance - span, lane);
        var b = track.GetPosition(distance, lane);
        var c = track.GetPosition(distance + span, lane);
        var (first, second) = ((b - a).XZ(), (c - b).XZ());
        var turn = MathF.Abs(MathF.Atan2(first.X * second.Y - first.Y * second.X, Vector2.Dot(first, second)));
        return turn < 1e-4f ? float.PositiveInfinity : span / turn;
    }

    /// <summary>Drives a race on lane <paramref name="lane"/> until it ends, or for at most the course's time
    /// limit and a little more.</summary>
    public static Result Drive(Course course, Stats stats, Func<Car, float> policy, int lane = 0, GameData? data = null)
    {
        using var race = new Race(course, stats, lane, data);
        return race.Run(policy);
    }

    /// <summary>A world that holds one course and one car in a race that plays.</summary>
    public sealed class Race : IDisposable
    {
        private float lever;

        public Race(Course course, Stats stats, int lane = 0, GameData? data = null)
        {
            Host = new HeadlessHost();
            if (Assets.Load<GameData>(GameData.AssetName) is null)
            {
                var tables = data ?? new GameData();
                Assets.Add(GameData.AssetName, () => tables);
            }

            Main = Scenes.Add(new SceneObject("GameMain")).Add(new GameMain());
            Track = Scenes.Add(new SceneObject("Track")).Add(new BezierTrack());
            course.Shape(Track);
            Track.m_StartPosition = course.StartPosition;
            Scenes.Add(new SceneObject("Gameplay")).Add(new Gameplay { m_Track = Track });
            Car = AddCar(stats, lane, maxlap: course.Laps, limittime: course.Timeout);
            Main.m_Car = Car;
            Timeout = course.Timeout;
            Main.m_State = GameMain.GameState.Play;
        }

        public HeadlessHost Host { get; }

        public GameMain Main { get; }

        public BezierTrack Track { get; }

        public Car Car { get; }

        public float Timeout { get; }

        /// <summary>Another car on the course, made as the player's is.</summary>
        public Car AddCar(Stats stats, int lane, int maxlap, float limittime, bool ghost = false, bool ai = false)
        {
            var car = Scenes.Add(BareCar()).Get<Car>()!;
            car.Init(
                id: 0,
                type: 1,
                ai: ai,
                trackindex: lane,
                ghost: ghost,
                hud: null,
                startposition: Track.m_StartPosition,
                feverhud: null,
                maxspeed: stats.Speed,
                accel: stats.Accel,
                grip: stats.Grip,
                brake: stats.Brake,
                weight: stats.Weight,
                maxlap: maxlap,
                limittime: limittime,
                testscene: false);
            return car;
        }

        /// <summary>One tick with the lever moved toward the policy's, as a finger moves it.</summary>
        public void Tick(Func<Car, float> policy)
        {
            lever = Maths.MoveTowards(lever, policy(Car), LeverRate * Time.TickSeconds);
            Car.UpdateLeverPosition(lever);
            Host.Tick();
        }

        public Result Run(Func<Car, float> policy)
        {
            var topSpeed = 0f;
            var ticks = (int)((Timeout > 0 ? Timeout + 5 : 600) * Time.TicksPerSecond);
            for (var i = 0; i < ticks && Main.m_State == GameMain.GameState.Play && !Car.IsBrakeaway(); i++)
            {
                var speed = Car.GetSpeed();
                Tick(policy);
                topSpeed = Math.Max(topSpeed, Car.GetSpeed());
                if (Car.IsBrakeaway())
                {
                    return Finish(Outcome.Brakeaway, Car.m_EventTimer, speed, topSpeed);
                }
            }

            var outcome = Main.m_State != GameMain.GameState.Result
                ? Outcome.Unfinished
                : Main.m_GameResultType switch
                {
                    GameMain.ResultFinish => Outcome.Finish,
                    GameMain.ResultTimeout => Outcome.Timeout,
                    _ => Outcome.Brakeaway,
                };
            return Finish(outcome, Car.m_CurrentTimer, Car.GetSpeed(), topSpeed);
        }

        public void Dispose() => Host.Dispose();

        private Result Finish(Outcome outcome, float time, float speed, float topSpeed) => new(
            outcome,
            time,
            speed,
            topSpeed,
            Car.m_TotalDistance - Car.m_Gap,
            [.. Car.m_GhostSavePosition],
            [.. Car.m_GhostSaveTime],
            [.. Car.m_GhostSaveRotation]);
    }

    /// <summary>A car with its body, collider and contact volume, and silent sources; no model.</summary>
    public static SceneObject BareCar()
    {
        var root = new SceneObject("Car");
        var (middle, size) = (new Vector3(0, 0.6f, 0), new Vector3(2, 1.2f, 4.4f));
        var body = root.Add(new RigidBody { Center = middle, Size = size });
        var collider = root.Add(new BoxCollider { Center = middle, Size = size });
        var volume = new SceneObject("Trigger");
        var trigger = volume.Add(new BoxCollider { Center = new Vector3(0, 0.6f, -3), Size = new Vector3(3, 1.2f, 6) });
        root.With(volume);
        var car = root.Add(new Car
        {
            m_Rigidbody = body,
            m_Collider = collider,
            m_TriggerCollider = trigger,
            m_OnTrackSound = root.Add(new AudioSource()),
            m_LaneOutSound = [root.Add(new AudioSource())],
            m_CrashSound = [root.Add(new AudioSource())],
            m_DriftSoundList = [root.Add(new AudioSource())],
            m_BrakeawaySound = [root.Add(new AudioSource())],
        });
        volume.Add(new CarTrigger { m_Car = car });
        return root;
    }
}
