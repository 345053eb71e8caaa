namespace Tallowspire.CourseRace.Screens;

/// <summary>How a race ended, for the result popup.</summary>
/// <param name="type">0 cleared, 1 out of time, 2 out of control or crashed.</param>
/// <param name="star">Stars earned; 0 for a failed race and for a challenge stage.</param>
/// <param name="reward">Gold earned: the clear reward by stars plus the fever gold.</param>
/// <param name="processMission">Cars whose unlock mission the race advanced.</param>
/// <param name="completeMission">Cars whose unlock mission the race completed.</param>
/// <param name="continuegame">The race was resumed once through a continue.</param>
public sealed class PopupResultData(
    int type,
    float time,
    int star,
    int reward,
    int[] processMission,
    int[] completeMission,
    int processChallengeMission,
    int completeChallengeMission,
    bool continuegame)
{
    public int type { get; } = type;

    public float time { get; } = time;

    public int star { get; } = star;

    public int reward { get; } = reward;

    public int[] processMission { get; } = processMission;

    public int[] completeMission { get; } = completeMission;

    /// <summary>The challenge whose star mission the race advanced, or -1.</summary>
    public int processChallengeMission { get; } = processChallengeMission;

    /// <summary>The challenge whose star mission the race completed, or -1.</summary>
    public int completeChallengeMission { get; } = completeChallengeMission;

    public bool continuegame { get; } = continuegame;
}
