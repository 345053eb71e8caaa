using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The game-state machine: from loading through the countdown and the race to its result.</summary>
public sealed partial class GameMain
{
    /// <summary>The client's protocol version, sent with the login.</summary>
    public const int CLIENTVERSION = 2;

    public const string SceneLobbyName = "SceneLobby";
    public const string SceneIngameName = "SceneIngame";
    public const string SceneCarName = "SceneCar";
    public const string SceneChallengeName = "SceneChallenge";
    public const string PopupResultName = "PopupResult";
    public const string PopupPauseName = "PopupPause";
    public const string PopupConfirmName = "PopupConfirm";

    /// <summary>Seconds of counted play below which a race says nothing about the frame rate.</summary>
    private const float LodMinimumPlay = 3;

    /// <summary>The countdown starts one above the number first shown.</summary>
    private const int CountDownFrom = 4;

    private const float ReadyTime = 3;

    private static readonly WorldLocal<(int Width, int Height)> ScreenSize = new();

    public static int m_Width => ScreenSize.Value.Width;

    public static int m_Height => ScreenSize.Value.Height;

    /// <summary>Seconds of scaled time since the last state change.</summary>
    public float m_StateTimer { get; set; }

    /// <summary>The countdown number shown last; -1 none.</summary>
    public int m_CountDown { get; set; } = -1;

    /// <summary>Frames and seconds of the current race counted while no pause popup is open.</summary>
    public int m_FrameCount { get; set; }

    public float m_FrameTime { get; set; }

    /// <summary>True while pictures are drawn at half the rate.</summary>
    public bool m_FrameDrop { get; private set; }

    /// <summary>The lobby's top bar.</summary>
    public SceneObject? m_LobbyTop { get; set; }

    /// <summary>The blur camera of the lobby backdrop.</summary>
    public SceneObject? m_BlurCamera { get; set; }

    /// <summary>The still backdrop of the lobby.</summary>
    public Component? m_LobbyBackground { get; set; }

    /// <summary>The marker over a car that left the track or crashed.</summary>
    public Widget? m_Focus { get; set; }

    /// <summary>The result's bonus-ad button.</summary>
    public SceneObject? m_ButtonRewardViewAds { get; set; }

    public SceneObject? m_RestorePurchase { get; set; }

    public SceneObject? m_GameCenterBtn { get; set; }

    public SceneObject? m_GooglePlayBtn { get; set; }

    public Label? m_VersionText { get; set; }

    /// <summary>Interface scalers fitted to the screen's shape on start.</summary>
    public List<Canvas> m_CanvasScaler { get; init; } = [];

    /// <summary>Panels whose upper edge makes room for the safe-area inset.</summary>
    public List<Widget> m_IphoneX { get; init; } = [];

    public string Version => App.Version;

    public bool IsGameplay() => m_State == GameState.Play;

    public bool TestScene => m_TestScene;

    /// <summary>The course's own follow camera becomes the active one.</summary>
    private static void FollowCamera(int stageid)
    {
        if (Gameplay.s_Gameplay is { m_CinemachineCameraList.Count: > 0 } gameplay)
        {
            gameplay.CinemachineCamera(GetCourse(stageid)?.camera ?? 0);
        }
    }

    /// <summary>Draws every second tick when true, every tick when false.</summary>
    public void SetFrameDrop(bool framedrop)
    {
        m_FrameDrop = framedrop;
        Quality.FrameInterval = framedrop ? 2 : 1;
    }

    protected override void Start()
    {
        ScreenSize.Value = (Screen.Width, Screen.Height);
        FitScreen();
        m_GameCenterBtn?.SetActive(false);
        m_GooglePlayBtn?.SetActive(true);
        if (m_TestScene)
        {
            FollowCamera(m_TestSceneCourseId);
            Gameplay.s_Gameplay?.LoadPlay(m_TestSceneCourseId, true, 0, "", false, -1, -1);
            SetGameState(GameState.Play);
            return;
        }

        m_RestorePurchase?.SetActive(false);
        m_VersionText?.Text = Version;
        SetGameState(GameState.Loading);
        StartRoutine(LoginAccount(GetAccountId()));
    }

    public void SetGameState(GameState state)
    {
        var old = m_State;
        if (state == old)
        {
            return;
        }

        if (old == GameState.Lobby)
        {
            m_LobbyBackground?.Enabled = false;
        }

        if (state is GameState.Retry or GameState.Play)
        {
            m_LobbyTop?.SetActive(false);
            m_GoldEffectAnimator?.Enabled = false;
        }

        if (state == GameState.Play)
        {
            (m_FrameCount, m_FrameTime) = (0, 0);
        }
        else if (state == GameState.Result)
        {
            m_ButtonRewardViewAds?.SetActive(CheckShowRewardAdsCount());
        }

        if (old == GameState.Result)
        {
            SPManager.s_SPManager?.Close(PopupResultName, "", null, -1);
            if (m_FrameTime > LodMinimumPlay)
            {
                TuneLevelOfDetail();
            }

            // A finish or time-out left the race in slow motion; no way out of the result keeps it.
            Time.Scale = 1;
        }

        SetFrameDrop(state is GameState.Loading or GameState.Lobby);
        if (old == GameState.Result)
        {
            m_Focus?.SetActive(false);
        }

        if (state is GameState.Ready or GameState.Retry)
        {
            (m_LeverPosition, m_BlendLevelPosition) = (0, 0);
            if (state == GameState.Ready)
            {
                m_CountDown = -1;
            }

            var gameplay = Gameplay.s_Gameplay;
            gameplay?.CameraFollow(true);
            m_SceneIngame?.SetState(state == GameState.Ready ? 0 : 2);
            gameplay?.ResetCameraTransform();
            gameplay?.ResetCameraTransform();
            m_SceneIngame?.SetSpeed(0);
        }

        if (state == GameState.Play)
        {
            m_SceneIngame?.SetCounDown(-1);
            m_SceneIngame?.SetTimeoutCountdown(-1);
            m_SceneIngame?.SetState(1);
            m_SceneIngame?.SetSpeed(0);
        }

        (m_State, m_StateTimer) = (state, 0);
    }

