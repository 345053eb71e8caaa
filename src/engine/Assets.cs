namespace Tallowspire.Engine;

/// <summary>The packaged resources, by path. Each is made when it is first asked for, and then kept.</summary>
public static class Assets
{
    private static readonly WorldLocal<Dictionary<string, Entry>> All = new(static () => []);

    /// <summary>Registers a resource, in place of any other at that path.</summary>
    public static void Add(string path, Func<object> make) => All.Value[path] = new Entry(make);

    /// <summary>Registers a function that builds a fresh copy of an object at every call.</summary>
    public static void AddTemplate(string path, Func<SceneObject> build) => Add(path, () => build);

    /// <summary>Null when the path is unknown or holds another type.</summary>
    public static T? Load<T>(string path)
        where T : class =>
        All.Value.GetValueOrDefault(path)?.Value as T;

    public static Func<SceneObject>? LoadTemplate(string path) => Load<Func<SceneObject>>(path);

    /// <summary>Frees the resources that nothing else refers to. They are made again when they are asked for.</summary>
    public static void UnloadUnused()
    {
        foreach (var entry in All.Value.Values)
        {
            entry.Release();
        }

        GC.Collect();
    }

    private sealed class Entry(Func<object> make)
    {
        private object? held;
        private WeakReference? released;

        public object Value => held ??= released?.Target ?? make();

        public void Release() => (held, released) = (null, held is null ? released : new WeakReference(held));
    }
}
