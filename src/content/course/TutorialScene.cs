using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Content.Course;

/// <summary>
/// The lesson, started with "--scene CourseTutorial": the course game starts as ever, and once its lobby shows, the
/// lesson's race runs on its own course and then leaves for the lobby. Nothing in the game itself starts it.
/// </summary>
public static class TutorialScene
{
    public const string SceneName = "CourseTutorial";

    public static void Install()
    {
        Engine.Scenes.Register(SceneName, Build);
        Engine.Scenes.Register(TutorialCourse.SceneName, () => CourseScenes.Build(TutorialCourse.SceneName));
    }

    public static IEnumerable<SceneObject> Build() =>
        [.. CourseLobby.Build(), new SceneObject("TutorialStarter").With(new Starter())];

    private static bool InLobby() => GameMain.s_GameMain is { m_State: GameMain.GameState.Lobby } main
        && !main.IsOverlayShown && main.m_LoadingProgress >= GameMain.LoadingDone;

    /// <summary>Waits for the lobby to show, then hands the lesson to the controller and goes.</summary>
    private sealed class Starter : Component
    {
        /// <summary>The lobby's course loads before the lobby shows.</summary>
        protected override void OnCreate() => Engine.Scenes.Keep(Owner);

        protected override void Start() => StartRoutine(Starting());

        private IEnumerator<Wait> Starting()
        {
            while (!InLobby())
            {
                yield return Wait.NextTick;
            }

            var main = GameMain.s_GameMain!;
            main.StartRoutine(main.LoadingAndPlayTutorial(TutorialCourse.SceneName, false));
            Owner.Destroy();
        }
    }
}
