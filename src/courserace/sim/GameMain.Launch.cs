using System.Globalization;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>Putting a course on the screen: the launches, the loading routine, the cars, the overlay and the gauge.</summary>
public sealed partial class GameMain
{
    /// <summary>Nothing is loading.</summary>
    public const float LoadingDone = 100;

    /// <summary>The player's car always runs on lane 1, the ghost on lane 0.</summary>
    public const int PlayerSide = 1;

    /// <summary>Which overlay fade runs: 1 darkening, 2 clearing.</summary>
    private const int FadeDarkening = 1;
    private const int FadeClearing = 2;

    /// <summary>Progress of the load in hand, 0 to 100.</summary>
    public float m_LoadingProgress { get; set; }

    public int m_FadeState { get; private set; }

    /// <summary>The full-screen black overlay; it takes every click while shown.</summary>
    public Group? m_Black { get; set; }

    /// <summary>The loading panel.</summary>
    public FadeCanvas? m_Loading { get; set; }

    public Widget? m_LoadingRect { get; set; }

    public Image? m_LoadingGauge { get; set; }

    public Label? m_LoadingText { get; set; }

    /// <summary>Templates of the car, its fever display and a name tag.</summary>
    public Func<SceneObject>? m_CarPrefab { get; set; }

    public Func<SceneObject>? m_FeverPrefab { get; set; }

    public Func<SceneObject>? m_HudPrefab { get; set; }

    /// <summary>The parent of the name tags and fever displays.</summary>
    public SceneObject? m_HudRoot { get; set; }

    /// <summary>The fever display of the player's car.</summary>
    private SceneObject? m_FeverDisplay;

    /// <summary>Leaves challenge mode; ignored while the game starts, whose lobby course must stay as chosen.</summary>
    public void ResetChallenge()
    {
        if (!m_StartingUp)
        {
            (m_ChallengeId, m_CurrentStage) = (-1, -1);
        }
    }

    /// <summary>Plays a course outside a challenge, with nothing carried over from the last race. No launch starts
    /// while the game is starting: the lobby's course is still on its way.</summary>
    public void LaunchGame(int trackid, int carid)
    {
        if (m_StartingUp)
        {
            return;
        }

        if (IsChallengeMode())
        {
            m_CurrentStage = -1;
        }

        m_ChallengeId = -1;
        m_ChallengeRecord.Clear();
        (m_ContinueGame, m_FeverReward) = (false, 0);
        StartRoutine(LoadingAndPlay(trackid, carid, false, -1));
    }

    public void StartChallenge(int id)
    {
        if (m_StartingUp)
        {
            return;
        }

        m_ChallengeRecord.Clear();
        (m_ChallengeId, m_CurrentStage) = (id, -1);
        var stages = ChallengeStages();
        var stage = stages[Math.Min(m_ChallengeRecord.Count, stages.Length - 1)];
        m_SelectTrackId = stage;
        m_ChallengeContinueCount = 0;
        StartRoutine(LoadingAndPlay(stage, m_SelectCarId, false, 0));
    }

    public void LaunchChallenge(int stageid, int carid)
    {
        if (m_StartingUp)
        {
            return;
        }

        m_ChallengeContinueCount = 0;
        StartRoutine(LoadingAndPlay(stageid, carid, false, 0));
    }

    /// <summary>Loads a course behind the overlay and starts a race on it, or shows it behind the lobby.</summary>
    public IEnumerator<Wait> LoadingAndPlay(int stageid, int carid, bool lobby, int side)
    {
        side = PlayerSide;
        if (!lobby)
        {
            // Whatever screen launched it, a race starts neither continued nor with the last race's fever gold.
            (m_ContinueGame, m_FeverReward) = (false, 0);
            StartRoutine(FadeOut(0.5f));
            while (m_LoadingProgress < LoadingDone || m_Loading is { Owner.IsActive: true })
            {
                yield return Wait.NextTick;
            }

            yield return Wait.NextTick;
        }

        m_CurrentSide = side;
        var course = GetCourse(stageid);
        var mustLoad = m_CurrentStage != stageid;
        m_LimitTime = course?.timeout ?? 0;
        SceneLoad? load = null;
        if (mustLoad)
        {
            m_LoadingProgress = 0;
            StartRoutine(LoadingProgress(0, 0.5f));
            yield return Wait.NextTick;
            load = Scenes.Load(course?.scene ?? "", hold: true);
        }

        // Offline, a race tries the login again; the lobby's course does not, as the start has just tried it and a
        // silent server would hold the lobby back by a second time-out.
        if (IsOffline && !lobby)
        {
            yield return Wait.For(SendLoginAccount(GetAccountId()));
        }

        yield return Wait.For(ChooseReplay(stageid, side, course));
        if (load is not null)
        {
            m_CurrentStage = stageid;
            while (load.Progress < SceneLoad.HeldProgress)
            {
                m_LoadingProgress = load.Progress * 100;
                yield return Wait.NextTick;
            }

            yield return Wait.NextTick;
            m_LoadingProgress = LoadingDone;
            yield return Wait.For(FadeOut(1));
            yield return Wait.NextTick;
            yield return Wait.NextTick;
            SetFrameDrop(false);
            load.IsHeld = false;
            yield return Wait.For(load);
        }
        else if (!lobby)
        {
            yield return Wait.For(FadeOut(1));
            yield return Wait.NextTick;
            yield return Wait.NextTick;
            SetFrameDrop(false);
        }

        var gameplay = Gameplay.s_Gameplay;
        if (lobby)
        {
            FollowCamera(stageid);
            EnterGame(stageid, side, -1, false, -1);
            gameplay?.LoadCar(stageid, side, -1, false, -1, false, "");
            SetGameState(GameState.Lobby);
            yield break;
        }

        ShowRaceScreen(stageid);
        FollowCamera(stageid);
        var replaycar = m_ReplayData?.carid ?? -1;
        if (mustLoad || IsChallengeMode())
        {
            EnterGame(stageid, side, carid, false, replaycar);
        }

        if (mustLoad || m_CurrentCar != carid)
        {
            gameplay?.LoadCar(stageid, side, carid, false, replaycar, false, m_Nickname);
            m_CurrentCar = carid;
        }

        m_BlurCamera?.SetActive(false);
        if (Gameplay.s_Gameplay?.m_MainCamera is { } camera)
        {
            camera.Enabled = true;
        }

        yield return Wait.NextTick;
        SetGameState(GameState.Ready);
        m_Car?.PlayAnimation("car_intro");
        yield return Wait.For(FadeIn(true));
    }

