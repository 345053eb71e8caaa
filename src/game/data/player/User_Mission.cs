namespace Tallowspire.Game.Data.Player;

/// <summary>The running mission, which counts merges toward its goal. The last mission repeats.</summary>
public sealed class User_Mission : User_Base
{
    private const int FirstMission = 1;

    private Data _Data = new();

    /// <summary>The names of the preference keys.</summary>
    public enum DATA
    {
        Mission_Index,
        Mission_Progress,
    }

    /// <summary>The running mission's row; it means nothing unless <see cref="Is_Mission"/>.</summary>
    public MissionRow Row { get; private set; } = new();

    /// <summary>Whether a mission runs.</summary>
    public bool Is_Mission { get; private set; }

    /// <summary>Whether the running mission can be claimed.</summary>
    public bool Is_Clear => Is_Mission && Check_MissionClear();

    public int MissionIndex => _Data.MissionIndex;

    /// <summary>Counts one merge. The first goal reached starts the factory tutorial.</summary>
    public void Check_Mission()
    {
        if (!Is_Mission)
        {
            return;
        }

        _Data.MissionProgress++;
        Save_Data();
        LobbyUI.Existing?.Update_Mission_UI();
        if (Is_Clear && UserData.instance.PlayerInfo.GetTutoNeed(TUTOSTATE.FACTORY))
        {
            TutorialManager.Existing?.InitTutoStart(TUTOSTATE.FACTORY, true);
        }
    }

    public bool Check_MissionClear() => _Data.MissionProgress >= Row.Goal;

    /// <summary>Moves on from a claimed mission.</summary>
    public void Clear_Mission()
    {
        _Data.MissionIndex = Math.Min(MissionIndex + 1, GameTables.Missions.rowCount);
        _Data.MissionProgress = 0;
        FindRow();
        Save_Data();
    }

    public string GetPorogressString() => $"{_Data.MissionProgress} / {Row.Goal}";

    /// <summary>Progress as a share of the goal; it passes 1 while the mission waits to be claimed.</summary>
    public float GetProgressFloat() => (float)_Data.MissionProgress / Row.Goal;

    public override void Init_Data()
    {
        _Data.MissionIndex = Store.ReadInt(DATA.Mission_Index, FirstMission, min: FirstMission);
        _Data.MissionProgress = Store.ReadInt(DATA.Mission_Progress);
        FindRow();
    }

    public override void Save_Data()
    {
        Store.Write(DATA.Mission_Index, _Data.MissionIndex);
        Store.Write(DATA.Mission_Progress, _Data.MissionProgress);
        Store.Flush();
    }

    public override string GetData() =>
        SnapshotJson.Write(new CloudData { MissionIndex = MissionIndex, MissionProgress = _Data.MissionProgress });

    private protected override Action ParseEntry(string data)
    {
        var entry = SnapshotJson.Read<CloudData>(data);
        return () => _Data = new Data { MissionIndex = entry.MissionIndex, MissionProgress = entry.MissionProgress };
    }

    private void FindRow()
    {
        Is_Mission = MissionIndex <= GameTables.Missions.rowCount;
        if (Is_Mission)
        {
            Row = GameTables.Missions[MissionIndex];
        }
    }

    /// <summary>The record.</summary>
    public sealed class Data
    {
        public int MissionIndex;
        public int MissionProgress;
    }

    /// <summary>The snapshot entry. The four lists belong to the format and are always empty.</summary>
    public sealed class CloudData
    {
        public List<int>? MissionEndKey = [];
        public List<bool>? MissionEndValue = [];
        public List<int>? MissionClearKey = [];
        public List<bool>? MissionClearValue = [];
        public int MissionIndex = FirstMission;
        public int MissionProgress;
    }
}
