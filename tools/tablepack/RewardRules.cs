/*
 * Checks what missions, achievements and shop offers give and ask for, mostly by following their
 * reward ids into the reward table. Missions get their general rules first; then mission 1 is
 * measured against the player levels, the experience from merging and the needs of factory row 1.
 * Small local functions turn reward ids into kinds, counts or sums. Ids are looked up without a
 * test, so the row rules must have held before.
 */
namespace Tallowspire.TablePack;

/// <summary>Missions, achievements and the shop.</summary>
internal static class RewardRules
{
    /// <summary>Those who grant table rewards name no car.</summary>
    public const string NoCarRule = "no reward is of kind Car";

    private const int AchievementStages = 5;
    private const int StoreProducts = 7;

    /// <summary>A cool-down shows no hours.</summary>
    private const int MinutesPerHour = 60;

    /// <summary>Reaching it starts a tutorial, as does clearing mission 1; two must not start together.</summary>
    private const int AutoPlayLevel = 3;

    public static void Check(Sheets sheets)
    {
        CheckMissions(sheets);
        CheckFirstMission(sheets);
        CheckAchievements(sheets.Achievements);
        CheckShop(sheets);
    }

    private static void CheckMissions(Sheets sheets)
    {
        sheets.Missions.Each(mission => mission.Goal > 0, "Goal is above 0");
        sheets.Missions.Each(mission => Count(mission, REWARD.Car) == 0, NoCarRule);
        // This counts entries, not amounts: one random reward of 5 parts passes, two of 1 part
        // each fail.
        sheets.Missions.Each(mission => Count(mission, REWARD.Parts_Ranodm) <= 1, "at most one part reward is random");
        for (var part = 0; part < (int)PARTS.MAX; part++)
        {
            // The rows from FirstPartId on run parallel to the members from Parts_Bolt on: the row
            // at FirstPartId + 2 must be of kind Parts_Bolt + 2. Reordering either side breaks the
            // match.
            var (row, kind) = (sheets.Rewards[RewardTotalTable.FirstPartId + part], REWARD.Parts_Bolt + part);
            sheets.Rewards.Require(row, row.Reward_Type == kind, $"row {row.id} shows {kind}");
        }

        int Count(MissionRow mission, REWARD kind) =>
            mission.List_Reward_Id.Count(id => sheets.Rewards[id].Reward_Type == kind);
    }

    /// <summary>Mission 1 leads into the factory tutorial, and the wallet may be empty by then.</summary>
    private static void CheckFirstMission(Sheets sheets)
    {
        var (missions, first, factory) = (sheets.Missions, sheets.Missions[1], sheets.Factory[1]);
        // Reaching level 3 takes the Need_Exp of levels 1 and 2, hence one level fewer than
        // AutoPlayLevel.
        var experience = sheets.Levels.Rows.Take(AutoPlayLevel - 1).Sum(level => level.Need_Exp);
        // The car with the least experience is the worst case, so the rule holds for any choice of
        // merges.
        var leastPerMerge = sheets.NormalCars.Min(car => car.Merge_Exp);
        missions.Require(first, first.Goal > 1, "mission 1 has a goal above 1");
        // The clearing merge itself doesn't count, hence Goal - 1. If the levels need 30 and a
        // merge gives at least 4, a goal of 9 passes with 32 and a goal of 8 fails with 28.
        missions.Require(
            first,
            (first.Goal - 1) * leastPerMerge >= experience,
            $"level {AutoPlayLevel} comes before the merge that clears mission 1, whichever cars are merged");

        // A package counts in full toward each part: a package of 3 and 2 bolts meet a need of 5
        // bolts, while a part without a reward of its own stays at 3. The order of NeedParts has
        // to follow the part kinds from Parts_Bolt on.
        var hasParts = factory.NeedParts.Index()
            .All(need => Gives(REWARD.Parts_Package) + Gives(REWARD.Parts_Bolt + need.Index) >= need.Item);
        missions.Require(first, hasParts, "mission 1 gives the parts for factory row 1");
        // A gold reward is a multiple of car 1's default price, not an amount: a count of 20 at a
        // price of 100 is worth 2000.
        missions.Require(
            first,
            sheets.Cars[1].BuyCarPriceDefault * Gives(REWARD.Gold) >= factory.MakeGoldDefault,
            "mission 1 gives the gold for factory row 1");
        missions.Require(
            first, Gives(REWARD.Cash) >= factory.CompleteCash, "mission 1 gives the cash to finish factory row 1");

        // Adds up the Reward_Count of the entries of one kind; without such an entry it is 0.
        float Gives(REWARD kind) =>
            first.List_Reward_Id.Select(id => sheets.Rewards[id])
                .Where(reward => reward.Reward_Type == kind)
                .Sum(reward => reward.Reward_Count);
    }

    private static void CheckAchievements(Sheet<AchieveRow> achievements)
    {
        achievements.Each(stage => stage.Reward_Type == REWARD.Cash, "an achievement pays Cash");
        achievements.Each(stage => stage.Achieve_Value > 0, "Achieve_Value is above 0");
        for (var kind = ACHIVE.Car_Buy; kind < ACHIVE.MAX; kind++)
        {
            var stages = achievements.Rows.FindAll(stage => stage.Achieve_Type == kind);
            // Car_Merge must have no stage at all; the other kinds in this loop need exactly five.
            var wanted = kind == ACHIVE.Car_Merge ? 0 : AchievementStages;
            achievements.Require(stages.Count == wanted, $"{kind} has {wanted} stages");
            achievements.EachPair(stages, (above, stage) => stage.Achieve_Value > above.Achieve_Value, "goals rise");
        }
    }

    private static void CheckShop(Sheets sheets)
    {
        var shop = sheets.Shop;
        var ads = shop.Rows.FindAll(offer => offer.Price_Type == PRICE.Ads);
        // For an InApp row Price_Count holds the number of a store product, not a price.
        var products = shop.Rows.Where(offer => offer.Price_Type == PRICE.InApp).Select(offer => offer.Price_Count);
        shop.Each(offer => offer.Price_Type != PRICE.Gold, "no row costs Gold");
        shop.Each(offer => Gives(offer) != REWARD.Car, NoCarRule);
        shop.Each(ads, offer => offer.Cool_Time < MinutesPerHour, $"an ad's Cool_Time is below {MinutesPerHour}");
        shop.Each(
            ads,
            offer => Gives(offer) is REWARD.Gold or REWARD.Cash or REWARD.Parts_Ranodm,
            "an ad gives gold, cash or a random part");
        // Sorted, the numbers must read 0 to 6, so a gap, a repeat or a 7 breaks the rule.
        shop.Require(
            products.Order().SequenceEqual(Enumerable.Range(0, StoreProducts)),
            $"the InApp rows name each of the store's {StoreProducts} products once");
        RequireAd(ShopTable.GoldAdId, REWARD.Gold);
        RequireAd(ShopTable.CashAdId, REWARD.Cash);

        REWARD Gives(ShopRow offer) => sheets.Rewards[offer.Reward_Id].Reward_Type;

        // Being among the ads proves the row's price type; the second half then tests what it
        // gives.
        void RequireAd(int id, REWARD kind) =>
            shop.Require(shop[id], ads.Contains(shop[id]) && Gives(shop[id]) == kind, $"row {id} is the {kind} ad");
    }
}
