namespace Tallowspire.Game.Data.Player;

/// <summary>The levels of the eight upgrades, and the table rows they stand for.</summary>
public sealed class User_Upgrade : User_Base
{
    private static readonly UPGRADE[] Kinds = [.. Enum.GetValues<UPGRADE>().Where(kind => kind != UPGRADE.MAX)];

    private Data _Data = new();

    /// <summary>The name of the preference keys.</summary>
    public enum DATA
    {
        Upgrade,
    }

    /// <summary>Raises a level. The caller has checked that there is a next one and taken the price.</summary>
    public void Upgrad(UPGRADE _type)
    {
        Store.Write((DATA.Upgrade, _type), ++_Data.Dictionary_Upgrade[_type]);
        Store.Flush();
    }

    /// <summary>The number of levels of an upgrade; -1 for a value that is none.</summary>
    public int Get_RowCount(UPGRADE _type) => GameTables.UpgradeRowCount(_type);

    /// <summary>A lobby upgrade's current or next row; null for other kinds. The last row is its own next.</summary>
    public Upgrade_BaseRow? Get_OtherRow(UPGRADE _type, bool Next = false) =>
        _type is >= UPGRADE.Box and <= UPGRADE.Goldup ? GameTables.LobbyUpgrade(_type)[RowId(_type, Next)] : null;

    /// <summary>A racing upgrade's current or next row; null for other kinds. The last row is its own next.</summary>
    public Upgrade_BaseRacingRow? Get_RacingRow(UPGRADE _type, bool Next = false) =>
        _type is >= UPGRADE.Accel and <= UPGRADE.Boost ? GameTables.RacingUpgrade(_type)[RowId(_type, Next)] : null;

    /// <summary>Rolls the level of the car inside the box with this slot code.</summary>
    public int Get_Box_Result(int type)
    {
        var roll = Chance.Range(0f, 100f);
        int? offset = (BOX_TYPE)type switch
        {
            BOX_TYPE.Normal => GameTables.Settings.BoxNormal,
            BOX_TYPE.Rare => GameTables.Settings.BoxRare,
            BOX_TYPE.Primeum => GameTables.Settings.BoxPremium,
            _ => null,
        };
        var level = offset is null ? 1 : Math.Max(offset.Value + LobbyUI.instance.buyCarData.id, 1);
        return roll < GameTables.LobbyUpgrade(UPGRADE.Box)[Level(UPGRADE.Box)].UpPercent ? level + 1 : level;
    }

    public UpgradeStat GetUpgradeStat() =>
        new(Level(UPGRADE.Speed), Level(UPGRADE.Corner), Level(UPGRADE.Boost), Level(UPGRADE.Accel));

    public override void Init_Data() =>
        _Data.Dictionary_Upgrade = Kinds.ToDictionary(
            kind => kind, kind => Store.ReadInt((DATA.Upgrade, kind), max: Get_RowCount(kind) - 1));

    public override void Save_Data()
    {
        foreach (var kind in Kinds)
        {
            Store.Write((DATA.Upgrade, kind), Level(kind));
        }
    }

    public override string GetData() => SnapshotJson.Write(new CloudData
    {
        UpgradeKey = [.. _Data.Dictionary_Upgrade.Keys],
        UpgradeValue = [.. _Data.Dictionary_Upgrade.Values],
    });

    private protected override Action ParseEntry(string data)
    {
        var entry = SnapshotJson.Read<CloudData>(data);
        var record = new Data { Dictionary_Upgrade = SnapshotJson.ToMap(entry.UpgradeKey, entry.UpgradeValue, Kinds) };
        return () => _Data = record;
    }

    private int Level(UPGRADE kind) => _Data.Dictionary_Upgrade[kind];

    private int RowId(UPGRADE kind, bool next) =>
        next && Level(kind) + 1 < Get_RowCount(kind) ? Level(kind) + 1 : Level(kind);

    /// <summary>The record: each kind's level, from 0.</summary>
    public sealed class Data
    {
        public Dictionary<UPGRADE, int> Dictionary_Upgrade = [];
    }

    /// <summary>The snapshot entry.</summary>
    public sealed class CloudData
    {
        public List<UPGRADE> UpgradeKey = [];
        public List<int> UpgradeValue = [];
    }
}
