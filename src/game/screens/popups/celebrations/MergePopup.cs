/*
 * Shows a car that the player has just gained and pays its cash when the popup is left. Init
 * settles whether it is a normal car, a new rare one or a repeat, and the texts and panels follow
 * from isRare and isRepeat. The close button and the ad both end in Reward, which pays unless the
 * car is a repeat, may start the racing tutorial, and closes.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Celebrates a new car and pays its cash. A further copy of a rare car shows its experience.</summary>
public sealed class MergePopup : AdView
{
    private const int AdFactor = 2;
    private const int FirstAdLevel = 5;
    private const int CarBehindRare = 10;

    private bool isRare;
    private bool isRepeat;

    public required Label textTitle { get; init; }

    public required Label text_CarName { get; init; }

    public required Label text_Rewad { get; init; }

    public required Label text_Exp { get; init; }

    public required Image img_Car { get; init; }

    public required Image img_Rare_Star { get; init; }

    public required Image img_Rare_Exp_Fill { get; init; }

    /// <summary>The two cars that merge in the animation.</summary>
    public required Image[] imgEffectCar { get; init; }

    public required SceneObject obj_Basic { get; init; }

    public required SceneObject obj_AD { get; init; }

    public required SceneObject obj_Exp { get; init; }

    /// <summary>Has the states "NewCar" and "RareCar".</summary>
    public required Animator Anim { get; init; }

    /// <summary>The car on show.</summary>
    public CarRow CarData { get; private set; } = null!;

    /// <param name="id">The car, or the family of a rare one.</param>
    /// <param name="is_rare">Which of the two it is.</param>
    public void Init(int id, bool is_rare)
    {
        // A second car can arrive while the first is on show. The first is paid here, before
        // CarData is replaced; Reward also closes the popup, so Open has to come after it.
        if (IsOpen)
        {
            Reward(1);
        }

        Open();
        Display.SetSpotlight(true);
        var car = is_rare ? UserData.instance.RareCar.Get_CarRow(id) : GameTables.Cars[id];
        (isRare, CarData) = (is_rare, car);
        // A rare car is new only at 1 star with 0 experience; 2 stars, or 1 star with some
        // experience, make it a repeat. The garage must therefore hold the new copy before Init is
        // called.
        isRepeat = isRare && (car.Star != 1 || UserData.instance.RareCar.Get_Exp(id) != 0);

        Anim.Play(isRare ? "RareCar" : "NewCar");
        // The animation merges two cars of the level below, so car 5 is shown coming from two of
        // car 4. A rare car has no such level and uses car 10.
        UpdateCarEffectImage(isRare ? CarBehindRare : id - 1);
        textTitle.Text = (isRepeat ? Texts.DuplicateCar : Texts.NewCar).Text;
        // A normal car's name is a text with its level filled in; a rare car's name is taken from
        // its row.
        text_CarName.Text = isRare ? car.Name : new TextId(car.Name_id).Format(id);
        text_Rewad.Text = $"{car.Reward_Cash}";
        img_Car.ShowCar(car);
        img_Rare_Star.Enabled = isRare;
        obj_Basic.SetActive(!isRepeat);
        // The ad multiplies the cash, so it is not offered for a repeat, which pays none, nor
        // below player level 5.
        obj_AD.SetActive(!isRepeat && Player.Level >= FirstAdLevel);
        obj_Exp.SetActive(isRepeat);
        if (isRare)
        {
            ShowRare(car);
        }

        FollowAdState();
    }

    public void UpdateCarEffectImage(int id)
    {
        foreach (var image in imgEffectCar)
        {
            image.ShowCar(GameTables.Cars[id]);
        }
    }

    public void Button_Close() => Reward(1);

    /// <summary>
    /// The larger reward is paid in the callback, so without it the popup stays open and can still
    /// be closed for the plain one.
    /// </summary>
    public void Button_AD() => RewardedAd.WatchIfOnline(ADReward);

    public void ADReward()
    {
        Reward(AdFactor);
        RewardedAd.Report("Ad_Car_Reward");
    }

    public void Reward(int value)
    {
        if (!isRepeat)
        {
            // For a car worth 10, closing pays 10 and the ad pays 20.
            Player.Increase_Cash(value * CarData.Reward_Cash);
            RewardBurst.Cash(text_Rewad.Owner, value * CarData.Reward_Cash);
        }

        // A repeat can start the tutorial too, as long as the player still needs it.
        if (isRare && Player.GetTutoNeed(TUTOSTATE.RACING))
        {
            TutorialManager.instance.InitTutoStart(TUTOSTATE.RACING, true);
        }

        Display.SetSpotlight(false);
        Close();
    }

    private void ShowRare(CarRow car)
    {
        img_Rare_Star.ShowStars(car.Star);
        LobbyUI.instance.UpdateRacingUI();
        if (isRepeat)
        {
            var experience = UserData.instance.RareCar.Get_Exp(car.RareCar_Id);
            // The experience is measured against the entry for the car's current star, as on its
            // page in the book.
            Display.ShowProgress(text_Exp, img_Rare_Exp_Fill, experience, GameTables.RareCars[car.Star].Need_Exp);
        }
        else
        {
            // Only a new family raises the alarm in the lobby.
            LobbyUI.instance.SetRareAlarm(true);
        }
    }
}
