using Tallowspire.CourseServer;

namespace Tallowspire.Playtest.Load;

/// <summary>
/// How a simulated player spends a session: how long it thinks between two requests, how many races it drives, and
/// how often it does each thing a player may do. A player's minutes are played here in seconds.
/// </summary>
internal sealed record Pace(TimeSpan ThinkTime, int Races)
{
    /// <summary>A race lasts as long as this many pauses between requests: see <see cref="Race"/>.</summary>
    public double RaceLength { get; init; } = 3;

    public double Clears { get; init; } = 0.7;

    /// <summary>Of the failed races, those the player continues.</summary>
    public double Continues { get; init; } = 0.5;

    public double Retry { get; init; } = 0.3;

    public double LobbyAd { get; init; } = 0.1;

    public double TripledReward { get; init; } = 0.3;

    public double RankingScroll { get; init; } = 0.3;

    public double StorePurchase { get; init; } = 0.25;

    /// <summary>
    /// How much faster than real time the server's clock runs for these players: two clears of one player are at
    /// least the shortest pause of a race apart, which has to stand for the longest floor of a course, as the server
    /// pays no clear sooner after the last than a race could end.
    /// </summary>
    public double ClockRate(CourseTables tables)
    {
        var shortestRace = ThinkTime.TotalMilliseconds * RaceLength * 0.5;
        var longestFloor = tables.Floors.Values.DefaultIfEmpty(1).Max();
        return Math.Max(1, Math.Ceiling(longestFloor / Math.Max(1, shortestRace) * 1.1));
    }

    /// <summary>
    /// How long a course or a challenge's stage takes to drive, from its ghost fetched to its result sent: the one
    /// place where the players' races get their length.
    /// </summary>
    public TimeSpan Race(Random random) => Think(random, RaceLength);

    /// <summary>A pause of <paramref name="times"/> thinking times, give or take half.</summary>
    public TimeSpan Think(Random random, double times = 1) => ThinkTime * (times * (0.5 + random.NextDouble()));
}