    /// <summary>Keeps the replay in hand when it was taken for this course and the other lane, else fetches one.</summary>
    private IEnumerator<Wait> ChooseReplay(int stageid, int side, GameData.Course? course)
    {
        if (IsChallengeMode())
        {
            m_ReplayData = null;
            yield break;
        }

        if (m_ReplayData is not null && m_ReplayDataStage == stageid && m_ReplayDataSide != side)
        {
            yield break;
        }

        m_ReplayData = null;
        var version = course?.ver ?? 0;
        if (!IsOffline && !m_StartServerSilent)
        {
            var best = GetTrackRecord(stageid);
            var playtime = Milliseconds(best != 0 ? best : course?.timeout ?? 0);
            yield return Wait.For(OnLoadReplayData(stageid, 1 - side, version, playtime));
        }

        m_ReplayData ??= GetReplayData(TrackFromServer(stageid), 1 - side, version);
        (m_ReplayDataStage, m_ReplayDataSide) = (stageid, 1 - side);
    }

    /// <summary>The in-race screen with the stage texts of the course or of the challenge run.</summary>
    private void ShowRaceScreen(int stageid)
    {
        if (m_SceneIngame is { } screen)
        {
            screen.SetTutorialHide(false);
            screen.SetBestTime(GetTrackRecord(stageid));
            if (IsChallengeMode())
            {
                screen.SetStageNumber(0, GetChallengeStageText(0, false));
                screen.SetStageNumber(1, GetChallengeStageText(1, false));
                screen.SetStageName(
                    StringUtil.GetIngameText("challenge_" + m_ChallengeId) ?? "", GetChallengeStageText(0, false));
            }
            else
            {
                var courses = TableManager.Instance.m_Course.Count;
                screen.SetStageNumber(0, (stageid + 1).ToString(CultureInfo.InvariantCulture));
                var next = courses >= stageid + 2 ? stageid + 2 : stageid + 1;
                screen.SetStageNumber(1, next.ToString(CultureInfo.InvariantCulture));
                screen.SetStageName("", "");
            }
        }

        if (SPManager.s_SPManager is { } panels)
        {
            panels.AllClose();
            panels.Open(SceneIngameName, null, "");
        }

        m_LobbyTop?.SetActive(false);
        m_GoldEffectAnimator?.Enabled = false;
    }

    /// <summary>Loads a scene in the background and ends when it is in place.</summary>
    public static IEnumerator<Wait> LoadScene(string scenename)
    {
        yield return Wait.For(Scenes.Load(scenename));
    }

    public void EnterGame(int track, int side, int carid, bool tutorial, int replaycarid) =>
        Gameplay.s_Gameplay?.LoadPlay(track, false, side, m_Nickname, tutorial, replaycarid, carid);

    /// <summary>Makes a car object in the course scene, with its name tag and, unless a ghost, its fever display.
    /// The car it replaces goes, with its tag and display.</summary>
    public Car CreateCar(
        int carid,
        bool ai,
        int maxspeed,
        int accel,
        int grip,
        int brake,
        int weight,
        int trackindex,
        float startposition,
        bool ghost,
        string nickname,
        bool createhud)
    {
        var car = Scenes.Add(m_CarPrefab!()).Get<Car>()!;
        var hud = createhud ? CreateHud(nickname, ghost) : null;
        Fever? fever = null;
        if (!ghost && m_FeverPrefab is { } feverPrefab)
        {
            // The display lives under the kept interface, so it outlives a car that went with its course scene.
            if (m_FeverDisplay is { IsAlive: true } old)
            {
                old.Destroy();
            }

            m_FeverDisplay = Under(m_HudRoot, feverPrefab());
            fever = m_FeverDisplay.Get<Fever>();
        }

        car.Init(0, carid, ai, trackindex, ghost, hud, startposition, fever, maxspeed, accel, grip, brake, weight,
            GetMaxLap(), m_LimitTime, m_TestScene);
        car.SetCarType(carid);
        if (ghost)
        {
            SetGhostLook(car.Owner);
            DestroyCarObject(m_GhostCar);
            m_GhostCar = car;
        }
        else
        {
            DestroyCarObject(m_Car);
            m_Car = car;
        }

        return car;
    }

