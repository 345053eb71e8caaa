namespace Zelv;

/// <summary>Fires at a fixed interval of the time that its caller feeds it.</summary>
public class UpdateTimer
{
    private float m_updateTime;

    protected float m_elapsedTime { get; set; }

    /// <summary>With <paramref name="immediately"/>, the first update fires.</summary>
    public void initialize(float updateTime, bool immediately)
    {
        m_updateTime = updateTime;
        m_elapsedTime = immediately ? updateTime : 0;
    }

    /// <summary>Whether the interval is over. The time beyond it is dropped.</summary>
    public bool update(float dt)
    {
        var fires = m_elapsedTime + dt >= m_updateTime;
        m_elapsedTime = fires ? 0 : m_elapsedTime + dt;
        return fires;
    }
}
