using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The daily attendance reward: offered once a new day is due, joined when its popup opens.</summary>
public sealed partial class GameMain
{
    public const string PopupDailyRewardName = "PopupDailyReward";

    /// <summary>Opens the daily reward when the server said a new day is due, and only once for it.</summary>
    public void CheckAttendance()
    {
        if (m_MissionData is not { NewDay: > 0 } data)
        {
            return;
        }

        data.NewDay = 0;
        SPManager.s_SPManager?.Open(PopupDailyRewardName, null, "");
    }

    /// <summary>The first-start notice has been read: the day's reward follows when one is due.</summary>
    public void TutorialComplete() => CheckAttendance();

    /// <summary>Joins today's attendance; the reply pays the day's gold or car and counts the day.</summary>
    public IEnumerator<Wait> OnJoinAttenceEvent()
    {
        yield return Wait.For(Request("join_attendance10", Form(("owner", Number(m_AccountId)))));
    }
}
