using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The challenge rankings the server sent.</summary>
public sealed partial class GameMain
{
    /// <summary>Ranking rows as they arrived, page after page.</summary>
    public List<Ranking> m_ChallengeRanking { get; } = [];

    /// <summary>The player's own rows.</summary>
    public List<Ranking> m_MyChallengeRanking { get; } = [];
}
