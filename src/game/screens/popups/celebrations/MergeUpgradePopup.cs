/*
 * Compares a car's stats with those of the same family one star lower and animates the gain. Init
 * writes the texts, sets both groups of bars to the old shares and keeps the new shares in UpStat.
 * Nothing moves until the opening animation calls SetFillStartAniEvent; from then on Update raises
 * the img_Fill_Up bars while img_Fill_Last stays as the mark of the old value. Init turns the
 * spotlight on and Button_Close turns it off again.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Shows, with growing bars, what a rare car gained from its new star.</summary>
public sealed class MergeUpgradePopup : View
{
    /// <summary>
    /// In fill units, so a bar that goes from 0.40 to 0.55 takes about 1.5 seconds.
    /// </summary>
    private const float GrowthPerSecond = 0.1f;

    private bool IsFillStart;
    private float[] UpStat = [];

    public required Label text_Car { get; init; }

    public required Label textMoeny { get; init; }

    public required Label textFuel { get; init; }

    public required Image img_Car { get; init; }

    public required Image img_Star { get; init; }

    /// <summary>Acceleration, speed, corner, boost and weight, as in the two arrays that follow.</summary>
    public required Image[] img_Fill_Last { get; init; }

    public required Image[] img_Fill_Up { get; init; }

    public required Label[] text_Fill { get; init; }

    /// <param name="id">The family.</param>
    public void Init(int id)
    {
        Display.SetSpotlight(true);
        IsFillStart = false;
        var car = UserData.instance.RareCar.Get_CarRow(id);
        textMoeny.Text = Display.IncomeOf(car);
        textFuel.Text = $"{car.Boost_Count}";
        text_Car.Text = car.Name;
        img_Car.ShowCar(car);
        img_Star.ShowStars(car.Star);

        // Needs a table row one star below the car's own. Both sides get the same upgrade bonus,
        // so it cancels out in the differences but still counts in the bars.
        var (before, after) = (StatsOf(GameTables.Cars.Get_RareCar(id, car.Star - 1)), StatsOf(car));
        UpStat = [.. after.Select(Display.StatShare)];
        for (var i = 0; i < after.Length; i++)
        {
            text_Fill[i].Text = after[i] == before[i] ? "-" : $"+{after[i] - before[i]}";
            img_Fill_Last[i].FillAmount = img_Fill_Up[i].FillAmount = Display.StatShare(before[i]);
        }

        Open();
    }

    /// <summary>The opening animation starts the bars with this.</summary>
    public void SetFillStartAniEvent() => IsFillStart = true;

    public void Button_Close()
    {
        Display.SetSpotlight(false);
        Close();
    }

    protected override void Update()
    {
        for (var i = 0; IsFillStart && i < UpStat.Length; i++)
        {
            // A stat that did not grow starts at its target and never moves. The last step may end
            // up to one frame's growth above the target.
            if (img_Fill_Up[i].FillAmount < UpStat[i])
            {
                img_Fill_Up[i].FillAmount += Time.Delta * GrowthPerSecond;
            }
        }
    }

    private static int[] StatsOf(CarRow car)
    {
        var up = UserData.instance.Upgrade.GetUpgradeStat();
        // The order must match the bar and label arrays, which are read by the same index. Weight
        // takes no upgrade bonus.
        return [car.Accel + up.accel, car.Speed + up.speed, car.Corner + up.corner, car.Boost + up.boost, car.Weight];
    }
}
