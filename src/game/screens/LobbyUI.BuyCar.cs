namespace Tallowspire.Game.Screens;

public sealed partial class LobbyUI
{
    /// <summary>Buying cars below this level brings the buy-car event no closer.</summary>
    private const int FirstEventCar = 3;

    /// <summary>Cars bought with the button since the last buy-car event.</summary>
    private int count;

    /// <summary>The car that the buy button sells.</summary>
    public CarRow buyCarData { get => field ?? NextCar; private set; }

    private static CarRow NextCar => GameTables.Cars[Math.Max(1, Player.HighstCar + GameTables.Settings.BuyCarIndex)];

    public void UpdateCarBuyButton()
    {
        buyCarData = NextCar;
        imgCar.ShowCar(buyCarData);
        text_Buy_car.Text = Player.GetBuyCarPrice(buyCarData.id).Get_UIStepGold();
        BallonAD.isStart = buyCarData.id > 1;
    }

    public void Button_Buy_Car()
    {
        if (!CarDelivery.CheckRoom() || !Player.Decrease_Gold(Player.GetBuyCarPrice(buyCarData.id), isOnlyCheck: true))
        {
            return;
        }

        if (buyCarData.id >= FirstEventCar)
        {
            count++;
        }

        if (count > GameTables.Settings.BuyCarEventCount)
        {
            count = 0;
            PopupManager.instance.Show_EventBuyCarPopup(BasicBuyCar);
        }
        else
        {
            BasicBuyCar();
        }

        SlotManager.Instance.ResetNoEventTime();
        UserData.instance.Achieve.Progress_Add(ACHIVE.Car_Buy);
    }

    /// <summary>Pays for the car on the button; with luck it comes one level higher.</summary>
    public void BasicBuyCar()
    {
        var id = buyCarData.id;
        if (Player.Buy_Car(id, true))
        {
            var isLucky = Chance.Range(0f, 100f) < UserData.instance.Upgrade.Get_OtherRow(UPGRADE.BuyCar)!.UpPercent;
            CarDelivery.Deliver(isLucky ? id + 1 : id);
            UpdateCarBuyButton();
        }
    }
}
