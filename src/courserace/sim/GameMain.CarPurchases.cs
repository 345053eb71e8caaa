using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>Cars got from the server: bought with gold, claimed for a finished mission, or restored from the store.
/// </summary>
public sealed partial class GameMain
{
    /// <summary>The store hook; it reports itself ready and sells nothing.</summary>
    public InAppPurchaser? m_InAppPurchase { get; set; }

    /// <summary>The mission car claimed last; kept, not read.</summary>
    public int m_BuyCarId { get; set; }

    /// <summary>The outcome of the last car purchase or claim, 1 on success.</summary>
    public int m_BuyResult { get; set; }

    /// <summary>Claims a mission car; the garage waits on the claim to learn whether the car came.</summary>
    public Routine BuyMissionCar(int carid)
    {
        m_BuyCarId = carid;
        return StartRoutine(OnBuyMissionCar(carid));
    }

    public IEnumerator<Wait> OnBuyMissionCar(int carid)
    {
        yield return Wait.For(Post("buymissioncar", Form(("owner", Number(m_AccountId)), ("carid", Number(carid)))));
        Apply();
    }

    /// <summary>A car bought with gold in the garage.</summary>
    public IEnumerator<Wait> OnPurcharRequest(int carid)
    {
        yield return Wait.For(Post("buycarrequest", Form(("owner", Number(m_AccountId)), ("carid", Number(carid)))));
        Apply();
    }

    /// <summary>The option screen's restore; the store hook never calls back.</summary>
    public void RestorePurchse()
    {
        if (m_InAppPurchase is { IsInitialized: true } store)
        {
            store.RestorePurchase(_ => StartRoutine(OnRestorePurchase()));
        }
    }

    /// <summary>Visits the products in order; a restored product grants nothing further here.</summary>
    public IEnumerator<Wait> OnRestorePurchase()
    {
        foreach (var product in m_ProductIDs)
        {
            _ = product;
        }

        yield break;
    }

    private void ApplyCars(Data data)
    {
        if (data.gold is [var gold, ..])
        {
            m_MissionData.Gold = gold.gold;
            LocalPrefs.SetValue("missiondata", m_MissionData);
        }

        if (data.buyresult is [var bought, ..])
        {
            m_BuyResult = bought.result;
            SetGoldEffect(false);
        }

        if (data.havecar is not { } cars)
        {
            return;
        }

        m_HaveCar.AddRange(cars);
        if (cars.Length > 0)
        {
            LocalPrefs.SetIntArray("car", [.. m_HaveCar], 0);
        }

        if (m_BuyResult == 1 && m_SceneCar is { IsAlive: true, Owner.IsActive: true } garage)
        {
            garage.BuyResult();
        }
    }
}
