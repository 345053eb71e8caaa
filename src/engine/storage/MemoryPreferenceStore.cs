namespace Tallowspire.Engine.Storage;

/// <summary>A preference store that outlives a world, but not the process.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    public Dictionary<string, object> Values { get; } = [];

    public int CommitCount { get; private set; }

    /// <summary>While set, every commit stores nothing and throws it, as a full disk would.</summary>
    public IOException? Refusal { get; set; }

    public IReadOnlyDictionary<string, object> Load() => Values;

    public void Commit(IReadOnlyDictionary<string, object?> changes)
    {
        CommitCount++;
        if (Refusal is { } refusal)
        {
            throw refusal;
        }

        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                Values.Remove(key);
            }
            else
            {
                Values[key] = value;
            }
        }
    }
}
