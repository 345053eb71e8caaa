namespace Tallowspire.Game.Screens;

/// <summary>Opens every popup of the game, and turns the back key into the right action.</summary>
public sealed partial class PopupManager : Singleton<PopupManager>
{
    private readonly List<Button> Cancel_Button_List = [];

    public bool IsPossibleBackKey { get; set; } = true;

    /// <summary>While set, going to the background shows no pause popup.</summary>
    public bool IsPauseLock { get; set; }

    /// <summary>No popup is open, nor the ready screen, which stays off the back-key stack.</summary>
    public bool IsScreenClear => Get_UI_Count() == 0 && !_RacingLeaydyPopup.IsOpen;

    /// <summary>How many popups are on the back-key stack.</summary>
    public int Get_UI_Count() => Cancel_Button_List.Count;

    public void Add_Button_Action(Button button) => Cancel_Button_List.Add(button);

    public void Remove_Button_Action(Button button) => Cancel_Button_List.Remove(button);

    /// <summary>Clicks the close button of the newest popup.</summary>
    public void UICancel() => Cancel_Button_List.LastOrDefault()?.Click();

    public void CloseAllPopup()
    {
        // Each button is clicked once at most, so one that leaves its popup open cannot hang the game.
        var clicked = new HashSet<Button>();
        while (Cancel_Button_List.LastOrDefault(button => !clicked.Contains(button)) is { } newest)
        {
            clicked.Add(newest);
            newest.Click();
        }
    }

    /// <summary>Leaves the ready screen, which counts as a loss.</summary>
    public void CancelRacing()
    {
        Display.SetSpotlight(false);
        UserData.instance.Racing.Add_Lose();
        _RacingLeaydyPopup.Owner.SetActive(false);
        Show_RacingBackPopup(false);
        UIManager.instance.SetShopGo(true);
    }

    /// <summary>Leaves a race, which counts as a loss unless the race has been counted already.</summary>
    public void GiveupRacing()
    {
        var race = GameManager.Race;
        race.Dispose_Car();
        if (race.IsOut)
        {
            // The toast about the lost race would go on waiting for its press in the lobby.
            _ToastPopup.Owner.SetActive(false);
        }
        else if (!race.IsEnd)
        {
            // The scene lives on until the lobby has loaded, and its finish countdown may run out meanwhile.
            race.IsEnd = true;
            UserData.instance.Racing.Add_Lose();
        }

        ReturnToLobby();
    }

    /// <summary>Loads the lobby from a race scene, and clears away the race's interface.</summary>
    public void ReturnToLobby()
    {
        GameManager.instance.Scene_Change(GameManager.LobbyScene, isIntro: false);
        SoundManager.instance.SetEfAudioMuteEnable(false);
        Show_RacingBackPopup(false);
        UIManager.instance.Set_State(true);
        CloseAllPopup();
    }

    /// <summary>Withdraws the question whether to give up, once the race has moved on without an answer.</summary>
    public void CloseGiveUpQuestion()
    {
        if (_NoticePopup.IsOpen && (_NoticePopup.Yes_Action == CancelRacing || _NoticePopup.Yes_Action == GiveupRacing))
        {
            _NoticePopup.Button_No();
        }
    }

    protected override void Start() => _CrossPopupControll.Init_Cross_Popup();

    protected override void Update()
    {
        if (Input.BackPressed && IsPossibleBackKey && !PlatformServices.Current.Dialogs.IsOpen)
        {
            GoBack();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused && GameManager.instance.IsLobbyScene && !Tutoring.IsRunning && !IsPauseLock && IsScreenClear)
        {
            Show_PausePopup();
        }
    }

    private void GoBack()
    {
        var game = GameManager.instance;

        // Popups need the texts and the sounds, which the intro is still loading.
        if (!GameTableManager.instance.isLoaded())
        {
            return;
        }

        if (Tutoring.IsRunning)
        {
            TutorialManager.instance.Skip();
        }
        else if (!game.IsLobbyScene)
        {
            // While a race loads there is nothing to give up, and the quit question would outlive it over the result.
            if (game.IsRacing && game.RacingControll is { IsEnd: false })
            {
                AskToGiveUp(GiveupRacing);
            }
        }
        else if (_RacingLeaydyPopup.IsOpen)
        {
            AskToGiveUp(CancelRacing);
        }
        else if (Get_UI_Count() > 0)
        {
            UICancel();
        }
        else if (game.IsIntroEnd)
        {
            Show_CrossPopup(isGameQuit: true);
        }
    }

    private void AskToGiveUp(Action giveUp)
    {
        if (_NoticePopup.IsOpen)
        {
            _NoticePopup.Button_No();
        }
        else
        {
            Show_NoticePopup(Texts.GiveUpRaceQuestion.Text, giveUp);
        }
    }
}
