/*
 * Fills the profile and settings tabs and passes each button's change on to the manager concerned.
 * Init draws the figures and opens on the profile tab; choosing a tab redraws the part that may
 * have changed, the account on one and the sound switches on the other. The player's data holds
 * the settings, so the click handlers store the new value first and then redraw from what is
 * stored. Sign-in and privacy choices finish through callbacks that redraw their own part.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>The player's profile and the settings.</summary>
public sealed class OptionPopup : BasePopup
{
    /// <summary>The tab's page and its mark.</summary>
    public required SceneObject[] obj_Profile { get; init; }

    /// <inheritdoc cref="obj_Profile"/>
    public required SceneObject[] obj_Setting { get; init; }

    /// <summary>A mark for each graphics quality level.</summary>
    public required Image[] ChoiceImages { get; init; }

    /// <summary>The switch as it looks on, and off.</summary>
    public required SceneObject[] objBGM { get; init; }

    /// <inheritdoc cref="objBGM"/>
    public required SceneObject[] objSE { get; init; }

    public required SceneObject gdprBtn { get; init; }

    public required Image imgPlayer { get; init; }

    public required Label textPlayerName { get; init; }

    public required Label textPlayerLevel { get; init; }

    public required Image imgExpFill { get; init; }

    public SceneObject? IosBack { get; init; }

    public required SceneObject MoreGame { get; init; }

    public required Label textWinLate { get; init; }

    public required Label textWin { get; init; }

    public required Label textLose { get; init; }

    public required Label textRetire { get; init; }

    public required Label textMerge { get; init; }

    public required Label textRareCar { get; init; }

    /// <summary>Its parent is the sign-in button.</summary>
    public required Label textGoogle { get; init; }

    public void Init()
    {
        UpdateQualityUI();
        Open();
        RaceRecord.Show(textWin, textLose, textWinLate);
        textRetire.Text = "0";
        textMerge.Text = $"{Player.MergeCount}";
        textRareCar.Text = $"{Player.MakeRareCarCount}";
        textPlayerLevel.Text = $"{Player.PlayerRow.Level}";
        // The cast makes the division fractional: 30 of 120 fills 0.25.
        imgExpFill.FillAmount = (float)Player.PlayerExp / Player.PlayerRow.Need_Exp;
        // Each opening starts on the profile, whichever tab was left open, and this also draws the
        // account.
        Button_Profile();
        IosBack?.SetActive(false);
        MoreGame.SetActive(true);
        UpdatePrivacyButton();
    }

    public void Button_Profile()
    {
        Display.SwitchTab(obj_Profile, obj_Setting);
        UpdateGoogle();
    }

    public void Button_Setting()
    {
        Display.SwitchTab(obj_Setting, obj_Profile);
        UpdateSwitches();
    }

    public void Button_close() => Close();

    /// <summary>
    /// Runs when the profile tab is shown and again as the callback of sign-in and sign-out, so it
    /// reads the account anew each time.
    /// </summary>
    public void UpdateGoogle()
    {
        var account = GPGSManager.instance;
        textGoogle.Text = (account.Is_login() ? Texts.SignedIn : Texts.SignIn).Text;
        // Hides the whole button, caption included, once the player is signed in.
        textGoogle.Owner.Parent?.SetActive(!account.Is_login());
        account.ChangeUserImage(imgPlayer);
        account.ChangeUserName(textPlayerName, IsDefaultGuest: true);
        // The nickname is also shown outside this popup and has to follow the account.
        UIManager.instance.UpdateNickname();
    }

    /// <summary>
    /// UpdateGoogle is handed over as a callback instead of being called here, so the redraw waits
    /// for the account manager.
    /// </summary>
    public void ClickGoogle()
    {
        if (GPGSManager.instance.Is_login())
        {
            GPGSManager.instance.LogoutGPGS(UpdateGoogle);
        }
        else
        {
            GPGSManager.instance.StartLogin(UpdateGoogle);
        }
    }

    /// <summary>The game has no such account, and so nothing to show.</summary>
    public void UpdateFacebook()
    {
    }

    /// <inheritdoc cref="UpdateFacebook"/>
    public void ClickFaceBook()
    {
    }

    /// <summary>
    /// Sets the level in use and the stored one. The marks are drawn from the stored one, so it
    /// must be set before UpdateQualityUI.
    /// </summary>
    public void ClickQuality(int _index)
    {
        Quality.Level = _index;
        Player.Set_QualityLevel(_index);
        UpdateQualityUI();
    }

    public void ClickBGM()
    {
        // Flips the stored value first, because both the switch and the sound manager are then
        // given what is read back.
        Player.SetBMG(!Player.IsBGM);
        UpdateSwitches();
        SoundManager.instance.Set_BGM(Player.IsBGM);
    }

    public void ClickSE()
    {
        Player.SetSE(!Player.IsSE);
        UpdateSwitches();
        SoundManager.instance.Set_EffectSound(Player.IsSE);
    }

    /// <summary>
    /// Saving is passed as the Yes action, so it runs only after the player agrees.
    /// </summary>
    public void ClickSave() =>
        PopupManager.instance.Show_NoticePopup(Texts.CloudSaveQuestion.Text, CloudDataManager.instance.Save_UserData);

    public void ClickLoad() =>
        PopupManager.instance.Show_NoticePopup(Texts.CloudLoadQuestion.Text, CloudDataManager.instance.Load_UserData);

    public void ClickPrivacy()
    {
        SOUNDLIST.SF_Button_Normal.Play();
        App.OpenLink(ServiceSettings.Current.PrivacyPage);
    }

    public void ClickMoreGame() => PopupManager.instance.Show_CrossPopup(isGameQuit: false);

    /// <summary>
    /// Asks again afterwards whether the button is needed, since the answer may have changed.
    /// </summary>
    public void ClickGdprBtn() => UmpUtility.ShowPrivacyOption(_ => UpdatePrivacyButton());

    public void UpdateQualityUI()
    {
        // The position in the array is the quality level, so the marks must stand in the order of
        // the numbers given to ClickQuality.
        foreach (var (level, mark) in ChoiceImages.Index())
        {
            mark.Enabled = level == Player.QualityLevel;
        }
    }

    private void UpdatePrivacyButton() => gdprBtn.SetActive(UmpUtility.IsPrivacyOption());

    private void UpdateSwitches()
    {
        objBGM.ShowOnly(Player.IsBGM ? 0 : 1);
        objSE.ShowOnly(Player.IsSE ? 0 : 1);
    }
}
