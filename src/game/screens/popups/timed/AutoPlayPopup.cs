/*
 * Adds auto-play time from a free, a cash or an ad use, which meet in AddAutoPlay. That stores the
 * time, redraws the popup and then updates the running auto-play. The free use's cool-down decides
 * in UpdatePopup which buttons show and whether the label names the free or the paid length.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Sells auto-play time. The paid uses are offered only while the free one cools down.</summary>
public sealed class AutoPlayPopup : AdPopup
{
    private const int FreeSeconds = 20;
    private const int FirstPaidSeconds = 180;

    public required Label textPrice { get; init; }

    public required Label textEffectTime { get; init; }

    public required Label textRemainTime { get; init; }

    public required SceneObject objFreeButton { get; init; }

    public required SceneObject objElseButtons { get; init; }

    /// <summary>
    /// With an AutoPlayCount of 2 and a bonus of 30, a paid use gives 180 + 2 * 30 = 240 seconds.
    /// </summary>
    private static int PaidSeconds => FirstPaidSeconds + Player.AutoPlayCount * GameTables.Settings.AutoPlayBonusTime;

    public void Init()
    {
        Open();
        textPrice.Text = $"{GameTables.Settings.LobbyAutoPlayPrice}";
        UpdatePopup();
        RefreshEverySecond(UpdateAdState);
    }

    public void ButtonFree()
    {
        // The cool-down starts together with the free use, so the use's 20 seconds are added: a
        // setting of 300 stores 320 and leaves 300 after the use.
        var cooldown = GameTables.Settings.AutoPlayFreeCooltime + FreeSeconds;
        // Stored before AddAutoPlay, whose redraw reads this key to swap the free button for the
        // paid ones.
        TimeManager.instance.AddSaveTime(TimeKey.AutoPlayFreeCoolTime, cooldown);
        AddAutoPlay(FreeSeconds);
    }

    public void Button_Cash()
    {
        if (Player.Decrease_Cash(GameTables.Settings.LobbyAutoPlayPrice))
        {
            UseAutoPlayer();
        }
    }

    public void Button_Ad() => RewardedAd.WatchIfOnline(() =>
    {
        RewardedAd.Report("Ad_Merge_Auto");
        UseAutoPlayer();
    });

    public void Button_Close() => Close();

    public void UseAutoPlayer() => AddAutoPlay(PaidSeconds);

    public void UpdatePopup()
    {
        var isFree = !TimeManager.instance.IsRemainTime(TimeKey.AutoPlayFreeCoolTime);
        objFreeButton.SetActive(isFree);
        objElseButtons.SetActive(!isFree);
        textEffectTime.Text =
            Texts.AutoPlayDuration.Format(Display.MinutesAndSeconds(isFree ? FreeSeconds : PaidSeconds));
        textRemainTime.Text = Display.Duration(TimeSpan.FromSeconds(Player.AutoPlayTime));
        UpdateAdState();
    }

    private void AddAutoPlay(int seconds)
    {
        TimeManager.instance.AddSaveTime(TimeKey.AutoPlay, seconds);
        UpdatePopup();
        TimeManager.instance.UpdateAutoPlay();
    }
}
