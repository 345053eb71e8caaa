/*
 * Offers the income for the time away, which the player takes as it is or multiplied through an
 * ad. Update_Popup works out the sum, adds what is still pending and stores the total as pending
 * before it opens. Both buttons end in Reward, which clears the pending sum, pays and closes. An
 * offer that is never answered is therefore carried into the next one.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Pays what the track earned while the game was closed.</summary>
public sealed class OfflinePopup : AdPopup
{
    private const int AdFactor = 4;
    private const int MaxBonusDays = 5;
    private const int BonusMinutesPerDay = 10;
    /// <summary>
    /// Fixed text, not derived from Settings.OfflineTime, so the two have to be changed together.
    /// </summary>
    private const string ShownLimit = "1:00:00";

    public required Label text_OfflineDelTime { get; init; }

    public required Label text_Offline_Money { get; init; }

    public required Label textRewardMaxTime { get; init; }

    public required Label textADReward { get; init; }

    public required SceneObject trButton { get; init; }

    public StepGold Income { get; private set; } = new();

    public void Init()
    {
        Update_Popup();
        RefreshEverySecond(UpdateAdState);
    }

    /// <summary>Offers the earnings of the time away, with any that an earlier offer left unclaimed.</summary>
    public void Update_Popup()
    {
        var stamps = UserData.instance.Other;
        var away = stamps.Get_OfflineTime();
        var limit = TimeSpan.FromMinutes(GameTables.Settings.OfflineTime);
        // Counts whole days only: 3 days and 4 hours add 30 minutes, and from 5 days on it stays
        // at 50.
        var bonus = TimeSpan.FromMinutes(Math.Min(away.Days, MaxBonusDays) * BonusMinutesPerDay);
        // Up to the limit the time counts in full. Beyond it only the limit counts, plus the
        // bonus, which is zero during the first day.
        Income = IncomeOf(away > limit ? limit + bonus : away);
        if (stamps.Get_OfflinePending() is { } pending)
        {
            Income += pending;
        }

        // Replaces the old pending sum, which Income already contains.
        stamps.Set_OfflinePending(Income);

        text_OfflineDelTime.Text = Display.Duration(away);
        textRewardMaxTime.Text = away > limit ? Texts.OfflineLimitReached.Text : Texts.OfflineLimit.Format(ShownLimit);
        text_Offline_Money.Text = AwayIncome.Caption(Income);
        textADReward.Text = AwayIncome.Caption(Income * AdFactor);
        Open();
        UpdateAdState();
    }

    public void Button_Close() => Reward(1);

    public void Button_Ad() => RewardedAd.Watch(AdReward);

    public void AdReward()
    {
        Reward(AdFactor);
        RewardedAd.Report("Ad_Offline_Reward");
    }

    public void Reward(int value)
    {
        // Changes Income itself, so call this once for each offer. Clearing the pending sum keeps
        // the next offer from including it again.
        Income *= value;
        UserData.instance.Other.Set_OfflinePending(null);
        AwayIncome.Pay(Income, trButton);
        Close();
    }

    private static StepGold IncomeOf(TimeSpan span)
    {
        var timers = UserData.instance.Other;
        var perSecond = TrackManager.instance.Get_AllCar_PerSec();
        // The boost left at the moment of leaving, not now: leaving at 12:00 with a boost until
        // 12:30 gives 30 minutes. Zero or less means the plain rate applies throughout.
        var boostLeft = timers.Get_BoostEndTime() - timers.Get_OfflineTime_DateTime();
        var income = boostLeft > TimeSpan.Zero
            ? AwayIncome.Of(perSecond, (int)span.TotalSeconds, boostLeft)
            : perSecond * (float)span.TotalSeconds;
        // The upgrade is added after the boost. Pending income joins later, in Update_Popup, so it
        // does not get the upgrade twice.
        return income + income * (UserData.instance.Upgrade.Get_OtherRow(UPGRADE.Offline)!.UpPercent / 100);
    }
}
