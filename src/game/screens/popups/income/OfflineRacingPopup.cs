/*
 * Works out the income for the seconds counted under RacingPlayTime, any boost included, and holds
 * it in Income while the popup is open. Nothing is paid until Button_Close.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Pays what the track earned while the player was racing.</summary>
public sealed class OfflineRacingPopup : BasePopup
{
    public required Label text_Offline_Money { get; init; }

    public required SceneObject trButton { get; init; }

    public StepGold Income { get; private set; } = new();

    public void Init() => Update_Popup();

    /// <summary>Opens only when something was earned.</summary>
    public void Update_Popup()
    {
        var seconds = TimeManager.instance.GetDelTime(TimeKey.RacingPlayTime);
        // Going back by the seconds away gives the moment of leaving. After 90 seconds, with a
        // boost that ends 30 seconds from now, 120 were left; AwayIncome.Of limits that to the 90.
        var boostLeft = UserData.instance.Other.Get_BoostEndTime() - Clock.Now.AddSeconds(-seconds);
        Income = AwayIncome.Of(GameManager.instance.TrackGold, seconds, boostLeft);
        if (!Income.CheckZeroMoney())
        {
            text_Offline_Money.Text = AwayIncome.Caption(Income);
            Open();
        }
    }

    public void Button_Close()
    {
        AwayIncome.Pay(Income, trButton);
        Close();
    }
}
