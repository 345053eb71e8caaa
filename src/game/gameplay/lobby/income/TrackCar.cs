namespace Tallowspire.Game.Gameplay.Lobby.Income;

/// <summary>A car that circles the lobby's track by itself and pays gold for every lap.</summary>
public sealed partial class TrackCar : obj_Basic_Pool
{
    private const int CAR_DEFALT_SPEED = 110;
    private const float SPEED_VALUE = 0.8f;
    private const float WEIGHT_VALUE = 0.2f;
    private const float WEIGHT_GOB_VALUE = 2;

    /// <summary>The length of a lap over the cruising lever: divided by a top speed, the seconds of a lap.</summary>
    private const float LapAtFullLever = 1168;

    // A lap pays on the stretch between these distances. Restored cars start before it.
    private const int PayingStart = 450;
    private const int PayingEnd = 460;

    private bool Is_Reward;

    public CarRow _data { get; private set; } = null!;
    public CarBody Body { get; private set; } = null!;

    /// <summary>The id of the car's row.</summary>
    public int Slot_Link_index => _data.id;

    public Slot? LinkSlot { get; private set; }
    public Slot_Rare? LinkRareSlot { get; private set; }
    public bool isRare { get; private set; }

    /// <summary>The top speed without a boost.</summary>
    public float Defalt_Speed =>
        (_data.Speed * SPEED_VALUE - _data.Weight * WEIGHT_VALUE + 1) * WEIGHT_GOB_VALUE + CAR_DEFALT_SPEED;

    /// <summary>The car's income for as many seconds as a lap takes it without a boost.</summary>
    public StepGold Turn_Gold => WithUpgrade(_data.Income_Gold) * (LapAtFullLever / Defalt_Speed);

    /// <summary>An income, raised by the player's gold upgrade.</summary>
    public static StepGold WithUpgrade(StepGold income) =>
        income + income * (UserData.instance.Upgrade.Get_OtherRow(UPGRADE.Goldup)!.UpPercent / 100);

    /// <summary>A restored car drives off at once from anywhere; one placed by the player waits at the start.</summary>
    /// <remarks>The lobby has no last lap and no time limit, so the last three arguments change nothing.</remarks>
    public void Init(CarRow _carData, bool _GameStart, int maxlap = 0, float limittime = 0, bool testscene = false)
    {
        _data = _carData;
        Body = CarBody.Borrow(_carData, Owner, isRacing: false);
        ResetRotation();
        m_Track = TrackManager.instance.m_Track;
        m_StartPosition = _GameStart ? Chance.Range(0, PayingStart) : m_Track.m_StartPosition;
        Delay_Second = _GameStart ? Start_Delay : 0;
        InitPlay(_GameStart, 0, 0);
    }

    public void InitSlot(Slot slot) => (LinkSlot, LinkRareSlot, isRare) = (slot, null, false);

    public void InitRareSlot(Slot_Rare? slot) => (LinkSlot, LinkRareSlot, isRare) = (null, slot, true);

    public void ResetRotation()
    {
        Body.m_Rigid.IsKinematic = true;
        Body.m_Rigid.Interpolates = false;
    }

    public void SetEffect(int type, bool enable) => Body.SetEffect(type, enable);

    /// <summary>Has no effect: a lobby car never crashes, and so never blinks.</summary>
    public void SetBlink(bool vibration)
    {
    }

    protected override void OnReturn() => Body.Dispose();

    private void PayForLap()
    {
        var wasPaid = Is_Reward;
        Is_Reward = m_Distance is > PayingStart and < PayingEnd;
        if (!Is_Reward || wasPaid)
        {
            return;
        }

        var gold = Turn_Gold;
        var amount = gold.Get_UIStepGold();
        UserData.instance.PlayerInfo.Increase_Gold(gold);
        EffectManager.instance.StartCarGoldEffect(amount);
        if (ShownCell() is { } cell)
        {
            var label = GamePoolManager.Pop<GetEffectPool>(GamePoolManager.RewardLabels);
            label.InitGold(amount, nameof(REWARD.Gold));
            label.Init(cell.Owner.Position);
        }
    }

    /// <summary>The car's cell, if its tab and its page are shown.</summary>
    private Component? ShownCell() => SlotManager.Instance.isNormal
        ? LinkSlot
        : isRare ? RareCarManager.instance.Get_Slot(_data.RareCar_Id) : null;
}
