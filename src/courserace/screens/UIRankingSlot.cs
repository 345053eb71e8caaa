using System.Globalization;

namespace Tallowspire.CourseRace.Screens;

/// <summary>A row of a challenge's ranking: the place, the driver and the summed time, framed when it is the player's.
/// </summary>
public sealed class UIRankingSlot : Component
{
    /// <summary>A longer name is cut to this many characters and ends in "...".</summary>
    public const int LongestName = 20;

    public required Label m_TextRanking { get; init; }

    public required Label m_TextName { get; init; }

    public required Label m_TextTime { get; init; }

    public required SceneObject m_MyRankingFrame { get; init; }

    public required SceneObject m_NormalRankingFrame { get; init; }

    /// <summary>Shows a row; <paramref name="time"/> is in milliseconds and a ranking below 1 shows as "--". A
    /// player's name is shown as typed, never read as markup.</summary>
    public void Load(int ranking, string name, int time, bool myranking)
    {
        m_TextRanking.Text = ranking >= 1 ? ranking.ToString("D3", CultureInfo.InvariantCulture) : "--";
        m_TextName.ReadsMarkup = false;
        m_TextName.Text = ShortName(name);
        m_TextTime.Text = StringUtil.ToStringTimeMilliseconds(time);
        m_MyRankingFrame.SetActive(myranking);
        m_NormalRankingFrame.SetActive(!myranking);
    }

    public static string ShortName(string name) => name.Length > LongestName ? name[..LongestName] + "..." : name;
}
