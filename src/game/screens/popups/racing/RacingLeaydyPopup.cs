/*
 * Draws the opponent, the track and the opponent's car, then counts down until the race scene is
 * loaded. Init resets the state and makes the draws; the animation's event sets isStartCount, and
 * from then on Update ticks the label. The countdown's end and the player's button both go through
 * Button_Racing, which starts Delay once. Delay hands the chosen car and Map to GameManager and
 * changes the scene, so Init must have run before it.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>The ready screen: draws the opponent and the track, and counts down to the race.</summary>
public sealed partial class RacingLeaydyPopup : View
{
    private const int TutorialBotId = 1;
    private const int TutorialTrackId = 1;
    /// <summary>
    /// With 3 races on record the track still follows the tutorial or the player's first car; with
    /// 4 the whole table is open, and that test comes before the tutorial's.
    /// </summary>
    private const int RacesBeforeAnyTrack = 4;
    private const float StartSeconds = 0.15f;

    private bool isStartCount;
    private bool isStarting;
    private float second;
    private int ingSecond;

    public required SceneObject obj_Page1 { get; init; }

    public required SceneObject obj_Page2 { get; init; }

    public required Image imagePlayer { get; init; }

    public required Image imageEnermy { get; init; }

    /// <summary>Shows the track's minimap.</summary>
    public required Image imgTrack { get; init; }

    public required Image imgMap { get; init; }

    public required Image imgMapType { get; init; }

    public required Label textPlayer { get; init; }

    public required Label textEnermy { get; init; }

    public required Label textLap { get; init; }

    public required Label textMapName { get; init; }

    public required Label text_CoutDown { get; init; }

    /// <summary>
    /// Reading it before Init has drawn a track throws, so a missing draw shows at once and not as
    /// a null later on.
    /// </summary>
    public RacingTrackRow Map
    {
        get => field ?? throw new InvalidOperationException("No race has been drawn.");
        private set;
    }

    private static int CountDown => GameTables.RacingSettings.CarSelect_Time;

    private static User_RareCar Garage => UserData.instance.RareCar;

    public void Init()
    {
        (ChoiceIndex, second, ingSecond) = (0, 0, 0);
        isStartCount = isStarting = false;
        Display.SetSpotlight(true);
        PopupManager.instance.Show_RacingBackPopup(true);
        obj_Page1.SetActive(true);
        obj_Page2.SetActive(true);
        Open();

        DrawOpponent();
        // The opponent's car is picked by the track's Map_Type, so Map must be set before
        // DrawOpponentCar reads it.
        Map = DrawTrack();
        DrawOpponentCar();
        imgTrack.Sprite = HelpManager.instance.Get_MiniMapSprite(Map.Icon_Name);
        textLap.Text = $"{Map.Max_Lap}";
        ShowTrack(imgMap, textMapName, imgMapType);
        Init_Page2();
        UIManager.instance.SetShopGo(false);
    }

    /// <summary>
    /// The button and the countdown can both arrive here, so isStarting lets one start through;
    /// Init clears it for the next race.
    /// </summary>
    public void Button_Racing()
    {
        if (!isStarting)
        {
            isStarting = true;
            StartRoutine(Delay());
        }
    }

    /// <summary>The opening animation starts the countdown with this.</summary>
    public void SetisCountAniEvent() => isStartCount = true;

    /// <summary>
    /// Enum.Parse is case-sensitive and throws on an unknown name, so the text in the animation
    /// must name a SOUNDLIST member.
    /// </summary>
    public void PlaySoundEventAni(string soundName) => Enum.Parse<SOUNDLIST>(soundName).Play();

    protected override void Update()
    {
        if (!isStartCount || isStarting || Tutoring.IsRunning)
        {
            return;
        }

        second += Time.Delta;
        if (second <= 1)
        {
            return;
        }

        second = 0;
        ingSecond++;
        text_CoutDown.Text = $"{CountDown - ingSecond}";
        SOUNDLIST.SF_Select_Time.Play();
        // With a CountDown of 5 the label reads 4 after the first tick and 0 after the fifth, and
        // the sixth tick starts the race.
        if (ingSecond > CountDown)
        {
            Button_Racing();
        }
    }

    /// <summary>A beginner races on the kind of track that suits the first car.</summary>
    private static RacingTrackRow DrawTrack() =>
        UserData.instance.Racing.Get_RacingCount() >= RacesBeforeAnyTrack
            ? GameTables.Tracks[Chance.Range(1, GameTables.Tracks.rowCount + 1)]
            : Tutoring.IsRunning
                ? GameTables.Tracks[TutorialTrackId]
                : GameTables.Tracks.GetRandomMap(Garage.Get_CarRow(Garage.Get_Have_List()[0]).Racing_type);

    private void DrawOpponent()
    {
        var bot = Tutoring.IsRunning ? GameTables.Bots[TutorialBotId] : GameTables.Bots.GetRandomBot();
        GameManager.instance.EnermyInfo = bot;
        imageEnermy.ShowIcon(bot.botImage);
        textEnermy.Text = bot.botName;
        GPGSManager.instance.ChangeUserImage(imagePlayer);
        GPGSManager.instance.ChangeUserName(textPlayer, IsDefaultGuest: false);
    }

    private void DrawOpponentCar()
    {
        var match = GameTables.Matches.GetRacingMatchRow()
            ?? throw new InvalidOperationException("No match rule covers the player's race count.");
        var kind = match.GetTrack(Map.Map_Type);
        GameManager.instance.Set_Enemy_Car(GameTables.Cars.GetRandomRareCar(kind, match.GetStar()));
    }

    private void ShowTrack(Image picture, Label name, Image kind)
    {
        picture.Sprite = HelpManager.instance.Get_MapSprite(Map.Icon_Name);
        name.Text = Map.Name;
        kind.ShowTrackKind(Map.Map_Type);
    }

    private IEnumerator<Wait> Delay()
    {
        var (game, popups) = (GameManager.instance, PopupManager.instance);
        // The gold rate and the play time are stored only when leaving the lobby. A race started
        // from a result keeps the values of that first departure.
        if (game.IsLobbyScene)
        {
            game.TrackGold = TrackManager.instance.Get_AllCar_PerSec();
            TimeManager.instance.AddSaveTime(TimeKey.RacingPlayTime);
        }

        // From here on the race can no longer be called off.
        popups.CloseGiveUpQuestion();
        // The back key is off until the wait is over, so the start can't be interrupted by it in
        // between.
        popups.IsPossibleBackKey = false;
        SOUNDLIST.SF_Button_Racing.Play();
        LoadingPopup.instance.Init_Loading();
        popups.Show_RacingBackPopup(false);
        yield return Wait.Seconds(StartSeconds);

        popups.IsPossibleBackKey = true;
        game.Set_Choice_Car(ChoiceCar);
        UIManager.instance.Set_State(false);
        TrackManager.Existing?.Dispose_All();
        game.Set_RacingMap(Map);
        game.Scene_Change(Map.Scene_Name, isIntro: false);
        Close();
    }
}
