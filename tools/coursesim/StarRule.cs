namespace Tallowspire.CourseSim;

/// <summary>
/// The stars of a finish time as the game gives them: the share of the course's time distribution that is faster
/// (in hundredths of a percent), and 3 stars when its whole percent is below <c>StarPercentage1</c>, else 2. Only a
/// race without a time gives 1 star.
/// </summary>
public static class StarRule
{
    /// <summary>Statistics of their own from this course version on; version 0 serves the ones below.</summary>
    public const int OwnStatisticsVersion = 10;

    /// <summary>The server's number of a course row. The tables number their rows as the server does: the game reads
    /// its course 2 from row 12 and the reverse, the exchange that also turns its course ids into the server's.</summary>
    public static int ServerTrack(GameData.Course row) => row.id;

    /// <summary>The game's number of a course row: the course that reads it.</summary>
    public static int GameCourse(GameData.Course row) => GameMain.TrackFromServer(row.id);

    /// <summary>The statistics versions of a course: 0, and its own version from 10 on.</summary>
    public static int[] StatisticsVersions(int ver) => ver >= OwnStatisticsVersion ? [0, ver] : [0];

    /// <summary>The game's own rule, so that the tables are judged as a race judges them.</summary>
    public static float NormalDistribution(float x, float mean, float stdev) =>
        GameMain.NormalDistribution(x, mean, stdev);

    /// <summary>The share of the distribution faster than <paramref name="seconds"/>, in hundredths of a percent.</summary>
    public static int TopPercent(float seconds, GameData.Rank_Stat stat) =>
        (int)(NormalDistribution(seconds * 1000, stat.mean, stat.stdev) * 10000);

    public static int Stars(float seconds, GameData.Rank_Stat stat, int starPercentage1) =>
        seconds == 0 ? 1 : TopPercent(seconds, stat) / 100 < starPercentage1 ? 3 : 2;
}
