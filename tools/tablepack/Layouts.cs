/*
 * Describes the columns of every plain table as data and checks a table's text against that
 * description. An entry builds its columns from runs of neighbours that share a CellKind; Row puts
 * the id in front, and UpgradeLevel serves the tables that share one layout of levels. Check
 * compares the header first and goes on to the cells only when it fits, where BrokenRules names
 * each cell that its column's kind refuses. PlainTable.ReadAll takes its file names from the same
 * keys, so a table added here is also read, checked and packed.
 */
using static Tallowspire.TablePack.CellKind;

namespace Tallowspire.TablePack;

/// <summary>The columns of every table, in the order in which its row class reads them.</summary>
internal static class Layouts
{
    /// <summary>
    /// Cells are matched to columns by position, so the order inside an entry matters as much as
    /// the names. A kind may depend on the rest of the row: Upgrade_Price looks at cells[2], which
    /// is Price_type after id and Need_Exp, so a column put in front of it would shift that index.
    /// The columns of StringTable come from the members of LANG before MAX, so a language added
    /// there asks for a further column in the file.
    /// </summary>
    public static IReadOnlyDictionary<string, Column[]> All { get; } = new Dictionary<string, Column[]>
    {
        ["GameSettingTable"] = Row(
            Whole.Named("Slot_Normal"),
            Gold.Named("Gold_Default"),
            Whole.Named("Cash_Default BoxNormal BoxRare BoxPremium Box_Time OfflineTime Status_Max"),
            Whole.Named("Speed_AddTime Speed_TimeMax LobbySpeedupPrice LobbyAutoPlayPrice"),
            Whole.Named("AutoPlayFreeCooltime AutoPlayBonusTime"),
            Number.Named("BuyCarValue BuyFirstCarValue"),
            Whole.Named("BuyCarIndex"),
            Number.Named("BallonTime"),
            Whole.Named("BallonPrice BuyCarEventPrice BuyCarEventCount")),
        ["ResourceTable"] = Row(Text.Named("Path File_Name")),
        ["PlayerTable"] = Row(
            Whole.Named("Level Need_Exp Reward_Track"),
            Gold.Named("Reward_Gold"),
            Whole.Named("Reward_Cash Reward_Slot")),
        ["MergeSlotTable"] = Row(
            Grade.Named("Type"),
            Whole.Named("Slot"),
            Flag.Named("Is_Buy"),
            Whole.Named("Buy_Cash")),
        ["CarTable"] = Row(
            Whole.Named("RareCar_Id Star Next_id"),
            Grade.Named("Type"),
            Whole.Named("Resource_id Name_id"),
            Text.Named("Icon_Name"),
            Whole.Named("Speed Corner Boost Weight Accel Merge_Exp"),
            Gold.Named("Income_Gold Sell_Price"),
            Whole.Named("Reward_Cash"),
            Member<MAP_TYPE>().Named("Racing_type"),
            Whole.Named("Boost_Count"),
            Flag.Named("Active"),
            Gold.Named("BuyCarPriceDefault"),
            Whole.Named("CashPrice")),
        ["RareCarTable"] = Row(
            Whole.Named("Need_Exp"),
            Member<PRICE>().Named("Price_type"),
            [new("Upgrade_Price", cells => cells[2] == nameof(PRICE.Gold) ? Gold : Whole)]),
        ["BoxRandTable"] = Row(Member<BOX_TYPE>().Named("Box_type"), Whole.Named("Car_id"), Number.Named("Rand")),
        ["StringTable"] = Row(Text.Named(string.Join(' ', Enum.GetNames<LANG>()[..(int)LANG.MAX]))),
        ["RewardTotalTable"] = Row(
            Whole.Named("ItemName_Id"),
            Text.Named("Icon_Name"),
            Member<REWARD>().Named("Reward_Type"),
            Number.Named("Reward_Count")),
        ["MissionTable"] = Row(Whole.Named("Mission_Name_id Goal Reward_1 Reward_2 Reward_3")),
        ["AchieveTable"] = Row(
            Whole.Named("Achieve_Name_id"),
            Member<ACHIVE>().Named("Achieve_Type"),
            Whole.Named("Achieve_Value"),
            Member<REWARD>().Named("Reward_Type"),
            Whole.Named("Reward_Count")),
        ["ShopTable"] = Row(
            Whole.Named("ItemName_Id ItemDes_Id"),
            Member<PRICE>().Named("Price_Type"),
            Whole.Named("Price_Count Reward_Id Cool_Time")),
        ["RacingTrackTable"] = Row(
            Text.Named("Scene_Name"),
            Whole.Named("Name_Id"),
            Text.Named("Icon_Name"),
            Member<MAP_TYPE>().Named("Map_Type"),
            Whole.Named("Max_Lap SkyboxId"),
            Flag.Named("isActive")),
        ["RacingSettingTable"] = Row(
            Whole.Named("CarSelect_Time Boost_Buy_Cost"),
            Number.Named("Map_Stat_Minus"),
            Whole.Named("Crash_Big_Weight Crash_Mid_Weight Crash_Small_Weight"),
            Number.Named("CarLevel"),
            Whole.Named("CarDefaltSpeed"),
            Number.Named("SpeedValue CornerDownValue CornerStatValue BoostSpeedGob BoostStatGob"),
            Number.Named("WeightValue WeightGobValue BoostChargeValue BoostCharge_mSpeedValue")),
        ["RacingResultTable"] = Row(Whole.Named("Reward_1 Reward_2 Reward_3")),
        ["RacingMatchTable"] = Row(
            Whole.Named("MinCount MaxCount CarTrack BoostCharge BoostStart CardStarDefault"),
            Whole.Named("Star_1 Star_2 Star_3 Star_4 Star_5 UpgradeMin UpgradeMax AccelMin AccelMax")),
        ["BotTable"] = Row(Text.Named("botName botImage")),
        ["SpeedUpTable"] = Row(Whole.Named("ApplyStart ApplyEnd ApplyTime")),
        ["DropItemTable"] = Row(Whole.Named("CarId"), Number.Named("Percent"), Whole.Named("DropMin DropMax")),
        ["FactoryTable"] = Row(
            Whole.Named("Need_Bolt Need_Tier Need_Iron CompleteTime CompleteCash AdsTime"),
            Gold.Named("MakeGoldDefault"),
            Number.Named("IncreaseValue")),
        ["WinTable"] = Row(Number.Named("rewardGold")),
        ["SlotTable"] = Row(Member<PRICE>().Named("pricetype"), Whole.Named("priceCount"), Flag.Named("isAds")),
        ["TotalTable"] = Row(
            Whole.Named("Title_id Middle_id"),
            Text.Named("Icon_Name"),
            Member<UPGRADE>().Named("Type")),
        ["BoxTable"] = UpgradeLevel(price: Whole),
        ["BuyCarTable"] = UpgradeLevel(price: Whole),
        ["OfflineTable"] = UpgradeLevel(price: Whole),
        ["GoldupTable"] = UpgradeLevel(price: Whole),
        ["AccelTable"] = UpgradeLevel(price: Gold),
        ["SpeedTable"] = UpgradeLevel(price: Gold),
        ["CornerTable"] = UpgradeLevel(price: Gold),
        ["BoostTable"] = UpgradeLevel(price: Gold),
    };

