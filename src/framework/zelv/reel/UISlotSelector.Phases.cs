namespace Zelv;

public sealed partial class UISlotSelector
{
    private readonly StateFunction m_stateFunction = new();
    private readonly UpdateTimer m_constantTimer = new();
    private float m_a;
    private float m_v;
    private LinkedListNode<UISlotSelectorNode>? m_selectNode;
    private UISlotSelectorNodeItem? m_selectNodeItem;
    private Action? m_selectCallback;

    private enum Phase
    {
        Idle,
        Acceleration,
        Constant,
        Deceleration,
        Select,
    }

    /// <summary>How quickly the reel speeds up, and slows down.</summary>
    public float m_initA { get; init; } = 0.1f;

    /// <summary>Full speed, in local units a second.</summary>
    public float m_maxV { get; init; } = 1;

    /// <summary>The seconds at full speed.</summary>
    public float m_constantStepTime { get; init; } = 2;

    /// <summary>The speed at which the reel stops slowing and slides the result in.</summary>
    public float m_decelerationThrashHold { get; init; } = 100;

    /// <summary>Also true before <see cref="initialize"/>, when the reel is not ready to be run.</summary>
    public bool isRunning => m_stateFunction.curType != (int)Phase.Idle;

    /// <summary>The slot that took the last result.</summary>
    public UISlotSelectorNode? selectNode => m_selectNode?.Value;

    /// <summary>Spins from a standstill. The result lends its look to a slot, and is then destroyed.</summary>
    public void run(UISlotSelectorNodeItem selectNodeItem, Action? selectCallback)
    {
        (m_selectNodeItem, m_selectCallback) = (selectNodeItem, selectCallback);
        Enter(Phase.Acceleration);
    }

    protected override void Update() => m_stateFunction.update();

    private void AddPhases()
    {
        m_stateFunction.addCase((int)Phase.Idle, new());
        m_stateFunction.addCase((int)Phase.Acceleration, new(beginAcceleration, updateAcceleration));
        m_stateFunction.addCase((int)Phase.Constant, new(beginConstant, updateConstant));
        m_stateFunction.addCase((int)Phase.Deceleration, new(update: updateDeceleration));
        m_stateFunction.addCase((int)Phase.Select, new(beginSelect, updateSelect));
        Enter(Phase.Idle);
    }

    private void Enter(Phase phase) => m_stateFunction.setCase((int)phase);

    private void beginAcceleration(object?[] args) => (m_v, m_a) = (0, m_initA);

    private void updateAcceleration()
    {
        m_v = MathF.Min(m_v + m_a * Time.Delta, m_maxV);
        if (m_v >= m_maxV)
        {
            Enter(Phase.Constant);
        }

        move(m_v * Time.Delta, isChangeLast: false);
    }

    private void beginConstant(object?[] args) => m_constantTimer.initialize(m_constantStepTime, immediately: false);

    private void updateConstant()
    {
        if (m_constantTimer.update(Time.Delta))
        {
            Enter(Phase.Deceleration);
        }

        move(m_v * Time.Delta, isChangeLast: true);
    }

    private void updateDeceleration()
    {
        m_v -= m_a * Time.Delta;
        if (m_v <= m_decelerationThrashHold)
        {
            Enter(Phase.Select);
        }
        else
        {
            move(m_v * Time.Delta, isChangeLast: false);
        }
    }

    private void beginSelect(object?[] args)
    {
        var nearCentre = m_maskNodeLinkedList.First;
        while (nearCentre is not null && MathF.Abs(HeightOf(nearCentre)) >= m_nodeSize.Y)
        {
            nearCentre = nearCentre.Next;
        }

        m_selectNode = nearCentre?.Previous ?? nearCentre;
        if (m_selectNode is not null && m_selectNodeItem is not null)
        {
            m_selectNode.Value.replaceItem(m_selectNodeItem);
            m_selectNodeItem.Owner.Destroy();
            m_selectNodeItem = null;
        }
    }

    private void updateSelect()
    {
        if (m_selectNode is null)
        {
            Enter(Phase.Idle);
            return;
        }

        var (left, step) = (HeightOf(m_selectNode), m_v * Time.Delta);
        move(MathF.Min(left, step), isChangeLast: false);
        if (left <= step)
        {
            Enter(Phase.Idle);
            m_selectCallback?.Invoke();
        }
    }
}
