namespace Tallowspire.Engine;

/// <summary>
/// Integers and texts by key, kept between runs. A flush is committed at the end of its tick as one transaction, so
/// the store always holds a state that existed between two ticks.
/// </summary>
public static class Preferences
{
    /// <summary>While the store refuses the changes, they are offered again this often, flushed or not.</summary>
    private const int RetryTicks = Time.TicksPerSecond;

    private static readonly WorldLocal<State> Local = new(static () => new State());

    public static IReadOnlyCollection<string> Keys => Local.Value.Values.Keys;

    /// <summary>
    /// Null while the store takes the commits. Otherwise the changes are kept, and every later flush tries again, as
    /// does every second without one.
    /// </summary>
    public static SaveFailure? Failure => Local.Value.Failure;

    public static bool Has(string key) => Local.Value.Values.ContainsKey(key);

    /// <summary>The integer or text under the key, or null. A damaged file may give a value of another kind.</summary>
    public static object? Get(string key) => Local.Value.Values.GetValueOrDefault(key);

    /// <summary>Gives the fallback also when the key holds a text.</summary>
    public static int GetInt(string key, int fallback = 0) =>
        Local.Value.Values.GetValueOrDefault(key) is int value ? value : fallback;

    /// <summary>Gives the fallback also when the key holds an integer.</summary>
    public static string GetString(string key, string fallback = "") =>
        Local.Value.Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key)
    {
        if (Local.Value.Values.Remove(key))
        {
            Local.Value.Changes[key] = null;
        }
    }

    public static void DeleteAll()
    {
        foreach (var key in Keys.ToArray())
        {
            Delete(key);
        }
    }

    public static void Flush() => Local.Value.IsFlushed = true;

    internal static void CommitIfFlushed()
    {
        var state = Local.Value;

        // Room may come back while nothing is flushed: a track that earns on its own flushes only now and then.
        var isRetry = state.Failure is not null && Time.Tick - state.FailedTick >= RetryTicks;
        var isDue = (state.IsFlushed || isRetry) && state.Changes.Count > 0;
        state.IsFlushed = false;
        if (!isDue)
        {
            return;
        }

        try
        {
            World.Current.Options.Preferences.Commit(state.Changes);
            state.Changes.Clear();
            state.Failure = null;
        }
        catch (IOException failure)
        {
            if (state.Failure is null)
            {
                Log.Error($"The game cannot be saved for now and will try again: {failure.Message}");
            }

            var since = state.Failure?.Since ?? World.Current.Options.Clock.GetLocalNow();
            state.Failure = new SaveFailure(since, WriteFailures.IsDiskFull(failure));
            state.FailedTick = Time.Tick;
        }
    }

    private static void Set<T>(string key, T value)
        where T : IEquatable<T>
    {
        var state = Local.Value;
        if (state.Values.GetValueOrDefault(key) is not T stored || !stored.Equals(value))
        {
            state.Changes[key] = state.Values[key] = value;
        }
    }

    private sealed class State
    {
        public Dictionary<string, object> Values { get; } = new(World.Current.Options.Preferences.Load());

        public Dictionary<string, object?> Changes { get; } = [];

        public bool IsFlushed { get; set; }

        public SaveFailure? Failure { get; set; }

        public long FailedTick { get; set; }
    }
}
