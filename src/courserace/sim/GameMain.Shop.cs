namespace Tallowspire.CourseRace.Sim;

/// <summary>Cars bought with gold, mission cars claimed, and the store's products.</summary>
public sealed partial class GameMain
{
    private const string StoreUnavailable = "store_unavailable";

    /// <summary>The store's products; the first removes the ads.</summary>
    public List<string> m_ProductIDs { get; init; } = [RemoveAdsProduct, CarProduct];

    /// <summary>The mission car claimed last.</summary>
    public int m_BuyCarId { get; set; } = -1;

    /// <summary>A car bought with gold in the garage; the reply adds it and takes its price.</summary>
    public IEnumerator<Wait> OnPurcharRequest(int carid)
    {
        yield return Wait.For(Request("buycarrequest", Form(("owner", Number(m_AccountId)), ("carid", Number(carid)))));
    }

    /// <summary>Claims a mission car; the garage waits on the claim to learn whether the car came.</summary>
    public Routine BuyMissionCar(int carid)
    {
        m_BuyCarId = carid;
        return StartRoutine(OnBuyMissionCar(carid));
    }

    /// <summary>A mission car claimed: the server trusts the game's counters, which include offline races.</summary>
    public IEnumerator<Wait> OnBuyMissionCar(int carid)
    {
        yield return Wait.For(Request("buymissioncar", Form(("owner", Number(m_AccountId)), ("carid", Number(carid)))));
    }

    public void BuyNoAds()
    {
        if (m_ProductIDs.Count > 0)
        {
            StartRoutine(BuyProductId(m_ProductIDs[0]));
        }
    }

    /// <summary>
    /// The store's purchase; its outcome arrives later, as the reply to its receipt. A store that cannot take
    /// payment is said so at once: the player would otherwise wait for an answer that never comes.
    /// </summary>
    public IEnumerator<Wait> BuyProductId(string productId)
    {
        if (m_InAppPurchase is not { CanPurchase: true } store)
        {
            Message(StoreUnavailable);
            yield break;
        }

        yield return Wait.For(store.BuyProductId(productId, "", productId));
    }

    /// <summary>
    /// The option screen's restore; what a restored purchase grants is left to the receipts' resend. A store that
    /// takes no payment has nothing to restore, and says so.
    /// </summary>
    public void RestorePurchse()
    {
        if (m_InAppPurchase is { CanPurchase: false })
        {
            Message(StoreUnavailable);
        }
        else if (m_InAppPurchase is { IsInitialized: true } store)
        {
            store.RestorePurchase(_ => StartRoutine(OnRestorePurchase()));
        }
    }

    public IEnumerator<Wait> OnRestorePurchase()
    {
        foreach (var product in m_ProductIDs)
        {
            _ = product;
        }

        yield break;
    }
}
