using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Tools;

/// <summary>
/// The car tuning bench: loads any course scene, puts one car with hand-set figures on a lane, lets a slider set its
/// lever, shows its lap position and speed, and puts it back on the course after it flew out of a bend. It uses the
/// course scene's <see cref="Gameplay"/> and the <see cref="Car"/> directly, without the race's controller.
/// </summary>
public sealed class TestPlay : Component
{
    public const int LastCourseIndex = 4;
    public const int LastTrackIndex = 1;

    /// <summary>The bench's own objects, which outlive every course scene that it loads.</summary>
    public List<SceneObject> m_DontDestroyOnLoad { get; init; } = [];

    /// <summary>The names of the course scenes.</summary>
    public List<string> m_SceneList { get; init; } = [];

    /// <summary>The cars' model objects, as the car table names them.</summary>
    public List<string> m_CarObjectList { get; init; } = [];

    public required Func<SceneObject> m_CarPrefab { get; init; }

    public required Label m_TextStageName { get; init; }

    public required Label m_TextCourseIndex { get; init; }

    public required Label m_TextTrackIndex { get; init; }

    public required Label m_TextCar { get; init; }

    public required Label m_TextLap { get; init; }

    public required Label m_TextSpeed { get; init; }

    /// <summary>The lever.</summary>
    public required Slider m_Slider { get; init; }

    public int m_StageIndex { get; set; }

    /// <summary>The course scene's camera set-up, 0 to <see cref="LastCourseIndex"/>.</summary>
    public int m_CourseIndex { get; set; }

    /// <summary>The lane, 0 or 1.</summary>
    public int m_TrackIndex { get; set; }

    /// <summary>Also the car's type number.</summary>
    public int m_CarIndex { get; set; }

    public Car? m_Car { get; private set; }

    public int m_MaxLap { get; set; } = 3;

    public int m_MaxSpeed { get; set; } = 31;

    public int m_Accel { get; set; } = 28;

    public int m_Grip { get; set; } = 24;

    public int m_Brake { get; set; } = 31;

    public int m_Weight { get; set; } = 5;

    /// <summary>The scene load under way, or null.</summary>
    public Routine? m_Loading { get; private set; }

    public void ClickStageChange(int type)
    {
        m_StageIndex = Step(m_StageIndex, type, m_SceneList.Count - 1);
        m_TextStageName.Text = StageName;
    }

    public void ClickCourseIndexChange(int type)
    {
        m_CourseIndex = Step(m_CourseIndex, type, LastCourseIndex);
        m_TextCourseIndex.Text = $"{m_CourseIndex}";
    }

    public void ClickTrackIndexChange(int type)
    {
        m_TrackIndex = Step(m_TrackIndex, type, LastTrackIndex);
        m_TextTrackIndex.Text = $"{m_TrackIndex}";
    }

    public void ClickCarChange(int type)
    {
        m_CarIndex = Step(m_CarIndex, type, m_CarObjectList.Count - 1);
        m_TextCar.Text = CarName;
    }

    public void ClickChangeScene() => m_Loading = StartRoutine(LoadScene(StageName));

    public void ClickPlay() => Play();

    public void OnValueChangeSlider() => m_Car?.UpdateLeverPosition(m_Slider.Value);

    /// <summary>Puts a car that flew out of a bend back where it left the course; a car that drives is left alone.</summary>
    public void ClickContinue()
    {
        if (m_Car is not { IsAlive: true } car || !car.IsBrakeaway())
        {
            return;
        }

        car.ContinuePlay(Math.Max(0, car.m_EventTimer));
        car.UpdateLeverPosition(m_Slider.Value);
        if (Gameplay.s_Gameplay is { } gameplay)
        {
            gameplay.SetCinemachineCameraTarget(car.Owner);
            gameplay.ResetCameraTransform();
        }
    }

