using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>Cars got from the server: bought with gold, claimed for a finished mission, or restored from the store.
/// </summary>
public sealed partial class GameMain
{
    /// <summary>The mission car claimed last; kept, not read.</summary>
    public int m_BuyCarId { get; set; }

    /// <summary>Claims a mission car; the garage waits on the claim to learn whether the car came.</summary>
    public Routine BuyMissionCar(int carid)
    {
        m_BuyCarId = carid;
        return StartRoutine(OnBuyMissionCar(carid));
    }

    public IEnumerator<Wait> OnBuyMissionCar(int carid)
    {
        var reply = new Reply();
        var form = Form(("owner", Number(m_AccountId)), ("carid", Number(carid)));
        yield return Wait.For(Post("buymissioncar", form, reply));
        if (reply.Text != "")
        {
            SetData(reply.Text, "");
        }
    }

    /// <summary>A car bought with gold in the garage.</summary>
    public IEnumerator<Wait> OnPurcharRequest(int carid)
    {
        var reply = new Reply();
        var form = Form(("owner", Number(m_AccountId)), ("carid", Number(carid)));
        yield return Wait.For(Post("buycarrequest", form, reply));
        if (reply.Text != "")
        {
            SetData(reply.Text, "");
        }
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
}
