/*
 * Checks the car table against the rules of buying, merging and rare families, and its stats
 * against the upgrade, match and settings tables. Each rule is a predicate with the sentence that
 * states it, handed to a sheet's Each, EachPair or Require. Single rows such as car 1 are looked
 * up without a test, so the row rules must have held before.
 */
namespace Tallowspire.TablePack;

/// <summary>The merge chain, the rare families and the limits of their stats.</summary>
internal static class CarRules
{
    /// <summary>Beyond this the driving model's acceleration turns negative.</summary>
    private const int AccelLimit = 100;

    private const int FamiliesPerTerrain = 3;

    public static void Check(Sheets sheets)
    {
        CheckNormalCars(sheets);
        CheckFamilies(sheets);
        CheckStats(sheets);
    }

    private static void CheckNormalCars(Sheets sheets)
    {
        var (cars, normal, setting) = (sheets.Cars, sheets.NormalCars, sheets.Setting);
        // This holds for the last normal car as well: car 10 must name 11.
        cars.Each(normal, car => car.Next_id == car.id + 1, "a normal car's Next_id is its id + 1");
        cars.Each(normal, car => car.RareCar_Id == 0, "a normal car's RareCar_Id is 0");
        cars.Each(normal, car => SecondPrice(car) > car.BuyCarPriceDefault, "a purchase really raises the price");
        // The second purchase is already dearer: a default price of 100 that rises to 150 needs
        // 250 in starting gold, not 200.
        sheets.Settings.Require(
            setting,
            new StepGold(setting.Gold_Default) >= cars[1].BuyCarPriceDefault + SecondPrice(cars[1]),
            "the starting gold buys car 1 twice");

        StepGold SecondPrice(CarRow car) =>
            car.BuyCarPriceDefault * (car.id == 1 ? setting.BuyFirstCarValue : setting.BuyCarValue);
    }

    private static void CheckFamilies(Sheets sheets)
    {
        var (cars, rare) = (sheets.Cars, sheets.RareCars);
        // GroupBy keeps the order of first appearance, so the starter family is the first group
        // when it stands first in the sheet; the count by terrain below relies on that.
        var families = rare.GroupBy(car => car.RareCar_Id).ToList();
        // The list pattern also fails when there is no rare car at all.
        cars.Require(rare is [{ RareCar_Id: CarTable.StarterFamily }, ..], "family 100 stands first");
        cars.EachPair(rare, (above, car) => above.RareCar_Id <= car.RareCar_Id, "families stand in ascending id");
        foreach (var family in families)
        {
            var first = family.First();
            cars.Require(
                first,
                family.Select(car => car.Star).SequenceEqual(Enumerable.Range(1, CarTable.TopStar)),
                "a family has stars 1 to 5, in order");
            cars.Each(family, car => car.Racing_type == first.Racing_type, "a family has one Racing_type");
            cars.Require(
                first,
                sheets.Tracks.Rows.Any(track => track.isActive && track.Map_Type == first.Racing_type),
                "a family is of a kind that has tracks");
        }

        foreach (var terrain in RacingRules.Terrains)
        {
            // The starter is skipped, so its own kind needs one family more: four in all.
            cars.Require(
                families.Skip(1).Count(family => family.First().Racing_type == terrain) >= FamiliesPerTerrain,
                $"besides the starter, at least {FamiliesPerTerrain} families are of kind {terrain}");
        }
    }

    private static void CheckStats(Sheets sheets)
    {
        // Without rare cars this is 0 instead of an exception from Max.
        var fastest = sheets.RareCars.Select(car => car.Accel).DefaultIfEmpty().Max();
        sheets.Cars.Each(
            car => car.Accel + sheets.TopUpgrade(UPGRADE.Accel) <= AccelLimit,
            $"Accel plus the top upgrade is at most {AccelLimit}");
        // AccelMax counts as exclusive: 5 and 10 give at most 9, while 5 and 5 still give 5.
        sheets.Matches.Each(
            match => fastest + Math.Max(match.AccelMin, match.AccelMax - 1) <= AccelLimit,
            $"a bot's accel points plus its car's Accel are at most {AccelLimit}");

        // One maximum over all cars and five stats, because a single Status_Max has to cover them
        // all; Weight counts without an upgrade.
        var best = sheets.Cars.Rows.Max(car => new[]
        {
            car.Speed + sheets.TopUpgrade(UPGRADE.Speed),
            car.Corner + sheets.TopUpgrade(UPGRADE.Corner),
            car.Boost + sheets.TopUpgrade(UPGRADE.Boost),
            car.Accel + sheets.TopUpgrade(UPGRADE.Accel),
            car.Weight,
        }.Max());
        sheets.Settings.Require(
            sheets.Setting, sheets.Setting.Status_Max >= best, $"Status_Max covers the best stat plus upgrade, {best}");
    }
}
