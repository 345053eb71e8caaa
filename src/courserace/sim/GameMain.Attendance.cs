using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The daily reward.</summary>
public sealed partial class GameMain
{
    public const string PopupDailyRewardName = "PopupDailyReward";

    /// <summary>Opens the daily reward when the server says a new day is due.</summary>
    public void CheckAttendance()
    {
        if (m_MissionData is { NewDay: > 0 } mission)
        {
            mission.NewDay = 0;
            SPManager.s_SPManager?.Open(PopupDailyRewardName, null, "");
        }
    }

    /// <summary>The first-start notice has been read: the day's reward follows when one is due.</summary>
    public void TutorialComplete() => CheckAttendance();

    /// <summary>Claims the day's reward; the reply's attendance section counts the day.</summary>
    public IEnumerator<Wait> OnJoinAttenceEvent()
    {
        yield return Wait.For(Post("join_attendance10", Form(("owner", Number(m_AccountId)))));
        Apply();
    }
}
