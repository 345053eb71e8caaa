/*
 * Turns the boost time left into a dial and sells more of it. Update_Popup runs on opening, each
 * second and after a purchase; it stores the time left in DelTime, from which rowData finds the
 * band. The band sets how many minutes the next purchase adds. Cash, ad and tutorial meet in
 * Add_Boost_Time, which adds the time, updates the boost manager and redraws.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Sells time for the income boost, and shows on a dial how much is left.</summary>
public sealed class BoostPopup : AdPopup
{
    private const int FirstDialBand = 2;
    private const float BandShare = 0.1f;
    private const float DialDegrees = -180;

    private TimeSpan DelTime;
    private bool isUseBoost;

    public required Image img_Fill { get; init; }

    public required Label text_Time { get; init; }

    public required Label textPrice { get; init; }

    public required Label textApplyTime { get; init; }

    /// <summary>The X2 mark and the X3 mark.</summary>
    public required SceneObject[] objEffectValue { get; init; }

    public required Widget RectArrow { get; init; }

    public required SceneObject TutoFreeButton { get; init; }

    private static User_Other Timers => UserData.instance.Other;

    /// <summary>The band in which the remaining time lies.</summary>
    private SpeedUpRow rowData => BandOf(DelTime);

    /// <summary>How much of the dial a remaining time fills; every band has the same share of it.</summary>
    public static float GaugeOf(TimeSpan left)
    {
        // For 75 minutes in a band with id 4, ApplyStart 60 and width 30, half the band is filled,
        // so the gauge is (2 + 0.5) * 0.1 = 0.25. Ids up to 2 add no earlier bands, and a width of
        // 0 gives 0 instead of a division by zero.
        var band = BandOf(left);
        var width = band.GetDelTime();
        var withinBand = width > 0 ? (float)(left.TotalMinutes - band.ApplyStart) / width : 0;
        return (Math.Max(band.id - FirstDialBand, 0) + withinBand) * BandShare;
    }

    public void Init()
    {
        isUseBoost = false;
        objEffectValue.SetActive(false);
        Open();
        Update_Popup();
        textPrice.Text = $"{GameTables.Settings.LobbySpeedupPrice}";
        TutoFreeButton.SetActive(Tutoring.IsRunning);
        RefreshEverySecond(Update_Popup);
    }

    public void Button_Cash()
    {
        // Room is checked before payment, so no cash is taken when the boost can't be added.
        if (Timers.Check_BoostAdd_Possible(rowData.ApplyTime)
            && Player.Decrease_Cash(GameTables.Settings.LobbySpeedupPrice))
        {
            Add_Boost_Time();
        }
    }

    public void Button_Ad()
    {
        if (Timers.Check_BoostAdd_Possible(rowData.ApplyTime))
        {
            RewardedAd.WatchIfOnline(() =>
            {
                RewardedAd.Report("Ad_Speed_Up");
                Add_Boost_Time();
            });
        }
    }

    public void ClickTutoFree()
    {
        Add_Boost_Time();
        Tutoring.Advance();
        TutoFreeButton.SetActive(false);
    }

    public void Button_Close()
    {
        if (isUseBoost)
        {
            LobbyUI.instance.ShowBoostEffect();
        }

        Close();
    }

    public void Add_Boost_Time()
    {
        // Uses the band of the last refresh; the redraw at the end renews DelTime, so the next
        // purchase takes its minutes from the new band.
        Timers.Add_BoostTime(rowData.ApplyTime);
        BoostManager.instance.Update_Manager();
        UserData.instance.Achieve.Progress_Add(ACHIVE.Speed_Up);
        SOUNDLIST.SF_SpeedUp_Buy.Play();
        isUseBoost = true;
        Update_Popup();
    }

    public void Update_Popup()
    {
        DelTime = Timers.Get_BoostEndTime() - Clock.Now;
        var isBoosting = DelTime > TimeSpan.Zero;
        var gauge = isBoosting ? GaugeOf(DelTime) : 0;
        text_Time.Text = isBoosting ? TimeManager.Countdown(DelTime) : Display.MinutesAndSeconds(0);
        img_Fill.FillAmount = gauge;
        // A gauge of 0.25 turns the arrow to -45 degrees, and a full one to half a turn.
        RectArrow.LocalEuler = new Vector3(0, 0, gauge * DialDegrees);
        if (isBoosting)
        {
            var tripleFrom = GameTables.SpeedUps[SpeedUpTable.TripleBandId].ApplyEnd;
            objEffectValue[0].SetActive(true);
            objEffectValue[1].SetActive(DelTime.TotalMinutes >= tripleFrom);
        }

        // With 30 minutes on offer and a limit of 240, 200 minutes left make 230 and show the
        // offer, while 215 make 245 and show the full text.
        textApplyTime.Text = DelTime.TotalMinutes + rowData.ApplyTime < GameTables.Settings.Speed_TimeMax
            ? Texts.BoostAddMinutes.Format(rowData.ApplyTime)
            : Texts.BoostFull.Text;
        UpdateAdState();
    }

    /// <summary>
    /// The minutes are cut towards zero, so 59.9 looks up 59. Update_Popup also asks for a band
    /// after the boost has run out, so the table must answer for negative minutes too.
    /// </summary>
    private static SpeedUpRow BandOf(TimeSpan left) =>
        GameTables.SpeedUps.GetApplyTime((int)left.TotalMinutes)
        ?? throw new InvalidOperationException($"No boost band covers {left}.");
}
