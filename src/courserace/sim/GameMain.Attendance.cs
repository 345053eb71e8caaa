using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The daily attendance reward: opened when a new day is due, claimed from the server.</summary>
public sealed partial class GameMain
{
    /// <summary>The first-start notice has been read.</summary>
    public void TutorialComplete() => CheckAttendance();

    /// <summary>Opens the daily reward once for a new day.</summary>
    public void CheckAttendance()
    {
        if (m_MissionData is { NewDay: > 0 } data)
        {
            data.NewDay = 0;
            SPManager.s_SPManager?.Open("PopupDailyReward", null, "");
        }
    }

    /// <summary>Claims the day's reward; the reply's attendance section counts the day.</summary>
    public IEnumerator<Wait> OnJoinAttenceEvent()
    {
        yield return Wait.For(Post("join_attendance10", Form(("owner", Number(m_AccountId)))));
        Apply();
    }
}
