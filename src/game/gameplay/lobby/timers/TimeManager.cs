namespace Tallowspire.Game.Gameplay.Lobby.Timers;

/// <summary>What the clock keeps a time for.</summary>
public enum TimeKey
{
    /// <summary>When the player last left the lobby to race.</summary>
    RacingPlayTime,

    /// <summary>No moment: time added to it lengthens auto-play.</summary>
    AutoPlay,

    /// <summary>When the free auto-play is offered again.</summary>
    AutoPlayFreeCoolTime,
}

/// <summary>The one-second clock: it counts auto-play down and refreshes the boost and the open screens.</summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    private readonly Dictionary<TimeKey, DateTime> StartTimeSaves = [];
    private readonly OrderedDictionary<string, Action> ActionList = [];
    private readonly List<Action> dueActions = [];
    private float cycle;
    private bool isInit;

    /// <summary>In seconds.</summary>
    public int AutoPlayRemainTime { get; private set; }

    private static GameManager Game => GameManager.instance;
    private static User_PlayerInfo Player => UserData.instance.PlayerInfo;

    /// <summary>A remaining time without its whole days: 1:05:00.</summary>
    public static string Countdown(TimeSpan left) => Display.Duration(left - TimeSpan.FromDays(left.Days));

    /// <summary>Starts the clock, and resumes the auto-play that the last run left over.</summary>
    public void Init()
    {
        isInit = true;
        LoadAutoPlay();
    }

    /// <summary>Lets the saved auto-play time replace whatever countdown is running.</summary>
    public void LoadAutoPlay()
    {
        AutoPlayRemainTime = Player.AutoPlayTime;
        Game.IsAutoPlay |= AutoPlayRemainTime > 0;
        UpdateAutoPlay();
    }

    public void InitAutoPlayTime(int time)
    {
        AutoPlayRemainTime = time;
        Game.IsAutoPlay = true;
        UpdateAutoPlay();
    }

    /// <summary>Takes a second off auto-play, unless a popup or a race keeps it from playing.</summary>
    public void UpdateAutoPlay()
    {
        if (AutoPlayRemainTime <= 0)
        {
            EndAutoPlay();
        }
        else if (Game.IsLobbyScene && PopupManager.instance.IsScreenClear)
        {
            AutoPlayRemainTime--;
            LobbyUI.Existing?.SetAutoPlayDeltime(Display.Duration(TimeSpan.FromSeconds(AutoPlayRemainTime)));
            Player.SetAutoPlayTime(AutoPlayRemainTime);
        }
    }

    public void UpdateBoost()
    {
        if (Game.IsLobbyScene && Game.IsSlotInit)
        {
            BoostManager.instance.Update_Manager();
        }
    }

    /// <summary>Remembers the present moment, until the game ends.</summary>
    public void AddSaveTime(TimeKey key) => StartTimeSaves[key] = Clock.Now;

    /// <summary>Lengthens auto-play by so many seconds, or puts off the free one.</summary>
    public void AddSaveTime(TimeKey key, float time)
    {
        if (key == TimeKey.AutoPlayFreeCoolTime)
        {
            StartTimeSaves[key] = Clock.Now.AddSeconds(time);
        }
        else if (key == TimeKey.AutoPlay)
        {
            var seconds = AutoPlayRemainTime + (int)time;
            Player.SetAutoPlayTime(seconds);
            Player.SetAutoPlayCount(true);
            InitAutoPlayTime(seconds);
        }
    }

    /// <summary>Whole seconds since a moment: negative while it lies ahead, 0 when there is none.</summary>
    public int GetDelTime(TimeKey key) =>
        StartTimeSaves.TryGetValue(key, out var moment) ? (int)(Clock.Now - moment).TotalSeconds : 0;

    /// <summary>The time until a moment, which must have been stored.</summary>
    public TimeSpan GetTimeSpan(TimeKey key) => StartTimeSaves[key] - Clock.Now;

    public bool IsRemainTime(TimeKey key) => StartTimeSaves.TryGetValue(key, out var moment) && moment > Clock.Now;

    /// <summary>Runs an action every second. A name that is taken keeps its first action.</summary>
    public void AddAction(string _key, Action _act) => ActionList.TryAdd(_key, _act);

    public void RemoveAction(string _key) => ActionList.Remove(_key);

    protected override void Update()
    {
        cycle += isInit ? Time.Delta : 0;
        if (cycle <= 1)
        {
            return;
        }

        cycle = 0;
        UpdateAutoPlay();
        UpdateBoost();

        // An action may close its popup, which removes it from the list.
        dueActions.Clear();
        dueActions.AddRange(ActionList.Values);
        dueActions.ForEach(static action => action());
    }

    private static void EndAutoPlay()
    {
        if (Game.IsAutoPlay)
        {
            Game.IsAutoPlay = false;
            LobbyUI.Existing?.SetAutoPlayDeltime("");
            Player.SetAutoPlayTime(0);
            Player.SetAutoPlayCount(false);
        }
    }
}
