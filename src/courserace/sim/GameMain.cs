using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The course game's controller: the race in hand, its state, the settings and every server request.</summary>
public sealed partial class GameMain : Component
{
    private static readonly WorldLocal<GameMain?> Current = new();

    public enum GameState
    {
        Loading = 0,
        Ready = 1,
        Play = 2,
        Result = 3,
        Lobby = 4,
        Retry = 5,
    }

    /// <summary>The course game's text languages, the columns of its text table.</summary>
    public enum Language
    {
        ko = 0,
        ja = 1,
        zhcn = 2,
        zhtw = 3,
        en = 4,

        /// <summary>Not chosen yet.</summary>
        lastindex = 5,
    }

    /// <summary>The live controller, or null when there is none.</summary>
    public static GameMain? s_GameMain => Current.Value is { IsAlive: true } main ? main : null;

    public static GameMain? Instance => s_GameMain;

    public GameState m_State { get; set; } = GameState.Loading;

    public Language m_Language { get; set; } = Language.ko;

    /// <summary>Gold earned by fever in the race in hand.</summary>
    public int m_FeverReward { get; set; }

    /// <summary>What outlives a course load: at least this object and the interface.</summary>
    public List<SceneObject> m_DontDestroyOnLoad { get; init; } = [];

    /// <summary>A second controller leaves the first one registered. The texts are in the player's language from the
    /// first frame, which the start's reading of the settings only confirms.</summary>
    protected override void OnCreate()
    {
        if (s_GameMain is null)
        {
            Current.Value = this;
        }

        m_Language = StoredLanguage();

        foreach (var kept in m_DontDestroyOnLoad)
        {
            Scenes.Keep(kept);
        }
    }

    protected override void Update()
    {
        UpdateGameState(Time.Delta);
        UpdateInput();
        UpdateRoundEffect();
    }

    protected override void LateUpdate() => UpdateHud();

    /// <summary>Going to the background mid-race opens the pause popup, unless a popup already covers the race.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused && m_State == GameState.Play && SPManager.s_SPManager is { } panels
            && !panels.IsActive(PopupResultName) && !panels.IsActive(PopupPauseName)
            && Tutorial.m_Tutorial?.m_TutorialPlay != true)
        {
            panels.Open(PopupPauseName, null, "");
        }
    }
}
