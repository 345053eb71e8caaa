namespace Zelv;

/// <summary>Hands out ids, counting from 1.</summary>
public sealed class UUID
{
    private int m_uuid;

    public void initialize() => m_uuid = 0;

    public int make() => ++m_uuid;
}
