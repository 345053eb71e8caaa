namespace Tallowspire.Game.Data.Player;

/// <summary>For each kind of achievement, a lifetime counter and the number of stages claimed.</summary>
public sealed class User_Achieve : User_Base
{
    private static readonly ACHIVE[] Kinds = [.. Enum.GetValues<ACHIVE>().Where(kind => kind != ACHIVE.MAX)];

    /// <summary>Merges are the missions' business: that kind has no stages.</summary>
    private static readonly ACHIVE[] StagedKinds = [.. Kinds.Where(kind => kind != ACHIVE.Car_Merge)];

    private Data _Data = new();
    private Dictionary<ACHIVE, AchieveRow> Dictionary_Achieve = [];
    private Dictionary<ACHIVE, bool> Dictionary_Achieve_AllClear = [];

    /// <summary>The names of the preference keys.</summary>
    public enum DATA
    {
        Achieve_Progress,
        Achieve_ClearCount,
    }

    /// <summary>Counts one step, unless every stage of the kind is claimed.</summary>
    public void Progress_Add(ACHIVE _type)
    {
        if (Get_AllClear(_type))
        {
            return;
        }

        Store.Write((DATA.Achieve_Progress, _type), ++_Data.Dictionay_Progress[_type]);
        Store.Flush();
        LobbyUI.Existing?.Update_Achieve_UI();
    }

    /// <summary>Whether some stage waits to be claimed.</summary>
    public bool Check_Clear() => StagedKinds.Any(kind => Check_Clear(kind) && !Get_AllClear(kind));

    /// <summary>Whether the kind's counter has reached the goal of its current stage.</summary>
    public bool Check_Clear(ACHIVE _type) => Get_Progress(_type) >= Get_AchieveRow(_type).Achieve_Value;

    /// <summary>Moves on from a claimed stage.</summary>
    public void Clear_Achieve(ACHIVE _type)
    {
        Store.Write((DATA.Achieve_ClearCount, _type), ++_Data.Dictionay_ClearCount[_type]);
        Store.Flush();
        Update_Achieve();
    }

    /// <summary>Chooses each kind's current stage: its first unclaimed one, or its last when all are claimed.</summary>
    public void Update_Achieve()
    {
        foreach (var kind in StagedKinds)
        {
            var claimed = _Data.Dictionay_ClearCount[kind];
            var stages = StageCount(kind);
            Dictionary_Achieve_AllClear[kind] = claimed >= stages;
            Dictionary_Achieve[kind] = GameTables.Achievements.Get_AchieveRow(kind, Math.Min(claimed, stages - 1));
        }
    }

    public int Get_Progress(ACHIVE _type) => _Data.Dictionay_Progress[_type];

    public AchieveRow Get_AchieveRow(ACHIVE _type) => Dictionary_Achieve[_type];

    public bool Get_AllClear(ACHIVE _type) => Dictionary_Achieve_AllClear[_type];

    public override void Init_Data()
    {
        _Data = new Data();
        Dictionary_Achieve = [];
        Dictionary_Achieve_AllClear = [];
        foreach (var kind in Kinds)
        {
            _Data.Dictionay_Progress[kind] = Store.ReadInt((DATA.Achieve_Progress, kind));
            _Data.Dictionay_ClearCount[kind] = Store.ReadInt((DATA.Achieve_ClearCount, kind), max: StageCount(kind));
            Dictionary_Achieve[kind] = new AchieveRow();
            Dictionary_Achieve_AllClear[kind] = false;
        }

        Update_Achieve();
    }

    public override void Save_Data()
    {
        foreach (var kind in Kinds)
        {
            Store.Write((DATA.Achieve_Progress, kind), _Data.Dictionay_Progress[kind]);
            Store.Write((DATA.Achieve_ClearCount, kind), _Data.Dictionay_ClearCount[kind]);
        }
    }

    public override string GetData() => SnapshotJson.Write(new CloudData
    {
        ProgressKey = [.. _Data.Dictionay_Progress.Keys],
        ProgressValue = [.. _Data.Dictionay_Progress.Values],
        ClearCountKey = [.. _Data.Dictionay_ClearCount.Keys],
        ClearCountValue = [.. _Data.Dictionay_ClearCount.Values],
    });

    private protected override Action ParseEntry(string data)
    {
        var entry = SnapshotJson.Read<CloudData>(data);
        var record = new Data
        {
            Dictionay_Progress = SnapshotJson.ToMap(entry.ProgressKey, entry.ProgressValue, Kinds),
            Dictionay_ClearCount = SnapshotJson.ToMap(entry.ClearCountKey, entry.ClearCountValue, Kinds),
        };
        return () => _Data = record;
    }

    private static int StageCount(ACHIVE kind) =>
        GameTables.Achievements.Get_Dictionary().TryGetValue(kind, out var stages) ? stages.Count : 0;

    /// <summary>The record.</summary>
    public sealed class Data
    {
        public Dictionary<ACHIVE, int> Dictionay_Progress = [];
        public Dictionary<ACHIVE, int> Dictionay_ClearCount = [];
    }

    /// <summary>The snapshot entry: each map as its keys and its values.</summary>
    public sealed class CloudData
    {
        public List<ACHIVE> ProgressKey = [];
        public List<int> ProgressValue = [];
        public List<ACHIVE> ClearCountKey = [];
        public List<int> ClearCountValue = [];
    }
}
