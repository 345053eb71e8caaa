using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The challenge rankings, fetched in windows and kept for the run, and the expected rank of a run.</summary>
public sealed partial class GameMain
{
    /// <summary>Fetches <paramref name="length"/> rows from <paramref name="offset"/>; the player's own row comes
    /// with the first page only.</summary>
    public IEnumerator<Wait> OnEnumChallengeRanking(int track, int offset, int length)
    {
        var form = Form(
            ("track", Number(TrackToServer(track))),
            ("offset", Number(offset)),
            ("length", Number(length)),
            ("owner", Number(offset == 0 ? m_AccountId : 0)));
        yield return Wait.For(Request("enum_challengeranking", form));
    }

    /// <summary>The cached rows of the challenge at positions <paramref name="offset"/> on, in arrival order.</summary>
    public Ranking[] GetChallengeRanking(int challengeid, int offset, int length) =>
        [.. m_ChallengeRanking.Where(row => row.track == challengeid).Skip(Math.Max(offset, 0))
            .Take(Math.Max(length, 0))];

    public Ranking? GetMyChallengeRanking(int challengeid) =>
        m_MyChallengeRanking.Find(row => row.track == challengeid);

    public void ClearChallengeRanking()
    {
        m_ChallengeRanking.Clear();
        m_MyChallengeRanking.Clear();
    }

    /// <summary>The time to the next recomputation; negative once it has passed.</summary>
    public TimeSpan ChallengeRankUpdateLeftTime() => m_ChallengeUpdateTime - Clock.Now;

    /// <summary>The next recomputation lies this many seconds ahead, on the clock that the player cannot move.
    /// </summary>
    public void SetChallengeUpdateLeft(int seconds) => m_ChallengeUpdateTime = Clock.Now.AddSeconds(seconds);
}
