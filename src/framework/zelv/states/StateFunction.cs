namespace Zelv;

/// <summary>A state machine whose states are callbacks, keyed by an integer.</summary>
public class StateFunction
{
    private readonly Dictionary<int, StateFunctionCase> m_cases = [];
    private StateFunctionCase? m_curCase;

    /// <summary>The type last set, whether or not it has a case; -1 before any.</summary>
    public int curType { get; private set; } = -1;

    public void addCase(int type, StateFunctionCase stateFunctionCase)
    {
        if (!m_cases.TryAdd(type, stateFunctionCase))
        {
            Console.error("Failed addCase(), {0} type is already exist", type);
        }
    }

    /// <summary>Ends the current case and begins the given one, even when they are the same.</summary>
    public void setCase(int type, params object?[] args)
    {
        Console.assert(type >= 0);
        m_curCase?.end?.Invoke();
        curType = type;
        m_curCase = StateMachine.FindCase(m_cases, type);
        m_curCase?.begin?.Invoke(args);
    }

    public virtual void update() => m_curCase?.update?.Invoke();
}
