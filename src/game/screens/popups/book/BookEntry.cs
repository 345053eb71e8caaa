namespace Tallowspire.Game.Screens.Popups;

/// <summary>A car in the book; a silhouette until the player has it.</summary>
public abstract class BookEntry : Component
{
    private bool b_init;

    public required Image img_car { get; init; }

    public required SceneObject obj_Empty { get; init; }

    public required Label CarName { get; init; }

    /// <summary>The level of a normal car, or the family of a rare one.</summary>
    public int Car_Number { get; private set; }

    public abstract CarRow Data { get; }

    protected abstract bool IsLocked { get; }

    public void Init(int number)
    {
        (b_init, Car_Number) = (true, number);
        Update_pref();
    }

    public virtual void Update_pref()
    {
        // A rare car gains trim with each star, so its picture is not for good.
        img_car.ShowCar(Data);
        CarName.Text = IsLocked ? "???" : Data.Name;
        HelpManager.Set_Black(img_car, IsLocked);
        obj_Empty.SetActive(IsLocked);
    }

    public abstract void Button_Info();

    protected override void OnEnable()
    {
        if (b_init)
        {
            Update_pref();
        }
    }
}
