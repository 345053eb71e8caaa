namespace Tallowspire.Engine;

/// <summary>
/// A node of the scene, with a placement, components and children. A new object is only data: nothing of it runs until
/// it enters the world, through <see cref="Scenes.Add"/> or by getting a parent that is there already.
/// </summary>
public partial class SceneObject(string name = "")
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];

    public string Name { get; set; } = name;

    public string Tag { get; set; } = Untagged;

    /// <summary>From 0 to 31; a camera draws the layers of its mask.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch, whatever its parents' are.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True when the object is in the world, and it and all its parents are active.</summary>
    public bool IsActiveInWorld { get; private set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The place among the parent's children; a later one is drawn on top. Setting it clamps.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { children: var siblings })
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    internal bool IsSceneRoot { get; set; }

    internal bool IsKept { get; set; }

    public void SetActive(bool active)
    {
        if (IsActive != active)
        {
            IsActive = active;
            RefreshActivity();
        }
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        component.Synchronize();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The nearest one on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class =>
        Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first one on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = includeInactive || children[i].IsActive ? children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) =>
        [.. Descendants(includeInactive).SelectMany(node => node.components).OfType<T>()];

    /// <summary>This object and all below it, depth first.</summary>
    public IEnumerable<SceneObject> Descendants(bool includeInactive = false) =>
        children.Where(child => includeInactive || child.IsActive)
            .SelectMany(child => child.Descendants(includeInactive))
            .Prepend(this);

    /// <summary>Makes this the parent's last child. With no parent, an object of the world becomes a root.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || !IsAlive)
        {
            return;
        }

        var placement = keepWorldPlacement ? (Position, Rotation, Scale) : default;
        var staysInWorld = parent is null && Root.IsSceneRoot;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        if (staysInWorld)
        {
            Scenes.AddRoot(this);
        }

        Moved();
        if (keepWorldPlacement)
        {
            (Position, Rotation, Scale) = placement;
        }

        RefreshActivity();
    }

    /// <summary>Destroys the object and its children at the end of the tick. Harmless twice.</summary>
    public void Destroy() => Scenes.DestroyLater(this);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void DestroyNow()
    {
        if (!IsAlive)
        {
            return;
        }

        SetActive(false);
        Dismantle();
        Detach();

        // A callback may have switched the object on again.
        RefreshActivity();
    }

    /// <summary>Settles the activity of a whole tree first, so that its callbacks can find one another.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<SceneObject> trees)
    {
        List<Component>? affected = null;
        foreach (var tree in trees)
        {
            tree.SpreadActivity(ref affected);
        }

        affected?.ForEach(static component => component.Synchronize());
    }

    private void RefreshActivity() => RefreshActivity(this);

    private void SpreadActivity(ref List<Component>? affected)
    {
        var active = IsActive && IsAlive && (Parent?.IsActiveInWorld ?? IsSceneRoot);
        if (active == IsActiveInWorld)
        {
            return;
        }

        IsActiveInWorld = active;
        foreach (var component in components)
        {
            (affected ??= []).Add(component);
            if (!active)
            {
                component.StopAllRoutines();
            }
        }

        foreach (var child in children)
        {
            child.SpreadActivity(ref affected);
        }
    }

    /// <summary>The callbacks may add components, and a child that they move elsewhere is spared.</summary>
    private void Dismantle()
    {
        for (var i = 0; i < components.Count; i++)
        {
            components[i].Destroy();
        }

        IsAlive = false;
        foreach (var child in children.ToArray())
        {
            if (child.Parent == this)
            {
                child.Dismantle();
            }
        }
    }

    private void Detach()
    {
        Parent?.children.Remove(this);
        Parent = null;
        if (IsSceneRoot)
        {
            Scenes.RemoveRoot(this);
        }
    }
}
