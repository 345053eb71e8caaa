/*
 * Parses each named table into a typed sheet while the object is being constructed, so faults for
 * repeated ids are already in the shared list before a rule class runs. The rule classes then add
 * to that same list through the sheets, and TableRules.Check reads its count to decide whether to
 * go on. A table name missing from the dictionary throws during construction instead of becoming a
 * fault.
 */
namespace Tallowspire.TablePack;

/// <summary>All the tables as sheets that report to one list of faults.</summary>
internal sealed class Sheets(IReadOnlyDictionary<string, PlainTable> tables, List<Fault> faults)
{
    public Sheet<GameSettingRow> Settings { get; } = new(tables["GameSettingTable"], faults);

    public Sheet<ResourceRow> Resources { get; } = new(tables["ResourceTable"], faults);

    public Sheet<PlayerRow> Levels { get; } = new(tables["PlayerTable"], faults);

    public Sheet<MergeSloatRow> MergeSlots { get; } = new(tables["MergeSlotTable"], faults);

    public Sheet<CarRow> Cars { get; } = new(tables["CarTable"], faults);

    public Sheet<RareCarRow> StarUps { get; } = new(tables["RareCarTable"], faults);

    public Sheet<BoxRandRow> Boxes { get; } = new(tables["BoxRandTable"], faults);

    public Sheet<StringRow> Strings { get; } = new(tables["StringTable"], faults);

    public Sheet<RewardTotalRow> Rewards { get; } = new(tables["RewardTotalTable"], faults);

    public Sheet<MissionRow> Missions { get; } = new(tables["MissionTable"], faults);

    public Sheet<AchieveRow> Achievements { get; } = new(tables["AchieveTable"], faults);

    public Sheet<ShopRow> Shop { get; } = new(tables["ShopTable"], faults);

    public Sheet<RacingTrackRow> Tracks { get; } = new(tables["RacingTrackTable"], faults);

    public Sheet<RacingSettingRow> RacingSettings { get; } = new(tables["RacingSettingTable"], faults);

    public Sheet<RacingResultRow> Results { get; } = new(tables["RacingResultTable"], faults);

    public Sheet<RacingMatchRow> Matches { get; } = new(tables["RacingMatchTable"], faults);

    public Sheet<BotRow> Bots { get; } = new(tables["BotTable"], faults);

    public Sheet<SpeedUpRow> SpeedUps { get; } = new(tables["SpeedUpTable"], faults);

    public Sheet<DropItemRow> Drops { get; } = new(tables["DropItemTable"], faults);

    public Sheet<FactoryRow> Factory { get; } = new(tables["FactoryTable"], faults);

    public Sheet<WinRow> Streaks { get; } = new(tables["WinTable"], faults);

    public Sheet<SlotRow> Slots { get; } = new(tables["SlotTable"], faults);

    public Sheet<Upgrade_TotalRow> Upgrades { get; } = new(tables["TotalTable"], faults);

    public Dictionary<UPGRADE, Sheet<Upgrade_BaseRow>> LobbyUpgrades { get; } =
        Open<Upgrade_BaseRow>(tables, faults, UPGRADE.Box, UPGRADE.BuyCar, UPGRADE.Offline, UPGRADE.Goldup);

    /// <summary>
    /// TopUpgrade takes the row count of one of these sheets less one, so 11 rows give 10: the
    /// first row counts as level zero.
    /// </summary>
    public Dictionary<UPGRADE, Sheet<Upgrade_BaseRacingRow>> RacingUpgrades { get; } =
        Open<Upgrade_BaseRacingRow>(tables, faults, UPGRADE.Accel, UPGRADE.Speed, UPGRADE.Corner, UPGRADE.Boost);

    /// <summary>
    /// Looks up the row whose id is 1, not the second row, and throws if there is none.
    /// </summary>
    public GameSettingRow Setting => Settings[1];

    /// <summary>
    /// Filters anew on each access and returns a fresh list in table order, so changing that list
    /// leaves the sheet as it was.
    /// </summary>
    public List<CarRow> NormalCars => Cars.Rows.FindAll(car => car.Active && car.Type == GRADE.NORMAL);

    public List<CarRow> RareCars => Cars.Rows.FindAll(car => car.Active && car.Type == GRADE.RARE);

    /// <summary>The points that a racing upgrade adds at its last level.</summary>
    public int TopUpgrade(UPGRADE kind) => RacingUpgrades[kind].Count - 1;

    /// <summary>
    /// The enum member's name forms the table name, so UPGRADE.Box opens "BoxTable"; renaming a
    /// member without its table makes the lookup throw.
    /// </summary>
    private static Dictionary<UPGRADE, Sheet<TRow>> Open<TRow>(
        IReadOnlyDictionary<string, PlainTable> tables, List<Fault> faults, params UPGRADE[] kinds)
        where TRow : GameRow, new() =>
        kinds.ToDictionary(kind => kind, kind => new Sheet<TRow>(tables[$"{kind}Table"], faults));
}
