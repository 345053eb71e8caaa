namespace Tallowspire.Engine;

/// <summary>The objects in the world, and the scenes that replace them.</summary>
public static class Scenes
{
    private static readonly WorldLocal<State> Local = new(static () => new State());

    /// <summary>Raised with the scene's name, after the creation callbacks of its objects.</summary>
    public static event Action<string>? Loaded
    {
        add => Local.Value.Loaded += value;
        remove => Local.Value.Loaded -= value;
    }

    /// <summary>Empty before the first load.</summary>
    public static string CurrentName => Local.Value.Name;

    public static IReadOnlyCollection<string> Names => Local.Value.Builders.Keys;

    public static IReadOnlyList<SceneObject> Roots => Local.Value.Roots;

    /// <summary>Registers the function that builds the root objects of a scene.</summary>
    public static void Register(string name, Func<IEnumerable<SceneObject>> build) =>
        Local.Value.Builders[name] = build;

    /// <summary>Replaces the scene at the start of the next tick, or of the first one after a hold is lifted.</summary>
    public static SceneLoad Load(string name, bool hold = false)
    {
        var load = new SceneLoad(name) { IsHeld = hold };
        Local.Value.Loads.Enqueue(load);
        return load;
    }

    /// <summary>Brings a newly built object into the world as a root, and runs its creation callbacks.</summary>
    public static T Add<T>(T root)
        where T : SceneObject
    {
        root.SetParent(null);
        AddRoot(root);
        SceneObject.RefreshActivity(root);
        return root;
    }

    /// <summary>Lets the whole tree that holds this object survive scene loads.</summary>
    public static void Keep(SceneObject node) => node.Root.IsKept = true;

    /// <summary>The first component of the type on an active object.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var root in Local.Value.Roots)
        {
            if (root.IsActive && root.GetInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static List<T> FindAll<T>() => [.. ActiveObjects().SelectMany(node => node.Components).OfType<T>()];

    public static SceneObject? FindByTag(string tag) => ActiveObjects().FirstOrDefault(node => node.Tag == tag);

    public static IEnumerable<SceneObject> ActiveObjects() =>
        Roots.Where(root => root.IsActive).SelectMany(root => root.Descendants());

    internal static void AddRoot(SceneObject root)
    {
        if (!root.IsSceneRoot)
        {
            root.IsSceneRoot = true;
            Local.Value.Roots.Add(root);
        }
    }

    internal static void RemoveRoot(SceneObject root)
    {
        root.IsSceneRoot = root.IsKept = false;
        Local.Value.Roots.Remove(root);
    }

    internal static void Broadcast(Action<Component> callback) =>
        FindAll<Component>().ForEach(component => World.Guard(callback, component));

    internal static void DestroyLater(SceneObject node) => Local.Value.Doomed.Enqueue(node);

    internal static void DestroyPending()
    {
        while (Local.Value.Doomed.TryDequeue(out var node))
        {
            node.DestroyNow();
        }
    }

    internal static void FinishLoad()
    {
        var loads = Local.Value.Loads;
        if (loads.TryPeek(out var load) && load.Advance())
        {
            World.Guard(Replace, loads.Dequeue().Name);
        }
    }

    private static void Replace(string name)
    {
        var state = Local.Value;
        var build = state.Builders.GetValueOrDefault(name) ?? throw new ArgumentException($"No scene \"{name}\".");
        DestroyUnkept();
        state.Name = name;
        SceneLook.Reset();
        var roots = build().ToArray();
        Array.ForEach(roots, AddRoot);
        SceneObject.RefreshActivity(roots);
        state.Loaded?.Invoke(name);
    }

    private static void DestroyUnkept()
    {
        foreach (var root in Roots.ToArray())
        {
            // The callbacks of an earlier root may have kept this one, or given it a parent.
            if (root is { IsSceneRoot: true, IsKept: false })
            {
                root.DestroyNow();
            }
        }
    }

    private sealed class State
    {
        public Dictionary<string, Func<IEnumerable<SceneObject>>> Builders { get; } = [];

        public List<SceneObject> Roots { get; } = [];

        public Queue<SceneObject> Doomed { get; } = new();

        public Queue<SceneLoad> Loads { get; } = new();

        public string Name { get; set; } = "";

        public Action<string>? Loaded { get; set; }
    }
}
