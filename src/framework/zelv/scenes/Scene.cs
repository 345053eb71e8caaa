/*
 * Connects a scene's interface and state machine to the component hooks: Start leads to initialize
 * and Update to update, both through Guard. The machine exists only after initStateMachine. Until
 * then update passes over it quietly, while the case methods go through ExpectedMachine and change
 * nothing or return -1.
 */
namespace Zelv;

/// <summary>The controller of one scene: it starts the scene's interface and drives its state machine.</summary>
public class Scene : DisposableBehaviour
{
    private StateMachine? m_stateMachine;

    public UIScene? m_ui { get; init; }

    private StateMachine? ExpectedMachine =>
        Expect.Present(m_stateMachine, "m_stateMachine is null") ? m_stateMachine : null;

    public virtual void initialize() => m_ui?.initialize();

    public virtual void update() => m_stateMachine?.update();

    public void initStateMachine<TMachine>(int defaultType, params object?[] args)
        where TMachine : StateMachine, new()
    {
        // The field is set first because setStateMachineCase reaches the machine through it. The
        // args go to initialize alone; the first case is set without any.
        m_stateMachine = new TMachine();
        m_stateMachine.initialize(args);
        setStateMachineCase(defaultType);
    }

    public void setStateMachineCase(int type, params object?[] args) => ExpectedMachine?.setCase(type, args);

    /// <summary>-1 for a scene without a state machine.</summary>
    public int getCurStateMachineCase() => ExpectedMachine?.curType ?? -1;

    /// <inheritdoc cref="getCurStateMachineCase"/>
    public int getOldStateMachineCase() => ExpectedMachine?.oldType ?? -1;

    /// <summary>
    /// Null both when there is no interface and when it is of another type.
    /// </summary>
    public S? getUI<S>()
        where S : UIScene =>
        m_ui as S;

    protected override void Start() => Guard(static scene => scene.initialize());

    protected override void Update() => Guard(static scene => scene.update());

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            m_ui?.Dispose();
        }
    }

    /// <summary>
    /// An exception is logged and ends only this call, so a failed update is tried again at the
    /// next one.
    /// </summary>
    private void Guard(Action<Scene> step)
    {
        try
        {
            step(this);
        }
        catch (Exception e)
        {
            Console.exception(e);
        }
    }
}
