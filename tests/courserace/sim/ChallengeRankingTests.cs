/*
 * Checks how GameMain takes challenge rankings from a JSON reply and hands them out by challenge.
 * Each test passes a reply to SetData on a bare controller and reads the rows, the player's own
 * row and the time left to the next update.
 */
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class ChallengeRankingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so rows read in one test can't reach another.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly GameMain main = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void WindowsReadOneChallengesRowsInArrivalOrderAndTheOwnRowComesApart()
    {
        main.SetData("""
            {"challengeranking":[{"track":1001,"ranking":1,"nickname":"a","timerecord":90000},
              {"track":1002,"ranking":1,"nickname":"b","timerecord":80000},
              {"track":1001,"ranking":3,"nickname":"c","timerecord":99000},
              {"track":1001,"ranking":2,"nickname":"d","timerecord":95000}],
             "mychallengeranking":[{"track":1002,"ranking":7,"nickname":"me","timerecord":120000}],
             "challenupdateleft":[600]}
            """, "");

        // Rows keep the order of the reply: ranks 1, 3, 2 come out as a, c, d, unsorted.
        Assert.Equal(["a", "c", "d"], main.GetChallengeRanking(1001, 0, 20).Select(static row => row.nickname));
        // The offset counts rows of the asked challenge alone: skipping a and c leaves d, and the
        // row of 1002 in between doesn't count.
        Assert.Equal(["d"], main.GetChallengeRanking(1001, 2, 20).Select(static row => row.nickname));
        Assert.Empty(main.GetChallengeRanking(1001, 20, 20));
        Assert.Equal("me", main.GetMyChallengeRanking(1002)?.nickname);
        Assert.Null(main.GetMyChallengeRanking(1001));
        Assert.InRange(main.ChallengeRankUpdateLeftTime().TotalSeconds, 599, 600);

        main.ClearChallengeRanking();
        Assert.Empty(main.GetChallengeRanking(1002, 0, 20));
        Assert.Null(main.GetMyChallengeRanking(1002));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{}")]
    public void AFailedOrEmptyReplyAddsNoRowsAndLeavesTheUpdateTimePassed(string reply)
    {
        main.SetData(reply, "");
        Assert.Empty(main.m_ChallengeRanking);
        Assert.True(main.ChallengeRankUpdateLeftTime() <= TimeSpan.Zero);
    }
}
