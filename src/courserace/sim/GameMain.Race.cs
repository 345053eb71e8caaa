using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The end of a race, its records, and the ways out: retry, continue, next course, lobby.</summary>
public sealed partial class GameMain
{
    public const int ResultFinish = 0;
    public const int ResultTimeout = 1;
    public const int ResultOutOfControl = 2;
    public const int ResultCrash = 3;

    /// <summary>More retries than this, or this many crashes less one, take a fresh ghost.</summary>
    private const int RetriesPerGhost = 3;
    private const int CrashesPerGhost = 2;

    /// <summary>The kinds of a failed stage as the server counts them.</summary>
    private const int FailOutOfControl = 0;
    private const int FailCrash = 1;
    private const int FailTimeout = 2;

    /// <summary>A finish or time-out plays on at this speed under the result.</summary>
    private const float SlowMotion = 0.5f;

    /// <summary>The in-race screen.</summary>
    public SceneIngame? m_SceneIngame { get; set; }

    /// <summary>The lobby and garage panels.</summary>
    public SceneLobby? m_SceneLobby { get; set; }

    public SceneCar? m_SceneCar { get; set; }

    /// <summary>The player's car; absent once its course scene is gone.</summary>
    public Car? m_Car
    {
        get => field is { IsAlive: true } car ? car : null;
        set;
    }

    /// <summary>The ghost car; absent once its course scene is gone.</summary>
    public Car? m_GhostCar
    {
        get => field is { IsAlive: true } car ? car : null;
        set;
    }

    /// <summary>The lever layout in use.</summary>
    public int m_ControllerType { get; set; }

    /// <summary>The course chosen for the race.</summary>
    public int m_SelectTrackId { get; set; }

    /// <summary>How the last race ended, as shown: 0 cleared, 1 time-out, 2 out of control or crash.</summary>
    public int m_GameResultType { get; set; }

    /// <summary>Crashes and retries since the last fresh ghost.</summary>
    public int m_CrashCount { get; set; }

    public int m_RetryCount { get; set; }

    /// <summary>The title and the explanation of an out-of-control or crash result.</summary>
    public Label? m_GameOverText { get; set; }

    public SceneObject? m_OutofControlDesc { get; set; }

    /// <summary>The best time per course in seconds; 0 marks a course played without a time.</summary>
    public List<float> m_TrackRecord { get; } = [];

    /// <summary>Per course, the version under which its best time was made.</summary>
    public List<int> m_TrackVer { get; } = [];

    /// <summary>Whether the course finished last set a new best time.</summary>
    public bool m_FinishIsBest { get; private set; }

    /// <summary>Takes the end of a race once, in play only: 0 finished in <paramref name="time"/> seconds, 1 out of
    /// time, 2 out of control, 3 crashed. The lesson's drives end in no result: its own script goes on over them.
    /// </summary>
    public void GameResult(int type, float time)
    {
        if (m_State != GameState.Play || Tutorial.m_Tutorial?.m_TutorialPlay == true)
        {
            return;
        }

        var (stars, reward, shown) = type == ResultFinish
            ? IsChallengeMode() ? ChallengeStageCleared(time) : CourseCleared(time)
            : (0, 0, RaceFailed(type));
        if (!IsOffline)
        {
            UpdateMission("playgame", m_MissionData.GamePlay, m_MissionData.GamePlay + 1, 0);
            m_MissionData.GamePlay++;
        }

        if (m_CompleteChallengeMission != -1)
        {
            m_OpenChallenge.Add(m_CompleteChallengeMission);
            LocalPrefs.SetIntArray("openchallenge", [.. m_OpenChallenge], 0);
        }

        if (SPManager.s_SPManager is { } panels)
        {
            panels.AllClose();
            var data = new PopupResultData(shown, time, stars, reward, [.. m_ProcessMission],
                [.. m_CompleteMission], m_ProcessChallengeMission, m_CompleteChallengeMission, m_ContinueGame);
            panels.Open(PopupResultName, data, "");
        }

        m_ProcessMission.Clear();
        m_CompleteMission.Clear();
        (m_ProcessChallengeMission, m_CompleteChallengeMission) = (-1, -1);
        if (shown == ResultOutOfControl)
        {
            Gameplay.s_Gameplay?.CameraFollow(false);
            m_Focus?.SetActive(true);
        }
        else
        {
            Time.Scale = SlowMotion;
        }

        m_GameResultType = shown;
        SetGameState(GameState.Result);
    }