    /// <summary>Destroys the test car, loads the course scene in place of the current one and sets it up.</summary>
    public IEnumerator<Wait> LoadScene(string scenename)
    {
        DestroyCar();
        var load = Scenes.Load(scenename);
        while (!load.IsDone)
        {
            yield return Wait.NextTick;
        }

        if (Gameplay.s_Gameplay is { } gameplay)
        {
            gameplay.SetScene(m_CourseIndex, m_MaxLap);
            gameplay.CinemachineCamera(m_CourseIndex);

            // Until a car drives, the camera looks down the course from the start.
            if (gameplay.m_GhostCar.Count > 0)
            {
                gameplay.SetCinemachineCameraTarget(gameplay.m_GhostCar[0]);
                gameplay.ResetCameraTransform();
            }
        }

        m_Loading = null;
    }

    /// <summary>A new test car on the chosen lane at the start, driven by the slider and followed by the camera.</summary>
    public void Play()
    {
        if (Gameplay.s_Gameplay is not { } gameplay)
        {
            return;
        }

        DestroyCar();
        var car = Scenes.Add(m_CarPrefab()).Get<Car>() ?? throw new InvalidOperationException("The car template holds no car.");
        car.Init(
            id: 0,
            type: m_CarIndex,
            ai: true,
            trackindex: m_TrackIndex,
            ghost: false,
            hud: null,
            startposition: gameplay.GetStartPosition(m_TrackIndex),
            feverhud: null,
            maxspeed: m_MaxSpeed,
            accel: m_Accel,
            grip: m_Grip,
            brake: m_Brake,
            weight: m_Weight,
            maxlap: m_MaxLap,
            limittime: 0,
            testscene: true);
        if (m_CarIndex < m_CarObjectList.Count)
        {
            car.SetCarType(CarName);
        }

        car.UpdateLeverPosition(m_Slider.Value);
        gameplay.SetCinemachineCameraTarget(car.Owner);
        gameplay.ResetCameraTransform();
        m_Car = car;
    }

    protected override void OnCreate()
    {
        foreach (var kept in m_DontDestroyOnLoad)
        {
            Scenes.Keep(kept);
        }

        m_Slider.ValueChanged += _ => OnValueChangeSlider();
    }

    protected override void Start()
    {
        m_TextStageName.Text = StageName;
        m_TextCourseIndex.Text = $"{m_CourseIndex}";
        m_TextTrackIndex.Text = $"{m_TrackIndex}";
        m_TextCar.Text = CarName;
        m_Slider.Value = 0.5f;
        if (m_SceneList.Count > 0)
        {
            m_Loading = StartRoutine(LoadScene(StageName));
        }
    }

    protected override void Update()
    {
        if (m_Car is not { IsAlive: true } car)
        {
            return;
        }

        if (Gameplay.s_Gameplay is { } gameplay)
        {
            car.UpdateGhostPosition(gameplay.m_GhostCar);

            // The camera frames the markers with the car: while it flies they gather on it, to keep it in sight.
            if (car.IsBrakeaway())
            {
                foreach (var ghost in gameplay.m_GhostCar)
                {
                    ghost.Position = car.Owner.Position;
                }
            }
        }

        m_TextLap.Text = $"LAP : {car.GetRealTimePoisiton():0.00}";
        m_TextSpeed.Text = $"SPEED : {car.m_Speed:0}";
    }

    private string StageName => m_StageIndex < m_SceneList.Count ? m_SceneList[m_StageIndex] : "";

    private string CarName => m_CarIndex < m_CarObjectList.Count ? m_CarObjectList[m_CarIndex] : "";

    /// <summary>One up when <paramref name="type"/> is not 0, one down when it is, kept within 0 and the last.</summary>
    private static int Step(int index, int type, int last) => Math.Clamp(index + (type != 0 ? 1 : -1), 0, Math.Max(0, last));

    private void DestroyCar()
    {
        if (m_Car is { IsAlive: true } car)
        {
            car.Owner.Destroy();
        }

        m_Car = null;
    }
}
