using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>Reading and fetching the challenge rankings in windows; the rows stay for the run.</summary>
public sealed partial class GameMain
{
    /// <summary>The cached rows of one challenge at positions offset to offset + length - 1, in arrival order.</summary>
    public Ranking[] GetChallengeRanking(int challengeid, int offset, int length) =>
        [.. m_ChallengeRanking.Where(row => row.track == challengeid).Skip(Math.Max(offset, 0)).Take(length)];

    public Ranking? GetMyChallengeRanking(int challengeid) =>
        m_MyChallengeRanking.FirstOrDefault(row => row.track == challengeid);

    public void ClearChallengeRanking()
    {
        m_ChallengeRanking.Clear();
        m_MyChallengeRanking.Clear();
    }

    /// <summary>Negative once the server's next ranking has passed.</summary>
    public TimeSpan ChallengeRankUpdateLeftTime() => m_ChallengeUpdateTime - DateTime.Now;

    /// <summary>Asks for one window of a challenge's ranking; the player's own row comes with the first only.</summary>
    public IEnumerator<Wait> OnEnumChallengeRanking(int track, int offset, int length)
    {
        yield return Wait.For(Post("enum_challengeranking", Form(
            ("track", Number(TrackToServer(track))),
            ("offset", Number(offset)),
            ("length", Number(length)),
            ("owner", Number(offset == 0 ? m_AccountId : 0)))));
        Apply();
    }
}
