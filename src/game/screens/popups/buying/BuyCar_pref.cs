/*
 * Draws one row of the buy list and carries out its purchase. Init ties the row to a car;
 * UpdatePrefeb then works out State from the gap between that car and the player's highest, and
 * State picks both the visible button and the branch that ClickBuy takes. Gold, cash and ad
 * purchases all end in Deliver, which hands over the car, redraws the row, updates the lobby and
 * the achievement, and raises Delivered last.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>One car of the buy list. The nearer it is to the player's highest, the dearer the way to get it.</summary>
public sealed class BuyCar_pref : AdView
{
    private const int CashLevelsBelow = 2;
    private const int AdLevelsBelow = 3;

    private int carId;

    /// <summary>A car was bought. The list hides the board, where it arrives.</summary>
    public event Action? Delivered;

    /// <summary>
    /// The order matters: each value is an index into ButtonState, and ClickBuy refuses Lock and
    /// whatever follows it.
    /// </summary>
    public enum PREFEB_STATE
    {
        Gold,
        Cash,
        AD,
        Lock,
        Max,
    }

    public required Label textNumber { get; init; }

    public required Label textPer { get; init; }

    public required Label textGoldCount { get; init; }

    public required Label textCashCount { get; init; }

    public required Image imgCar { get; init; }

    public required Image imgQuestion { get; init; }

    /// <summary>One button for each state up to <see cref="PREFEB_STATE.Lock"/>.</summary>
    public required SceneObject[] ButtonState { get; init; }

    public CarRow carData => GameTables.Cars[carId];

    public PREFEB_STATE State { get; private set; }

    /// <summary>How often this car has been bought for gold.</summary>
    public int Count => Player.GetBuyCarCount(carId);

    /// <summary>
    /// The car's id is added so that rows do not share one key.
    /// </summary>
    protected override string RefreshKey => $"{base.RefreshKey}{carId}";

    /// <summary>
    /// With a highest car of 10, cars 1 to 6 cost gold, 7 an ad and 8 cash, while 9 and up are
    /// locked. The arm for car 1 comes first, since a new player's gap of 0 would otherwise lock
    /// it.
    /// </summary>
    public static PREFEB_STATE StateOf(int id, int highestCar) => (highestCar - id) switch
    {
        _ when id == 1 => PREFEB_STATE.Gold,
        > AdLevelsBelow => PREFEB_STATE.Gold,
        AdLevelsBelow => PREFEB_STATE.AD,
        CashLevelsBelow => PREFEB_STATE.Cash,
        _ => PREFEB_STATE.Lock,
    };

    public void Init(CarRow data)
    {
        // Set first, because UpdatePrefeb looks up the car by it.
        carId = data.id;
        UpdatePrefeb();
        FollowAdState();
    }

    public void UpdatePrefeb()
    {
        var isUnseen = carId > Player.HighstCar;
        imgQuestion.Owner.SetActive(isUnseen);
        imgCar.ShowCar(carData);
        HelpManager.Set_Black(imgCar, isUnseen);
        textNumber.Text = $"{carId}";
        textPer.Text = Display.IncomeOf(carData);
        textGoldCount.Text = Player.GetBuyCarPrice(carId).Get_UIStepGold();
        textCashCount.Text = $"{carData.CashPrice}";
        State = StateOf(carId, Player.HighstCar);
        SetButton(State);
    }

    public void SetButton(PREFEB_STATE state) => ButtonState.ShowOnly((int)state);

    public void ClickBuy()
    {
        // Room is checked before any payment, so nobody pays for a car that has no place to
        // arrive.
        if (State >= PREFEB_STATE.Lock || !CarDelivery.CheckRoom())
        {
            return;
        }

        switch (State)
        {
            // The guard itself takes the payment. If it fails, no case matches and nothing is
            // delivered.
            case PREFEB_STATE.Gold when Player.Decrease_Gold(Player.GetBuyCarPrice(carId)):
                // Only a gold purchase is counted. It comes before Deliver, whose redraw reads the
                // gold price again.
                Player.Buy_Car(carId, false);
                Deliver();
                break;
            case PREFEB_STATE.Cash when Player.Decrease_Cash(carData.CashPrice):
                Deliver();
                break;
            case PREFEB_STATE.AD:
                // The car is handed over in the callback, not on the click.
                RewardedAd.Watch(() =>
                {
                    RewardedAd.Report("Ad_Shop_Car");
                    Deliver();
                });
                break;
        }
    }

    protected override void OnEnable()
    {
        // Ids start at 1, so 0 means that Init has yet to run and there is no car to follow.
        if (carId > 0)
        {
            FollowAdState();
        }
    }

    private void Deliver()
    {
        CarDelivery.Deliver(carId);
        UpdatePrefeb();
        LobbyUI.instance.UpdateCarBuyButton();
        UserData.instance.Achieve.Progress_Add(ACHIVE.Car_Buy);
        Delivered?.Invoke();
    }
}
