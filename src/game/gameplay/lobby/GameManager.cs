namespace Tallowspire.Game.Gameplay.Lobby;

/// <summary>The one controller of a whole run: rewards, scene changes, the chosen race and the global flags.</summary>
public sealed partial class GameManager : MonoSingleton<GameManager>
{
    private const float StampSeconds = 60;
    private const int OccasionsPerInterstitial = 45;
    private const string InterstitialTag = "Interstitial";

    private float Minute;

    /// <summary>The running race, for code that only runs inside one.</summary>
    public static RacingManager Race => instance.RacingControll ?? throw Missing("running race");

    /// <summary>Set by the developers' race bench: no loading overlay, countdown, name tags or minimap.</summary>
    public bool Is_TestMode { get; set; }

    public LANG Game_Lang
    {
        get => GameLanguage.Current;
        set => GameLanguage.Current = value;
    }

    public RacingTrackRow? Choice_Track { get; set; }
    public CarRow? Choice_Car { get; set; }
    public CarRow? Enemy_Car { get; set; }
    public BotRow? EnermyInfo { get; set; }

    /// <summary>How many seconds a boost lasts in a race.</summary>
    public float BOOST_TIME { get; } = 2.5f;

    /// <summary>The controller of the loaded race scene; null in any other scene.</summary>
    public RacingManager? RacingControll
    {
        get => field is { IsAlive: true } ? field : null;
        set;
    }

    public GameSettingRow GameSetting => GameTables.Settings;
    public int slotMaxNum => GameTables.Slots.rowCount;
    public bool IsAutoPlay { get; set; }

    /// <summary>Occasions for an ad in the lobby since the last interstitial.</summary>
    public int LobbyAdCount { get; private set; }

    /// <summary>The lobby's income per second, kept to pay for the time spent racing.</summary>
    public StepGold TrackGold { get; set; } = new();

    /// <summary>The board takes no input until the start-up screen is gone.</summary>
    public bool IsIntroEnd { get; set; }

    public void Init_Game() => StartRoutine(Cor_Init_Game());

    /// <summary>Starts the one-second clock once the tables are there.</summary>
    public IEnumerator<Wait> Cor_Init_Game()
    {
        yield return StartUp.TablesLoaded;
        TimeManager.instance.Init();
    }

    public LANG Get_GameLang() => Game_Lang;

    public void Set_RacingMap(RacingTrackRow track) => Choice_Track = track;

    public RacingTrackRow Get_RacingMap() => Choice_Track ?? throw Missing("chosen track");

    public void Set_Choice_Car(CarRow car) => Choice_Car = car;

    public CarRow Get_Choice_Car() => Choice_Car ?? throw Missing("chosen car");

    public void Set_Enemy_Car(CarRow car) => Enemy_Car = car;

    public CarRow Get_Enemy_Car() => Enemy_Car ?? throw Missing("opponent's car");

    public void AddLobbyADCount()
    {
        if (++LobbyAdCount >= OccasionsPerInterstitial)
        {
            ResetLobbyAD();
            GoogleAdmobManager.instance.ShowInterstitial(InterstitialTag);
        }
    }

    public void ResetLobbyAD() => LobbyAdCount = 0;

    public void SetEndIntro() => IsIntroEnd = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        Game_Lang = GameLanguage.OfDevice;
    }

    protected override void Update()
    {
        Minute += Time.Delta;
        if (Minute > StampSeconds)
        {
            Minute = 0;

            // Until the lobby has paid for the time away, the old stamp is all that tells of it.
            if (!first)
            {
                UserData.instance.Other.Set_OfflineTime();
            }
        }
    }

    private static InvalidOperationException Missing(string what) => new($"There is no {what}.");
}
