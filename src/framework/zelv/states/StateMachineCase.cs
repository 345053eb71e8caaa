namespace Zelv;

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public class StateMachineCase
{
    /// <summary>For a case that moves its machine on.</summary>
    public StateMachine? m_stateMachine { get; init; }

    /// <summary>For a case that times itself.</summary>
    protected UpdateTimer m_updateTimer { get; } = new();

    public virtual void begin(params object?[] args)
    {
    }

    public virtual void end()
    {
    }

    public virtual void update()
    {
    }
}
