using System.Globalization;

namespace Tallowspire.CourseRace.Screens;

/// <summary>A plainer ranking row: the place as a plain number, the name and a time in seconds.</summary>
public sealed class UIRankSlot : Component
{
    public required Label m_TextRanking { get; init; }

    public required Label m_TextName { get; init; }

    public required Label m_TextTime { get; init; }

    public void Load(int ranking, string name, float time)
    {
        m_TextRanking.Text = ranking.ToString(CultureInfo.InvariantCulture);
        m_TextName.ReadsMarkup = false;
        m_TextName.Text = name;
        m_TextTime.Text = StringUtil.ToStringTimeMinSecMilliSec(time);
    }
}
