/*
 * Keeps the lobby's widgets in step with the player's saved data. Start runs Init, which calls the
 * update methods in turn; they read the current state and write it to their widgets, so one can be
 * called again by itself after a change. OnLobbyLoaded belongs to each load of the lobby scene: it
 * clears the counter that the buy button counts up, and sets the tutorial alarms, which Init does
 * not set itself. The boost and auto-play timers work the other way round: their callers push in
 * finished texts.
 */
namespace Tallowspire.Game.Screens;

/// <summary>The lobby's buttons, badges, locks and counters.</summary>
public sealed partial class LobbyUI : Singleton<LobbyUI>
{
    public required Image imgCar { get; init; }

    public required Label text_Buy_car { get; init; }

    public required Label text_TrackNum { get; init; }

    public required Label text_Persec { get; init; }

    public required SceneObject obj_Mission { get; init; }

    public required Button btnMission { get; init; }

    public required SceneObject obj_Mission_Alarm { get; init; }

    public required Image imgProgress { get; init; }

    public required Label text_Mission_Toast { get; init; }

    /// <summary>Has the states "Default" and "Jump".</summary>
    public required Animator MissionAni { get; init; }

    public required Image img_Achieve_Alarm { get; init; }

    public required Label text_Boost_Deltime { get; init; }

    public required SceneObject objBoostTime { get; init; }

    /// <summary>Has the state "BoostStartEffect".</summary>
    public required Animator BoostEffect { get; init; }

    public required Label textBoostValue { get; init; }

    public required Label textAutoPlayDeltime { get; init; }

    public required SceneObject objAutoPlayTime { get; init; }

    public required SceneObject LostRewardAlarm { get; init; }

    public required SceneObject RareAlarm { get; init; }

    public required SceneObject SpeedLock { get; init; }

    public required SceneObject UpgradeLock { get; init; }

    public required SceneObject AutoPlayLock { get; init; }

    public required SceneObject AutoPlayAlarm { get; init; }

    public required SceneObject BoostAlarm { get; init; }

    public required SceneObject UpgradeAlarm { get; init; }

    public required SceneObject FactoryLock { get; init; }

    public required SceneObject FActoryAlarm { get; init; }

    public required SceneObject RacingLock { get; init; }

    /// <summary>
    /// UpdateCarBuyButton sets its isStart, which is true only while the car on sale has an id
    /// above 1.
    /// </summary>
    public required EventAD BallonAD { get; init; }

    public required SceneObject objMoreGame { get; init; }

    /// <summary>
    /// Looked up anew at each use, so the screen keeps no reference of its own to the player's
    /// data.
    /// </summary>
    private static User_PlayerInfo Player => UserData.instance.PlayerInfo;

    private static User_Mission Mission => UserData.instance.Mission;

    /// <summary>
    /// Decides two things: whether racing is unlocked, and which recipe row the factory alarm
    /// checks.
    /// </summary>
    private static bool HasRareCar => UserData.instance.RareCar.Get_Have_List().Count > 0;

    public void Init()
    {
        TutorialManager.instance.InitTutoStart(TUTOSTATE.MERGE, true);
        UpdateCarBuyButton();
        Update_Mission_UI();
        Update_Achieve_UI();
        UpdateRacingUI();
        UpdateLostRewardUI();
        UpdateContentsLock();
        UpdateFactoryUI();
        UpdateFactoryAlarm();
        // The alarm starts dark because nothing here derives it from saved data; it changes only
        // through SetRareAlarm.
        SetRareAlarm(false);
        BoostManager.instance.UpdateBottomBoostTime();
        objMoreGame.SetActive(true);
    }

    /// <summary>The screen outlives the lobby scene, so each load of that scene starts it afresh here.</summary>
    public void OnLobbyLoaded()
    {
        // Purchases counted towards the buy-car event do not carry over from one lobby load to the
        // next.
        count = 0;
        CarBoxManager.instance.Init();
        UpdateTutoAlarm();
    }

    public void Update_Mission_UI()
    {
        // Must run first: it writes the progress text, which the "100%" below then replaces for a
        // cleared mission.
        TutoMissionUI();
        obj_Mission_Alarm.SetActive(Mission.Is_Clear);
        btnMission.Interactable = Mission.Is_Clear;
        // Without a mission the panel has just been hidden, so its animation and toast are left as
        // they are.
        if (!Mission.Is_Mission)
        {
            return;
        }

        MissionAni.Play(Mission.Is_Clear ? "Jump" : "Default");
        if (Mission.Is_Clear)
        {
            text_Mission_Toast.Text = "100%";
        }
    }