    /// <summary>A course finished outside a challenge: its stars, its reward, the last course cleared.</summary>
    private (int Stars, int Reward, int Shown) CourseCleared(float time)
    {
        m_LobbyTop?.SetActive(true);
        var stage = m_SelectTrackId;
        var version = GetCourse(stage)?.ver ?? 0;
        int stars;
        if (IsOffline)
        {
            stars = GetStar(stage, time, version);
        }
        else
        {
            UpdateMission("stageclear", stage + 1, stage + 1, 0);
            if (m_ContinueGame)
            {
                StartRoutine(OnStageClearEvent(stage, 0, 1, m_FeverReward));
                UpdateStar(0);
                stars = 1;
            }
            else
            {
                var before = GetTotalTrackStar();
                UpdateStar(time);
                stars = GetStar(stage, time, version);
                UpdateChallengeMission(before, GetTotalTrackStar());
                StartRoutine(OnStageClearEvent(stage, Milliseconds(time), stars, m_FeverReward));
                if (stars == 3)
                {
                    var n = Get3StarClearCount();
                    UpdateMission("3star_clear", n - 1, n, 0);
                }
            }
        }

        // The time is kept as the race ends, with the clear the server is told of: a game that ends before its
        // result is shown keeps the course cleared, as the server does.
        // A continued race counts as cleared, with no time.
        m_FinishIsBest = UpdateGameRecord(m_ContinueGame ? 0 : time) && !m_ContinueGame;
        var rewards = TableManager.Const.StageClearReward;
        var reward = (stars >= 1 && stars <= rewards.Length ? rewards[stars - 1] : 0) + m_FeverReward;
        m_LastStageId = stage;
        LocalPrefs.SetInt("last_stageid", stage);
        return (stars, reward, ResultFinish);
    }

    /// <summary>A challenge stage finished: its time joins the run, and the last stage completes the challenge.</summary>
    private (int Stars, int Reward, int Shown) ChallengeStageCleared(float time)
    {
        UpdateChallengeRecord(time);
        var stages = ChallengeStages();
        var r = m_ChallengeRecord.Count;
        if (stages.Length > 0 && stages[Math.Min(r, stages.Length - 1)] == m_SelectTrackId && r >= stages.Length)
        {
            UpdateChallengeClear(GetChallengeRunTime());
            if (!IsOffline)
            {
                var c = GetChallengeClearCount(m_ChallengeId);
                UpdateMission("challenge", c, c, m_ChallengeId);
            }
        }

        if (!IsOffline)
        {
            StartRoutine(OnChallengeStageClear(m_ChallengeId, r, Milliseconds(time)));
        }

        return (0, 0, ResultFinish);
    }

    /// <summary>A time-out, break-away or crash: counted, reported, and titled on the result.</summary>
    private int RaceFailed(int type)
    {
        if (IsChallengeMode() && m_ChallengeRecord.Count > 0)
        {
            m_LobbyTop?.SetActive(true);
        }

        if (!IsOffline)
        {
            var kind = type switch
            {
                ResultOutOfControl => FailOutOfControl,
                ResultCrash => FailCrash,
                _ => FailTimeout,
            };
            StartRoutine(OnStageFailEvent(m_SelectTrackId, kind));
            if (type == ResultOutOfControl)
            {
                UpdateMission("outofcontrol", m_MissionData.OutOfControl, m_MissionData.OutOfControl + 1, 0);
                m_MissionData.OutOfControl++;
            }
            else if (type == ResultCrash)
            {
                UpdateMission("crash", m_MissionData.Crash, m_MissionData.Crash + 1, 0);
                m_MissionData.Crash++;
            }
        }

        if (type == ResultCrash)
        {
            m_CrashCount++;
        }

        if (type == ResultTimeout)
        {
            return ResultTimeout;
        }

        m_GameOverText?.Text =
            StringUtil.GetIngameText(type == ResultCrash ? "result_title_crash" : "result_title_outofcontrol") ?? "";
        m_OutofControlDesc?.SetActive(type == ResultOutOfControl);
        return ResultOutOfControl;
    }

    /// <summary>Asks the player's car to keep its run as the course's best.</summary>
    public bool UpdateGameRecord(float timer) => m_Car?.UpdateGameRecord(timer) ?? false;

