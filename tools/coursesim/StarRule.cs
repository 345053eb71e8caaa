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

    /// <summary>The game's course 2 is the server's 12 and the reverse.</summary>
    public static int TrackToServer(int track) => GameMain.TrackToServer(track);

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
