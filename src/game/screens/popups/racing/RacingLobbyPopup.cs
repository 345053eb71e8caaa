/*
 * Stands before a race and runs a timed search that ends on the ready screen. Init fills in the
 * record, the boost and the tokens, and sets the search to idle. Button_Click toggles is_Find, and
 * Update then counts _Second up to DelayTime before it closes this popup and opens the next.
 * Boosts from an ad, from cash and from the tutorial meet in Charge_Boost, which also redraws the
 * boost buttons.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>The screen before a race: the record, a boost to buy, win tokens to claim and the search.</summary>
public sealed class RacingLobbyPopup : AdPopup
{
    private const float ShortestSearch = 2;
    private const float LongestSearch = 7;

    private float _Second;
    /// <summary>
    /// Length of the current search in seconds: 2 in the tutorial, otherwise drawn between 2 and 7,
    /// and set anew at each start.
    /// </summary>
    private float DelayTime;

    public required Label textNickName { get; init; }

    public required Label textWin { get; init; }

    public required Label textLose { get; init; }

    public required Label textWinRate { get; init; }

    public required Label text_CahsNum { get; init; }

    public required Label textWinTokenNum { get; init; }

    public required Label text_Find_Time { get; init; }

    public required Image imgPlayer { get; init; }

    /// <summary>Shown while a win token can be claimed.</summary>
    public required SceneObject objEnable { get; init; }

    /// <summary>Shown during the search.</summary>
    public required SceneObject obj_FineButton { get; init; }

    public required SceneObject obj_Empty { get; init; }

    public required SceneObject obj_Charge { get; init; }

    public required SceneObject obj_ButtonTuto { get; init; }

    public required SceneObject ButtonClose { get; init; }

    public required SceneObject ButtonGotoLobby { get; init; }

    /// <summary>Shown only over the lobby.</summary>
    public required SceneObject Rayer { get; init; }

    /// <summary>The search for an opponent is running.</summary>
    public bool is_Find { get; private set; }

    private static User_Racing Record => UserData.instance.Racing;

    /// <param name="IsLobby">False after a result, when the popup offers the way back to the lobby.</param>
    public void Init(bool IsLobby)
    {
        Rayer.SetActive(IsLobby);
        ButtonClose.SetActive(IsLobby);
        ButtonGotoLobby.SetActive(!IsLobby);
        SetSearching(false);
        RaceRecord.Show(textWin, textLose, textWinRate);
        text_CahsNum.Text = $"{GameTables.RacingSettings.Boost_Buy_Cost}";
        Open();
        // The tutorial's button appears only over the lobby; after a result the normal boost
        // objects show even while the tutorial runs.
        ShowBoost(isTutorial: Tutoring.IsRunning && GameManager.instance.IsLobbyScene);
        GPGSManager.instance.ChangeUserName(textNickName, IsDefaultGuest: true);
        GPGSManager.instance.ChangeUserImage(imgPlayer);
        UpdateReward();
        FollowAdState();
        UIManager.instance.SetShopGo(false);
    }

    /// <summary>Starts the search, or cancels it.</summary>
    public void Button_Click()
    {
        SetSearching(!is_Find);
        if (is_Find)
        {
            DelayTime = Tutoring.IsRunning ? ShortestSearch : Chance.Range(ShortestSearch, LongestSearch);
        }
    }

    public void Button_Close()
    {
        UIManager.instance.SetShopGo(true);
        Close();
    }

    public void GotoLobby()
    {
        Close();
        PopupManager.instance.ReturnToLobby();
        // The ready screen stores RacingPlayTime on leaving the lobby; when GetDelTime gives more
        // than 0 for it, the offline popup follows the return.
        if (TimeManager.instance.GetDelTime(TimeKey.RacingPlayTime) > 0)
        {
            PopupManager.instance.Show_OfflineRacingPopup();
        }
    }

    public void Button_Charge_Ad() => RewardedAd.WatchIfOnline(ADReward);

    public void ADReward()
    {
        RewardedAd.Report("Ad_Racing_Nitro");
        Charge_Boost();
    }

    public void Button_Charge_Cash()
    {
        if (Player.Decrease_Cash(GameTables.RacingSettings.Boost_Buy_Cost))
        {
            Charge_Boost();
        }
    }

    public void Charge_Boost()
    {
        Record.Add_Boost_Count();
        ShowBoost(isTutorial: false);
    }

    public void ClickTutoCharge()
    {
        Charge_Boost();
        Tutoring.Advance();
    }

    public void ClickReward()
    {
        // Trades one token for one RareBox. The count is checked first so that no box is given
        // without a token, and shown again afterwards to hide the mark when the last one is gone.
        if (Record.Get_Reward_WinCount() > 0)
        {
            Record.DecreaseRewardWinCount();
            GameManager.instance.Reward_Result(REWARD.RareBox, 1, 0);
            UpdateReward();
        }
    }

    public void UpdateReward()
    {
        textWinTokenNum.Text = $"{Record.Get_Reward_WinCount()}";
        objEnable.SetActive(Record.Get_Reward_WinCount() > 0);
    }

    protected override void Update()
    {
        // The search waits behind an ad, or the race would start without the player.
        if (!is_Find || PlatformServices.Current.Dialogs.IsOpen)
        {
            return;
        }

        // Compares whole seconds before and after the step, so a new text is made only when one
        // passes: going from 3.98 to 4.01 changes the label, from 4.01 to 4.03 does not.
        var shownSeconds = (int)_Second;
        _Second += Time.Delta;
        if ((int)_Second != shownSeconds)
        {
            text_Find_Time.Text = Display.MinutesAndSeconds((int)_Second);
        }

        if (_Second > DelayTime)
        {
            // Button_Close calls SetShopGo(true) and the ready screen's Init sets it to false
            // again, so this popup must close before the next one opens.
            Button_Close();
            PopupManager.instance.Show_RacingLeaydyPopup();
        }
    }

    /// <summary>
    /// Starting and cancelling both reset the time to 0, so a search broken off at 3 seconds
    /// doesn't resume there.
    /// </summary>
    private void SetSearching(bool isSearching)
    {
        (is_Find, _Second) = (isSearching, 0);
        text_Find_Time.Text = Display.MinutesAndSeconds(0);
        obj_FineButton.SetActive(isSearching);
    }

    /// <summary>
    /// One of the three objects shows at a time: the tutorial's, else the empty one at a count of
    /// 0, else the charged one.
    /// </summary>
    private void ShowBoost(bool isTutorial)
    {
        obj_ButtonTuto.SetActive(isTutorial);
        obj_Empty.SetActive(!isTutorial && Record.Get_Boost_Count() <= 0);
        obj_Charge.SetActive(!isTutorial && Record.Get_Boost_Count() > 0);
    }
}
