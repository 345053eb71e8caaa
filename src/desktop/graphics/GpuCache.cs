namespace Tallowspire.Desktop.Graphics;

/// <summary>
/// Keeps a copy on the graphics card of each source that is being drawn. A copy is made again when its source
/// changes, and freed once it has gone unused for a while, so the game never has to release anything.
/// </summary>
public sealed class GpuCache<TSource, TCopy>(Gpu gpu, Func<TSource, TCopy> upload) : IDisposable
    where TSource : class
    where TCopy : IDisposable
{
    private const int UnusedFramesKept = 600;

    private readonly Dictionary<TSource, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public TCopy Get(TSource source, int version = 0)
    {
        if (!entries.TryGetValue(source, out var entry) || entry.Version != version)
        {
            entry?.Copy.Dispose();
            entry = entries[source] = new Entry(upload(source), version);
        }

        entry.LastFrame = gpu.Frame;
        return entry.Copy;
    }

    /// <summary>The copy made of a source, without making one.</summary>
    public TCopy? Find(TSource source, int version = 0) =>
        entries.TryGetValue(source, out var entry) && entry.Version == version ? entry.Copy : default;

    /// <summary>Frees the copies that were not asked for in so many frames.</summary>
    public void Sweep(int unusedFrames = UnusedFramesKept)
    {
        foreach (var (source, entry) in entries)
        {
            if (gpu.Frame - entry.LastFrame >= unusedFrames)
            {
                entry.Copy.Dispose();
                entries.Remove(source);
            }
        }
    }

    public void Dispose() => Sweep(0);

    private sealed record Entry(TCopy Copy, int Version)
    {
        public long LastFrame { get; set; }
    }
}
