using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>What the start shows over the lobby: the first-start notice once, otherwise the day's reward.</summary>
public sealed partial class GameMain
{
    /// <summary>The notice stands a moment before the lobby fades in under it.</summary>
    private const float NoticeLead = 0.5f;

    /// <summary>Set by a developer to see the first start again on every start.</summary>
    public bool m_TutorialTest { get; set; }

    /// <summary>The first start has not yet been offered its notice.</summary>
    public bool IsFirstStart => m_TutorialTest || LocalPrefs.GetInt("tutorial_complete", 0) != 1;

    /// <summary>Fades the lobby in over the first-start notice, or fades it in and checks the day's reward.</summary>
    public IEnumerator<Wait> ShowLobbyOpening(bool firststart)
    {
        if (firststart)
        {
            LocalPrefs.SetInt("tutorial_complete", 1);
            SPManager.s_SPManager?.Open(nameof(PopupTutorial), null, "");
            yield return Wait.Seconds(NoticeLead);
            yield return Wait.For(FadeIn(true));
            yield break;
        }

        yield return Wait.For(FadeIn(true));
        CheckAttendance();
    }
}
