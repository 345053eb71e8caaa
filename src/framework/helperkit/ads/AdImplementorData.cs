namespace HelperKit;

/// <summary>Rations an ad by a cool-down and by a number of chances to let pass.</summary>
public sealed class AdImplementorData
{
    private long m_coolTime;
    private int m_count;

    /// <summary>0 for no cool-down.</summary>
    public int m_coolTimeSecond { get; init; }

    /// <summary>How many chances pass before each ad. Those in a cool-down do not count.</summary>
    public int m_interval { get; init; }

    /// <summary>Whether the ad may show now; if so, its cool-down begins.</summary>
    public bool tryShow()
    {
        if (TimeHelper.isCoolTime(m_coolTime) || m_count++ < m_interval)
        {
            return false;
        }

        m_count = 0;
        m_coolTime = m_coolTimeSecond > 0 ? TimeHelper.getCoolTime(m_coolTimeSecond) : 0;
        return true;
    }
}
