using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The player's settings and the queries every screen asks of the race in hand.</summary>
public sealed partial class GameMain
{
    /// <summary>The selected car when none is stored.</summary>
    public const int DefaultCar = 6;

    /// <summary>The lever layouts: on the right, then on the left.</summary>
    public const int ControllerTypes = 2;

    /// <summary>The preference that names the server: empty for the game's own, "none" to play offline, or an
    /// address such as "http://example.org:5080".</summary>
    public const string ServerKey = "server";

    public const string NoServer = "none";

    /// <summary>Which server the requests go to.</summary>
    public enum ServerKind
    {
        /// <summary>The game's own, started inside the process; the default.</summary>
        Embedded = 0,

        /// <summary>No server: every request ends at once with an empty reply.</summary>
        None = 1,

        /// <summary>A shared server at the address the setting gives.</summary>
        Address = 2,
    }

    public int m_SelectCarId { get; set; } = DefaultCar;

    /// <summary>The course whose scene is loaded; -1 none, which forces a load.</summary>
    public int m_CurrentStage { get; set; } = -1;

    /// <summary>The car id of the player's car in the loaded scene; -1 none, also for the lobby's display car.</summary>
    public int m_CurrentCar { get; set; } = -1;

    /// <summary>The lane of the player's car in the current race.</summary>
    public int m_CurrentSide { get; set; } = -1;

    /// <summary>The current course's time limit in seconds.</summary>
    public float m_LimitTime { get; set; } = 20;

    public int m_ChallengeId { get; set; } = -1;

    /// <summary>The times in seconds of the finished stages of the challenge run.</summary>
    public List<float> m_ChallengeRecord { get; } = [];

    public int m_ChallengeContinueCount { get; set; }

    /// <summary>The race was resumed after a crash.</summary>
    public bool m_ContinueGame { get; set; }

    public int m_Sound { get; set; }

    /// <summary>The mixer's gain before the sound switch first spoke.</summary>
    private float? m_FullGain;

    public int m_Music { get; set; }

    public int m_Vibration { get; set; }

    public int SelectTrackId
    {
        get => m_SelectTrackId;
        set => m_SelectTrackId = value;
    }

    /// <summary>Stored at once, so that the next start offers the same car.</summary>
    public int SelectCarId
    {
        get => m_SelectCarId;
        set
        {
            m_SelectCarId = value;
            LocalPrefs.SetInt("selectcar", value);
        }
    }

    public int Sound => m_Sound;

    public int Music => m_Music;

    public int Vibration => m_Vibration;

    public int ControllerType
    {
        get => m_ControllerType;
        set => m_ControllerType = value;
    }

    public int ChallengeId => m_ChallengeId;

    public Car? Car => m_Car;

    public float LimitTime => m_LimitTime;

    public int FeverReward
    {
        get => m_FeverReward;
        set => m_FeverReward = value;
    }

    /// <summary>The server setting as stored; see <see cref="ServerKey"/>.</summary>
    public static string ServerSetting
    {
        get => LocalPrefs.GetString(ServerKey, "");
        set => LocalPrefs.SetString(ServerKey, value.Trim());
    }

    public static ServerKind ServerMode => ServerSetting switch
    {
        "" => ServerKind.Embedded,
        NoServer => ServerKind.None,
        _ => ServerKind.Address,
    };

    /// <summary>Points the requests at the server the setting names; the game's own starts beside the game.</summary>
    public void ApplyServerSetting()
    {
        switch (ServerMode)
        {
            case ServerKind.Address:
                m_WebAddress = ServerSetting.TrimEnd('/');
                break;
            case ServerKind.Embedded:
                m_WebAddress = "";
                BeginServer();
                break;
            default:
                m_WebAddress = "";
                break;
        }
    }

    /// <summary>Starts the game's own server where the setting asks for it, also before the game's controller
    /// exists, so that the start's login finds it listening.</summary>
    public static void BeginServer()
    {
        if (ServerMode == ServerKind.Embedded)
        {
            EmbeddedServer.For(World.Current.Options.DataFolder);
        }
    }

    public int GetLanguage() => (int)m_Language;

    public bool IsChallengeMode() => m_ChallengeId != -1;

    /// <summary>The row of a stage; stages 2 and 12 read each other's rows.</summary>
    public static GameData.Course? GetCourse(int stageid) => TableManager.Instance.GetCourse(stageid, 0, false);

    public int GetMaxLap() => GetCourse(m_SelectTrackId)?.lap ?? 0;

    /// <summary>Reads the saved settings and progress; lists are appended to.</summary>
    public void Load()
    {
        LoadRecords();
        m_Sound = LocalPrefs.GetInt("sound", 0);
        ApplySound();
        m_Music = LocalPrefs.GetInt("music", 0);
        m_Vibration = LocalPrefs.GetInt("vibration", 0);

        // A layout or last course that is none of the game's is damage, and counts as none chosen.
        var layout = LocalPrefs.GetInt("controllertype", 0);
        SetControllerType(layout is >= 0 and < ControllerTypes ? layout : 0, false);
        m_OpenChallenge.AddRange(LocalPrefs.GetIntArray("openchallenge", 0));
        m_MissionData = LocalPrefs.GetValue<MissionData>("missiondata");
        ChangeLanguage((int)StoredLanguage(), false);
        var last = LocalPrefs.GetInt("last_stageid", -1);
        m_LastStageId = last >= 0 && last < TableManager.Instance.m_Course.Count ? last : -1;
    }

