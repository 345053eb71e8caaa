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

    public Language m_Language { get; set; } = Language.lastindex;

    /// <summary>Gold earned by fever in the race in hand.</summary>
    public int m_FeverReward { get; set; }

    protected override void OnCreate() => Current.Value = this;
}
