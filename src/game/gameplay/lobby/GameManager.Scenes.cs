namespace Tallowspire.Game.Gameplay.Lobby;

public sealed partial class GameManager
{
    public const string LobbyScene = "LobbyTrack";

    private const float OverlayFadeSeconds = 0.5f;

    private static readonly TimeSpan ShortestPaidAbsence = TimeSpan.FromMinutes(5);
    private static readonly BGMLIST[] RaceMusic = [BGMLIST.BGM_Racing01, BGMLIST.BGM_Racing02];

    private bool first = true;

    /// <summary>True from the moment the lobby starts loading.</summary>
    public bool IsLobbyScene { get; private set; }

    /// <summary>True from the moment a race has loaded until the lobby has.</summary>
    public bool IsRacing { get; private set; }

    /// <summary>The board has been filled since the last race.</summary>
    public bool IsSlotInit { get; private set; }

    /// <summary>The last change of scene has done all its steps.</summary>
    public bool CheckSceneLoadingDone { get; private set; }

    /// <summary>The lobby has loaded, and its board shows the saved state.</summary>
    public bool IsLobbyReady => IsLobbyScene && CheckSceneLoadingDone;

    public void Scene_Change(string _name, bool isIntro = false) => StartRoutine(LoadScene(_name, isIntro));

    /// <summary>Loads the lobby or a race, behind the loading overlay unless the intro covers it.</summary>
    public IEnumerator<Wait> LoadScene(string scenename, bool isIntro = false)
    {
        CheckSceneLoadingDone = false;
        IsLobbyScene = scenename == LobbyScene;
        IsSlotInit &= IsLobbyScene;
        var overlay = Is_TestMode || isIntro ? null : LoadingPopup.instance;
        overlay?.Init_Loading();

        // Cars that are still lent would be destroyed with the old scene, or drive on in the new one.
        TrackManager.Existing?.Dispose_All();
        RacingControll?.Dispose_Car();
        yield return Wait.For(Scenes.Load(scenename));
        yield return StartUp.TablesLoaded;

        overlay?.End_Loading(OverlayFadeSeconds);
        IsRacing = !IsLobbyScene;
        if (IsLobbyScene)
        {
            EnterLobby();
        }
        else
        {
            SoundManager.instance.BGMChange(Chance.Pick(RaceMusic));
        }

        CheckSceneLoadingDone = true;
    }

    private static void OfferOfflineEarnings()
    {
        var stamps = UserData.instance.Other;
        var earns = !TrackManager.instance.Get_AllCar_PerSec().CheckZeroMoney();
        if ((earns && stamps.Get_OfflineTime() >= ShortestPaidAbsence) || stamps.Get_OfflinePending() is not null)
        {
            PopupManager.instance.Show_OfflinePopup();
        }

        stamps.Set_OfflineTime();
    }

    private void EnterLobby()
    {
        SlotManager.Instance.Init();
        RareCarManager.instance.Init_RareSlot();
        GamePoolManager.instance.DestroyIdleBodies(spared: Choice_Car);
        LobbyUI.instance.OnLobbyLoaded();
        if (first)
        {
            first = false;
            OfferOfflineEarnings();
        }

        SoundManager.instance.BGMChange(BGMLIST.BGM_Lobby);
        IsSlotInit = true;
    }
}
