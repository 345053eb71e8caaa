/*
 * Draws the page of a rare family and handles its star upgrades. Update_Popup calls ShowRare when
 * Is_Rare is set; that sets the paging arrows and the lock, and goes on to ShowStarUp only for a
 * family the player owns. Button_Levelup takes the price, raises the star and then redraws, all
 * for the current carId.
 */
namespace Tallowspire.Game.Screens.Popups;

public sealed partial class CarInfoPopup
{
    public required SceneObject Rare { get; init; }

    public required Label textRareGold { get; init; }

    public required SceneObject obj_Rare_Top { get; init; }

    public required Image img_Option_type { get; init; }

    public required SceneObject obj_Arrow { get; init; }

    public required SceneObject obj_Left { get; init; }

    public required SceneObject obj_Right { get; init; }

    public required SceneObject Lock { get; init; }

    public required SceneObject UnLock { get; init; }

    public required Label text_Exp { get; init; }

    public required Image img_ExpFill { get; init; }

    public required Label text_UpgradeCost { get; init; }

    public required Image img_Cost { get; init; }

    /// <summary>The star-up panel, and the one for a car with all its stars.</summary>
    public required SceneObject[] obj_Upgrade_Stat { get; init; }

    public required Image img_Star { get; init; }

    public required Button btn_Upgrade { get; init; }

    /// <summary>Shown for every family but the starter.</summary>
    public required SceneObject objElse { get; init; }

    /// <summary>Shown for the starter family.</summary>
    public required SceneObject objDefault { get; init; }

    private static User_RareCar Garage => UserData.instance.RareCar;

    /// <summary>The families in the order of paging: the owned ones first.</summary>
    private static List<int> SortList => Garage.GetBookList();

    /// <summary>
    /// Indexed by the stars the car has now: a car with 2 stars finds the cost of its next one in
    /// entry 2.
    /// </summary>
    private RareCarRow NextStar => GameTables.RareCars[CarData.Star];

    public void Button_Levelup()
    {
        // Any price type other than Gold is charged as cash. The gold price is read only in the
        // gold case, as it may be null otherwise.
        var isPaid = NextStar.Price_type == PRICE.Gold
            ? Player.Decrease_Gold(NextStar.Upgrade_Goldprice!)
            : Player.Decrease_Cash(NextStar.Upgrade_CashPrice);
        if (isPaid)
        {
            Garage.Levelup(carId);
        }

        // The slot and the page are redrawn whether or not the payment went through.
        RareCarManager.instance.Update_Slot(carId);
        Update_Popup();
    }

    private void ShowRare()
    {
        objDefault.SetActive(carId == CarTable.StarterFamily);
        objElse.SetActive(carId != CarTable.StarterFamily);
        // Hiding the arrow at either end of the list keeps Page from stepping outside it. The list
        // is asked from the garage on each read, so the arrows follow its current order.
        obj_Left.SetActive(carId != SortList[0]);
        obj_Right.SetActive(carId != SortList[^1]);
        textRareGold.Text = Display.IncomeOf(CarData);
        Lock.SetActive(Is_Rock);
        UnLock.SetActive(!Is_Rock);
        if (!Is_Rock)
        {
            ShowStarUp();
        }
    }

    private void ShowStarUp()
    {
        img_Option_type.ShowTrackKind(CarData.Racing_type);
        img_Star.ShowStars(CarData.Star);
        // This reads NextStar before the check for the top star, so the table needs an entry at
        // that index as well.
        Display.ShowProgress(text_Exp, img_ExpFill, Garage.Get_Exp(carId), NextStar.Need_Exp);
        var canRise = CarData.Star < CarTable.TopStar;
        // Panel 0 offers the star-up; panel 1 is for a car that has all its stars.
        obj_Upgrade_Stat.ShowOnly(canRise ? 0 : 1);
        if (canRise)
        {
            text_UpgradeCost.Text = NextStar.Price_type == PRICE.Gold
                ? NextStar.Upgrade_Goldprice!.Get_UIStepGold()
                : HelpManager.Get_CommaInt(NextStar.Upgrade_CashPrice);
            // The icon is chosen by the price type's name, such as "Gold", so renaming a PRICE
            // member changes the icon that is asked for.
            img_Cost.ShowIcon($"{NextStar.Price_type}");
            btn_Upgrade.Interactable = Garage.Check_Possible_Levelup(carId);
        }
    }
}
