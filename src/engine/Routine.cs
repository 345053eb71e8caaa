/*
 * Runs a stack of step enumerators, the top one supplying the next wait. ResumeIfDue is the way in
 * for each phase: IsDue tests the current wait, then Run advances the steps until Begin reports a
 * wait that holds. An exception from a step or condition is logged and ends the routine. The
 * host's epoch, copied at construction, also ends it once the two differ.
 */
namespace Tallowspire.Engine;

/// <summary>A method that runs across ticks, started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Makes a wait of a whole number of ticks, given as a float, last just that many.
    private const double Slack = 1e-5;

    private readonly Component host;
    private readonly int epoch;
    private readonly Stack<IEnumerator<Wait>> steps = new();
    private Routine? waiter;
    private Wait wait;
    private long waitTick;
    private double deadline;
    private bool isOver;

    internal Routine(Component host, IEnumerator<Wait> body)
    {
        this.host = host;
        epoch = host.RoutineEpoch;
        steps.Push(body);
    }

    /// <summary>True when the routine has ended or was stopped.</summary>
    public bool IsDone => isOver || epoch != host.RoutineEpoch;

    public void Stop() => isOver = true;

    internal void ResumeIfDue(RoutinePhase phase)
    {
        try
        {
            if (!IsDone && IsDue(phase))
            {
                Run();
            }
        }
        catch (Exception exception)
        {
            isOver = true;
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// The arms are tried in order: the tick test stands above the timed and condition arms, so a
    /// wait begun in this tick cannot end in its Update phase, even with a duration of 0.
    /// </summary>
    private bool IsDue(RoutinePhase phase) => wait.Kind switch
    {
        _ when phase == RoutinePhase.AtOnce => true,
        WaitKind.EndOfFrame => phase == RoutinePhase.EndOfFrame,
        WaitKind.PhysicsStep => phase == RoutinePhase.Physics,
        _ when phase != RoutinePhase.Update || waitTick == Time.Tick => false,
        WaitKind.Seconds => Time.Now >= deadline,
        WaitKind.UnscaledSeconds => Time.UnscaledNow >= deadline,
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.While => !((Func<bool>)wait.Subject!)(),
        WaitKind.Routine => ((Routine)wait.Subject!).IsDone,
        _ => true,
    };

    private void Run()
    {
        while (!IsDone && steps.TryPeek(out var top))
        {
            if (!top.MoveNext())
            {
                // The loop then goes on with the steps below, in the same call.
                steps.Pop();
            }
            else if (Begin(top.Current))
            {
                return;
            }
        }

        isOver = true;
        // Wakes the waiter within this tick; after a Stop from outside, the waiter finds out
        // through IsDue instead.
        waiter?.ResumeIfDue(RoutinePhase.AtOnce);
    }

    /// <summary>False when there is nothing to wait for, and the routine goes straight on.</summary>
    private bool Begin(Wait next)
    {
        wait = next;
        waitTick = Time.Tick;
        deadline = (next.Kind == WaitKind.Seconds ? Time.Now : Time.UnscaledNow) + next.Duration - Slack;
        switch (next.Subject)
        {
            case IEnumerator<Wait> inner:
                steps.Push(inner);
                return false;
            case Routine child:
                // There is room for one waiter: a later one replaces it, and the earlier then
                // relies on the Update check.
                child.waiter = child.IsDone ? null : this;
                return !child.IsDone;
            default:
                return true;
        }
    }
}
