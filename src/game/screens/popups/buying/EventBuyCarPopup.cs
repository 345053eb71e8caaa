namespace Tallowspire.Game.Screens.Popups;

/// <summary>Offers a better car in place of the one that the player was about to buy.</summary>
public sealed class EventBuyCarPopup : EventOfferPopup
{
    public const int LevelsHigher = 3;

    private Action? noCallback;
    private int offeredId;

    public required Label textCar1 { get; init; }

    public required Label textCar2 { get; init; }

    public required Image imgCar1 { get; init; }

    public required Image imgCar2 { get; init; }

    protected override int CashPrice => GameTables.Settings.BuyCarEventPrice;

    protected override string EventName => "Buy_Car+3";

    /// <param name="_noCallback">The plain purchase, made when the offer is declined.</param>
    public void Init(Action _noCallback)
    {
        var plain = LobbyUI.instance.buyCarData;
        offeredId = plain.id + LevelsHigher;
        noCallback = _noCallback;
        Show(plain, textCar1, imgCar1);
        Show(GameTables.Cars[offeredId], textCar2, imgCar2);
        Present();
    }

    public void Button_No()
    {
        noCallback?.Invoke();
        Dismiss();
    }

    protected override void Grant() => CarDelivery.Deliver(offeredId);

    private static void Show(CarRow car, Label name, Image picture)
    {
        name.Text = new TextId(car.Name_id).Format(car.id);
        picture.ShowCar(car);
    }
}
