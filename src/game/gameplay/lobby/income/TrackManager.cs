namespace Tallowspire.Game.Gameplay.Lobby.Income;

/// <summary>The lobby's track: the cars that earn on it, and the camera that watches them.</summary>
public sealed class TrackManager : Singleton<TrackManager>
{
    private const float CruisingLever = 0.4f;

    private static readonly string[] ViewStates = ["0", "1", "2"];

    private readonly Dictionary<int, TrackCar> Dictionary_RareCar = [];
    private readonly List<TrackCar> cars = [];
    private float m_SideTrackOffset;

    /// <summary>Must be created before this component.</summary>
    public required TrackBase m_Track { get; init; }

    public required SceneObject trCarParants { get; init; }

    /// <summary>On the camera's object, with a state for each view. None of them loops.</summary>
    public required Animator ViewAnim { get; init; }

    /// <summary>Where the gold of a lap pops up.</summary>
    public required SceneObject GoldEffectPoint { get; init; }

    public IReadOnlyList<TrackCar> List_AllCar => cars;

    /// <summary>How many cars the player's level allows.</summary>
    public int Track_slot_Max { get; private set; }

    public int Track_Race_num => cars.Count;

    /// <summary>The camera's view, from 0 to 2.</summary>
    public int ViewPoint { get; private set; } = 2;

    /// <summary>Sends a car of the board out: from the start line, or from anywhere when the lobby opens.</summary>
    public TrackCar Add_Car(CarRow _data, Slot _slot, bool _Game_Start)
    {
        var car = Launch(_data, _Game_Start);
        car.InitSlot(_slot);
        return car;
    }

    /// <summary>Sends a rare car out. It has no cell while its page is not shown.</summary>
    public TrackCar Add_Car(CarRow _data, Slot_Rare? _slot, bool _Game_Start)
    {
        var car = Launch(_data, _Game_Start);
        car.InitRareSlot(_slot);
        Dictionary_RareCar.Add(_data.RareCar_Id, car);
        return car;
    }

    public void Dispose_Car(TrackCar _car)
    {
        cars.Remove(_car);
        _car.Dispose();
        Update_Track(false);
    }

    /// <summary>Takes the car of a rare family off the track, if it is there.</summary>
    public void Dispose_Car(int _CarId)
    {
        if (Dictionary_RareCar.Remove(_CarId, out var car))
        {
            UserData.instance.RareCar.Set_Is_Track(_CarId, false);
            Dispose_Car(car);
        }
    }

    /// <summary>Returns every car to its pool just before the scene ends. They still count as driving.</summary>
    public void Dispose_All() => cars.ForEach(static car => car.Dispose());

    public bool Check_Possible_AddCar() => Track_Race_num < Track_slot_Max;

    public string Get_TrackCar_num() => $"{Track_Race_num} / {Track_slot_Max}";

    /// <summary>The income of a second, without the boost.</summary>
    public StepGold Get_AllCar_PerSec() =>
        TrackCar.WithUpgrade(cars.Aggregate(new StepGold(), static (sum, car) => sum + car._data.Income_Gold));

    /// <summary>The income of a second, with the boost.</summary>
    public string Get_AllCar_PerSec_String() =>
        $"{(Get_AllCar_PerSec() * BoostManager.instance.BoostBonus).Get_UIStepGold()}/sec";

    /// <summary>Refreshes what tells of the track; after a level-up, also how many cars it takes.</summary>
    public void Update_Track(bool _Levelup)
    {
        if (_Levelup)
        {
            Track_slot_Max = UserData.instance.PlayerInfo.PlayerRow.Reward_Track;
        }

        LobbyUI.Existing?.Update_TrackNum_UI();
        LobbyUI.Existing?.Update_Persec();
        GameManager.instance.TrackGold = Get_AllCar_PerSec();
    }

    /// <summary>Moves the camera to its next view, unless it is still on its way to the last.</summary>
    public void ChangeView()
    {
        if (ViewAnim.IsFinished)
        {
            ViewPoint = (ViewPoint + 1) % ViewStates.Length;
            ViewAnim.Play(ViewStates[ViewPoint]);
        }
    }

    public Vector3 GetGoldEffectPoint() => GoldEffectPoint.Position;

    public Camera GetGameCamera() =>
        ViewAnim.Owner.Get<Camera>() ?? throw new InvalidOperationException($"{ViewAnim.Owner} has no camera.");

    public float GetStartPosition(int side) => m_Track.m_StartPosition + (side == 0 ? 0 : m_SideTrackOffset);

    /// <inheritdoc cref="TrackBase.Lead"/>
    public float Distance(int track, float p1, float p2) => m_Track.Lead(track, p1, p2);

    protected override void OnCreate()
    {
        m_SideTrackOffset = m_Track.MeasureStartShift();
        Update_Track(true);
    }

    private TrackCar Launch(CarRow data, bool isRestored)
    {
        var car = GamePoolManager.Pop<TrackCar>(GamePoolManager.TrackCars);
        car.Init_tr(true, trCarParants);
        car.Init(data, isRestored);
        car.UpdateLeverPosition(CruisingLever);
        cars.Add(car);
        Update_Track(false);
        return car;
    }
}
