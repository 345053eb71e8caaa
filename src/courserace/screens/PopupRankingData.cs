namespace Tallowspire.CourseRace.Screens;

/// <summary>What opens the ranking popup: the challenge whose ranking it lists.</summary>
public sealed class PopupRankingData(int challengeid)
{
    public int challengeid { get; } = challengeid;
}
