/*
 * Fills the table store that GameTables reads from. Both load and loadTableForEditor go through
 * LoadTables, which pairs each table class with its TABLE_TYPE and file name, and the private load
 * adds the key pair from AESSettings to each request. The two entry points keep separate flags, so
 * one having run does not stop the other. A new table needs a line in LoadTables and, to be
 * reached by name, an accessor in GameTables.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>Loads the packed tables once at start-up. <see cref="GameTables"/> is the short way to them.</summary>
public sealed class GameTableManager : TableManager<GameTableManager>
{
    private bool m_isLoaded;
    private bool m_isTableForEditorLoaded;

    public bool isLoaded() => m_isLoaded;

    public override void load()
    {
        if (!m_isLoaded)
        {
            // The flag is set only after this returns, so a load that throws leaves isLoaded false
            // and the next call starts again.
            LoadTables(withSlots: true);
            m_isLoaded = true;
        }
    }

    /// <summary>Loads all but the slot table for a tool, without marking the game's tables as loaded.</summary>
    public void loadTableForEditor()
    {
        if (!m_isTableForEditorLoaded)
        {
            m_isTableForEditorLoaded = true;
            LoadTables(withSlots: false);
        }
    }

    private void LoadTables(bool withSlots)
    {
        load<GameSettingTable>(TABLE_TYPE.GAMESETTING, "Table/GameSettingTable");
        load<ResourceTable>(TABLE_TYPE.RESOURCE, "Table/ResourceTable");
        load<PlayerTable>(TABLE_TYPE.PLAYER, "Table/PlayerTable");
        load<MergeSlotTable>(TABLE_TYPE.MERGESLOT, "Table/MergeSlotTable");
        load<CarTable>(TABLE_TYPE.CAR, "Table/CarTable");
        load<RareCarTable>(TABLE_TYPE.RARE, "Table/RareCarTable");
        load<BoxRandTable>(TABLE_TYPE.BOXRAND, "Table/BoxRandTable");
        load<StringTable>(TABLE_TYPE.STRING, "Table/StringTable");
        load<RewardTotalTable>(TABLE_TYPE.REWARD_TOTAL, "Table/RewardTotalTable");
        load<MissionTable>(TABLE_TYPE.MISSION, "Table/MissionTable");
        load<AchieveTable>(TABLE_TYPE.ACHIEVE, "Table/AchieveTable");
        load<ShopTable>(TABLE_TYPE.SHOP, "Table/ShopTable");
        load<RacingTrackTable>(TABLE_TYPE.RACING_TRACK, "Table/RacingTrackTable");
        load<RacingSettingTable>(TABLE_TYPE.RACING_SETTING, "Table/RacingSettingTable");
        load<RacingResultTable>(TABLE_TYPE.RACING_RESULT, "Table/RacingResultTable");
        load<RacingMatchTable>(TABLE_TYPE.RACING_MATCH, "Table/RacingMatchTable");
        load<BotTable>(TABLE_TYPE.BOT, "Table/BotTable");
        load<SpeedUpTable>(TABLE_TYPE.SPEEDUP, "Table/SpeedUpTable");
        load<DropItemTable>(TABLE_TYPE.DROPITEM, "Table/DropItemTable");
        load<FactoryTable>(TABLE_TYPE.FACTORY, "Table/FactoryTable");
        load<WinTable>(TABLE_TYPE.WIN, "Table/WinTable");
        if (withSlots)
        {
            load<SlotTable>(TABLE_TYPE.SLOT, "Table/SlotTable");
        }

        // These file names lack the Upgrade_ prefix of their classes: Upgrade_SpeedTable comes
        // from Table/SpeedTable, while SpeedUpTable above is a separate table.
        load<Upgrade_SpeedTable>(TABLE_TYPE.UPGRADE_SPEED, "Table/SpeedTable");
        load<Upgrade_CornerTable>(TABLE_TYPE.UPGRADE_CORNER, "Table/CornerTable");
        load<Upgrade_BoostTable>(TABLE_TYPE.UPGRADE_BOOST, "Table/BoostTable");
        load<Upgrade_OfflineTable>(TABLE_TYPE.UPGRADE_OFFLINE, "Table/OfflineTable");
        load<Upgrade_GoldupTable>(TABLE_TYPE.UPGRADE_GOLDUP, "Table/GoldupTable");
        load<Upgrade_BuyCarTable>(TABLE_TYPE.UPGRADE_BUYCAR, "Table/BuyCarTable");
        load<Upgrade_BoxTable>(TABLE_TYPE.UPGRADE_BOX, "Table/BoxTable");
        load<Upgrade_TotalTable>(TABLE_TYPE.UPGRADE_TOTAL, "Table/TotalTable");
        load<Upgrade_AccelTable>(TABLE_TYPE.UPGRADE_ACCEL, "Table/AccelTable");
    }

    /// <summary>
    /// The number cast from the type here is the one GameTables.Get asks for, so both sides must
    /// use the same TABLE_TYPE for a table. The iv is passed before the key; both are strings, so
    /// swapping them would still compile.
    /// </summary>
    private void load<TTable>(TABLE_TYPE type, string filename)
        where TTable : ITable, new()
    {
        var crypto = AESSettings.instance.table;
        load<TTable>((int)type, filename, crypto.iv, crypto.key);
    }
}