    public UIHud? CreateHud(string nickname, bool ghost)
    {
        if (m_HudPrefab is not { } prefab)
        {
            return null;
        }

        var hud = Under(m_HudRoot, prefab()).Get<UIHud>();
        hud?.Load(nickname, ghost);
        return hud;
    }

    public void DestroyCar()
    {
        DestroyCarObject(m_Car);
        DestroyCarObject(m_GhostCar);
        (m_Car, m_GhostCar) = (null, null);
    }

    /// <summary>The black overlay is up: it takes every click, and the back key must not reach under it either.
    /// </summary>
    public bool IsOverlayShown => m_Black is { Owner.IsActive: true };

    /// <summary>The game starts, something loads, or a race is launched, retried or left behind the overlay: the
    /// panels are handing over, and the back key waits for the one to come.</summary>
    public bool IsBackKeyHeld => m_StartingUp || IsOverlayShown || m_LoadingProgress < LoadingDone;

    /// <summary>Darkens the overlay up to <paramref name="destalpha"/>; a slow frame darkens by 0.2 at most.</summary>
    public IEnumerator<Wait> FadeOut(float destalpha)
    {
        if (m_Black is not { } black)
        {
            yield break;
        }

        black.Owner.SetActive(true);
        m_FadeState = FadeDarkening;
        while (black.Alpha < destalpha && m_FadeState == FadeDarkening)
        {
            var dt = Time.UnscaledDelta;
            black.Alpha += dt > 0.1f ? 0.2f : 2 * dt;
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Clears the overlay and hides it, at once when another fade has started.</summary>
    public IEnumerator<Wait> FadeIn(bool resetalpha)
    {
        if (m_Black is not { } black)
        {
            yield break;
        }

        black.Owner.SetActive(true);
        if (resetalpha)
        {
            black.Alpha = 1;
        }

        m_FadeState = FadeClearing;
        while (black.Alpha > 0 && m_FadeState == FadeClearing)
        {
            black.Alpha -= 2 * Time.UnscaledDelta;
            yield return Wait.EndOfFrame;
        }

        black.Owner.SetActive(false);
    }

    /// <summary>Drives the loading gauge, shown only after <paramref name="displaytime"/> real seconds, never more
    /// than 20 points ahead of the load and never at 100 before it is done.</summary>
    public IEnumerator<Wait> LoadingProgress(float posy, float displaytime)
    {
        m_LoadingRect?.AnchoredPosition = new Vector2(0, posy);
        var start = Time.Real;
        var shown = 0f;
        while (m_LoadingProgress < LoadingDone || shown < LoadingDone)
        {
            if (Time.Real - start > displaytime)
            {
                m_Loading?.Owner.SetActive(true);
            }
            else if (m_LoadingProgress == LoadingDone)
            {
                break;
            }

            shown += m_LoadingProgress > shown ? 100 * Time.Delta : 100 * Time.Delta / 12;
            var ceiling = m_LoadingProgress < LoadingDone ? Math.Min(m_LoadingProgress + 20, 99) : LoadingDone;
            var number = (int)Math.Min(shown, ceiling);
            m_LoadingGauge?.FillAmount = number / 100f;
            m_LoadingText?.Text = number.ToString(CultureInfo.InvariantCulture);
            yield return Wait.EndOfFrame;
        }

        if (m_Loading is { Owner.IsActive: true } loading)
        {
            loading.FadeOut(false);
            yield return Wait.Seconds(1);
            loading.Owner.SetActive(false);
        }
    }

    /// <summary>The course shows only through the lobby's blur camera, not its own; without a blur camera its own
    /// camera goes on showing it, so that the lobby never stands on black.</summary>
    private void HideCourseCameras()
    {
        if (Gameplay.s_Gameplay is not { } gameplay || m_BlurCamera is null)
        {
            return;
        }

        gameplay.CameraEnable(false);
        gameplay.HideCinemachineCamera();
    }

    private static SceneObject Under(SceneObject? parent, SceneObject child)
    {
        if (parent is null)
        {
            Scenes.Add(child);
        }
        else
        {
            child.SetParent(parent);
        }

        child.LocalScale = Vector3.One;
        return child;
    }

    /// <summary>A replaced car goes with its name tag and fever display, so that it cannot race on.</summary>
    private static void DestroyCarObject(Car? car)
    {
        if (car is not { IsAlive: true })
        {
            return;
        }

        car.m_Hud?.Owner.Destroy();
        car.m_FeverHud?.Owner.Destroy();
        car.Owner.Destroy();
    }
}
