using Tallowspire.Content.Course;
using Tallowspire.Content.Course.Tables;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.Content.Course;

/// <summary>
/// The course game's main scene headless, played through the pointer: the real panels and tables, with every course
/// of the table laid as a short oval and a bare car, so that a race is quick to finish.
/// </summary>
public sealed class CourseLobbyGame : IDisposable
{
    public static readonly CourseDrive.Course Oval = CourseDrive.Oval(15, straight: 200);

    /// <param name="fromTitle">Starts from the title scene, which loads the main scene, instead of the main scene.</param>
    public CourseLobbyGame(bool fromTitle = false)
    {
        Host = new HeadlessHost(static () =>
        {
            CourseTables.Install();
            Assets.AddTemplate("CourseCar", BareCar);
            CourseLobby.Install();
            CourseTitle.Install();
        });
        foreach (var scene in TableManager.Instance.m_Course.Values.Select(static course => course.scene).Distinct())
        {
            Scenes.Register(scene, static () => [OvalCourse()]);
        }

        // Offline, as these tests are about the screens; the server's journeys ask for one.
        GameMain.ServerSetting = GameMain.NoServer;
        Scenes.Load(fromTitle ? CourseTitle.SceneName : CourseLobby.SceneName);
        Host.RunUntil(() => GameMain.s_GameMain is { m_State: GameMain.GameState.Lobby, m_StartingUp: false } main
            && !main.m_Black!.Owner.IsActive);
    }

    public HeadlessHost Host { get; }

    public GameMain Main => GameMain.s_GameMain!;

    public SPManager Panels => SPManager.Instance!;

    public T Panel<T>()
        where T : SPController => (T)Panels.GetScene(typeof(T).Name)!;

    /// <summary>The button named so under a panel, clicked where a player would click it.</summary>
    public void Click(SPController panel, string name) => Host.Click(Button(panel, name).ScreenCenter());

    public Widget Button(SPController panel, string name) =>
        panel.Owner.Descendants(includeInactive: true).OfType<Widget>()
            .First(widget => widget.Name == name && widget.IsActiveInWorld);

    public void UntilRaceStarts() => Host.RunUntil(() => Main.m_State == GameMain.GameState.Play
        && !Main.m_Black!.Owner.IsActive);

    /// <summary>After a retry the car waits at its start until a touch off the buttons.</summary>
    public void TouchToGoAgain()
    {
        Host.RunUntil(() => Main.m_State == GameMain.GameState.Retry && !Main.m_Black!.Owner.IsActive);
        var screen = (SceneIngame)Panels.GetScene(nameof(SceneIngame))!;
        Host.Click(screen.m_ControllerFrame[Main.m_ControllerType]!.ScreenCenter());
        UntilRaceStarts();
    }

    /// <summary>Drives with a lever policy until the result popup shows.</summary>
    public void DriveToResult(Func<Car, float> policy) => Host.RunUntil(
        () =>
        {
            if (Main.m_Car is { } car)
            {
                Main.FixedLeverPosition = policy(car);
            }

            return Panels.IsActive(nameof(PopupResult));
        },
        120);

    public void Dispose() => Host.Dispose();

    private static SceneObject OvalCourse()
    {
        var root = new SceneObject("Course");
        var track = new SceneObject("Track").Add(new BezierTrack());
        Oval.Shape(track);
        track.m_StartPosition = Oval.StartPosition;
        var eye = new SceneObject("Camera").Add(new Camera());
        root.With(track.Owner, eye.Owner);
        root.Add(new Gameplay { m_Track = track, m_MainCamera = eye });
        return root;
    }
}
