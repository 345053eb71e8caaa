/*
 * Shows one car at a time, picked by carId and Is_Rare, which together decide where its row comes
 * from and what counts as locked. Init stores the choice, fills the page through Update_Popup and
 * then opens it; paging calls Init again with a neighbour. Update_Popup sets what both kinds
 * share, branches to ShowRare or ShowNormal, and ends with the stats. A locked car appears as a
 * silhouette with question marks for its stats.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>A car's page: its income and its stats. From the book it pages through the neighbours.</summary>
public sealed partial class CarInfoPopup : BasePopup
{
    /// <summary>The level of a normal car, or the family of a rare one.</summary>
    private int carId;
    /// <summary>
    /// Decides how carId is read, so the two have to change together, as they do in Init.
    /// </summary>
    private bool Is_Rare;
    /// <summary>
    /// Turns on the paging arrows, which a page opened from elsewhere does not show.
    /// </summary>
    private bool Is_Book;

    public required SceneObject Normal { get; init; }

    public required Label textNormalName { get; init; }

    public required Label textNormalGold { get; init; }

    public required Image imgNormalCarIcon { get; init; }

    public required SceneObject objNormalArrow { get; init; }

    public required SceneObject objNormalLeft { get; init; }

    public required SceneObject objNormalRight { get; init; }

    public required SceneObject NormalLock { get; init; }

    public required Image img_car { get; init; }

    public required Label text_carName { get; init; }

    public required Label textFuel { get; init; }

    public required Label text_Speed { get; init; }

    public required Label text_Boost { get; init; }

    public required Label text_Corner { get; init; }

    public required Label text_Weight { get; init; }

    public required Label text_Accel { get; init; }

    public required Image img_Speed_Fill { get; init; }

    public required Image img_Boost_Fill { get; init; }

    public required Image img_Corner_Fill { get; init; }

    public required Image img_Weight_Fill { get; init; }

    public required Image img_Accel_Fill { get; init; }

    /// <summary>
    /// Looked up on each read and not stored, so a redraw after a star-up shows the new row.
    /// </summary>
    public CarRow CarData => Is_Rare ? Garage.Get_CarRow(carId) : GameTables.Cars[carId];

    /// <summary>The player does not have the car yet.</summary>
    public bool Is_Rock => Is_Rare ? Garage.Get_Star(carId) == 0 : Player.HighstCar < carId;

    public void Init(int _car_id, bool _Is_Rare, bool _Is_Book)
    {
        (carId, Is_Rare, Is_Book) = (_car_id, _Is_Rare, _Is_Book);
        // Filled before it opens, so the page does not appear with the previous car.
        Update_Popup();
        Open();
    }

    public void Update_Popup()
    {
        Normal.SetActive(!Is_Rare);
        Rare.SetActive(Is_Rare);
        obj_Rare_Top.SetActive(Is_Rare && !Is_Rock);
        obj_Arrow.SetActive(Is_Book);
        objNormalArrow.SetActive(Is_Book);
        ShowPicture(img_car);
        if (Is_Rare)
        {
            ShowRare();
        }
        else
        {
            ShowNormal();
        }

        ShowStats();
    }

    public void Button_Left() => Page(-1);

    public void Button_Right() => Page(1);

    public void Button_Close() => Close();

    /// <summary>
    /// A normal car steps by level, a rare one by its place in SortList: from index 2, a step of 1
    /// leads to the family at index 3. The arrows hidden at both ends keep the step in range.
    /// Paging happens only from the book, hence the fixed true.
    /// </summary>
    private void Page(int step) =>
        Init(Is_Rare ? SortList[SortList.IndexOf(carId) + step] : carId + step, Is_Rare, _Is_Book: true);

    private void ShowPicture(Image picture)
    {
        picture.ShowCar(CarData);
        // Set on every draw, because the same image may have shown a locked car before an owned
        // one.
        HelpManager.Set_Black(picture, Is_Rock);
    }

    private void ShowNormal()
    {
        textNormalName.Text = $"<color=#FAF15A>LV.{carId}</color> {CarData.Name}";
        textNormalGold.Text = Display.IncomeOf(CarData);
        ShowPicture(imgNormalCarIcon);
        // Level 1 has no neighbour on the left and level 10 none on the right.
        objNormalLeft.SetActive(carId > 1);
        objNormalRight.SetActive(carId < CarBookPopup.NormalCarCount);
        NormalLock.SetActive(Is_Rock);
    }

    private void ShowStats()
    {
        // The player's upgrades are added to corner, speed, boost and accel, so those show more
        // than the car's own row. Weight and the boost count are shown without them.
        var (car, up) = (CarData, UserData.instance.Upgrade.GetUpgradeStat());
        text_carName.Text = Is_Rock ? "???" : car.Name;
        textFuel.Text = Is_Rock ? "?" : $"{car.Boost_Count}";
        ShowStat(text_Weight, img_Weight_Fill, car.Weight);
        ShowStat(text_Corner, img_Corner_Fill, car.Corner + up.corner);
        ShowStat(text_Speed, img_Speed_Fill, car.Speed + up.speed);
        ShowStat(text_Boost, img_Boost_Fill, car.Boost + up.boost);
        ShowStat(text_Accel, img_Accel_Fill, car.Accel + up.accel);
    }

    private void ShowStat(Label text, Image gauge, int value)
    {
        // A locked car gives nothing away: the value is hidden and the gauge is emptied, which
        // also clears what the last car left there.
        if (Is_Rock)
        {
            (text.Text, gauge.FillAmount) = ("?", 0);
        }
        else
        {
            Display.ShowStat(text, gauge, value);
        }
    }
}
