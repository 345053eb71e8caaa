/*
 * Checks the race tracks, the rewards for each race result and the bands of match-making.
 * CheckResults follows reward ids into the reward table without testing them, so the row rules
 * must have held before. CarRules uses Terrains too, so a kind added to that list asks for more
 * tracks and for more car families.
 */
namespace Tallowspire.TablePack;

/// <summary>Tracks, race rewards and match-making.</summary>
internal static class RacingRules
{
    private const int TracksPerTerrain = 2;

    public static IReadOnlyList<MAP_TYPE> Terrains { get; } = [MAP_TYPE.g, MAP_TYPE.s, MAP_TYPE.w];

    public static void Check(Sheets sheets)
    {
        CheckTracks(sheets.Tracks);
        CheckResults(sheets);
        CheckMatches(sheets.Matches, sheets.RacingUpgrades[UPGRADE.Speed].Count);
    }

    private static void CheckTracks(Sheet<RacingTrackRow> tracks)
    {
        tracks.Each(track => Terrains.Contains(track.Map_Type), "a track is of kind g, s or w");
        tracks.Each(track => track.Max_Lap > 0, "Max_Lap is above 0");
        foreach (var terrain in Terrains)
        {
            // Inactive tracks don't count toward the minimum.
            tracks.Require(
                tracks.Rows.Count(track => track.isActive && track.Map_Type == terrain) >= TracksPerTerrain,
                $"at least {TracksPerTerrain} active tracks are of kind {terrain}");
        }
    }

    private static void CheckResults(Sheets sheets)
    {
        // Empty cells are dropped from the list, and the gold flies from the second reward shown.
        sheets.Results.Each(result => Kinds(result) is [_, REWARD.Gold, ..], "the second reward is Gold");
        sheets.Results.Each(result => !Kinds(result).Contains(REWARD.Car), RewardRules.NoCarRule);
        sheets.Results.Each(
            result => !Kinds(result).Any(kind => kind is REWARD.RareCar or REWARD.Exp),
            "a race gives no rare car and no experience");

        // The kinds keep the order of the reward ids, which the rule about the second reward
        // depends on.
        List<REWARD> Kinds(RacingResultRow result) =>
            result.RewardIds.ConvertAll(id => sheets.Rewards[id].Reward_Type);
    }

    private static void CheckMatches(Sheet<RacingMatchRow> matches, int pointsPerStat)
    {
        var rows = matches.Rows;
        var mostPoints = RacingMatchRow.SpreadStats * pointsPerStat;
        matches.Require(rows[0], rows[0].MinCount == 0, "the first band starts at 0");
        // The same number ends one band and starts the next, as in 0..5 and 5..12.
        matches.EachPair(rows, (above, band) => band.MinCount == above.MaxCount, "bands adjoin");
        matches.Require(rows[^1], rows[^1].MaxCount == RacingMatchRow.OpenEnd, "the last band is open: MaxCount is -1");
        // CardStarDefault is the sixth share: 50 there with 20, 15, 10, 4 and 1 for the stars
        // makes 100.
        matches.Each(band => band.CardStarDefault + band.CarStarPercents.Sum() == 100, "the six percents sum to 100");
        // UpgradeMax counts as exclusive: 10 and 30 give at most 29, while 10 and 10 still give
        // 10.
        matches.Each(
            band => Math.Max(band.UpgradeMin, band.UpgradeMax - 1) <= mostPoints,
            $"a bot gets at most {mostPoints} upgrade points");
    }
}