    /// <summary>Keeps a finished time when it beats the course's best, or is the first under a new version; a
    /// course without an entry gets one, also for a time of 0.</summary>
    public bool UpdateGameRecord(
        int side,
        float time,
        float[] ghostposition,
        float[] ghosttime,
        float[] ghostrotation,
        int carid)
    {
        var i = m_SelectTrackId;
        var version = GetCourse(i)?.ver ?? 0;
        if (i < m_TrackRecord.Count)
        {
            Pad(m_TrackVer, i + 1);
            if (time == 0 || (m_TrackRecord[i] != 0 && time >= m_TrackRecord[i] && m_TrackVer[i] >= version))
            {
                return false;
            }
        }

        Pad(m_TrackRecord, i + 1);
        Pad(m_TrackVer, i + 1);
        (m_TrackRecord[i], m_TrackVer[i]) = (time, version);
        if (time != 0)
        {
            m_SceneIngame?.SetBestTime(time);
            var playdata = EncodeRelayData(ghostposition, ghosttime, ghostrotation);
            if (!IsOffline)
            {
                StartRoutine(OnUpdateGameRecord(i, time, side, playdata, carid, version));
            }
        }

        LocalPrefs.SetIntArray("trackrecord", [.. m_TrackRecord.Select(Milliseconds)], 0);
        LocalPrefs.SetIntArray("trackver", [.. m_TrackVer], 0);
        return true;
    }

    /// <summary>Back to the start of the same course, with a fresh ghost after many retries or crashes.</summary>
    public IEnumerator<Wait> RetryGame()
    {
        HoldRace();
        (m_ContinueGame, m_FeverReward) = (false, 0);
        m_RetryCount++;
        if (!IsChallengeMode() && (m_RetryCount > RetriesPerGhost || m_CrashCount >= CrashesPerGhost))
        {
            yield return Wait.For(RenewGhost());
        }

        if (m_CurrentCar != m_SelectCarId)
        {
            Gameplay.s_Gameplay?.LoadCar(m_SelectTrackId, m_CurrentSide, m_SelectCarId, false,
                m_ReplayData?.carid ?? -1, false, m_Nickname);
            m_CurrentCar = m_SelectCarId;
        }

        yield return Wait.For(FadeOut(1));
        SPManager.s_SPManager?.Open(SceneIngameName, null, "");
        SetGameState(GameState.Retry);
        if (m_Car is { } car)
        {
            car.RetryPlay(0, false);
            if (Gameplay.s_Gameplay is { } gameplay)
            {
                car.UpdateGhostPosition(gameplay.m_GhostCar);
            }
        }

        m_GhostCar?.RetryPlay(0, false);
        yield return Wait.For(FadeIn(true));
    }

    private IEnumerator<Wait> RenewGhost()
    {
        m_CrashCount = 0;
        m_LoadingProgress = 90;
        StartRoutine(LoadingProgress(0, 1));
        var course = GetCourse(m_ReplayDataStage);
        m_ReplayData = null;
        m_ReplayDataSide = 1 - (m_Car?.m_TrackIndex ?? PlayerSide);
        var version = course?.ver ?? 0;
        if (!IsOffline)
        {
            var best = GetTrackRecord(m_ReplayDataStage);
            var playtime = Milliseconds(best != 0 ? best : course?.timeout ?? 0);
            yield return Wait.For(OnLoadReplayData(m_SelectTrackId, m_ReplayDataSide, version, playtime));
        }

        m_ReplayData ??= GetReplayData(TrackFromServer(m_SelectTrackId), m_ReplayDataSide, version);
        m_LoadingProgress = LoadingDone;
        DestroyCarObject(m_GhostCar);
        m_GhostCar = null;
        CreateGhostCar(m_ReplayDataStage, m_ReplayDataSide, m_GhostStartPosition);
        m_RetryCount = 0;
    }

    /// <summary>Resumes the crashed race where it stopped, with no fade.</summary>
    public IEnumerator<Wait> ContinueGame()
    {
        ResetGoldBias();
        if ((int)m_TargetGold != m_MissionData.Gold)
        {
            SetGoldEffect(false);
            yield return Wait.Seconds(1);
        }

        m_ContinueGame = true;
        SPManager.s_SPManager?.Open(SceneIngameName, null, "");
        SetGameState(GameState.Retry);
        if (m_Car is not { } car)
        {
            yield break;
        }

        var e = Math.Max(car.m_EventTimer, 0);
        car.ContinuePlay(e);
        if (Gameplay.s_Gameplay is { } gameplay)
        {
            car.UpdateGhostPosition(gameplay.m_GhostCar);
        }

        m_GhostCar?.ContinuePlay(e);
    }

