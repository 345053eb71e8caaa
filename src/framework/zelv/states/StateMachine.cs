namespace Zelv;

/// <summary>A state machine whose states are objects. A concrete machine fills in its cases.</summary>
public class StateMachine
{
    private StateMachineCase? m_curCase;

    /// <summary>The type last set, whether or not it has a case.</summary>
    public int curType { get; private set; }

    public int oldType { get; private set; }

    protected Dictionary<int, StateMachineCase> m_cases { get; } = [];

    public virtual void initialize(params object?[] args) => curType = -1;

    /// <summary>Ends the current case and begins the given one, even when they are the same.</summary>
    public void setCase(int type, params object?[] args)
    {
        Console.assert(type >= 0);
        m_curCase?.end();
        (oldType, curType) = (curType, type);
        m_curCase = FindCase(m_cases, type);
        m_curCase?.begin(args);
    }

    public virtual void update() => m_curCase?.update();

    internal static TCase? FindCase<TCase>(Dictionary<int, TCase> cases, int type)
    {
        if (!cases.TryGetValue(type, out var found))
        {
            Console.error("Failed setCase(), {0} type is not found", type);
        }

        return found;
    }
}
