/*
 * Checks two lookups on GameMain: windows cut from the cached challenge rows, and the share of
 * players ahead of a given time. The first fills the caches by hand; the second starts a game on
 * its own tables, whose rows are chosen so that a wrong course or version gives another number.
 */
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.CourseRace.Sim;

/// <summary>The cached challenge rankings read by window, and a course time placed among all players' times.</summary>
public sealed class GameMainRankingTests
{
    [Fact]
    public void AWindowOfAChallengeIsReadFromItsOwnRowsInArrivalOrder()
    {
        using var game = new CourseGame();
        var main = game.Main;
        // The challenges alternate, and 1002 arrives with its ranks falling from 25 to 1, so
        // filtering and arrival order can both be told from a sort by rank.
        for (var i = 1; i <= 25; i++)
        {
            main.m_ChallengeRanking.Add(Row(1001, i));
            main.m_ChallengeRanking.Add(Row(1002, 26 - i));
        }

        main.m_MyChallengeRanking.AddRange([Row(1002, 7), Row(1001, 3), Row(1001, 2)]);

        Assert.Equal(Enumerable.Range(1, 20).Select(static i => 26 - i),
            main.GetChallengeRanking(1002, 0, 20).Select(static row => row.ranking));
        // The window would end at 40, but 25 rows exist, so the last five come back.
        Assert.Equal([21, 22, 23, 24, 25], main.GetChallengeRanking(1001, 20, 20).Select(static row => row.ranking));
        Assert.Empty(main.GetChallengeRanking(1003, 0, 20));
        // Two own rows match; the one that arrived first wins, although the other has the better
        // rank.
        Assert.Equal(3, main.GetMyChallengeRanking(1001)?.ranking);
        Assert.True(main.ChallengeRankUpdateLeftTime() < TimeSpan.Zero);
    }

    /// <summary>Course 2 is the server's 12; versions below 10 read the row of version 0.</summary>
    [Theory]
    [InlineData(0, 40, 0, 4999)]
    [InlineData(0, 36, 7, 1586)]
    [InlineData(2, 60, 0, 4999)]
    [InlineData(1, 44, 12, 8413)]
    [InlineData(1, 49, 9, 8413)]
    public void ATimeIsPlacedByTheStatisticsOfItsServerCourseAndVersion(int track, float time, int version,
        int percent)
    {
        // Thirteen courses make room for id 12. The row for track 2 with its mean of 90000 is a
        // decoy: reading it for course 2 would put 60 seconds far ahead of the average.
        var tables = new GameData
        {
            m_Course = [.. Enumerable.Range(0, 13).Select(static id => new GameData.Course
            {
                id = id, scene = CourseGame.CourseScene, car = [1], lap = 1, timeout = 60,
            })],
            m_Car = [new GameData.Car { id = 1, unlock = "free" }, new GameData.Car { id = 6, unlock = "free" }],
            m_RankStat =
            [
                new GameData.Rank_Stat { track = 0, mean = 40000, stdev = 4000 },
                new GameData.Rank_Stat { track = 1, mean = 40000, stdev = 9000 },
                new GameData.Rank_Stat { track = 1, mean = 40000, stdev = 4000, version = 12 },
                new GameData.Rank_Stat { track = 2, mean = 90000, stdev = 4000 },
                new GameData.Rank_Stat { track = 12, mean = 60000, stdev = 4000 },
            ],
        };
        using var game = new CourseGame(tables: tables);

        // The result is the normal distribution in hundredths of a percent. 36 seconds is one
        // deviation under 40000 ms, giving 1586; 44 with deviation 4000 and 49 with 9000 are both
        // one above, giving 8413.
        Assert.Equal(percent, game.Main.GetTopPercent(track, time, version));
    }

    private static Ranking Row(int track, int ranking) =>
        new() { track = track, ranking = ranking, nickname = $"p{ranking}", timerecord = 100000 + ranking };
}
