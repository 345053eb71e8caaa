namespace Tallowspire.Game.Gameplay.Racing;

public sealed partial class RacingUI
{
    /// <summary>For so many seconds after "GO" the start boost can be had.</summary>
    private const float StartBoostWindow = 0.4f;

    private const float AlarmSeconds = 3;

    private int BoostMaxCount;
    private int litCharges;

    public required Image img_BoostFill { get; init; }
    public required SceneObject obj_ButtonBoost { get; init; }
    public required SceneObject ButtonStartBoost { get; init; }

    /// <summary>The places for charges; as many of the first ones are shown as the car can hold.</summary>
    public required IReadOnlyList<SceneObject> obj_BoostArray { get; init; }

    /// <summary>The lit charges; as many of the last ones are used as the car can hold.</summary>
    public required IReadOnlyList<Image> img_EnableBoostArray { get; init; }

    /// <summary>The lane button's look while it can be pressed.</summary>
    public required SceneObject changeTrackEnable { get; init; }

    /// <summary>A warning of an obstacle ahead. Races keep it hidden.</summary>
    public SceneObject? ChangeTrackAlarm { get; init; }

    private static TutorialManager Tutorial => TutorialManager.instance;

    public void Update_BoostFill(float _Fill) => img_BoostFill.FillAmount = _Fill;

    /// <summary>Sets how many charges the player's car can hold.</summary>
    public void Update_BoostCout(int _count)
    {
        BoostMaxCount = _count;
        obj_BoostArray.ShowFirst(_count);
    }

    /// <summary>Lights one more charge or one less. The boost button comes with one, and goes with the last.</summary>
    public void Set_Enable_Boost(bool Is_add)
    {
        var count = litCharges + (Is_add ? 1 : -1);
        if (count < 0 || count > BoostMaxCount)
        {
            return;
        }

        ShowCharges(count);
        if (Is_add || count == 0)
        {
            SetBoostUI(Is_add);
        }
    }

    public void SetBoostUI(bool value) => obj_ButtonBoost.SetActive(value);

    /// <summary>Brings the boost button back when a charge is ready for use.</summary>
    public void Update_Boost()
    {
        if (Race.PlayerCar is { BoostCount: > 0, Is_Boost: false })
        {
            SetBoostUI(true);
        }
    }

    public void Button_Boost()
    {
        ResumeTutorial(Tutorial.IsRacingStop);
        Race.Use_Car_Boost(_is_User: true, isStartBoost: false);
    }

    /// <summary>Opens the short window for the start boost.</summary>
    public void SetStartBoost() => StartRoutine(CorStartBoost());

    public void UseStartBoost()
    {
        if (Race.IsStart)
        {
            Race.Use_Car_Boost(_is_User: true, isStartBoost: true);
            ButtonStartBoost.SetActive(false);
            ResumeTutorial(Tutorial.IsTutoIng);
        }
    }

    public void ClickPlayerChangeTrack()
    {
        if (Race.IsStart)
        {
            ResumeTutorial(Tutorial.IsRacingStop);
            Race.PlayerCar.ChangeTrack();
            SetChangeTrackButton(false);
        }
    }

    public void SetChangeTrackButton(bool isEnable) => changeTrackEnable.SetActive(isEnable);

    /// <summary>Hears when an obstacle comes near on the player's lane, and when it is past.</summary>
    public void SetTrackChangeAlarm(bool value)
    {
        // Spotting obstacles is the player's job, so nothing is shown.
    }

    public IEnumerator<Wait> corDelayTrackChange()
    {
        yield return Wait.Seconds(AlarmSeconds);
        ChangeTrackAlarm?.SetActive(false);
    }

    private static void ResumeTutorial(bool isWaitingForPress)
    {
        if (isWaitingForPress)
        {
            Tutorial.Next();
            Tutorial.IsRacingStop = false;
        }
    }

    private IEnumerator<Wait> CorStartBoost()
    {
        yield return Wait.Seconds(StartBoostWindow);
        if (!Tutorial.IsTutoIng)
        {
            ButtonStartBoost.SetActive(false);
            Update_Boost();
        }
    }

    private void ShowCharges(int count)
    {
        litCharges = count;
        var first = img_EnableBoostArray.Count - BoostMaxCount;
        for (var i = 0; i < img_EnableBoostArray.Count; i++)
        {
            img_EnableBoostArray[i].Enabled = i >= first && i < first + count;
        }
    }
}
