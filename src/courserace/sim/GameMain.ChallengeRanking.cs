using System.Text.Json;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The challenge rankings, fetched in windows and kept for the run.</summary>
public sealed partial class GameMain
{
    /// <summary>Every ranking row received, in arrival order, all challenges mixed.</summary>
    public List<Ranking> m_ChallengeRanking { get; } = [];

    /// <summary>The player's own rows received, all challenges mixed.</summary>
    public List<Ranking> m_MyChallengeRanking { get; } = [];

    /// <summary>When the server next ranks the challenges again; the first check finds it passed.</summary>
    public DateTime m_ChallengeUpdateTime { get; set; } = DateTime.MinValue;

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

    public TimeSpan ChallengeRankUpdateLeftTime() => m_ChallengeUpdateTime - Now();

    /// <summary>Asks for one window of a challenge's ranking; the player's own row comes with the first only.</summary>
    public IEnumerator<Wait> OnEnumChallengeRanking(int track, int offset, int length)
    {
        yield return Wait.For(Post("enum_challengeranking", Form(
            ("track", Number(TrackToServer(track))),
            ("offset", Number(offset)),
            ("length", Number(length)),
            ("owner", Number(offset == 0 ? m_AccountId : 0)))));
        ApplyChallengeRanking(m_LastReply);
    }

    /// <summary>Takes the ranking sections of a reply; a reply that is no JSON object adds nothing.</summary>
    public void ApplyChallengeRanking(string text)
    {
        if (text == "")
        {
            return;
        }

        RankingReply? reply;
        try
        {
            reply = JsonSerializer.Deserialize<RankingReply>(text, Replies.Json);
        }
        catch (JsonException)
        {
            return;
        }

        m_ChallengeRanking.AddRange(reply?.challengeranking ?? []);
        m_MyChallengeRanking.AddRange(reply?.mychallengeranking ?? []);
        if (reply?.challenupdateleft is [var left, ..])
        {
            m_ChallengeUpdateTime = Now().AddSeconds(left);
        }
    }

    private static DateTime Now() => Clock.Now;

    /// <summary>The sections of a reply that carry rankings, as the server names them.</summary>
    private sealed class RankingReply
    {
        public Ranking[]? challengeranking { get; init; }

        public Ranking[]? mychallengeranking { get; init; }

        public int[]? challenupdateleft { get; init; }
    }
}
