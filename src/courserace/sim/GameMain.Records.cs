using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>Best times, stars, the missions a race advances, challenge runs and the top-percent standing.</summary>
public sealed partial class GameMain
{
    /// <summary>The cars of this group are never a mission's reward.</summary>
    private const int HiddenCarGroup = 11;

    /// <summary>Stars per course, 0 to 3.</summary>
    public List<int> m_TrackStar { get; } = [];

    /// <summary>The challenges opened by stars.</summary>
    public List<int> m_OpenChallenge { get; } = [];

    /// <summary>Per challenge: its clear count and best summed time.</summary>
    public List<ChallengeClear> m_ChallengeClear { get; } = [];

    /// <summary>The player's counters and gold.</summary>
    public MissionData m_MissionData { get; set; } = new();

    /// <summary>The cars owned.</summary>
    public List<int> m_HaveCar { get; } = [];

    /// <summary>The course finished last; -1 none.</summary>
    public int m_LastStageId { get; set; } = -1;

    /// <summary>Car missions the last race advanced, and those it completed.</summary>
    public List<int> m_ProcessMission { get; } = [];

    public List<int> m_CompleteMission { get; } = [];

    /// <summary>The challenge the last race's stars brought closer, or opened; -1 none.</summary>
    public int m_ProcessChallengeMission { get; set; } = -1;

    public int m_CompleteChallengeMission { get; set; } = -1;

    /// <summary>A free car is everyone's; any other is owned once the server granted it.</summary>
    public bool IsHaveCar(int carid) =>
        TableManager.Instance.GetCar(carid)?.unlock == "free" || m_HaveCar.Contains(carid);

    /// <summary>The best time in seconds; 0 without one.</summary>
    public float GetTrackRecord(int stageid) =>
        stageid >= 0 && stageid < m_TrackRecord.Count ? m_TrackRecord[stageid] : 0;

    /// <summary>The course offered in the lobby: the first without an entry, or the one after the last played.</summary>
    public int GetLastTrack()
    {
        var courses = TableManager.Instance.m_Course.Count;
        var played = m_TrackRecord.Count;
        return played == courses ? (m_LastStageId + 1) % Math.Max(courses, 1) : Math.Clamp(played, 0, courses - 1);
    }

    public int GetTotalTrackStar() => m_TrackStar.Sum();

    public int Get3StarClearCount() => m_TrackStar.Count(static stars => stars == 3);

    /// <summary>Three stars inside the fastest share of the course's times, two otherwise; a time of 0 gives one.</summary>
    public int GetStar(int track, float time, int version) =>
        time == 0 ? 1 : GetTopPercent(track, time, version) / 100 < TableManager.Const.StarPercentage1 ? 3 : 2;

    /// <summary>Keeps a better star count of the selected course.</summary>
    public void UpdateStar(float time)
    {
        var s = m_SelectTrackId;
        var stars = GetStar(s, time, GetCourse(s)?.ver ?? 0);
        if (s < m_TrackStar.Count && m_TrackStar[s] >= stars)
        {
            return;
        }

        while (m_TrackStar.Count <= s)
        {
            m_TrackStar.Add(0);
        }

        m_TrackStar[s] = stars;
        LocalPrefs.SetIntArray("trackstar", [.. m_TrackStar], 0);
    }

    /// <summary>The share of the course's times faster than this one, in hundredths of a percent.</summary>
    public int GetTopPercent(int track, float time, int version)
    {
        var row = TableManager.Instance.GetRankStat(TrackToServer(track), version < 10 ? 0 : version);
        if (row is null || row.stdev == 0)
        {
            return 0;
        }

        return (int)(NormalDistribution(time * 1000, row.mean, row.stdev) * 10000);
    }

