/*
 * Lets the player page through the rare cars for the coming race. Init_Page2 shows the track and
 * countdown, sorts the cars and only then draws the chosen one, because ChoiceCar reads the sorted
 * list. Page moves ChoiceIndex and redraws without sorting again. SuitsTrack and OnTrack lower the
 * values of a car made for another kind of track, both in the ranking and on the gauges.
 */
namespace Tallowspire.Game.Screens.Popups;

public sealed partial class RacingLeaydyPopup
{
    private const int SpeedWeight = 2;
    private const float CornerWeight = 1.5f;

    /// <summary>
    /// A position in Sorting_List, not a car's id, so after a new sort the same number can mean
    /// another car.
    /// </summary>
    private int ChoiceIndex;

    public required SceneObject obj_Left { get; init; }

    public required SceneObject obj_Right { get; init; }

    public required Image img_map { get; init; }

    public required Image img_map_Type { get; init; }

    public required Image img_Car { get; init; }

    public required Image img_Car_Star { get; init; }

    public required Image img_Car_Type { get; init; }

    public required Image img_Speed_Fill { get; init; }

    public required Image img_Boost_Fill { get; init; }

    public required Image img_Corner_Fill { get; init; }

    public required Image img_Weight_Fill { get; init; }

    public required Image img_Accel_Fill { get; init; }

    public required Label text_map_name { get; init; }

    public required Label textFuel { get; init; }

    public required Label text_CarName { get; init; }

    public required Label text_Speed { get; init; }

    public required Label text_Boost { get; init; }

    public required Label text_Corner { get; init; }

    public required Label text_Weight { get; init; }

    public required Label text_Accel { get; init; }

    /// <summary>The player's rare cars, the strongest on this track first.</summary>
    public IReadOnlyList<CarSorting> Sorting_List { get; private set; } = [];

    /// <summary>
    /// Throws if the list is still empty or the index lies outside it, so sort before reading this.
    /// </summary>
    public CarRow ChoiceCar => Sorting_List[ChoiceIndex].Row;

    public void Init_Page2()
    {
        ShowTrack(img_map, text_map_name, img_map_Type);
        // The cast drops the fraction: with 30 to count down and 4.3 passed, 25 is shown.
        text_CoutDown.Text = $"{(int)(CountDown - second)}";
        Sorting_RareCar();
        Update_RareCar();
    }

    /// <summary>
    /// Takes a snapshot, so cars or upgrades gained later count only after another call. Cars with
    /// equal points keep the order of Get_Have_List.
    /// </summary>
    public void Sorting_RareCar() =>
        Sorting_List =
        [
            .. Garage.Get_Have_List()
                .Select(Garage.Get_CarRow)
                .Select(car => new CarSorting(ScoreOf(car), car))
                .OrderByDescending(entry => entry.Point),
        ];

    public void Update_RareCar()
    {
        var (car, up) = (ChoiceCar, UserData.instance.Upgrade.GetUpgradeStat());
        img_Car_Type.ShowTrackKind(car.Racing_type);
        img_Car.ShowCar(car);
        img_Car_Star.ShowStars(car.Star);
        text_CarName.Text = car.Name;
        textFuel.Text = $"{car.Boost_Count}";
        // Weight gets no upgrade and no track penalty here, so it reads the same on every track,
        // although ScoreOf does scale it.
        Display.ShowStat(text_Weight, img_Weight_Fill, car.Weight);
        ShowOnTrack(text_Corner, img_Corner_Fill, car.Corner + up.corner);
        ShowOnTrack(text_Speed, img_Speed_Fill, car.Speed + up.speed);
        ShowOnTrack(text_Boost, img_Boost_Fill, car.Boost + up.boost);
        ShowOnTrack(text_Accel, img_Accel_Fill, car.Accel + up.accel);
        // The arrows disappear at the ends: with three cars, index 2 hides the right one.
        obj_Left.SetActive(ChoiceIndex > 0);
        obj_Right.SetActive(ChoiceIndex + 1 < Sorting_List.Count);
    }

    public void Button_Left() => Page(-1);

    public void Button_Right() => Page(1);

    /// <summary>
    /// Does not check the range itself; it relies on Update_RareCar having hidden the arrow that
    /// would leave the list.
    /// </summary>
    private void Page(int step)
    {
        SOUNDLIST.SF_Button_Normal.Play();
        ChoiceIndex += step;
        Update_RareCar();
    }

    private bool SuitsTrack(CarRow car) => car.Racing_type == Map.Map_Type;

    /// <summary>
    /// Map_Stat_Minus is the share that is kept, not the part taken away. At 0.5 a value of 45
    /// becomes 22, as the cast drops the fraction.
    /// </summary>
    private int OnTrack(CarRow car, int value) =>
        SuitsTrack(car) ? value : (int)(GameTables.RacingSettings.Map_Stat_Minus * value);

    /// <summary>
    /// Acceleration does not count. With upgrades included, speed 50, corner 41, weight 10 and
    /// boost 20 give 100 + 61 + 10 + 20 = 191. On an unsuitable track the penalty falls on the
    /// whole sum, so a share of 0.5 leaves 95.
    /// </summary>
    private int ScoreOf(CarRow car)
    {
        var up = UserData.instance.Upgrade.GetUpgradeStat();
        var handling = (car.Speed + up.speed) * SpeedWeight + (int)((car.Corner + up.corner) * CornerWeight);
        return OnTrack(car, handling + car.Weight + car.Boost + up.boost);
    }

    private void ShowOnTrack(Label text, Image gauge, int value)
    {
        var shown = OnTrack(ChoiceCar, value);
        // Must come before the text is replaced below, since it writes the plain number. On an
        // unsuitable track 45 lowered to 22 then reads 22 with a red ▼23.
        Display.ShowStat(text, gauge, shown);
        if (!SuitsTrack(ChoiceCar))
        {
            text.Text = $"{shown}<color=#ff0000>(▼{value - shown})</color>";
        }
    }

    public readonly record struct CarSorting(int Point, CarRow Row);
}
