using System.Globalization;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>The day's attendance reward: the calendar up to today, claimed from the server as it opens.</summary>
public sealed class PopupDailyReward : SPController
{
    /// <summary>The shown gold counts up a moment after the calendar springs in.</summary>
    private const float GoldDelay = 1;

    private const string EventName = "dailyrewards";

    public required IReadOnlyList<UIDailyRewardSlot> m_SlotList { get; init; }

    /// <summary>The attendance day shown, from 1.</summary>
    public int m_Attendance { get; private set; }

    public void UpdateList(int day)
    {
        foreach (var slot in m_SlotList)
        {
            slot.Load(slot.m_Day == day ? UIDailyRewardSlot.Today
                : slot.m_Day < day ? UIDailyRewardSlot.PastDay : UIDailyRewardSlot.FutureDay);
        }
    }

    /// <summary>No back handler: only this button closes the reward. A car reward then shows the car in the garage.
    /// </summary>
    public void ClickClose()
    {
        var main = GameMain.s_GameMain;
        main?.LogEvent(EventName, Day(m_Attendance - 1), 1);
        SPManager.Instance?.Close(nameof(PopupDailyReward), "", null, -1);
        if (TableManager.Instance.GetAttendance(m_Attendance) is { type: 1 } car)
        {
            SPManager.Instance?.Close("SceneLobby", "", null, -1);
            SPManager.Instance?.Open("SceneCar", new SceneCarData(car.value, false), "");
        }
    }

    protected override void OnEnable()
    {
        if (GameMain.s_GameMain is not { } main)
        {
            return;
        }

        main.LogEvent(EventName, Day(m_Attendance), 0);
        m_Attendance = main.m_MissionData.Attendance + 1;
        UpdateList(m_Attendance);
        main.StartRoutine(main.OnJoinAttenceEvent());
        if (TableManager.Instance.GetAttendance(m_Attendance) is { type: 0 })
        {
            StartRoutine(CountGold(main));
        }
    }

    private static IEnumerator<Wait> CountGold(GameMain main)
    {
        yield return Wait.Seconds(GoldDelay);
        main.SetGoldEffect(false);
    }

    private static string Day(int day) => "day_" + day.ToString(CultureInfo.InvariantCulture);
}
