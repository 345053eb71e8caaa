namespace Tallowspire.Game.Data.Player;

public sealed partial class User_PlayerInfo
{
    private const int FirstCar = 1;

    /// <summary>Gold rewards follow the prices of the cars at least this many levels below the player's best.</summary>
    private const int RewardCarLag = 4;

    public StepGold Money => _Data.Money;
    public int Cash => _Data.Cash;

    /// <summary>How often the normal car of this level was bought with gold.</summary>
    public int GetBuyCarCount(int index) => _Data.BuyCar_Count[index - FirstCar];

    /// <summary>The current gold price of the normal car of this level.</summary>
    public StepGold GetBuyCarPrice(int index) => _Data.NewCarPriceList[index - FirstCar];

    public void Increase_Gold(StepGold _gold, bool Is_Save = true)
    {
        SetMoney(_Data.Money + _gold);
        if (Is_Save)
        {
            Store.Flush();
        }
    }

    /// <summary>Pays gold, or only checks that it could. Being short opens the shop offer either way.</summary>
    public bool Decrease_Gold(StepGold _gold, bool isOnlyCheck = false)
    {
        if (!_Data.Money.CheckPossibleMinus(_gold))
        {
            OfferShop(isGold: true);
            return false;
        }

        if (!isOnlyCheck)
        {
            SetMoney(_Data.Money - _gold);
            Store.Flush();
            PlayPayment();
        }

        return true;
    }

    public void Increase_Cash(int _gold) => SetCash(int.CreateSaturating((long)_Data.Cash + _gold));

    /// <summary>Pays cash, or only checks that it could. Only a failed payment opens the shop offer.</summary>
    public bool Decrease_Cash(int _gold, bool isOnlyCheck = false)
    {
        var isAffordable = _Data.Cash >= _gold;
        if (isOnlyCheck)
        {
            return isAffordable;
        }

        if (!isAffordable)
        {
            OfferShop(isGold: false);
            return false;
        }

        SetCash(_Data.Cash - _gold);
        PlayPayment();
        return true;
    }

    /// <summary>Counts a purchase and raises the car's price. Only the lobby's button also pays through here.</summary>
    public bool Buy_Car(int index, bool isMiddleButton)
    {
        var price = GetBuyCarPrice(index);
        if (isMiddleButton && !Decrease_Gold(price))
        {
            return false;
        }

        var factor = index == FirstCar ? GameTables.Settings.BuyFirstCarValue : GameTables.Settings.BuyCarValue;
        Store.Write((DATA.Player_NewCarPrice, index), _Data.NewCarPriceList[index - FirstCar] = price * factor);
        Store.Write((DATA.Player_BuyCar_Count, index), ++_Data.BuyCar_Count[index - FirstCar]);
        Store.Flush();
        return true;
    }

    /// <summary>The base amount of gold rewards: the dearest price among the cars well below the best.</summary>
    public StepGold GetPlayerHightstGold()
    {
        var highest = new StepGold();
        for (var car = FirstCar; car <= Math.Max(_Data.Highst_Car - RewardCarLag, FirstCar); car++)
        {
            if (GetBuyCarPrice(car) > highest)
            {
                highest = GetBuyCarPrice(car);
            }
        }

        return highest;
    }

    private static void OfferShop(bool isGold)
    {
        var message = Texts.NotEnough.Format((isGold ? Texts.Gold : Texts.Cash).Text);
        PopupManager.Existing?.Show_ShopGoPopup(message, () => PopupManager.instance.Show_ShopPopup(), isGold);
    }

    private static void PlayPayment() => SoundManager.Existing?.SoundStart(SOUNDLIST.SF_Use_GoldCash, true);

    private void SetMoney(StepGold amount)
    {
        Store.Write(DATA.Player_Money, _Data.Money = amount);
        UIManager.Existing?.Is_Update_Money = true;
    }

    private void SetCash(int amount)
    {
        Store.Write(DATA.Player_Cash, _Data.Cash = amount);
        Store.Flush();
        UIManager.Existing?.Update_Cash();
    }
}
