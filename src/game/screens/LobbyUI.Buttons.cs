/*
 * Answers the clicks on the lobby's buttons, mostly by opening a popup through PopupManager. The
 * handlers for speed, upgrade and auto play first start their tutorial if it is due, and those for
 * locked buttons only show a toast that tells what is missing.
 */
namespace Tallowspire.Game.Screens;

public sealed partial class LobbyUI
{
    private const int TestExperience = 20;

    public void ClickBuyCarPopup() => PopupManager.instance.Show_BuyCarPopup();

    /// <summary>
    /// A click does nothing until the mission is clear.
    /// </summary>
    public void Button_Mission()
    {
        if (Mission.Is_Clear)
        {
            PopupManager.instance.Show_MissionPopup(Mission.Row);
            Tutoring.Advance();
        }
    }

    public void Button_Achieve() => PopupManager.instance.Show_AchievePopup();

    /// <summary>
    /// The tutorial starts first, but its chain expects the popup to be open, so both calls belong
    /// to the same click. The upgrade and auto play handlers keep this order too.
    /// </summary>
    public void Button_SPeed()
    {
        StartTutorialIfDue(TUTOSTATE.SPEEDUP, UnlockLevel.SpeedUp);
        PopupManager.instance.Show_BoostPopup();
    }

    public void Button_Upgarde()
    {
        StartTutorialIfDue(TUTOSTATE.UPGRADE, UnlockLevel.Upgrade);
        PopupManager.instance.Show_UpgradePopup();
    }

    public void ClickAutoPlay()
    {
        StartTutorialIfDue(TUTOSTATE.AUTOPLAY, UnlockLevel.AutoPlay);
        PopupManager.instance.Show_AutoPlayPopup();
    }

    public void Button_CarBook() => PopupManager.instance.Show_CarBookPopup();

    /// <summary>
    /// Opens only when the popup manager counts no open UI, so the shop does not come up over
    /// another popup.
    /// </summary>
    public void Button_Shop()
    {
        if (PopupManager.instance.Get_UI_Count() == 0)
        {
            PopupManager.instance.Show_ShopPopup();
        }
    }

    public void Button_Option() => PopupManager.instance.Show_OptionPopup();

    public void Button_Racing()
    {
        if (HasRareCar)
        {
            PopupManager.instance.Show_RacingLobbyPopup(IsLobby: true);
        }
        else
        {
            Texts.NeedsRareCar.Toast();
        }
    }

    public void ClickFactory()
    {
        Tutoring.Advance();
        PopupManager.instance.Show_FactoryPopup();
    }

    public void ClickMoreGame() => PopupManager.instance.Show_CrossPopup(isGameQuit: false);

    public void ClickCameraView() => TrackManager.instance.ChangeView();

    public void ClickLockShop() => Texts.NeedsRareCar.Toast();

    public void ClickLockFactory() => Texts.NeedsRareCar.Toast();

    public void ClickLockSpeed() => TellUnlockLevel(UnlockLevel.SpeedUp);

    public void ClickLockAutoPlay() => TellUnlockLevel(UnlockLevel.AutoPlay);

    public void ClickLockUpgrade() => TellUnlockLevel(UnlockLevel.Upgrade);

    public void ClickLevelTest() => Player.Increase_Exp(TestExperience);

    /// <summary>
    /// Takes the same UnlockLevel values as the tutorial checks, so the level told and the level
    /// tested agree.
    /// </summary>
    private static void TellUnlockLevel(int level) =>
        PopupManager.instance.Show_ToastPopup(Texts.UnlocksAtLevel.Format(level));

    private void StartTutorialIfDue(TUTOSTATE tutorial, int level)
    {
        if (IsTutorialDue(tutorial, level))
        {
            // False picks the chain for an open popup: SPEEDUP begins at place 6 of the list
            // instead of 3. The call also marks the tutorial as done, which is why the alarm is
            // updated after it.
            TutorialManager.instance.InitTutoStart(tutorial, false);
            UpdateTutoAlarm();
        }
    }
}
