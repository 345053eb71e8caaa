/*
 * Checks that the rows exist which other code fetches by id, and that ids pointing into another
 * table find a row there. Numbering comes first, then rows with fixed ids, then the references.
 * The other rule classes index their sheets without a test, so these rules must run and hold
 * before theirs.
 */
namespace Tallowspire.TablePack;

/// <summary>Which rows exist. Once these rules hold, the others can look rows up freely.</summary>
internal static class RowRules
{
    private const int NormalCars = 10;
    private const int DeveloperRaceCar = 101;
    private const int Levels = 30;
    private const int Missions = 30;
    private const int Bots = 20;
    private const int Tracks = 6;
    private const int Slots = 15;
    private const int Streaks = 10;
    private const int RaceOutcomes = 3;
    private const int FactoryRows = 2;
    private const int UpgradeLevels = 10;

    /// <summary>Ten bands between that of no time left and the open one.</summary>
    private const int SpeedUpRows = 12;

    public static void Check(Sheets sheets)
    {
        CheckNumbering(sheets);
        CheckFixedRows(sheets);
        CheckReferences(sheets);
    }

    private static void CheckNumbering(Sheets sheets)
    {
        sheets.Levels.NumberedAtLeast(1, Levels);
        sheets.Missions.NumberedAtLeast(1, Missions);
        sheets.Bots.NumberedAtLeast(1, Bots);
        sheets.Tracks.NumberedAtLeast(1, Tracks);
        // One band is enough, but there must be one: RacingRules reads the first and the last row.
        sheets.Matches.NumberedAtLeast(1, 1);
        sheets.Slots.Numbered(1, Slots);
        sheets.Streaks.Numbered(1, Streaks);
        sheets.Results.Numbered(1, RaceOutcomes);
        sheets.Factory.Numbered(1, FactoryRows);
        // The count is exact because LobbyRules reads these bands by position from both ends and
        // names rows 6 and 11 in its messages.
        sheets.SpeedUps.Numbered(1, SpeedUpRows);
        sheets.StarUps.Numbered(1, CarTable.TopStar);
        // The row count follows the enum, so a new member of UPGRADE asks for a new row.
        sheets.Upgrades.Numbered(1, (int)UPGRADE.MAX);
        // Upgrade levels start at row 0, unlike the tables above, which start at 1.
        foreach (var sheet in sheets.LobbyUpgrades.Values)
        {
            sheet.NumberedAtLeast(0, UpgradeLevels);
        }

        foreach (var sheet in sheets.RacingUpgrades.Values)
        {
            sheet.NumberedAtLeast(0, UpgradeLevels);
        }
    }

    private static void CheckFixedRows(Sheets sheets)
    {
        int[] normalIds = [.. Enumerable.Range(1, NormalCars)];
        // SequenceEqual compares order and length too, so a gap, a swap or an eleventh active car
        // breaks the rule. A longer merge chain needs a higher NormalCars.
        sheets.Cars.Require(
            sheets.NormalCars.Select(car => car.id).SequenceEqual(normalIds),
            $"the active normal cars are exactly 1 to {NormalCars}, in order");
        sheets.Cars.RequireRows(DeveloperRaceCar);
        // Drop rows are wanted under the same ids as the normal cars, so raising NormalCars asks
        // for more rows there as well.
        sheets.Drops.RequireRows(normalIds);
        sheets.Settings.RequireRows(1);
        sheets.RacingSettings.RequireRows(1);
        sheets.Shop.RequireRows(ShopTable.GoldAdId, ShopTable.CashAdId);
        // One row for each member of PARTS before MAX, in a run from FirstPartId; RewardRules
        // looks up each of them.
        sheets.Rewards.RequireRows([.. Enumerable.Range(RewardTotalTable.FirstPartId, (int)PARTS.MAX)]);
    }

    private static void CheckReferences(Sheets sheets)
    {
        // The selector returns a list, so that a row can point to several others, as missions and
        // race results do.
        sheets.Cars.Refers(sheets.Resources, car => [car.Resource_id]);
        sheets.Tracks.Refers(sheets.Resources, track => [track.SkyboxId]);
        sheets.Boxes.Refers(sheets.Cars, box => [box.Car_id]);
        sheets.Shop.Refers(sheets.Rewards, offer => [offer.Reward_Id]);
        sheets.Missions.Refers(sheets.Rewards, mission => mission.List_Reward_Id);
        sheets.Results.Refers(sheets.Rewards, result => result.RewardIds);
        // From here on the target is the table of texts: names, titles and descriptions must have
        // a row there.
        sheets.Cars.Refers(sheets.Strings, car => [car.Name_id]);
        sheets.Tracks.Refers(sheets.Strings, track => [track.Name_Id]);
        sheets.Shop.Refers(sheets.Strings, offer => [offer.ItemName_Id, offer.ItemDes_Id]);
        sheets.Missions.Refers(sheets.Strings, mission => [mission.Mission_Name_id]);
        sheets.Achievements.Refers(sheets.Strings, stage => [stage.Achieve_Name_id]);
        sheets.Rewards.Refers(sheets.Strings, reward => [reward.ItemName_Id]);
        sheets.Upgrades.Refers(sheets.Strings, upgrade => [upgrade.Title_id, upgrade.Middle_id]);
    }
}
