namespace Tallowspire.Engine;

/// <summary>A behaviour of a scene object. The engine calls its virtual methods.</summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool isCreated;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object.");

    /// <summary>The owner, for a component that only makes sense on a widget.</summary>
    public Widget Widget => (Widget)Owner;

    /// <summary>A disabled component gets no ticks. Its routines go on, and its object stays as it is.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (owner is not null)
            {
                Synchronize();
            }
        }
    } = true;

    /// <summary>True while the component is enabled and its object is active in the world.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive => owner is { IsAlive: true };

    internal bool IsStarted { get; set; }

    internal int ScheduleIndex { get; set; }

    /// <summary>Changes whenever all routines stop: one that was started under another value is over.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs a routine at once, up to its first wait. It ends when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    internal void Attach(SceneObject newOwner)
    {
        owner = owner is null ? newOwner : throw new InvalidOperationException($"{GetType().Name} has an object.");
    }

    /// <summary>Runs whichever of the creation, enable and disable callbacks are owed.</summary>
    internal void Synchronize()
    {
        if (!isCreated && Owner.IsActiveInWorld)
        {
            isCreated = true;
            World.Guard(static component => component.OnCreate(), this);
        }

        if (IsRunning == (Enabled && Owner.IsActiveInWorld))
        {
            return;
        }

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            World.Current.Components.Add(this);
            World.Guard(static component => component.OnEnable(), this);
        }
        else
        {
            World.Current.Components.Remove(this);
            World.Guard(static component => component.OnDisable(), this);
        }
    }

    internal void Destroy()
    {
        if (isCreated)
        {
            World.Guard(static component => component.OnDestroy(), this);
        }
    }

    /// <summary>The turn of animators and particles, between the routines and the late update.</summary>
    internal virtual void Animate()
    {
    }

    /// <summary>Runs once, when the object is first active in the world.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only for a component whose <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs once, before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Runs every <see cref="Time.PhysicsStep"/> of scaled time.</summary>
    protected internal virtual void PhysicsUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>
    /// Runs after the host has drawn a frame, which shows the state of the last tick; a headless host, which draws
    /// nothing, calls it after every tick. It is the place to take what the frame shows.
    /// </summary>
    protected internal virtual void OnFrameDrawn()
    {
    }

    /// <summary>A collider of this object has begun to touch another.</summary>
    protected internal virtual void OnContactStart(BoxCollider other)
    {
    }

    /// <summary>Runs in every physics step in which a collider of this object touches another.</summary>
    protected internal virtual void OnContactStay(BoxCollider other)
    {
    }

    /// <summary>The game goes to the background (true) or comes back (false).</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }
}
