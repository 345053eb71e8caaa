namespace Tallowspire.Game.Data.Player;

/// <summary>Each rare family's star (0 while not owned), its experience, and whether it is on the track.</summary>
public sealed class User_RareCar : User_Base
{
    private readonly List<int> CarAllList = [];
    private List<int> Have_List = [];
    private List<int> Lock_List = [];

    /// <summary>The names of the preference keys.</summary>
    public enum DATA
    {
        RareCar_Star,
        RareCar_IsTrack,
        RareCar_Exp,
    }

    public Data _Data { get; private set; } = new();

    /// <summary>Grants a car: the first copy gives it one star, each further copy one experience.</summary>
    public void Add_RareCar(int _id)
    {
        if (Get_Star(_id) != 0)
        {
            Store.Write((DATA.RareCar_Exp, _id), ++_Data.Dictionary_Exp[_id]);
        }
        else
        {
            AddToOwned(_id);
            Store.Write((DATA.RareCar_Star, _id), _Data.Dictionary_Star[_id] = 1);
        }

        Store.Flush();
    }

    /// <summary>Spends experience on the next star. The caller has checked it and taken the price.</summary>
    public void Levelup(int _id)
    {
        Store.Write((DATA.RareCar_Exp, _id), _Data.Dictionary_Exp[_id] -= NeededExp(_id));
        Store.Write((DATA.RareCar_Star, _id), ++_Data.Dictionary_Star[_id]);
        UserData.instance.Achieve.Progress_Add(ACHIVE.Car_Evolution);
        TrackManager.Existing?.Dispose_Car(_id);
        PopupManager.Existing?.Show_MergeUpgradePopup(_id);
        PopupManager.Existing?._CarBookPopup.Update_Popup();
    }

    public void Set_Is_Track(int _id, bool _value)
    {
        Store.Write((DATA.RareCar_IsTrack, _id), _Data.Dictionary_Is_Track[_id] = _value);
        Store.Flush();
    }

    public int Get_Star(int _id) => _Data.Dictionary_Star[_id];

    public int Get_Exp(int _id) => _Data.Dictionary_Exp[_id];

    public bool Get_Is_Track(int _id) => _Data.Dictionary_Is_Track[_id];

    /// <summary>The live track flags, not a copy.</summary>
    public Dictionary<int, bool> Get_Track_Dictionary() => _Data.Dictionary_Is_Track;

    /// <summary>Whether the car is owned and has the experience for its next star.</summary>
    public bool Check_Possible_Levelup(int _id) => Get_Star(_id) != 0 && Get_Exp(_id) >= NeededExp(_id);

    public bool Check_Possible_LevelupAll() => _Data.Dictionary_Exp.Keys.Any(Check_Possible_Levelup);

    /// <summary>The family's row at its star, or at one star while it is not owned.</summary>
    public CarRow Get_CarRow(int _id) => GameTables.Cars.Get_RareCar(_id, Math.Max(Get_Star(_id), 1));

    /// <summary>The owned families, then the others. Every call refills the same list.</summary>
    public List<int> GetBookList()
    {
        CarAllList.Clear();
        CarAllList.AddRange(Have_List);
        CarAllList.AddRange(Lock_List);
        return CarAllList;
    }

    /// <summary>The live list of owned families, in display order.</summary>
    public List<int> Get_Have_List() => Have_List;

    /// <summary>The live list of the families not owned.</summary>
    public List<int> Get_LockList() => Lock_List;

    public int GetAllRarcarCount() => GameTables.Cars.Get_RareCount();

    /// <summary>Whether the player owns a rare car besides the starter.</summary>
    public bool GetHaveRareCar() => Have_List.Exists(id => id != CarTable.StarterFamily);

    public override void Init_Data()
    {
        _Data = new Data();
        Have_List = [];
        Lock_List = [];
        foreach (var id in GameTables.Cars.Get_RareCarKeys())
        {
            var star = Store.ReadInt((DATA.RareCar_Star, id), max: CarTable.TopStar);
            _Data.Dictionary_Star[id] = star;
            _Data.Dictionary_Is_Track[id] = star > 0 && Store.ReadBool((DATA.RareCar_IsTrack, id));
            _Data.Dictionary_Exp[id] = Store.ReadInt((DATA.RareCar_Exp, id));
            (star == 0 ? Lock_List : Have_List).Add(id);
        }
    }

    public override void Save_Data()
    {
        foreach (var id in GameTables.Cars.Get_RareCarKeys())
        {
            var isKnown = _Data.Dictionary_Star.ContainsKey(id);
            Store.Write((DATA.RareCar_Star, id), isKnown ? Get_Star(id) : 0);
            Store.Write((DATA.RareCar_IsTrack, id), isKnown && Get_Is_Track(id));
            Store.Write((DATA.RareCar_Exp, id), isKnown ? Get_Exp(id) : 0);
        }
    }

    public override string GetData() => SnapshotJson.Write(new CloudData
    {
        StarKey = [.. _Data.Dictionary_Star.Keys],
        StartValue = [.. _Data.Dictionary_Star.Values],
        TrackKey = [.. _Data.Dictionary_Is_Track.Keys],
        TrackValue = [.. _Data.Dictionary_Is_Track.Values],
        ExpKey = [.. _Data.Dictionary_Exp.Keys],
        ExpValue = [.. _Data.Dictionary_Exp.Values],
    });

    private protected override Action ParseEntry(string data)
    {
        var entry = SnapshotJson.Read<CloudData>(data);
        var record = new Data
        {
            Dictionary_Star = SnapshotJson.ToMap(entry.StarKey, entry.StartValue, needed: []),
            Dictionary_Is_Track = SnapshotJson.ToMap(entry.TrackKey, entry.TrackValue, needed: entry.StarKey),
            Dictionary_Exp = SnapshotJson.ToMap(entry.ExpKey, entry.ExpValue, needed: entry.StarKey),
        };
        return () => _Data = record;
    }

    private int NeededExp(int id) => GameTables.RareCars[Get_Star(id)].Need_Exp;

    private void AddToOwned(int id)
    {
        Lock_List.Remove(id);
        Have_List.Add(id);
        Have_List.Sort();
        if (Have_List.Remove(CarTable.StarterFamily))
        {
            Have_List.Insert(0, CarTable.StarterFamily);
        }
    }

    /// <summary>The record, by family id.</summary>
    public sealed class Data
    {
        public Dictionary<int, int> Dictionary_Star = [];
        public Dictionary<int, bool> Dictionary_Is_Track = [];
        public Dictionary<int, int> Dictionary_Exp = [];
    }

    /// <summary>The snapshot entry: each map as its keys and its values.</summary>
    public sealed class CloudData
    {
        public List<int> StarKey = [];
        public List<int> StartValue = [];
        public List<int> TrackKey = [];
        public List<bool> TrackValue = [];
        public List<int> ExpKey = [];
        public List<int> ExpValue = [];
    }
}
