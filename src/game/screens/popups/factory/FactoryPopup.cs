/*
 * Keeps the factory's panels in step with the saved factory data. Init opens the popup, refreshes
 * it and repeats the refresh every second; between those, Update watches the clock while a car is
 * being made. Refresh calls UpdateState before UpdateUI, because the panels are drawn from the
 * state found there. The table row and the price both hang on IsFirstCar and are looked up anew on
 * each use, by the display and by the buttons alike.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Turns parts, gold and time into a rare car.</summary>
public sealed partial class FactoryPopup : BasePopup
{
    private const int FirstCarRowId = 1;
    private const int LaterCarRowId = 2;

    /// <summary>
    /// The whole seconds last drawn, which lets Update skip the frames in which the text would not
    /// change.
    /// </summary>
    private int shownSeconds;

    /// <summary>
    /// The values serve as indexes into objState, so their order must match the panels.
    /// </summary>
    public enum STATE
    {
        Ready,
        Make,
        Complete,
    }

    /// <summary>How many parts the player holds, by kind.</summary>
    public required Label[] textUIParts { get; init; }

    /// <summary>Held against needed, by kind.</summary>
    public required Label[] textParts { get; init; }

    public required SceneObject[] objPartsChecks { get; init; }

    public required SceneObject[] objPartsAD { get; init; }

    public required Label textTime { get; init; }

    public required Label textMakeGold { get; init; }

    public required Label textADEffectTime { get; init; }

    public required Label textCash { get; init; }

    public required Label textState { get; init; }

    /// <summary>A panel for each state.</summary>
    public required SceneObject[] objState { get; init; }

    public required SceneObject[] objAdLoading { get; init; }

    public required SceneObject[] objAdOK { get; init; }

    public STATE state { get; private set; }

    protected override bool HasCloseSound => false;

    private static User_Factory Factory => UserData.instance.Factory;

    /// <summary>
    /// Also true for the whole tutorial, even once a car is owned, so the tutorial keeps the first
    /// car's row and price.
    /// </summary>
    private static bool IsFirstCar => UserData.instance.RareCar.Get_Have_List().Count == 0 || Tutoring.IsRunning;

    private static FactoryRow Row => RowFor(IsFirstCar);

    /// <summary>
    /// The first car has a fixed price from its row; later ones take the price that the player's
    /// factory data gives.
    /// </summary>
    private static StepGold MakePrice => IsFirstCar ? Row.MakeGoldDefault : Factory.MakePrice;

    public static FactoryRow RowFor(bool isFirstCar) => GameTables.Factory[isFirstCar ? FirstCarRowId : LaterCarRowId];

    public void Init()
    {
        Open();
        RefreshAll();
        RefreshEverySecond(RefreshAll);
    }

    /// <summary>
    /// Derives the state from the saved data each time. The making flag is tested first, since the
    /// time only matters while it is set. Exactly zero time left still counts as Make; only a time
    /// below zero is Complete.
    /// </summary>
    public void UpdateState()
    {
        (state, var caption) = !Factory.IsMaking ? (STATE.Ready, Texts.FactoryReady)
            : Factory.GetCompleteTime() < TimeSpan.Zero ? (STATE.Complete, Texts.FactoryComplete)
            : (STATE.Make, Texts.FactoryMaking);
        textState.Text = caption.Text;
    }

    public void UpdateUI()
    {
        objState.ShowOnly((int)state);
        Display.ShowParts(textUIParts);
        // Complete has no branch, as its panel needs no text filled in here.
        if (state == STATE.Make)
        {
            textCash.Text = $"{Row.CompleteCash}";
            textADEffectTime.Text = $"-{Row.AdsTime}:00";
            ShowTimeLeft(Factory.GetCompleteTime());
        }
        else if (state == STATE.Ready)
        {
            ShowNeeds();
            textMakeGold.Text = MakePrice.Get_UIStepGold();
        }
    }

    public void UpdateAdState()
    {
        // Pairs the two arrays by position, so entry n of both must belong to the same ad button.
        // Zip stops at the shorter one.
        foreach (var (loading, ready) in objAdLoading.Zip(objAdOK))
        {
            RewardedAd.ShowState(loading, ready);
        }
    }

    protected override void Update()
    {
        if (state != STATE.Make)
        {
            return;
        }

        var left = Factory.GetCompleteTime();
        if (left < TimeSpan.Zero)
        {
            // This takes the state out of Make, so the next frame returns at the top and the
            // change is made once.
            Refresh();
        }
        else if ((int)left.TotalSeconds != shownSeconds)
        {
            ShowTimeLeft(left);
        }
    }

    /// <summary>The stock can grow while the popup is open, since the shop opens over it.</summary>
    private void RefreshAll()
    {
        Refresh();
        UpdateAdState();
    }

    private void Refresh()
    {
        UpdateState();
        UpdateUI();
    }

    private void ShowTimeLeft(TimeSpan left)
    {
        // Noted here, where the text is written, so the number stays right for both UpdateUI and
        // Update.
        shownSeconds = (int)left.TotalSeconds;
        textTime.Text = TimeManager.Countdown(left);
    }

    private void ShowNeeds()
    {
        foreach (var (kind, label) in textParts.Index())
        {
            // Holding 3 of 5 shows the ad button and no check; 5 of 5 shows the check and no ad
            // button. One of the two is on for each kind.
            var (have, need) = (Factory.GetParts(kind), Row.NeedParts[kind]);
            label.Text = have < need
                ? $"<color=#d44b00>{have}</color><color=#6d6f6d>/{need}</color>"
                : $"<color=#007da0>{have}/{need}</color>";
            objPartsChecks[kind].SetActive(have >= need);
            objPartsAD[kind].SetActive(have < need);
        }
    }
}