    /// <summary>The per-frame work of the current state, with the scaled frame time.</summary>
    public void UpdateGameState(float dt)
    {
        var before = m_StateTimer;
        m_StateTimer += dt;
        if (m_State == GameState.Play && SPManager.s_SPManager?.IsActive(PopupPauseName) != true)
        {
            m_FrameCount++;
            m_FrameTime += dt;
        }

        if (m_State == GameState.Ready)
        {
            UpdateCountDown();
        }
        else if (m_State == GameState.Play && before < 1 && m_StateTimer >= 1)
        {
            m_Car?.m_ReadySound?.Stop();
        }

        if (m_State is GameState.Ready or GameState.Play or GameState.Retry)
        {
            UpdateLever(dt);
        }

        if (m_State == GameState.Result && m_GameResultType == ResultOutOfControl && m_Car is { } crashed
            && crashed.IsBrakeaway())
        {
            PlaceFocus(crashed);
        }

        if (m_State is GameState.Ready or GameState.Play or GameState.Result or GameState.Retry
            && m_Car is { } car && Gameplay.s_Gameplay is { } scene)
        {
            car.UpdateGhostPosition(scene.m_GhostCar);
        }

        UpdateTopBar();
    }

    /// <summary>The start countdown: 3, 2, 1, and the race starts in the first frame after three seconds.</summary>
    private void UpdateCountDown()
    {
        if (m_Car is not null)
        {
            Gameplay.s_Gameplay?.ResetCameraTransform();
        }

        var n = (int)(CountDownFrom - m_StateTimer);
        if (n != m_CountDown && n >= 0)
        {
            m_CountDown = n;
            m_SceneIngame?.SetCounDown(n);
        }

        if (m_StateTimer > ReadyTime)
        {
            SetGameState(GameState.Play);
        }
    }

    /// <summary>Keeps the crash marker over the point behind the car, held a little inside the screen.</summary>
    private void PlaceFocus(Car car)
    {
        if (m_Focus is not { } focus || Gameplay.s_Gameplay?.m_MainCamera is not { } camera || m_UICamera is not { } ui)
        {
            return;
        }

        const float Margin = 100;
        var behind = Vector3.Transform(new Vector3(0, 0, -2), car.Owner.LocalToWorld);
        var seen = camera.WorldToViewport(behind);
        var screen = (ui.Viewport.Min + seen.XY() * ui.Viewport.Size) * Screen.Size;
        screen = new Vector2(
            Math.Clamp(screen.X, -Margin, Screen.Width + Margin),
            Math.Clamp(screen.Y, -Margin, Screen.Height + Margin));
        focus.Position = ui.ScreenToWorld(screen) with { Z = focus.Position.Z };
    }

    /// <summary>Retunes the level of detail from the average frame rate of the race just played.</summary>
    public void TuneLevelOfDetail()
    {
        var rate = (int)(m_FrameCount / m_FrameTime);
        var level = Gameplay.m_GlobalLod;
        var next = NextLevelOfDetail(level, rate);
        if (next != level)
        {
            if (Gameplay.s_Gameplay is { } scene)
            {
                scene.SetLOD(next);
            }
            else
            {
                Gameplay.m_GlobalLod = next;
            }
        }
    }

    /// <summary>One step cheaper below 28 frames a second, one richer from 36; level 4 at 14 or less returns to 2.</summary>
    public static int NextLevelOfDetail(int level, int rate) => rate switch
    {
        <= 14 => level == 4 ? 2 : level + 1,
        <= 24 => Math.Min(level + 1, 4),
        <= 27 => level < 3 ? level + 1 : level,
        <= 35 => level,
        _ => Math.Max(level - 1, 0),
    };

    /// <summary>Fits the interface scalers to a screen wider than the reference and lowers the panels under the
    /// safe-area inset.</summary>
    private void FitScreen()
    {
        var r = m_Height * 720 / Math.Max(m_Width, 1);
        if (r <= 1104)
        {
            foreach (var scaler in m_CanvasScaler)
            {
                scaler.Match = (1105f - r) / (1280 - r);
            }
        }

        // The desktop window has no safe area that cuts into the screen, so the inset is 0.
        const float SafeAreaBottom = 0;
        foreach (var panel in m_IphoneX)
        {
            panel.SizeDelta = panel.SizeDelta with { Y = panel.SizeDelta.Y - (SafeAreaBottom * 720 / m_Width) };
        }
    }
}
