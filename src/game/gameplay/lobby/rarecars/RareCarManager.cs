namespace Tallowspire.Game.Gameplay.Lobby.RareCars;

/// <summary>Grants rare cars and lists them in pages, from where they are dragged to the track.</summary>
public sealed class RareCarManager : Singleton<RareCarManager>
{
    /// <summary>Cells on a page.</summary>
    public const int PAGE_NUM = 6;

    private const string FirstRareCarEvent = "Car_Rare";

    private readonly List<Slot_Rare> cells = [];
    private readonly List<Page_pref> Page_List = [];

    public required Func<Slot_Rare> pref_Slot_rare { get; init; }
    public required SceneObject tr_Parants { get; init; }
    public required Button Bt_Left { get; init; }
    public required Button Bt_Right { get; init; }
    public required Func<Page_pref> Page { get; init; }
    public required SceneObject tr_Page_Parants { get; init; }

    /// <summary>The selected look of each page's own control, where pages have one.</summary>
    public IReadOnlyList<SceneObject> objSlotEnable { get; init; } = [];

    public IReadOnlyList<Slot_Rare> List_RareSlot => cells;

    /// <summary>From 0.</summary>
    public int NowPage { get; private set; }

    /// <summary>The cell that is being dragged.</summary>
    public Slot_Rare? Choice_Slot { get; private set; }

    public bool Is_Choice => Choice_Slot is not null;

    private static User_RareCar Collection => UserData.instance.RareCar;

    /// <summary>Draws the list and sends the cars that were saved as driving back to the track.</summary>
    public void Init_RareSlot()
    {
        while (cells.Count < PAGE_NUM)
        {
            cells.Add(tr_Parants.AddRow(pref_Slot_rare));
        }

        Update_Slot();
        foreach (var (family, isOnTrack) in Collection.Get_Track_Dictionary())
        {
            if (isOnTrack)
            {
                TrackManager.instance.Add_Car(Collection.Get_CarRow(family), Get_Slot(family), _Game_Start: true);
            }
        }
    }

    /// <summary>Draws the present page: the owned cars come first.</summary>
    public void Update_Slot()
    {
        var owned = Collection.Get_Have_List();
        var listed = owned.Concat(Collection.Get_LockList()).ToList();
        for (var i = 0; i < cells.Count; i++)
        {
            var place = NowPage * PAGE_NUM + i;
            cells[i].Init(listed.ElementAtOrDefault(place), _isUnLock: place < owned.Count);
        }

        UpdatePageControls();
    }

    /// <summary>Redraws the cell of one family.</summary>
    public void Update_Slot(int _Rare_index) => Get_Slot(_Rare_index)?.Update_Slot();

    /// <summary>The cell of a family; null when it is on another page.</summary>
    public Slot_Rare? Get_Slot(int _id)
    {
        foreach (var cell in cells)
        {
            if (cell.Car_Data?.RareCar_Id == _id)
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>Grants a rare car. A player's first is always the starter, whichever is asked for.</summary>
    public void Add_RareCar(int _id)
    {
        if (!Collection.GetHaveRareCar())
        {
            FireBaseManager.instance.StartLog(FirstRareCarEvent);
        }

        var granted = Collection.Get_Star(CarTable.StarterFamily) > 0 ? _id : CarTable.StarterFamily;
        Collection.Add_RareCar(granted);
        Update_Slot();
        UserData.instance.Achieve.Progress_Add(ACHIVE.Car_Rare);
        UserData.instance.PlayerInfo.AddMakeRareCarCount();
        PopupManager.instance.Show_MergePopup(granted, true);
    }

    /// <summary>Turns to a page.</summary>
    public void Button_ChangeSlot(int index)
    {
        NowPage = index;
        objSlotEnable.ShowOnly(index);
        Update_Slot();
    }

    public void Set_Choice_Slot(Slot_Rare _slot) => Choice_Slot = _slot;

    public void Reset_Choice_Slot() => Choice_Slot = null;

    /// <summary>Something has been dropped on the track.</summary>
    public void Event_Drop()
    {
        if (Choice_Slot is { IsOnTrack: false } dropped && TrackManager.instance.Check_Possible_AddCar())
        {
            dropped.Set_Track(true);
            UserData.instance.Achieve.Progress_Add(ACHIVE.Car_Track);
            SOUNDLIST.SF_Track_In.Play();
        }

        Reset_Choice_Slot();
    }

    private void UpdatePageControls()
    {
        var pages = (Collection.GetAllRarcarCount() + PAGE_NUM - 1) / PAGE_NUM;
        while (Page_List.Count < pages)
        {
            Page_List.Add(tr_Page_Parants.AddRow(Page));
        }

        for (var i = 0; i < Page_List.Count; i++)
        {
            Page_List[i].Set_Enable(i == NowPage);
        }

        Bt_Left.Interactable = NowPage > 0;
        Bt_Right.Interactable = NowPage < pages - 1;
    }
}
