namespace Tallowspire.Content;

/// <summary>
/// Art that is large, seldom needed and quick to make: made on demand, shared by all threads, and left to the
/// collector once nothing has held it for a few seconds.
/// </summary>
/// <remarks>
/// The grace spares a second making when the art is asked for again soon: a popup that grows in paints a picture of
/// it at several sizes, one after another, and the race that follows the picture of its world builds that world.
/// </remarks>
internal sealed class Reclaimable<T>
    where T : class
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    private readonly Lock gate = new();
    private readonly WeakReference<T?> made = new(null);
    private readonly Func<T> make;
    private readonly Timer release;
    private T? held;

    public Reclaimable(Func<T> make)
    {
        this.make = make;
        release = new Timer(static state => ((Reclaimable<T>)state!).Release(), this, Timeout.Infinite, Timeout.Infinite);
    }

    public T Get()
    {
        lock (gate)
        {
            if (held is null && !made.TryGetTarget(out held))
            {
                made.SetTarget(held = make());
            }

            release.Change(Grace, Timeout.InfiniteTimeSpan);
            return held;
        }
    }

    private void Release()
    {
        lock (gate)
        {
            held = null;
        }
    }
}