    /// <summary>
    /// Reads the best times, their versions and the stars, at most one of each a course. A time below 0 or of more
    /// than 1,000 s, a version below 0, or stars outside 0 to 3 are damage: the time keeps only the clear, and what
    /// was mended is saved again, so that the save holds what is played. A course's own limit cannot judge a time
    /// here, since the server's figures may still change it.
    /// </summary>
    private void LoadRecords()
    {
        const int longestRecord = 1_000_000;
        var courses = TableManager.Instance.m_Course.Count;
        int[] records = LocalPrefs.GetIntArray("trackrecord", 0), versions = LocalPrefs.GetIntArray("trackver", 0);
        var stars = LocalPrefs.GetIntArray("trackstar", 0);
        int[] goodRecords = [.. records.Take(courses).Select(static ms => ms is >= 0 and <= longestRecord ? ms : 0)];
        int[] goodVersions = [.. versions.Take(courses).Select(static ver => Math.Max(ver, 0))];
        int[] goodStars = [.. stars.Take(courses).Select(static count => Math.Clamp(count, 0, 3))];
        m_TrackRecord.AddRange(goodRecords.Select(static ms => ms / 1000f));
        m_TrackVer.AddRange(goodVersions);
        m_TrackStar.AddRange(goodStars);
        if (goodRecords.SequenceEqual(records) && goodVersions.SequenceEqual(versions) && goodStars.SequenceEqual(stars))
        {
            return;
        }

        Log.Warning("The saved best times or stars are damaged; what cannot be right is mended.");
        LocalPrefs.SetIntArray("trackrecord", [.. m_TrackRecord.Select(Milliseconds)], 0);
        LocalPrefs.SetIntArray("trackver", [.. m_TrackVer], 0);
        LocalPrefs.SetIntArray("trackstar", [.. m_TrackStar], 0);
    }

    /// <summary>The language that the player chose, or the device's while none is chosen; a stored language that is
    /// none of the game's is damage, and counts as none chosen.</summary>
    public static Language StoredLanguage()
    {
        var lan = LocalPrefs.GetInt("language", (int)Language.lastindex);
        return lan is >= 0 and < (int)Language.lastindex ? (Language)lan : DeviceLanguage(App.DeviceLanguage);
    }

    /// <summary>The text language that follows a device language such as "ja-JP" or "zh-Hant-TW".</summary>
    public static Language DeviceLanguage(string device)
    {
        var name = device.ToLowerInvariant();
        return name switch
        {
            _ when name.StartsWith("ja", StringComparison.Ordinal) => Language.ja,
            _ when name.StartsWith("ko", StringComparison.Ordinal) => Language.ko,
            _ when name.StartsWith("zh", StringComparison.Ordinal) =>
                name.Contains("hant", StringComparison.Ordinal) || name.EndsWith("tw", StringComparison.Ordinal)
                || name.EndsWith("hk", StringComparison.Ordinal) || name.EndsWith("mo", StringComparison.Ordinal)
                    ? Language.zhtw
                    : Language.zhcn,
            _ => Language.en,
        };
    }

    public void SetSound(int value, bool localsave)
    {
        m_Sound = Store("sound", value, localsave);
        ApplySound();
    }

    /// <summary>The sound switch is heard: off, the mixer is silent; on, it plays at the gain it had when the game
    /// started.</summary>
    private void ApplySound()
    {
        m_FullGain ??= Mixer.Current.Gain;
        Mixer.Current.Gain = m_Sound == 1 ? m_FullGain.Value : 0;
    }

    public void SetMusic(int value, bool localsave) => m_Music = Store("music", value, localsave);

    public void SetVibration(int value, bool localsave) => m_Vibration = Store("vibration", value, localsave);

    public void SetControllerType(int type, bool localsave)
    {
        m_ControllerType = Store("controllertype", type, localsave);
        m_SceneIngame?.SetController(type);
    }

    /// <summary>Stores the language and has every shown text read itself again.</summary>
    public void ChangeLanguage(int lan, bool localsave)
    {
        m_Language = (Language)Store("language", lan, localsave);
        foreach (var text in Scenes.FindAll<UIDisplayText>())
        {
            text.Refresh();
        }
    }

    public void UpdateApp() => App.OpenLink(CourseSettings.Current.StorePage);

    /// <summary>Haptic feedback; the desktop has none.</summary>
    public void PlayTaptic(int type)
    {
    }

    /// <summary>The standard normal probability below z = (x - mean) / stdev, as the server works out its stars.
    /// </summary>
    public static float NormalDistribution(float x, float mean, float stdev) =>
        CourseServer.RaceRules.NormalDistribution(x, mean, stdev);

    private static int Store(string key, int value, bool localsave)
    {
        if (localsave)
        {
            LocalPrefs.SetInt(key, value);
        }

        return value;
    }
}
