namespace Zelv;

/// <summary>The resources that a manager has loaded, by path. One that is missing is tried again next time.</summary>
internal sealed class ResourceCache
{
    private readonly Dictionary<string, object> loaded = [];

    public bool Contains(string path) => loaded.ContainsKey(path);

    /// <summary>Null, without a message, when the path was loaded before as another type.</summary>
    public R? Load<R>(string path)
        where R : class
    {
        if (loaded.TryGetValue(path, out var cached))
        {
            return cached as R;
        }

        if (Assets.Load<R>(path) is { } resource)
        {
            loaded.Add(path, resource);
            return resource;
        }

        Console.error("Failed loadObject(), {0} is not found", path);
        return null;
    }
}