    /// <summary>
    /// Refreshes only the panel, its text and its bar. The alarm, the button and the animation
    /// change only in Update_Mission_UI.
    /// </summary>
    public void TutoMissionUI()
    {
        obj_Mission.SetActive(Mission.Is_Mission);
        if (Mission.Is_Mission)
        {
            text_Mission_Toast.Text = Mission.GetPorogressString();
            imgProgress.FillAmount = Mission.GetProgressFloat();
        }
    }

    public void Update_Achieve_UI() => img_Achieve_Alarm.Enabled = UserData.instance.Achieve.Check_Clear();

    public void UpdateRacingUI() => RacingLock.SetActive(!HasRareCar);

    public void UpdateLostRewardUI() => LostRewardAlarm.SetActive(UserData.instance.Slot.Check_Is_SaveReward());

    /// <summary>
    /// A feature opens on reaching its level, not after it: at level 5 auto-play (3) and speed-up
    /// (5) are open, while upgrade (7) is still locked.
    /// </summary>
    public void UpdateContentsLock()
    {
        AutoPlayLock.SetActive(Player.Level < UnlockLevel.AutoPlay);
        SpeedLock.SetActive(Player.Level < UnlockLevel.SpeedUp);
        UpgradeLock.SetActive(Player.Level < UnlockLevel.Upgrade);
    }

    /// <summary>
    /// Depends on the factory tutorial still being needed, not on a player level as the locks above
    /// do.
    /// </summary>
    public void UpdateFactoryUI() => FactoryLock.SetActive(Player.GetTutoNeed(TUTOSTATE.FACTORY));

    public void UpdateFactoryAlarm()
    {
        var factory = UserData.instance.Factory;
        // While a car is being made, the alarm lights once the complete time has dropped below
        // zero; exactly zero is still dark. Otherwise it lights when the first NeedParts entry of
        // the row passes the factory's check, and the row is the first-car one until a rare car is
        // owned.
        FActoryAlarm.SetActive(factory.IsMaking
            ? factory.GetCompleteTime() < TimeSpan.Zero
            : factory.CheckPossibleMakeCar(FactoryPopup.RowFor(isFirstCar: !HasRareCar).NeedParts[0]));
    }

    public void SetRareAlarm(bool value) => RareAlarm.SetActive(value);

    /// <summary>
    /// Uses the same levels as UpdateContentsLock, so an alarm can light from the level at which
    /// its lock goes away, and stays lit only while the tutorial is still needed.
    /// </summary>
    public void UpdateTutoAlarm()
    {
        AutoPlayAlarm.SetActive(IsTutorialDue(TUTOSTATE.AUTOPLAY, UnlockLevel.AutoPlay));
        BoostAlarm.SetActive(IsTutorialDue(TUTOSTATE.SPEEDUP, UnlockLevel.SpeedUp));
        UpgradeAlarm.SetActive(IsTutorialDue(TUTOSTATE.UPGRADE, UnlockLevel.Upgrade));
    }

    public void ShowBoostEffect()
    {
        BoostEffect.Play("BoostStartEffect");
        SOUNDLIST.SF_SpeedUp_Toast.Play();
        // Only a bonus of exactly 2 gives the white X2; any other value gives the yellow X3.
        textBoostValue.Text =
            BoostManager.instance.BoostBonus == 2 ? "<color=#FFFFFF>X2</color>" : "<color=#FAFF00>X3</color>";
    }

    /// <summary>An empty text hides the timer.</summary>
    public void Set_Boos_Deltime(string _str) => ShowTimer(objBoostTime, text_Boost_Deltime, _str);

    /// <inheritdoc cref="Set_Boos_Deltime"/>
    public void SetAutoPlayDeltime(string _str) => ShowTimer(objAutoPlayTime, textAutoPlayDeltime, _str);

    public void Update_TrackNum_UI() => text_TrackNum.Text = TrackManager.instance.Get_TrackCar_num();

    public void Update_Persec() => text_Persec.Text = TrackManager.instance.Get_AllCar_PerSec_String();

    protected override void Start() => Init();

    private static bool IsTutorialDue(TUTOSTATE tutorial, int level) =>
        Player.GetTutoNeed(tutorial) && Player.Level >= level;

    /// <summary>
    /// The text is written even when it hides the timer, so no old time is left in the label for
    /// the next showing.
    /// </summary>
    private static void ShowTimer(SceneObject timer, Label label, string text)
    {
        timer.SetActive(text != "");
        label.Text = text;
    }
}
