namespace Tallowspire.Game.Gameplay.Lobby;

/// <summary>Lets a dictionary serve as a cache.</summary>
internal static class Caching
{
    /// <summary>Loads a value at most once, also when the answer is null.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> cache, TKey key, Func<TKey, TValue> load)
        where TKey : notnull =>
        cache.TryGetValue(key, out var known) ? known : cache[key] = load(key);
}
