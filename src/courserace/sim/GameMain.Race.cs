using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The race in hand: its cars, its screen, its end and its best times.</summary>
public sealed partial class GameMain
{
    public const int ResultFinish = 0;
    public const int ResultTimeout = 1;
    public const int ResultOutOfControl = 2;
    public const int ResultCrash = 3;

    /// <summary>The in-race screen; absent outside a race.</summary>
    public SceneIngame? m_SceneIngame { get; set; }

    public Car? m_Car { get; set; }

    public Car? m_GhostCar { get; set; }

    /// <summary>The lever layout in use.</summary>
    public int m_ControllerType { get; set; }

    /// <summary>The course chosen for the race.</summary>
    public int m_SelectTrackId { get; set; }

    /// <summary>How the last race ended, as shown: 0 cleared, 1 time-out, 2 out of control or crash.</summary>
    public int m_GameResultType { get; set; }

    /// <summary>Crashes since the last fresh ghost.</summary>
    public int m_CrashCount { get; set; }

    /// <summary>The best time per course in seconds; 0 marks a course played without a time.</summary>
    public List<float> m_TrackRecord { get; } = [];

    /// <summary>Per course, the version under which its best time was made.</summary>
    public List<int> m_TrackVer { get; } = [];

    /// <summary>Takes the end of a race once: 0 finished in <paramref name="time"/> seconds, 1 out of time, 2 out
    /// of control, 3 crashed.</summary>
    public void GameResult(int type, float time)
    {
        if (m_State != GameState.Play)
        {
            return;
        }

        if (type == ResultCrash)
        {
            m_CrashCount++;
        }

        var shown = type switch
        {
            ResultFinish => ResultFinish,
            ResultTimeout => ResultTimeout,
            _ => ResultOutOfControl,
        };
        if (shown != ResultOutOfControl)
        {
            Time.Scale = 0.5f;
        }

        m_GameResultType = shown;
        m_State = GameState.Result;
    }

    /// <summary>Asks the player's car to keep its run as the course's best.</summary>
    public bool UpdateGameRecord(float timer) => m_Car?.UpdateGameRecord(timer) ?? false;

    /// <summary>Keeps a finished time when it beats the course's best, or is the first under a new version.</summary>
    public bool UpdateGameRecord(
        int side,
        float time,
        float[] ghostposition,
        float[] ghosttime,
        float[] ghostrotation,
        int carid)
    {
        var i = m_SelectTrackId;
        var version = TableManager.Instance.GetCourse(i, 0, false)?.ver ?? 0;
        if (i < m_TrackRecord.Count)
        {
            while (m_TrackVer.Count <= i)
            {
                m_TrackVer.Add(0);
            }

            if (time == 0 || (m_TrackRecord[i] != 0 && time >= m_TrackRecord[i] && m_TrackVer[i] >= version))
            {
                return false;
            }

            (m_TrackRecord[i], m_TrackVer[i]) = (time, version);
        }
        else
        {
            while (m_TrackRecord.Count < i)
            {
                m_TrackRecord.Add(0);
            }

            while (m_TrackVer.Count < i)
            {
                m_TrackVer.Add(0);
            }

            m_TrackRecord.Add(time);
            m_TrackVer.Add(version);
        }

        if (time != 0)
        {
            m_SceneIngame?.SetBestTime(time);
        }

        LocalPrefs.SetIntArray("trackrecord", [.. m_TrackRecord.Select(static record => (int)(record * 1000))], 0);
        LocalPrefs.SetIntArray("trackver", [.. m_TrackVer], 0);
        return true;
    }
}
