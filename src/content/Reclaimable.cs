namespace Tallowspire.Content;

/// <summary>
/// Art that is large, seldom needed and quick to make: made on demand, shared by all threads, and left to the
/// collector once nothing holds it.
/// </summary>
internal sealed class Reclaimable<T>(Func<T> make)
    where T : class
{
    private readonly Lock gate = new();
    private readonly WeakReference<T?> made = new(null);

    public T Get()
    {
        lock (gate)
        {
            if (!made.TryGetTarget(out var value))
            {
                made.SetTarget(value = make());
            }

            return value;
        }
    }
}
