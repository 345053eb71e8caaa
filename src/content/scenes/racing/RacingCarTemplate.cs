namespace Tallowspire.Content.Scenes.Racing;

/// <summary>The part of a race car that every model shares: its sounds, its cameras and its markers.</summary>
public static class RacingCarTemplate
{
    /// <summary>The length of the camera's sweep before the countdown.</summary>
    public const float IntroSeconds = 4;

    private const float ChaseHeight = 11;
    private const float ChaseDistance = 28;
    private const float ChasePitch = 10;
    private const float ChasePullBack = 1;

    // A lane change takes most of 40 units at racing speed, and the bot looks up only every second or two.
    private const float Lookout = 40;
    private const float BotSight = 50;

    /// <summary>The sweep draws over the trackside view, which is on while it runs.</summary>
    private const int IntroDepth = 2;

    private static readonly Vector3 BodyMiddle = CarBody.Seat + Vector3.UnitY;

    public static SceneObject Build()
    {
        var root = new SceneObject("RacingCar").With(
            new SceneObject("Ahead").As(out var ahead),
            new SceneObject("Behind").As(out var behind),
            Sound(SOUNDLIST.SF_Car_Drive, loops: true, out var drive),
            Sound(SOUNDLIST.SF_Car_Drift, loops: true, out var drift),
            Sound(SOUNDLIST.SF_Boost_Use, loops: false, out var boost),
            Sound(SOUNDLIST.SF_Car_Clash1, loops: false, out var crash),
            new SceneObject("Chase") { LocalPosition = ChasePlace, LocalEuler = new Vector3(ChasePitch, 0, 0) }
                .With(RaceCameras.Lens("Lens", out var lens, out var finish)).Inactive().As(out var chase),
            RaceCameras.Lens("Intro", out var intro, out var introFinish).Inactive(),
            RaceEffects.Wind().Inactive().As(out var wind),
            RaceEffects.Impact().Inactive().As(out var impact));
        var car = root.Add(new RacingCar
        {
            m_Ghost = [ahead, behind],
            mAudio = [drive, drift, boost, crash],
            startCamera = intro.Owner,
            PlayerCamera = chase,
            PostProcessing = finish,
            CameraDefaltZ = -ChaseDistance,
            CameraLimitPositionZ = -ChaseDistance - ChasePullBack,
            CheckLeng = Lookout,
            ObstacleValue = BotSight,
        });
        intro.Depth = IntroDepth;
        intro.Owner.Add(new Animator(Sweep(intro)
            .Event(0, () => introFinish.Profile = finish.Profile)
            .Event(IntroSeconds, car.OffStartCamera)));
        lens.Owner.Add(new ChaseLens { Car = car, Camera = lens });
        return root
            .With(new EngineNote { Car = car, Source = drive })
            .With(new ShownWhile(wind, () => chase.IsActive && car.Is_Boost && car.m_Speed > 0))
            .With(new ShownWhile(impact, () => car.m_State == RacingCar.State.Crash));
    }

    private static Vector3 ChasePlace => new(0, ChaseHeight, -ChaseDistance);

    private static SceneObject Sound(SOUNDLIST sound, bool loops, out AudioSource source) =>
        new SceneObject(sound.ToString())
            .With(new AudioSource { Clip = Assets.Load<AudioClip>($"Sound/{sound}"), Loops = loops }, out source);

    /// <summary>Dives to the grid from ahead, swings round the car and comes to rest as the chase view.</summary>
    private static Clip Sweep(Camera camera)
    {
        const float Dive = 1.9f;
        const float Abreast = 2.9f;
        const float Behind = 3.45f;
        var x = new Curve((0, 0), (Dive, 4), (Abreast, 17, Ease.OutQuad), (IntroSeconds, 0));
        var y = new Curve((0, 14), (Dive, 4.5f, Ease.OutQuad), (Abreast, 13), (IntroSeconds, ChaseHeight));
        var z = new Curve((0, 75), (Dive, 17, Ease.OutQuad), (IntroSeconds, -ChaseDistance, Ease.InOutSine));
        var settled = new Curve((Behind, 0), (IntroSeconds, 1));
        camera.FieldOfView = ChaseLens.RestingView;
        return new Clip("Sweep", IntroSeconds).Each(time =>
        {
            var place = camera.Owner.LocalPosition = new Vector3(x.At(time), y.At(time), z.At(time));
            camera.Owner.LocalRotation =
                Quaternion.Slerp(Maths.Facing(BodyMiddle - place), Maths.Euler(ChasePitch, 0, 0), settled.At(time));
        });
    }
}
