using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The challenge rankings as the server sends them: windows of rows kept for the run, and the next update.
/// </summary>
public sealed partial class GameMain
{
    /// <summary>Every ranking row received since the last clearing, in arrival order, all challenges mixed.</summary>
    public List<Ranking> m_ChallengeRanking { get; } = [];

    /// <summary>The player's own rows received, all challenges mixed.</summary>
    public List<Ranking> m_MyChallengeRanking { get; } = [];

    /// <summary>Asks for a window of a challenge's ranking; the player's own row comes with the first page only.</summary>
    public IEnumerator<Wait> OnEnumChallengeRanking(int track, int offset, int length)
    {
        var form = Form(
            ("track", Number(TrackToServer(track))),
            ("offset", Number(offset)),
            ("length", Number(length)),
            ("owner", Number(offset == 0 ? m_AccountId : 0)));
        var reply = new Reply();
        yield return Wait.For(Post("enum_challengeranking", form, reply));
        if (reply.Text != "")
        {
            SetData(reply.Text, "");
        }
    }

    /// <summary>The cached rows of the challenge at positions offset to offset + length - 1, in arrival order.</summary>
    public Ranking[] GetChallengeRanking(int challengeid, int offset, int length) =>
        [.. m_ChallengeRanking.Where(row => row.track == challengeid).Skip(Math.Max(offset, 0)).Take(length)];

    public Ranking? GetMyChallengeRanking(int challengeid) =>
        m_MyChallengeRanking.Find(row => row.track == challengeid);

    public void ClearChallengeRanking()
    {
        m_ChallengeRanking.Clear();
        m_MyChallengeRanking.Clear();
    }

    /// <summary>Negative once the update time has passed.</summary>
    public TimeSpan ChallengeRankUpdateLeftTime() => m_ChallengeUpdateTime - DateTime.Now;

    /// <summary>The player's best summed time of a challenge in milliseconds, 0 when none.</summary>
    public int GetChallengeTimeRecord(int id) => m_ChallengeClear.Find(clear => clear.track == id)?.timerecord ?? 0;
}
