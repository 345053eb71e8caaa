/*
 * Supplies EventOfferPopup with the rare-box offer: the price comes from the settings, and a paid
 * offer grants BoxCount boxes through GameManager.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>The balloon's offer of rare boxes.</summary>
public sealed class EventADPopup : EventOfferPopup
{
    public const int BoxCount = 4;

    protected override int CashPrice => GameTables.Settings.BallonPrice;

    protected override string EventName => "Ballon_Box";

    public void Init() => Present();

    public void Button_No() => Dismiss();

    protected override void Grant() => GameManager.instance.Reward_Result(REWARD.RareBox, BoxCount, 0);
}
