namespace Zelv;

/// <summary>The component of a pooled copy. Disposing it hands the copy back.</summary>
public abstract class BasePool : Component, IDisposable
{
    public string poolName { get; private set; } = "";

    /// <summary>The copy's id within its pool, from 1.</summary>
    public int poolUuid { get; private set; }

    public virtual void initializePool(int uuid, string poolName)
    {
        poolUuid = uuid;
        this.poolName = poolName;
    }

    public virtual void Dispose() => Dispose(true);

    /// <summary>Hands the copy back to its pool.</summary>
    public abstract void pushPool();

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            pushPool();
        }
    }
}
