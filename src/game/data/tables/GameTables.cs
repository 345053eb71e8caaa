/*
 * Gives typed access to the tables that GameTableManager has loaded. Nothing is cached here: each
 * property asks the manager again through Get, so the tables must be loaded before the first read.
 * Upgrade tables are also reached by UPGRADE kind, split into lobby and racing groups because
 * their rows have different base classes, and UpgradeRowCount picks the group by range.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>The loaded tables by name and type.</summary>
public static class GameTables
{
    private const int SettingsId = 1;

    /// <summary>
    /// Looks up row 1 on each read, and throws KeyNotFoundException if the loaded table has no such
    /// row.
    /// </summary>
    public static GameSettingRow Settings => Get<GameSettingTable>(TABLE_TYPE.GAMESETTING)[SettingsId];

    public static RacingSettingRow RacingSettings => Get<RacingSettingTable>(TABLE_TYPE.RACING_SETTING)[SettingsId];

    public static ResourceTable Resources => Get<ResourceTable>(TABLE_TYPE.RESOURCE);

    public static PlayerTable Players => Get<PlayerTable>(TABLE_TYPE.PLAYER);

    public static MergeSlotTable MergeSlots => Get<MergeSlotTable>(TABLE_TYPE.MERGESLOT);

    public static CarTable Cars => Get<CarTable>(TABLE_TYPE.CAR);

    public static RareCarTable RareCars => Get<RareCarTable>(TABLE_TYPE.RARE);

    public static BoxRandTable Boxes => Get<BoxRandTable>(TABLE_TYPE.BOXRAND);

    public static StringTable Strings => Get<StringTable>(TABLE_TYPE.STRING);

    public static RewardTotalTable Rewards => Get<RewardTotalTable>(TABLE_TYPE.REWARD_TOTAL);

    public static MissionTable Missions => Get<MissionTable>(TABLE_TYPE.MISSION);

    public static AchieveTable Achievements => Get<AchieveTable>(TABLE_TYPE.ACHIEVE);

    public static ShopTable Shop => Get<ShopTable>(TABLE_TYPE.SHOP);

    public static RacingTrackTable Tracks => Get<RacingTrackTable>(TABLE_TYPE.RACING_TRACK);

    public static RacingResultTable RaceResults => Get<RacingResultTable>(TABLE_TYPE.RACING_RESULT);

    public static RacingMatchTable Matches => Get<RacingMatchTable>(TABLE_TYPE.RACING_MATCH);

    public static BotTable Bots => Get<BotTable>(TABLE_TYPE.BOT);

    public static SpeedUpTable SpeedUps => Get<SpeedUpTable>(TABLE_TYPE.SPEEDUP);

    public static DropItemTable Drops => Get<DropItemTable>(TABLE_TYPE.DROPITEM);

    public static FactoryTable Factory => Get<FactoryTable>(TABLE_TYPE.FACTORY);

    public static WinTable Wins => Get<WinTable>(TABLE_TYPE.WIN);

    /// <summary>
    /// The editor load leaves this table out, so it is there only after GameTableManager.load.
    /// </summary>
    public static SlotTable Slots => Get<SlotTable>(TABLE_TYPE.SLOT);

    public static Upgrade_TotalTable Upgrades => Get<Upgrade_TotalTable>(TABLE_TYPE.UPGRADE_TOTAL);

    /// <summary>
    /// IRows is covariant, so tables with different row classes can be returned as rows of their
    /// shared base. UpgradeRowCount sends each kind from Box to Goldup here, so a kind added within
    /// that range needs its own arm or it throws.
    /// </summary>
    public static IRows<Upgrade_BaseRow> LobbyUpgrade(UPGRADE kind) => kind switch
    {
        UPGRADE.Box => Get<Upgrade_BoxTable>(TABLE_TYPE.UPGRADE_BOX),
        UPGRADE.BuyCar => Get<Upgrade_BuyCarTable>(TABLE_TYPE.UPGRADE_BUYCAR),
        UPGRADE.Offline => Get<Upgrade_OfflineTable>(TABLE_TYPE.UPGRADE_OFFLINE),
        UPGRADE.Goldup => Get<Upgrade_GoldupTable>(TABLE_TYPE.UPGRADE_GOLDUP),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a lobby upgrade"),
    };

    /// <summary>
    /// The same holds for the range from Accel to Boost, whose rows share the racing base class.
    /// </summary>
    public static IRows<Upgrade_BaseRacingRow> RacingUpgrade(UPGRADE kind) => kind switch
    {
        UPGRADE.Accel => Get<Upgrade_AccelTable>(TABLE_TYPE.UPGRADE_ACCEL),
        UPGRADE.Speed => Get<Upgrade_SpeedTable>(TABLE_TYPE.UPGRADE_SPEED),
        UPGRADE.Corner => Get<Upgrade_CornerTable>(TABLE_TYPE.UPGRADE_CORNER),
        UPGRADE.Boost => Get<Upgrade_BoostTable>(TABLE_TYPE.UPGRADE_BOOST),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a racing upgrade"),
    };

    /// <summary>The number of levels, level 0 included; -1 for a value that is no upgrade.</summary>
    public static int UpgradeRowCount(UPGRADE kind) => kind switch
    {
        >= UPGRADE.Box and <= UPGRADE.Goldup => LobbyUpgrade(kind).rowCount,
        >= UPGRADE.Accel and <= UPGRADE.Boost => RacingUpgrade(kind).rowCount,
        _ => -1,
    };

    /// <summary>
    /// T must fit the class that GameTableManager loaded under this type. The ! only quiets the
    /// compiler's null warning and checks nothing at run time.
    /// </summary>
    private static T Get<T>(TABLE_TYPE type)
        where T : class =>
        GameTableManager.instance.getTable<T>((int)type)!;
}
