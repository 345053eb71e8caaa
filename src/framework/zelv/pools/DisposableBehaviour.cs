namespace Zelv;

/// <summary>A component that can be told to let go of what it holds.</summary>
public class DisposableBehaviour : Component, IDisposable
{
    /// <summary>Disposes a live component, then destroys its object.</summary>
    public static void destroy(DisposableBehaviour? behaviour)
    {
        if (behaviour is { IsAlive: true })
        {
            behaviour.Dispose(true);
            behaviour.Owner.Destroy();
        }
    }

    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
    }
}
