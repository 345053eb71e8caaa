namespace Zelv;

/// <summary>Pools by name: the file name of each template's path.</summary>
public abstract class ObjectPoolManager<TManager, TPool> : MonoSingleton<TManager>, IDisposable
    where TManager : ObjectPoolManager<TManager, TPool>
    where TPool : ObjectPool, new()
{
    private readonly OrderedDictionary<string, TPool> m_pools = [];

    /// <summary>Where a manager creates its pools.</summary>
    public virtual void initialize()
    {
    }

    public void createPool(
        string resPath, int initCount, int maxCount = ObjectPool.Unbounded, bool isUi = false, bool isAsync = false)
    {
        var poolName = Path.GetFileName(resPath);
        if (existPool(poolName))
        {
            Console.error("Failed createPool, {0} already exists", poolName);
            return;
        }

        var holder = new SceneObject(resPath);
        holder.SetParent(Owner);
        var pool = holder.Add(new TPool());
        pool.initialize(resPath, initCount, maxCount, isUi, isAsync);
        m_pools.Add(poolName, pool);
    }

    public TPool? getPool(string poolName) => m_pools.TryGetValue(poolName, out var pool) ? pool : null;

    public bool existPool(string poolName) => m_pools.ContainsKey(poolName);

    public bool isAsyncLoading(string poolName) => getPool(poolName)?.isAsyncLoading ?? false;

    public bool isMaxCount(string poolName) => getPool(poolName)?.isMaxCount() ?? true;

    public U? pop<U>(string poolName)
        where U : Component =>
        getPool(poolName)?.pop<U>();

    public void push(BasePool basePool) => getPool(basePool.poolName)?.push(basePool);

    /// <summary>Takes every lent copy back. The pools and their copies stay.</summary>
    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            foreach (var pool in m_pools.Values)
            {
                pool.Dispose();
            }
        }
    }
}
