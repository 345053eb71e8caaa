/*
 * Holds the settings, player levels, star-ups, merge slots, speed-up bands, upgrade tables and
 * factory to the values that the game can show and work with. Check runs the groups one after the
 * other on the same sheets, and each rule goes through its sheet's Each, EachPair or Require. Rows
 * are fetched by fixed id or position without a test, so the row rules must have held before.
 */
namespace Tallowspire.TablePack;

/// <summary>Settings, levels, the speed-up gauge, upgrades and the factory.</summary>
internal static class LobbyRules
{
    /// <summary>The buy list and the gold rewards assume that the car on sale is four below the highest.</summary>
    private const int BuyCarIndex = -4;

    /// <summary>The offline popup states its limit as one hour.</summary>
    private const int OfflineMinutes = 60;

    /// <summary>Timers show no days.</summary>
    private const int MinutesPerDay = 24 * 60;

    public static void Check(Sheets sheets)
    {
        CheckSettings(sheets);
        CheckLevels(sheets);
        CheckSpeedUps(sheets.SpeedUps, sheets.Setting.Speed_TimeMax);
        CheckUpgrades(sheets);
        CheckFactory(sheets.Factory);
    }

    private static void CheckSettings(Sheets sheets)
    {
        var settings = sheets.Settings;
        settings.Each(row => row.BuyCarIndex == BuyCarIndex, $"BuyCarIndex is {BuyCarIndex}");
        // With BuyCarIndex at -4 an offset of 3 gives 0 and passes, while 4 gives 1 and fails.
        settings.Each(
            row => new[] { row.BoxNormal, row.BoxRare, row.BoxPremium }.All(box => row.BuyCarIndex + box + 1 <= 0),
            "no box gives a car above the highest: BuyCarIndex + its offset + 1 is at most 0");
        settings.Each(row => row.OfflineTime == OfflineMinutes, $"OfflineTime is {OfflineMinutes}");
        settings.Each(row => row.Speed_TimeMax < MinutesPerDay, "Speed_TimeMax is below 24 hours");
        // The upper limit is the number of slot rows, which RowRules fixes at 15; the message
        // repeats that number and has to change with it.
        settings.Each(row => row.Slot_Normal > 1 && row.Slot_Normal <= sheets.Slots.Count, "Slot_Normal is 2 to 15");
    }

    private static void CheckLevels(Sheets sheets)
    {
        sheets.Levels.Each(level => level.Level == level.id, "Level equals the id");
        sheets.Levels.Each(level => level.Need_Exp > 0, "Need_Exp is above 0");
        sheets.Levels.Each(level => level.Reward_Slot == 1, "Reward_Slot is 1");
        // After 2 a level may have 2 or 3; 1 and 4 both fail.
        sheets.Levels.EachPair(
            sheets.Levels.Rows,
            (above, level) => level.Reward_Track - above.Reward_Track is 0 or 1,
            "Reward_Track stays or grows by 1");
        sheets.StarUps.Each(step => step.Need_Exp > 0, "Need_Exp is above 0");
        // Find returns the first row with this grade and number, so of two equal slots the later
        // one breaks the rule.
        sheets.MergeSlots.Each(
            slot => sheets.MergeSlots.Rows.Find(other => (other.Type, other.Slot) == (slot.Type, slot.Slot)) == slot,
            "a slot number is used once in its grade");
    }

    private static void CheckSpeedUps(Sheet<SpeedUpRow> bands, int mostMinutes)
    {
        var (rows, half) = (bands.Rows, bands[SpeedUpTable.TripleBandId]);
        bands.Require(rows[0], rows[0] is { ApplyStart: 0, ApplyEnd: 0 }, "row 1 is 0..0");
        // Together with row 1 at 0..0 this leaves neither gap nor overlap: each band starts at the
        // minute where the one above ends.
        bands.EachPair(rows, (above, band) => band.ApplyStart == above.ApplyEnd, "bands adjoin");
        // The first and the last band are left out, since 0..0 and an end of -1 don't end after
        // their start.
        bands.Each(rows[1..^1], band => band.GetDelTime() > 0, "a band ends after its start");
        bands.Require(rows[^2], rows[^2].ApplyEnd == mostMinutes, "row 11 ends at Speed_TimeMax");
        bands.Require(rows[^1], rows[^1].ApplyEnd == SpeedUpRow.OpenEnd, "the last band is open: ApplyEnd is -1");
        // Whole division: a Speed_TimeMax of 125 wants 62.
        bands.Require(half, half.ApplyEnd == mostMinutes / 2, "row 6 ends at half of Speed_TimeMax");
        bands.Each(band => band.ApplyTime > 0, "ApplyTime is above 0");
    }

    private static void CheckUpgrades(Sheets sheets)
    {
        var buyCar = sheets.LobbyUpgrades[UPGRADE.BuyCar];
        buyCar.Require(buyCar[0], buyCar[0].UpPercent == 0, "row 0 has UpPercent 0");
        // Ids start at 1 and the members of UPGRADE at 0, hence the 1 added.
        sheets.Upgrades.Each(upgrade => upgrade.id == (int)upgrade.Type + 1, "rows stand in the order of UPGRADE");
        foreach (var sheet in sheets.LobbyUpgrades.Values)
        {
            sheet.Each(level => level.Price_Type == PRICE.Cash, "a lobby upgrade is paid in Cash");
        }

        foreach (var sheet in sheets.RacingUpgrades.Values)
        {
            // Row 0 therefore has 0 and row 7 has 7.
            sheet.Each(level => level.UpPercent == level.id, "UpPercent equals the id");
            sheet.Each(level => level.Price_Type == PRICE.Gold, "a racing upgrade is paid in Gold");
        }
    }

    private static void CheckFactory(Sheet<FactoryRow> factory)
    {
        var later = factory[2];
        factory.Each(row => row.NeedParts.Distinct().Count() == 1, "the three needs are equal");
        factory.Each(row => row.CompleteTime < MinutesPerDay, "CompleteTime is below 24 hours");
        // The product is compared, not the factor with 1, so the rule tests the price that
        // results.
        factory.Require(
            later,
            later.MakeGoldDefault * later.IncreaseValue > later.MakeGoldDefault,
            "making a car really raises the price");
    }
}
