namespace Zelv;

/// <summary>Keeps ad units and the packages that group them, under ids from one counter.</summary>
public abstract class AdsManager<T> : MonoSingleton<T>, IDisposable
    where T : AdsManager<T>
{
    private readonly OrderedDictionary<int, AdsUnit> m_units = [];
    private readonly Dictionary<int, AdsPackage> m_packages = [];
    private readonly UUID m_uuid = new();

    /// <summary>What this suppresses is up to the concrete manager.</summary>
    protected bool m_isNoAds { get; private set; }

    public virtual void initialize(bool isNoAds)
    {
        m_isNoAds = isNoAds;
        m_uuid.initialize();
    }

    /// <summary>Returns the new package's id.</summary>
    public int addPackage<P>()
        where P : AdsPackage, new()
    {
        var (uuid, package) = (m_uuid.make(), new P());
        package.initialize(uuid);
        m_packages[uuid] = package;
        return uuid;
    }

    /// <summary>Returns the new unit's id. With an unknown package, the unit belongs to none.</summary>
    public int addUnit<U>(int packageUuid, string appId, string unitId)
        where U : AdsUnit, new()
    {
        var (uuid, unit) = (m_uuid.make(), Owner.AddChild<U>());
        unit.initialize(uuid, appId, unitId);
        m_units[uuid] = unit;
        getPackage(packageUuid)?.addUnit(uuid);
        Console.trace(
            "addUnit packageUuid {0}, appId {1}, unitId {2}, name {3}", packageUuid, appId, unitId, unit.Owner.Name);
        return uuid;
    }

    public AdsUnit? getUnit(int uuid) => m_units.GetValueOrDefault(uuid);

    /// <summary>The first unit of that network and format; null when that one is of another class.</summary>
    public U? getUnit<U>(AdsUnit.eCom comType, AdsUnit.eUnit unitType)
        where U : AdsUnit =>
        m_units.Values.FirstOrDefault(unit => unit.comType == comType && unit.unitType == unitType) as U;

    public AdsPackage? getPackage(int uuid) => m_packages.GetValueOrDefault(uuid);

    /// <summary>A failure is reported at once; the outcome of a show is reported by its unit.</summary>
    public void show(int packageUuid, Action<eAdsShowResult, eAdsPlayResult>? callback)
    {
        if (!SystemHelper.isInternetReachable())
        {
            callback?.Invoke(eAdsShowResult.InternetNotRechable, eAdsPlayResult.None);
        }
        else if (getPackage(packageUuid) is not { } package)
        {
            callback?.Invoke(eAdsShowResult.InvalidPackage, eAdsPlayResult.None);
        }
        else if (!package.show(getUnit, callback))
        {
            callback?.Invoke(eAdsShowResult.Exhausted, eAdsPlayResult.None);
        }
    }

    public bool isShowing() => m_units.Values.Any(unit => unit.isShowing());

    public void request(int unitUuid) => getUnit(unitUuid)?.request();

    /// <summary>Disposes and forgets the units and packages. The units' objects stay.</summary>
    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
        {
            return;
        }

        foreach (var member in m_units.Values.Concat<IDisposable>(m_packages.Values))
        {
            member.Dispose();
        }

        m_units.Clear();
        m_packages.Clear();
    }
}
