namespace Tallowspire.Game.Gameplay.Lobby.Board;

/// <summary>The merge board: its cells, its two tabs, the player's touch, and the moves it makes by itself.</summary>
public sealed partial class SlotManager : SimpleMonoSingleton<SlotManager>
{
    public const int CellCount = User_Slot.SlotCount;
    public const string UpState = "Up";
    public const string DownState = "Down";

    private const int BoardTab = 0;
    private const int RareTab = 1;

    // The normal levels that stand in for rare cars in an estimate of the income.
    private const int FirstRareCarLevel = 3;
    private const int FurtherRareCarLevel = 10;

    private readonly List<Slot> cells = [];
    private bool Is_Up = true;

    /// <summary>Slides the panel up and down.</summary>
    public required Animator m_Ani { get; init; }

    public required Func<Slot> CellTemplate { get; init; }
    public required SceneObject tr_Parants { get; init; }

    /// <summary>The pages of the two tabs: the board, then the rare cars.</summary>
    public required IReadOnlyList<SceneObject> obj_Slot_All { get; init; }

    /// <summary>The selected looks of the two tabs.</summary>
    public required IReadOnlyList<SceneObject> SlotButtonEnable { get; init; }

    public IReadOnlyList<Slot> List_Slot => cells;
    public bool IsInit { get; private set; }

    /// <summary>The board is shown, and not the rare cars.</summary>
    public bool isNormal { get; private set; } = true;

    /// <summary>The top level, which merges no further.</summary>
    private static int lastIndex => GameTables.Cars.LastNormalCarIndex;

    private static User_PlayerInfo Player => UserData.instance.PlayerInfo;

    /// <summary>Fills the board from the save and sends its driving cars back to the track.</summary>
    public void Init()
    {
        while (cells.Count < CellCount)
        {
            cells.Add(tr_Parants.AddRow(CellTemplate));
        }

        for (var i = 0; i < CellCount; i++)
        {
            cells[i].Init_Slot(i);
            cells[i].InitTrackCar();
        }

        obj_Trash.SetActive(false);
        Update_SlotLock(false);
        Button_Noraml();
        imgAutoFinger.Alpha = 0;
        IsInit = true;
    }

    /// <summary>True when at least so many cells are empty.</summary>
    public bool Check_Possible_Add(int num)
    {
        foreach (var cell in cells)
        {
            num -= cell.Check_Creat_Possible() ? 1 : 0;
        }

        return num <= 0;
    }

    /// <summary>Puts a car in the first empty cell; does nothing on a full board.</summary>
    public void Add_Car(int _num) => FillEmptyCell(_num)?.PlayAni(Slot.BuyState);

    /// <summary>Puts a box in the first empty cell; does nothing on a full board.</summary>
    public void Add_Box(BOX_TYPE _type)
    {
        if (FillEmptyCell((int)_type) is not null && _type != BOX_TYPE.Primeum)
        {
            UserData.instance.Achieve.Progress_Add(_type == BOX_TYPE.Rare ? ACHIVE.Box_Rare : ACHIVE.Box_Normal);
        }
    }

    /// <summary>Marks the next cell to unlock, after opening the one just gained, if one was.</summary>
    public void Update_SlotLock(bool Is_Levleup)
    {
        var unlocked = Player.SlotNum;
        if (Is_Levleup)
        {
            cells[unlocked - 1].Set_Slot(Slot.Empty, true);
        }

        if (unlocked < CellCount)
        {
            cells[unlocked].Set_Lock(true, GameTables.Players.Get_Next_OpenLevel(Player.Level));
        }
    }

    public void Button_Noraml() => ShowTab(BoardTab);

    public void Button_Rare()
    {
        LobbyUI.instance.SetRareAlarm(false);
        ShowTab(RareTab);
    }

    public void Button_UpDown()
    {
        m_Ani.Play(Is_Up ? DownState : UpState);
        Is_Up = !Is_Up;
    }

    /// <summary>An estimate of what the player's best cars would earn if they filled the track.</summary>
    public StepGold GetPlayerMaxIncomeGold() => cells.Select(cell => cell.Number)
        .Concat(UserData.instance.RareCar.Get_Have_List()
            .Select((_, place) => place == 0 ? FirstRareCarLevel : FurtherRareCarLevel))
        .OrderDescending()
        .Where(level => level > Slot.Empty && level <= lastIndex)
        .Take(Player.PlayerRow.Reward_Track)
        .Aggregate(new StepGold(), (sum, level) => sum + GameTables.Cars[level].Income_Gold);

    protected override void Start() => InitNumSorting();

    protected override void Update()
    {
        if (GameManager.instance.IsIntroEnd)
        {
            UpdateFinger();
            UpdateTouch();
        }
    }

    private Slot? FillEmptyCell(int code)
    {
        var cell = cells.Find(static cell => cell.Check_Creat_Possible());
        cell?.Set_Slot(code, true);
        return cell;
    }

    private void ShowTab(int tab)
    {
        isNormal = tab == BoardTab;
        obj_Slot_All.ShowOnly(tab);
        SlotButtonEnable.ShowOnly(tab);
    }
}