    /// <summary>Which car missions a race event advances (<paramref name="current"/> to <paramref name="next"/>)
    /// or completes.</summary>
    public void UpdateMission(string evt, int current, int next, int unlockbase)
    {
        foreach (var car in TableManager.Instance.m_Car.Values)
        {
            if (IsHaveCar(car.id) || car.unlock != evt || car.group == HiddenCarGroup)
            {
                continue;
            }

            if (evt == "stageclear")
            {
                if (car.unlock_param == current)
                {
                    m_CompleteMission.Add(car.id);
                }

                continue;
            }

            if (evt == "challenge")
            {
                if (car.unlock_base != unlockbase)
                {
                    continue;
                }

                (car.unlock_param == current ? m_CompleteMission : m_ProcessMission).Add(car.id);
                return;
            }

            if (car.unlock_param <= current || car.unlock_param < next)
            {
                continue;
            }

            (car.unlock_param == next ? m_CompleteMission : m_ProcessMission).Add(car.id);
            return;
        }
    }

    /// <summary>The first challenge still short of stars decides whether the race opened it or brought it closer.</summary>
    public void UpdateChallengeMission(int current, int next)
    {
        foreach (var challenge in TableManager.Instance.m_Challenge.Values)
        {
            if (challenge.starneeds <= current)
            {
                continue;
            }

            if (next < challenge.starneeds)
            {
                m_ProcessChallengeMission = challenge.id;
            }
            else
            {
                m_CompleteChallengeMission = challenge.id;
            }

            return;
        }
    }

    public void UpdateChallengeRecord(float time) => m_ChallengeRecord.Add(time);

    /// <summary>The run's summed time: each stage counted in whole milliseconds, as it is sent, then added up, so
    /// that the result, the server and the ranking hold one total.</summary>
    public int GetChallengeRunTime() => m_ChallengeRecord.Sum(Milliseconds);

    /// <summary>Records a completed challenge run, its summed time in milliseconds.</summary>
    public void UpdateChallengeClear(int timerecord)
    {
        if (m_ChallengeClear.Find(clear => clear.track == m_ChallengeId) is { } entry)
        {
            entry.timerecord = Math.Min(entry.timerecord, timerecord);
            entry.clearcount++;
        }
        else
        {
            m_ChallengeClear.Add(new ChallengeClear { track = m_ChallengeId, clearcount = 1, timerecord = timerecord });
        }

        m_ChallengeExpectRanking?.Text = "";
        int StageTime(int i) => i < m_ChallengeRecord.Count ? Milliseconds(m_ChallengeRecord[i]) : 0;
        StartRoutine(OnUpdateChallengeRecord(m_ChallengeId, StageTime(0), StageTime(1), StageTime(2), m_SelectCarId));
    }

    public int GetChallengeClearCount(int id) => m_ChallengeClear.Find(clear => clear.track == id)?.clearcount ?? 0;

    /// <summary>The running challenge's stage counter: type 0 this stage, any other the next one.</summary>
    public string GetChallengeStageText(int type, bool clearpopup)
    {
        var n = ChallengeStages().Length;
        var r = m_ChallengeRecord.Count + (clearpopup ? 0 : 1);
        const string Final = "challenge_stagenumber_final";
        const string Numbered = "challenge_stagenumber";
        if (type == 0)
        {
            return r == n ? StringUtil.GetIngameText(Final) ?? "" : Format(Numbered, r, n);
        }

        return r == n ? "" : r + 1 >= n ? StringUtil.GetIngameText(Final) ?? "" : Format(Numbered, r + 1, n);
    }

    /// <summary>Today's rewarded advertisements are not yet used up.</summary>
    public bool CheckShowRewardAdsCount()
    {
        var today = Clock.DeviceNow.Day;
        var count = LocalPrefs.GetInt("showrewardads_count", 0);
        var day = LocalPrefs.GetInt("showrewardads_day", -1);
        if ((day == -1 ? today : day) != today)
        {
            LocalPrefs.SetInt("showrewardads_count", 0);
            count = 0;
        }

        return count < TableManager.Const.RewardLimitCount;
    }

    /// <summary>The stage list of the running challenge; empty outside one.</summary>
    private int[] ChallengeStages() => TableManager.Instance.GetChallenge(m_ChallengeId)?.stage ?? [];

    private static string Format(string id, params object[] values) =>
        StringUtil.FormatText(StringUtil.GetIngameText(id) ?? "", values);
}