    /// <summary>The next course, or the next stage of the challenge; after the last one, back out.</summary>
    public void NextGame()
    {
        int next;
        if (IsChallengeMode())
        {
            var stages = ChallengeStages();
            next = stages.Length == 0 ? m_SelectTrackId : stages[Math.Min(m_ChallengeRecord.Count, stages.Length - 1)];
        }
        else
        {
            next = Math.Clamp(m_SelectTrackId + 1, 0, TableManager.Instance.m_Course.Count - 1);
        }

        if (next == m_SelectTrackId)
        {
            StartRoutine(LeaveGame(false, false, IsChallengeMode(), false));
            return;
        }

        m_SelectTrackId = next;
        if (IsChallengeMode())
        {
            m_ChallengeContinueCount = 0;
            StartRoutine(LoadingAndPlay(next, m_SelectCarId, false, 0));
        }
        else
        {
            LaunchGame(next, m_SelectCarId);
        }
    }

    /// <summary>Out of the race to the lobby, the garage or the challenge list, behind the overlay.</summary>
    public IEnumerator<Wait> LeaveGame(bool fromoption, bool fromtutorial, bool gochallenge, bool gocarlist)
    {
        HoldRace();
        ResetGoldBias();
        // The way out keeps to the real clock: a pause opened on the way, by the back key or the game going to the
        // background, holds the race's time.
        if (SetGoldEffect(false))
        {
            yield return Wait.For(FadeOut(0.01f));
            yield return Wait.UnscaledSeconds(1);
        }

        yield return Wait.For(FadeOut(1));
        Tutorial.m_Tutorial?.HideTutorialobject();
        if (SPManager.s_SPManager is { } panels)
        {
            panels.AllClose();
            Time.Scale = 1;
            if (gochallenge)
            {
                panels.Open(SceneChallengeName, null, "");
            }
            else if (gocarlist)
            {
                panels.Open(SceneCarName, new SceneCarData(m_SceneCar?.m_SelectCarId ?? m_SelectCarId, false), "");
            }
            else
            {
                panels.Open(SceneLobbyName, null, "");
            }
        }

        SetGameState(GameState.Lobby);
        ResetLobbyCamera();
        m_SelectTrackId = GetLastTrack();
        m_SceneLobby?.SetVisibleRoot(true);
        m_LobbyTop?.SetActive(true);
        if (fromtutorial)
        {
            m_LobbyBackground?.Enabled = true;
            m_BlurCamera?.SetActive(false);
            CheckAttendance();
        }
        else
        {
            m_BlurCamera?.SetActive(true);
        }

        yield return Wait.NextTick;
        HideCourseCameras();
        yield return Wait.For(FadeIn(true));
    }

    /// <summary>Leaves the result to a car in the garage (type 1), the challenge list (0) or the lobby.</summary>
    public IEnumerator<Wait> GoMission(int id, int type)
    {
        if (type == 1 && m_SceneCar is { } garage)
        {
            garage.m_SelectCarId = id;
        }

        yield return Wait.For(LeaveGame(false, false, type == 0, type == 1));
    }

    /// <summary>The cars stop under the result popup.</summary>
    public void SetFreeze()
    {
        m_Car?.SetState(Car.State.Freeze);
        m_GhostCar?.SetState(Car.State.Freeze);
    }

    public void InitTutorial(float pos)
    {
        if (m_Car is not { } car)
        {
            return;
        }

        car.InitCarTransform(0);
        SetGameState(GameState.Play);
        car.RetryPlay(pos, false);
        if (Gameplay.s_Gameplay is { } gameplay)
        {
            car.UpdateGhostPosition(gameplay.m_GhostCar);
            gameplay.ResetCameraTransform();
        }
    }

    public void TutorialReplay(float distance)
    {
        m_Car?.RetryPlay(distance, false);
        Gameplay.s_Gameplay?.ResetCameraTransform();
        SetGameState(GameState.Play);
    }

    /// <summary>A retry or a leave from the pause popup stops the race, so that nothing happens during the fade.
    /// </summary>
    private void HoldRace()
    {
        if (m_State == GameState.Play)
        {
            SetFreeze();
        }
    }

    private static void Pad<T>(List<T> list, int count)
        where T : struct
    {
        while (list.Count < count)
        {
            list.Add(default);
        }
    }
}
