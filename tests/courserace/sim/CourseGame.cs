using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.CourseRace.Sim;

/// <summary>
/// The course game headless: a controller with its overlay and car template, a panel stack of plain panels that
/// keep what they were opened with, and three short oval courses. It starts as the game does, into the lobby with
/// the last course behind it.
/// </summary>
public sealed class CourseGame : IDisposable
{
    public const string CourseScene = "test_oval";

    /// <summary>The oval's outline: a careful driver gets round, a full lever breaks away in the first bend.</summary>
    public static readonly Course Outline = Oval(15, straight: 300, laps: 1, timeout: 60);

    private static readonly string[] PanelNames =
    [
        GameMain.SceneLobbyName, GameMain.SceneIngameName, GameMain.SceneCarName, GameMain.SceneChallengeName,
        GameMain.PopupResultName, GameMain.PopupPauseName, GameMain.PopupConfirmName, "PopupDailyReward",
    ];

    /// <param name="server">The server setting: offline unless a test asks for a server.</param>
    /// <param name="tables">The design tables; three short ovals when none.</param>
    public CourseGame(int courses = 3, Action<GameMain>? setUp = null, StoredReplayData? replays = null,
        string server = GameMain.NoServer, bool untilLobby = true, GameData? tables = null)
    {
        Host = new HeadlessHost(() =>
        {
            var data = tables ?? Tables(courses);
            Assets.Add(GameData.AssetName, () => data);
            var stored = replays ?? new StoredReplayData { replayData = [Replay(track: 0), Replay(track: 1)] };
            Assets.Add(StoredReplayData.AssetName, () => stored);
        });
        Scenes.Register(CourseScene, () => [CourseObjects()]);
        GameMain.ServerSetting = server;
        var root = Scenes.Add(new SceneObject("Main"));
        var black = new SceneObject("Black").Inactive();
        root.With(black);
        Black = black.Add(new Group());
        var loading = new SceneObject("Loading").Inactive();
        root.With(loading);
        loading.Add(new Group());
        Loading = loading.Add(new FadeCanvas { m_AutoFade = true });
        var panels = PanelNames.Select(name => Panel(root, name)).ToArray();
        LessonTip = new SceneObject("LessonTip");
        Tutorial = new SceneObject("Tutorial").With(LessonTip).Add(new Tutorial { m_TutorialObject = [LessonTip] });
        root.With(Tutorial.Owner);
        Panels = root.Add(new SPManager { Scenes = panels });
        Main = root.Add(new GameMain
        {
            m_DontDestroyOnLoad = [root],
            m_Black = Black,
            m_Loading = Loading,
            m_LoadingGauge = new Image(),
            m_LoadingText = new Label(),
            m_CarPrefab = BareCar,
        });
        setUp?.Invoke(Main);
        if (untilLobby)
        {
            UntilLobby();
        }
    }

    /// <summary>Runs until the start has reached the lobby and its overlay has cleared.</summary>
    public void UntilLobby() => RunUntilReal(
        () => Main.m_State == GameMain.GameState.Lobby && !Black.Owner.IsActive && !Main.m_StartingUp);

    /// <summary>Ticks until the condition holds, with a pause between ticks when a server answers in real time.
    /// </summary>
    public void RunUntilReal(Func<bool> condition, double seconds = 60) =>
        Host.RunUntilReal(condition, seconds, pauses: GameMain.ServerMode != GameMain.ServerKind.None);

    public HeadlessHost Host { get; }

    public GameMain Main { get; }

    public SPManager Panels { get; }

    public Group Black { get; }

    public FadeCanvas Loading { get; }

    /// <summary>The lesson, with one of its tips shown.</summary>
    public Tutorial Tutorial { get; }

    public SceneObject LessonTip { get; }

    /// <summary>The player's car, made by the launch.</summary>
    public Car Car => Main.m_Car ?? throw new InvalidOperationException("No car.");

    /// <summary>What the panel was opened with last.</summary>
    public T? DataOf<T>(string panel)
        where T : class => ((KeepingPanel)Panels.GetScene(panel)!).Data as T;

    public bool IsOpen(string panel) => Panels.IsActive(panel);

