namespace Zelv;

/// <summary>The copies of one template: idle ones wait inactive under the pool, last in, first out.</summary>
public class ObjectPool : DisposableBehaviour
{
    public const int Unbounded = -1;

    private static readonly WorldLocal<bool> Debugging = new();

    private readonly Stack<BasePool> m_instance = [];
    private readonly Dictionary<int, BasePool> m_pops = [];
    private readonly UUID m_uuid = new();
    private Func<SceneObject>? m_object;
    private string m_poolName = "";
    private int m_maxCount = Unbounded;

    /// <summary>Whether pushing a copy that is already idle is reported.</summary>
    public static bool isDebug
    {
        get => Debugging.Value;
        set => Debugging.Value = value;
    }

    public bool isAsyncLoading { get; private set; }

    /// <summary>Whether the copies are interface elements.</summary>
    public bool isUi { get; private set; }

    /// <summary>How many copies are added when the pool runs dry.</summary>
    protected virtual int reallocatedPoolCount => 2;

    public void initialize(string resPath, int initCount, int maxCount, bool isUi, bool isAsync)
    {
        Console.assert(!string.IsNullOrEmpty(resPath));
        Console.assert(initCount >= 0, "initCount {0}", initCount);
        m_poolName = Path.GetFileName(resPath);
        m_maxCount = maxCount;
        this.isUi = isUi;
        if (isAsync)
        {
            StartRoutine(LoadLater(resPath, initCount));
            return;
        }

        m_object = Assets.LoadTemplate(resPath);
        Console.assert(m_object is not null, "Failed load resource {0}", resPath);
        instantiatePool(initCount);
    }

    /// <summary>Lends an active copy; null when none can be had or it has no <typeparamref name="U"/>.</summary>
    public U? pop<U>()
        where U : Component
    {
        if (isAsyncLoading)
        {
            Console.warning("failed pop, isAsyncLoading");
            return null;
        }

        // A copy that is returned while it is being destroyed dies on the shelf.
        while (m_instance.TryPeek(out var top) && !top.IsAlive)
        {
            m_instance.Pop();
        }

        if (m_instance.Count == 0)
        {
            reallocatePool();
        }

        if (!m_instance.TryPop(out var copy))
        {
            return null;
        }

        m_pops.Add(copy.poolUuid, copy);
        copy.Owner.SetActive(true);
        return copy.Owner.Get<U>();
    }

    /// <summary>Takes a lent copy back. One that is idle or destroyed is ignored.</summary>
    public void push(BasePool? basePool)
    {
        Console.assert(basePool is not null, "basePool is null");
        if (basePool is null)
        {
            return;
        }

        if (isDebug)
        {
            checkExistInstance(basePool.poolUuid);
        }

        if (m_pops.Remove(basePool.poolUuid) && basePool.IsAlive)
        {
            Shelve(basePool);
        }
    }

    public bool isMaxCount()
    {
        ForgetDestroyed();
        return m_maxCount >= 0 && m_instance.Count + m_pops.Count >= m_maxCount;
    }

    public void reallocatePool() => instantiatePool(reallocatedPoolCount);

    public void instantiatePool(int count)
    {
        if (m_object is null)
        {
            Console.warning("failed instantiatePool, m_object is null");
            return;
        }

        for (var made = 0; made < count; made++)
        {
            if (isMaxCount())
            {
                Console.warning("pool is maxcount, pool name {0}, max count {1}", m_poolName, m_maxCount);
                return;
            }

            AddCopy(Scenes.Add(m_object()));
        }
    }

    /// <summary>Destroys the idle copies; the lent ones stay the pool's.</summary>
    public void DestroyIdle()
    {
        while (m_instance.TryPop(out var copy))
        {
            copy.Owner.Destroy();
        }
    }

    /// <summary>Reports an error when the copy with this id is idle.</summary>
    public void checkExistInstance(int poolUuid)
    {
        if (m_instance.Any(idle => idle.poolUuid == poolUuid))
        {
            Console.error("Failed push, exist instance pool uuid {0}", poolUuid);
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (!disposing)
        {
            return;
        }

        foreach (var copy in m_pops.Values.ToArray())
        {
            push(copy);
        }

        Console.assert(m_pops.Count == 0, "count is {0}", m_pops.Count);
    }

    /// <summary>Makes a copy idle. It keeps the rotation and scale that it had in the world.</summary>
    protected virtual void Shelve(BasePool copy)
    {
        copy.Owner.SetParent(Owner, keepWorldPlacement: true);
        copy.Owner.LocalPosition = Vector3.Zero;
        copy.Owner.SetActive(false);
        m_instance.Push(copy);
    }

    private IEnumerator<Wait> LoadLater(string resPath, int initCount)
    {
        isAsyncLoading = true;
        yield return Wait.NextTick;
        m_object = Assets.LoadTemplate(resPath);
        isAsyncLoading = false;
        instantiatePool(initCount);
    }

    private void AddCopy(SceneObject made)
    {
        made.Name = m_poolName;
        if (made.Get<BasePool>() is not { } copy)
        {
            Console.error("failed instantiatePool, {0} has no BasePool", m_poolName);
            made.Destroy();
            return;
        }

        copy.initializePool(m_uuid.make(), m_poolName);
        Shelve(copy);
    }

    /// <summary>A lent copy dies with the scene it was lent to, and must then stop counting as lent.</summary>
    private void ForgetDestroyed()
    {
        foreach (var (uuid, copy) in m_pops)
        {
            if (!copy.IsAlive)
            {
                m_pops.Remove(uuid);
            }
        }
    }
}
