namespace Zelv;

/// <summary>Shakes its own object on request.</summary>
public sealed class UIShaker : Component
{
    private readonly ObjectShaker m_shaker = new();

    public required ObjectShaker.Data m_data { get; init; }

    /// <summary>Starts afresh from the rest position.</summary>
    public void run()
    {
        stop();
        m_shaker.run(m_data with { owner = this });
    }

    private void stop() => m_shaker.stop();
}