    /// <summary>A course started from the course list, as its start button does.</summary>
    public void StartCourse(int course)
    {
        Main.ResetChallenge();
        Main.StartRoutine(Main.FadeOut(0.5f));
        Main.StartRoutine(Main.LoadingAndPlay(course, Main.m_SelectCarId, false, -1));
        UntilRaceStarts();
    }

    /// <summary>Runs to the start of the race: the countdown over and the overlay gone.</summary>
    public void UntilRaceStarts() =>
        Host.RunUntil(() => Main.m_State == GameMain.GameState.Play && !Black.Owner.IsActive);

    /// <summary>Drives the player's car with a lever policy until the race ends.</summary>
    public void DriveToResult(Func<Car, float> policy, float limitSeconds = 120) =>
        Host.RunUntil(
            () =>
            {
                if (Main.m_Car is { } car)
                {
                    Main.FixedLeverPosition = policy(car);
                }

                return Main.m_State == GameMain.GameState.Result && IsOpen(GameMain.PopupResultName);
            },
            limitSeconds);

    /// <summary>Runs a routine of the controller to its end.</summary>
    public void Run(IEnumerator<Wait> routine)
    {
        var running = Main.StartRoutine(routine);
        Host.RunUntil(() => running.IsDone);
    }

    /// <summary>Runs a routine of the controller to its end, waiting on the wall clock for a server.</summary>
    public void RunReal(IEnumerator<Wait> routine, double seconds = 60)
    {
        var running = Main.StartRoutine(routine);
        RunUntilReal(() => running.IsDone, seconds);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A packaged ghost: a steady drive of 40 s on lane 0 from the start.</summary>
    public static StoredReplayData.ReplayData Replay(int track, int version = 0, string nickname = "Rival") => new()
    {
        track = track,
        side = 0,
        version = version,
        carid = 2,
        nickname = nickname,
        playdata = SteadyDrive(),
    };

    public static string SteadyDrive()
    {
        var time = Enumerable.Range(0, 401).Select(static i => i * 0.1f).ToArray();
        var position = time.Select(static t => Outline.StartPosition + (12 * t)).ToArray();
        return GameMain.EncodeRelayData(position, time, new float[time.Length]);
    }

    private static GameData Tables(int courses) => new()
    {
        m_Const = new GameData.Const
        {
            StageClearReward = [50, 80, 120],
            StarPercentage1 = 30,
            StarPercentage2 = 60,
            RewardLimitCount = 3,
            FeverReward = 10,
        },
        m_Car = [FreeCar(1), FreeCar(2), FreeCar(6)],
        m_Course =
        [
            .. Enumerable.Range(0, courses).Select(static id => new GameData.Course
            {
                id = id, scene = CourseScene, car = [1, 2], lap = Outline.Laps, timeout = Outline.Timeout,
            }),
        ],
        m_RankStat = [.. Enumerable.Range(0, courses).Select(static id =>
            new GameData.Rank_Stat { track = GameMain.TrackToServer(id), mean = 40000, stdev = 4000 })],
        m_Challenge = [new GameData.Challenge { id = 1001, stage = [0, 1], starneeds = 3 }],
    };

    private static GameData.Car FreeCar(int id) => new()
    {
        id = id,
        unlock = "free",
        speed = 50,
        accel = 50,
        grip = 50,
        brake = 50,
        weight = 50,
    };

    private static SceneObject CourseObjects()
    {
        var root = new SceneObject("Course");
        var track = new SceneObject("Track").Add(new BezierTrack());
        Outline.Shape(track);
        track.m_StartPosition = Outline.StartPosition;
        root.With(track.Owner);
        root.Add(new Gameplay { m_Track = track });
        return root;
    }

    private static SPController Panel(SceneObject root, string name)
    {
        var panel = new SceneObject(name).Inactive();
        root.With(panel);
        return panel.Add(new KeepingPanel { SceneName = name });
    }

    /// <summary>A panel that keeps the data it was opened with.</summary>
    private sealed class KeepingPanel : SPController
    {
        public object? Data { get; private set; }

        public override void OnSet(object data) => Data = data;
    }
}
