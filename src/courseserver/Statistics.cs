namespace Tallowspire.CourseServer;

/// <summary>
/// The finish-time statistics that the server serves, and the stars that they give. A course and version is
/// measured from its players' own times once it holds enough of them, by their median and by the median distance
/// from it (scaled to a deviation), so that a minority of made-up times cannot drag either; rivals are not counted.
/// What was served is remembered for a while, since the game judges its races by the copy it fetched, for a day
/// and longer: a time earns the most stars that any statistics it may hold allow.
/// </summary>
public sealed class Statistics(Store store, CourseTables tables, RaceRules rules)
{
    /// <summary>A course's figures are measured once it has this many players' times.</summary>
    public const int MeasuredRecords = 30;

    /// <summary>
    /// How long statistics that were replaced may still be a game's copy: it asks again once its copy is a day old,
    /// at its next start, and a second day covers a game left running past that.
    /// </summary>
    public static readonly TimeSpan Kept = TimeSpan.FromDays(2);

    /// <summary>The median distance from the median of normal times, as a share of their deviation, inverted.
    /// </summary>
    private const double NormalSpread = 1.4826;

    /// <summary>The statistics to serve: the tables', each course and version replaced by the measured ones where
    /// there are enough times. What is new among them is remembered as served from <paramref name="now"/> (ms).
    /// </summary>
    public async Task<List<RankStatRow>> Serve(long now)
    {
        var (measured, served) = await store.Run(async unit => (await Measured(unit), await Served(unit)),
            writes: false);
        var rows = tables.RankStat.Where(row => !measured.Any(m => m.Track == row.Track && m.Version == row.Version))
            .Concat(measured).OrderBy(row => row.Track).ThenBy(row => row.Version).ToList();
        var latest = served.GroupBy(old => (old.Row.Track, old.Row.Version))
            .ToDictionary(group => group.Key, group => group.MaxBy(old => old.Since).Row);
        var fresh = rows.Where(row => latest.GetValueOrDefault((row.Track, row.Version)) != row).ToList();
        if (fresh.Count > 0)
        {
            await store.Run(unit => Remember(unit, fresh, now));
        }

        return rows;
    }

    /// <summary>The most stars that <paramref name="time"/> earns on the course by any statistics a game may hold at
    /// <paramref name="now"/>: those served since <see cref="Kept"/> ago, and those that were current then.</summary>
    public async Task<int> Stars(Store.Unit unit, CourseRow course, int time, long now)
    {
        var version = RaceRules.StatisticsVersion(course.Ver);
        var served = (await Served(unit, course.Id, version)).OrderByDescending(old => old.Since).ToList();
        var since = now - (long)Kept.TotalMilliseconds;
        var held = served.TakeWhile(old => old.Since >= since).Select(old => old.Row)
            .Concat(served.SkipWhile(old => old.Since >= since).Take(1).Select(old => old.Row)).ToList();
        if (!served.Any(old => old.Since < since))
        {
            // Before anything was served, a game judges by the tables it was built with.
            held.AddRange(tables.RankStat.Where(row => row.Track == course.Id && row.Version == version));
        }

        return held.Count == 0 ? 3 : held.Max(row => rules.Stars(time, row.Mean, Math.Max(1, row.Stdev)));
    }

    /// <summary>The median and the scaled median distance from it of sorted times; a deviation is never below 1.
    /// </summary>
    public static (int Mean, int Stdev) Measure(IReadOnlyList<int> sorted)
    {
        var median = Median(sorted.Select(time => (double)time).ToList());
        var distances = sorted.Select(time => Math.Abs(time - median)).Order().ToList();
        return ((int)Math.Round(median), Math.Max(1, (int)Math.Round(NormalSpread * Median(distances))));
    }

    private static double Median(IReadOnlyList<double> sorted) => sorted.Count % 2 == 1
        ? sorted[sorted.Count / 2]
        : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;

    private static async Task<List<RankStatRow>> Measured(Store.Unit unit)
    {
        var times = await unit.Rows(
            """
            SELECT records.track, records.version, records.timerecord FROM records
              JOIN accounts ON accounts.id = records.owner AND accounts.rival = 0
            ORDER BY records.track, records.version, records.timerecord
            """, row => (Track: row.GetInt32(0), Version: row.GetInt32(1), Time: row.GetInt32(2)));
        return
        [
            .. times.GroupBy(time => (time.Track, time.Version))
                .Where(group => group.Count() >= MeasuredRecords)
                .Select(group =>
                {
                    var (mean, stdev) = Measure([.. group.Select(time => time.Time)]);
                    return new RankStatRow(group.Key.Track, mean, stdev, group.Key.Version);
                }),
        ];
    }

    private static Task<List<(RankStatRow Row, long Since)>> Served(Store.Unit unit) =>
        unit.Rows("SELECT track, mean, stdev, version, since FROM served_statistics", ReadServed);

    private static Task<List<(RankStatRow Row, long Since)>> Served(Store.Unit unit, int track, int version) =>
        unit.Rows("SELECT track, mean, stdev, version, since FROM served_statistics " +
            "WHERE track = @track AND version = @version", ReadServed, ("track", track), ("version", version));

    private static (RankStatRow Row, long Since) ReadServed(System.Data.Common.DbDataReader row) =>
        (new RankStatRow(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3)), row.GetInt64(4));

    /// <summary>Keeps the rows as served from now; of the older ones, only the last served before the time kept.
    /// Rows that come back are served anew, so two servers that both see a change agree.</summary>
    private static async Task<int> Remember(Store.Unit unit, List<RankStatRow> rows, long now)
    {
        var since = now - (long)Kept.TotalMilliseconds;
        foreach (var row in rows)
        {
            await unit.Execute(
                """
                INSERT INTO served_statistics (track, version, mean, stdev, since)
                VALUES (@track, @version, @mean, @stdev, @now)
                ON CONFLICT (track, version, mean, stdev) DO UPDATE SET since = excluded.since
                """, ("track", row.Track), ("version", row.Version), ("mean", row.Mean), ("stdev", row.Stdev),
                ("now", now));
            await unit.Execute(
                """
                DELETE FROM served_statistics WHERE track = @track AND version = @version AND since < (
                  SELECT MAX(since) FROM served_statistics WHERE track = @track AND version = @version
                    AND since < @since)
                """, ("track", row.Track), ("version", row.Version), ("since", since));
        }

        return rows.Count;
    }
}
