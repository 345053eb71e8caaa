namespace Zelv;

/// <summary>A registry of loaded tables by key. Asking for a key that has no table throws.</summary>
public abstract class TableManager<T> : NonMonoSingleton<T>
    where T : class, new()
{
    private readonly Dictionary<int, ITable> m_tables = [];
    private Action? m_loadingCallback;

    public int tableCount => m_tables.Count;

    /// <summary>Loads the tables; <paramref name="loadingCallback"/> runs after each is registered.</summary>
    public virtual void initialize(Action? loadingCallback = null)
    {
        m_loadingCallback = loadingCallback;
        load();
    }

    /// <summary>Where a registry lists its tables.</summary>
    public virtual void load()
    {
    }

    public void load<TTable>(int key, string filename, string? cryptoIv, string? cryptoKey)
        where TTable : ITable, new()
    {
        if (m_tables.ContainsKey(key))
        {
            Console.error("Failed load table, key {0} is already registered", key);
            return;
        }

        var table = new TTable();
        if (table.load(filename, cryptoIv, cryptoKey))
        {
            m_tables.Add(key, table);
            m_loadingCallback?.Invoke();
        }
    }

    public U? getTable<U>(int key)
        where U : class =>
        Find(key) as U;

    public U? getRow<U>(int key, int row)
        where U : TableRow =>
        Find(key).getRow(row) as U;

    public bool existRow(int key, int row) => Find(key).existRow(row);

    public int getRowCount(int key) => Find(key).rowCount;

    private ITable Find(int key) =>
        m_tables.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"Failed getTable(), {key} is not found");
}