    /// <summary>The faults that would keep the game's row classes from reading the table as it is meant.</summary>
    public static IEnumerable<Fault> Check(PlainTable table)
    {
        // A name that is no key throws here; tables from ReadAll are named after the keys and so
        // are found.
        var columns = All[table.Name];
        var names = columns.Select(column => column.Name).ToArray();
        // Names must agree in number, order and case, since the cells are read by position
        // afterwards. A wrong header ends the check with one fault, because every cell fault after
        // it could be a mere shift of columns. A file that the folder lacks comes in as empty
        // text, fails here and is reported this way.
        if (!table.Header.Split('\t').SequenceEqual(names))
        {
            return [new Fault(table.File, 1, $"the file starts with the header {string.Join(' ', names)}")];
        }

        return table.Rows.SelectMany(row =>
            BrokenRules(columns, row.Cells).Select(rule => new Fault(table.File, row.Line, rule)));
    }

    /// <summary>
    /// The length is compared first, because Zip would silently drop surplus cells and KindIn may
    /// index into the row. A row of the wrong length therefore gives one fault, and a row of the
    /// right length one for each bad cell. In RareCarTable, "1, 500" passes as Upgrade_Price when
    /// Price_type is Gold; with another price type it gives: Upgrade_Price is a whole number, not
    /// "1, 500".
    /// </summary>
    private static IEnumerable<string> BrokenRules(Column[] columns, string[] cells) =>
        cells.Length != columns.Length
            ? [$"a row has {columns.Length} cells, not {cells.Length}"]
            : columns.Zip(cells, (column, cell) => (column.Name, Kind: column.KindIn(cells), Cell: cell))
                .Where(it => !it.Kind.Accepts(it.Cell))
                .Select(it => $"{it.Name} is {it.Kind.Description}, not \"{it.Cell}\"");

    /// <summary>
    /// Since the id is added here, entries leave it out, but indexes into the cells count it: id is
    /// 0 and the first named column is 1.
    /// </summary>
    private static Column[] Row(params Column[][] runs) => [.. Whole.Named("id"), .. runs.SelectMany(run => run)];

    /// <summary>
    /// The kind of Price is fixed for the whole table and doesn't follow Price_Type, which may be
    /// any PRICE member here. LobbyRules narrows it to Cash for lobby upgrades and Gold for racing
    /// ones.
    /// </summary>
    private static Column[] UpgradeLevel(CellKind price) => Row(
        Whole.Named("Level"),
        Number.Named("UpPercent"),
        Member<PRICE>().Named("Price_Type"),
        price.Named("Price"),
        Flag.Named("upgradeAds"));
}
