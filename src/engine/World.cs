using System.Collections.Concurrent;

namespace Tallowspire.Engine;

/// <summary>
/// One run of a game. The static faces of the engine (<see cref="Time"/>, <see cref="Scenes"/>, ...) all speak to the
/// world of the calling thread, so several games can run side by side and a restart begins with nothing left over.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly ConcurrentQueue<Action> answers = new();
    private object?[] locals = new object?[64];
    private double physicsDebt;

    /// <summary>Makes a world, and makes it the one of this thread.</summary>
    public World(WorldOptions options)
    {
        Options = options;
        current = this;
        Clock.Begin();
    }

    /// <summary>Raised in every tick after the pending starts, to turn input into interface events.</summary>
    public event Action? InterfacePhase;

    /// <summary>Raised in every physics step, after the components have had their turn.</summary>
    public event Action? PhysicsPhase;

    /// <summary>Raised in every tick after the deferred destroys.</summary>
    public event Action? LayoutPhase;

    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");

    public WorldOptions Options { get; }

    /// <summary>True while the game is in the background: it goes on ticking, unseen and unheard.</summary>
    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    internal ComponentSchedule Components { get; } = new();

    internal RoutineSchedule Routines { get; } = new();

    internal TimeState Timing { get; } = new();

    /// <summary>How far the time has run toward the next physics step, from 0 to 1.</summary>
    internal float ShareOfPhysicsStep => (float)(physicsDebt / Time.PhysicsStep);

    /// <summary>Runs an action on the main thread at the start of a later tick. Any thread may call this.</summary>
    public void Post(Action answer) => answers.Enqueue(answer);

    /// <summary>Advances the game by <see cref="Time.TickSeconds"/>.</summary>
    public void Tick()
    {
        Timing.Advance();
        Input.BeginTick();
        DeliverAnswers();
        Scenes.FinishLoad();
        Components.StartPending();
        Guard(InterfacePhase);
        StepPhysics();
        Components.ForEachStarted(static component => component.Update());
        Routines.Resume(RoutinePhase.Update);
        Tween.AdvanceAll();
        Components.AnimateAll();
        Components.ForEachStarted(static component => component.LateUpdate());
        Scenes.DestroyPending();
        Guard(LayoutPhase);
        Routines.Resume(RoutinePhase.EndOfFrame);
        Preferences.CommitIfFlushed();
    }

    /// <summary>Reports that the host has drawn a frame, to the components that take what it shows.</summary>
    public void FrameDrawn() => Components.ForEachStarted(static component => component.OnFrameDrawn());

    /// <summary>Reports that the game goes to the background or comes back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Scenes.Broadcast(component => component.OnPause(paused));
        Preferences.Flush();
        Preferences.CommitIfFlushed();
    }

    /// <summary>Asks the host to end the game after this tick. Any thread may call this.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Ends the game in good order. Disposing without this is like the process being killed.</summary>
    public void Quit()
    {
        Scenes.Broadcast(static component => component.OnQuit());
        Preferences.Flush();
        Preferences.CommitIfFlushed();
    }

    public void Dispose()
    {
        foreach (var local in locals)
        {
            (local as IDisposable)?.Dispose();
        }

        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>Runs a callback of the game, so that its failure is logged and does not end the tick.</summary>
    internal static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <inheritdoc cref="Guard(Action?)"/>
    internal static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal ref object? Local(int index)
    {
        if (index >= locals.Length)
        {
            Array.Resize(ref locals, index * 2);
        }

        return ref locals[index];
    }

    private void DeliverAnswers()
    {
        // An answer posted by another answer belongs to the next tick.
        for (var left = answers.Count; left > 0 && answers.TryDequeue(out var answer); left--)
        {
            Guard(answer);
        }
    }

    private void StepPhysics()
    {
        for (physicsDebt += Time.Delta; physicsDebt >= Time.PhysicsStep; physicsDebt -= Time.PhysicsStep)
        {
            Components.ForEachStarted(static component => component.PhysicsUpdate());
            Guard(PhysicsPhase);
            Routines.Resume(RoutinePhase.Physics);
        }
    }
}
