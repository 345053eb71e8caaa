using System.Globalization;
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>What the course list and the mission rows ask of the records: locks, clears, stars, missions.</summary>
public sealed partial class GameMain
{
    /// <summary>The garage groups whose cars have no mission to show.</summary>
    private static readonly int[] HiddenGroups = [11, 99];

    /// <summary>The stage times of the running challenge run.</summary>
    public float[] ChallengeRecord => [.. m_ChallengeRecord];

    /// <summary>A course with an entry counts as cleared, even one finished after a continue without a time.</summary>
    public bool IsClearStage(int stageid) => stageid < m_TrackRecord.Count;

    /// <summary>The first course without an entry is open; the ones after it are locked.</summary>
    public bool GetTrackLock(int track) => track > m_TrackRecord.Count;

    public int GetTrackStar(int track) => track >= 0 && track < m_TrackStar.Count ? m_TrackStar[track] : 0;

    /// <summary>How far a car's unlock mission has come, measured as its unlock kind says.</summary>
    public int GetMissionValue(int id, int unlockbase)
    {
        var data = m_MissionData;
        return TableManager.Instance.GetCar(id)?.unlock switch
        {
            "gold" => data.Gold,
            "outofcontrol" => data.OutOfControl,
            "crash" => data.Crash,
            "playgame" => data.GamePlay,
            "3star_clear" => Get3StarClearCount(),
            "challenge" => GetChallengeClearCount(unlockbase),
            "attendance" => data.Attendance,
            "stageclear" => m_TrackRecord.Count,
            _ => 0,
        };
    }

    /// <summary>A mission car of garage group <paramref name="tab"/> (-1 any) is ready to claim.</summary>
    public bool NewCar(int tab) => TableManager.Instance.m_Car.Values.Any(car =>
        !HiddenGroups.Contains(car.group)
        && (tab == -1 || car.group == tab)
        && !IsHaveCar(car.id)
        && car.unlock is not ("free" or "gold")
        && GetMissionValue(car.id, car.unlock_base) >= car.unlock_param);

    /// <summary>The mission's text: a challenge mission names its challenge.</summary>
    public string GetUnlockCondition(string unlock, int unlockparam, int unlockbase)
    {
        var text = StringUtil.GetIngameText("mission_" + unlock) ?? "";
        return unlock == "challenge"
            ? StringUtil.FormatText(text,
                StringUtil.GetIngameText("challenge_" + unlockbase.ToString(CultureInfo.InvariantCulture)) ?? "",
                unlockparam)
            : StringUtil.FormatText(text, unlockparam);
    }
}
