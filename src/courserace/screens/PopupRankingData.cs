namespace Tallowspire.CourseRace.Screens;

/// <summary>What the ranking popup shows: the ranking of one challenge.</summary>
public sealed class PopupRankingData(int challengeid)
{
    public int challengeid { get; } = challengeid;
}
