/*
 * Rotates through ad unit ids. addUnit appends an id, and show resolves ids through the caller's
 * getUnit, beginning where the previous call left the cursor. Only the ids and the cursor live
 * here, so a unit that getUnit no longer finds is passed over.
 */
namespace Zelv;

/// <summary>A group of ad units that take turns.</summary>
public class AdsPackage : IDisposable
{
    private readonly List<int> m_units = [];
    private int m_curShowIndex;

    public int uuid { get; private set; }

    public virtual void initialize(int _uuid) => uuid = _uuid;

    public void addUnit(int unitUuid) => m_units.Add(unitUuid);

    /// <summary>Shows the next unit that has an ad loaded, and asks those that it passes over to load one.</summary>
    public bool show(Func<int, AdsUnit?>? getUnit, Action<eAdsShowResult, eAdsPlayResult>? callback)
    {
        Console.assert(m_units.Count > 0);
        if (!Expect.Present(getUnit) || !Expect.InRange(m_curShowIndex, m_units.Count, "curShowIndex {0}"))
        {
            return false;
        }

        for (var attempt = 0; attempt < m_units.Count; attempt++)
        {
            var unit = getUnit(m_units[m_curShowIndex]);
            // Moves on before the unit is examined, so the next call starts after it whether it
            // was shown, unloaded or missing. With three units, index 2 wraps to 0.
            m_curShowIndex = (m_curShowIndex + 1) % m_units.Count;
            if (unit is null)
            {
                continue;
            }

            Console.trace("Ads show ready {0}, {1}", unit.comType, unit.unitType);
            if (unit.isLoaded())
            {
                // The first loaded unit ends the search, even if its own show returns false.
                return unit.show(callback);
            }

            Console.trace("Ads is not loaded {0}, {1}", unit.comType, unit.unitType);
            unit.request();
        }

        return false;
    }

    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
    }
}
