namespace Tallowspire.Game.Gameplay.Racing;

/// <summary>The overlay of a race: its countdowns, its instruments and the player's controls.</summary>
public sealed partial class RacingUI : Singleton<RacingUI>
{
    public const string DefaultState = "Default";
    public const string StartState = "Start";
    public const string EndState = "End";

    private const float ResultDelay = 1;

    /// <summary>Plays the countdowns to the start and to the end, whose events call this component.</summary>
    public required Animator mAnim { get; init; }

    /// <summary>The start's countdown fades it in.</summary>
    public required Group RacingCanvas { get; init; }

    /// <summary>Holds the instruments and the controls.</summary>
    public required SceneObject objBasic { get; init; }

    public required SceneObject objCountDown { get; init; }
    public required Label CountDown { get; init; }

    /// <summary>Holds the name tags.</summary>
    public required SceneObject m_HudRoot { get; init; }

    /// <summary>The race is seen from the trackside, and not from behind the car.</summary>
    public bool isThirthView { get; private set; }

    private static RacingManager Race => GameManager.Race;

    /// <summary>Begins the countdown.</summary>
    public void Init()
    {
        UpdateCameraView();
        UIManager.Existing?.CanvasGroupTopUI.Alpha = 0;
        RacingCanvas.Alpha = 0;
        PlayCountdown(StartState);
        Update_CarSpeed(0);
        ShowCharges(Race.PlayerCar.BoostCount);
        SetBoostUI(false);
        ButtonStartBoost.SetActive(true);
        objBasic.SetActive(true);
        ChangeTrackAlarm?.SetActive(false);
    }

    public void UpdateCameraView()
    {
        Race.PlayerCar.SetCamera(!isThirthView);
        m_HudRoot.SetActive(isThirthView);
        Race.ChangeCamera(isThirthView);
    }

    public void ClickCameraView()
    {
        isThirthView = !isThirthView;
        UpdateCameraView();
    }

    public void SetCount(string count) => CountDown.Text = count;

    public void OnSound(SOUNDLIST sound) => sound.Play();

    /// <summary>The countdown says "GO".</summary>
    public void StartRacing()
    {
        if (!Race.IsOut)
        {
            Race.StartRacing();
            SetStartBoost();
            SOUNDLIST.SF_Count_GO.Play();
        }
    }

    public void SetOffObj() => objCountDown.SetActive(false);

    public void OffAnimatorAniEvent() => mAnim.Enabled = false;

    /// <summary>One car has finished; the other has until the end of this countdown.</summary>
    public void StartFinishCountDown() => PlayCountdown(EndState);

    /// <summary>The countdown to the end has run out.</summary>
    public void OpenResultPopup()
    {
        if (!Race.IsOut)
        {
            PopupManager.instance.Show_RacingResultPopup();
            Owner.SetActive(false);
        }
    }

    /// <summary>Both cars have finished, which cuts the countdown short.</summary>
    public void FinishAllCar()
    {
        PlayCountdown(DefaultState);
        StartRoutine(CorDelay());
    }

    protected override void OnEnable() => objBasic.SetActive(false);

    private static IEnumerator<Wait> CorDelay()
    {
        yield return Wait.Seconds(ResultDelay);
        PopupManager.instance.Show_RacingResultPopup();
    }

    private void PlayCountdown(string state)
    {
        mAnim.Enabled = true;
        mAnim.Play(state);
    }
}
