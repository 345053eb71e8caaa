using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The lesson's race: nothing in the game starts it; a developer scene does, on the lesson's own course.</summary>
public sealed partial class GameMain
{
    /// <summary>The course row whose figures the lesson's car takes: the first, the gentlest.</summary>
    public const int TutorialCourseId = 0;

    /// <summary>
    /// Loads the lesson's course behind the overlay, puts the default car on it without a ghost, a time limit or a
    /// name tag, and starts the scripted run; the run leaves for the lobby when it ends.
    /// </summary>
    public IEnumerator<Wait> LoadingAndPlayTutorial(string scene, bool fromoption)
    {
        if (Tutorial.Instance is not { } tutorial)
        {
            yield break;
        }

        tutorial.Init(fromoption);
        ResetChallenge();
        m_ChallengeRecord.Clear();
        (m_ContinueGame, m_FeverReward) = (false, 0);
        yield return Wait.For(FadeOut(1));
        yield return Wait.For(Scenes.Load(scene));

        // The lobby's course is gone: the next race loads its scene and its cars afresh.
        (m_CurrentStage, m_CurrentCar, m_ReplayData) = (-1, -1, null);
        m_LimitTime = 0;
        ShowRaceScreen(TutorialCourseId);
        m_SceneIngame?.SetTutorialHide(true);
        FollowCamera(TutorialCourseId);
        EnterGame(TutorialCourseId, PlayerSide, DefaultCar, true, -1);
        Gameplay.s_Gameplay?.LoadCar(TutorialCourseId, PlayerSide, DefaultCar, true, -1, false, m_Nickname);
        m_BlurCamera?.SetActive(false);
        Gameplay.s_Gameplay?.CameraEnable(true);
        yield return Wait.NextTick;
        if (m_Car is not { } car)
        {
            yield break;
        }

        tutorial.StartRoutine(tutorial.TutorialAction(car, true));
        yield return Wait.For(FadeIn(true));
    }
}
