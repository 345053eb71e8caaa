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

    private const float P = 0.2316419f;
    private const float B1 = 0.31938153f;
    private const float B2 = -0.356563782f;
    private const float B3 = 1.781477937f;
    private const float B4 = -1.821255978f;
    private const float B5 = 1.330274429f;
    private const float InverseRootTwoPi = 0.3989422804f;

    /// <summary>The game's course 2 is the server's 12 and the reverse.</summary>
    public static int TrackToServer(int track) => track switch
    {
        2 => 12,
        12 => 2,
        _ => track,
    };

    /// <summary>The statistics versions of a course: 0, and its own version from 10 on.</summary>
    public static int[] StatisticsVersions(int ver) => ver >= OwnStatisticsVersion ? [0, ver] : [0];

    /// <summary>The cumulative standard normal probability of (x - mean) / stdev, by the five-term polynomial, in
    /// single precision.</summary>
    public static float NormalDistribution(float x, float mean, float stdev)
    {
        var z = (x - mean) / stdev;
        var tail = Tail(MathF.Abs(z));
        return z >= 0 ? 1 - tail : tail;
    }

    /// <summary>The share of the distribution faster than <paramref name="seconds"/>, in hundredths of a percent.</summary>
    public static int TopPercent(float seconds, GameData.Rank_Stat stat) =>
        (int)(NormalDistribution(seconds * 1000, stat.mean, stat.stdev) * 10000);

    public static int Stars(float seconds, GameData.Rank_Stat stat, int starPercentage1) =>
        seconds == 0 ? 1 : TopPercent(seconds, stat) / 100 < starPercentage1 ? 3 : 2;

    private static float Tail(float z)
    {
        var t = 1 / (1 + (P * z));
        var density = InverseRootTwoPi * MathF.Exp(-z * z / 2);
        return density * t * (B1 + (t * (B2 + (t * (B3 + (t * (B4 + (t * B5))))))));
    }
}
