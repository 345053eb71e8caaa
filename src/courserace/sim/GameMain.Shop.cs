using System.Globalization;
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>Cars bought with gold, mission cars claimed, and the store's products.</summary>
public sealed partial class GameMain
{
    /// <summary>The removal of advertising as a receipt names it, and as a granted purchase does.</summary>
    public const string RemoveAdsProduct = "grevantil_removeads";

    public const string NoAdsProduct = "grevantil_noads";

    /// <summary>The first car product; later ones carry the car's id after the prefix.</summary>
    public const string FirstCarProduct = "grevantil_buycar1";

    public const string CarProductPrefix = "grevantil_buycar_";

    /// <summary>How often a resend of a receipt asks whether the game is online, in seconds.</summary>
    private const float OnlinePoll = 0.1f;

    /// <summary>The store's products; the first removes the ads.</summary>
    public List<string> m_ProductIDs { get; init; } = [RemoveAdsProduct, FirstCarProduct];

    /// <summary>Show the price of the removal of ads.</summary>
    public List<Label> m_NoAdsPrice { get; init; } = [];

    /// <summary>The store.</summary>
    public InAppPurchaser? m_InAppPurchase { get; set; }

    /// <summary>The mission car claimed last.</summary>
    public int m_BuyCarId { get; set; } = -1;

    /// <summary>The outcome of the last car purchase or claim: 1 granted.</summary>
    public int m_BuyResult { get; set; }

    /// <summary>A car bought with gold in the garage; the reply adds it and takes its price.</summary>
    public IEnumerator<Wait> OnPurcharRequest(int carid)
    {
        yield return Wait.For(Post("buycarrequest", Form(("owner", Number(m_AccountId)), ("carid", Number(carid)))));
        Apply();
    }

    public void BuyMissionCar(int carid)
    {
        m_BuyCarId = carid;
        StartRoutine(OnBuyMissionCar(carid));
    }

    /// <summary>A mission car claimed: the server trusts the game's counters, which include offline races.</summary>
    public IEnumerator<Wait> OnBuyMissionCar(int carid)
    {
        yield return Wait.For(Post("buymissioncar", Form(("owner", Number(m_AccountId)), ("carid", Number(carid)))));
        Apply();
    }

    public void BuyNoAds()
    {
        if (m_ProductIDs.Count > 0)
        {
            StartRoutine(BuyProductId(m_ProductIDs[0]));
        }
    }

    /// <summary>The store's purchase; its outcome arrives later, as the reply to its receipt.</summary>
    public IEnumerator<Wait> BuyProductId(string productId)
    {
        if (m_InAppPurchase is { } store)
        {
            yield return Wait.For(store.BuyProductId(productId, "", productId));
        }
    }

    /// <summary>Hands a store receipt to the server, which grants what it can check, once.</summary>
    public IEnumerator<Wait> OnPurchasComplete(string receipt)
    {
        yield return Wait.For(Post("purchasecomplete", Form(("owner", Number(m_AccountId)), ("receipt", receipt))));
        Apply();
    }

    /// <summary>The option screen's restore; what a restored purchase grants is left to the receipts' resend.</summary>
    public void RestorePurchse()
    {
        if (m_InAppPurchase is { IsInitialized: true } store)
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

    /// <summary>The car a car product sells, from the id after its prefix; -1 for none.</summary>
    public static int CarOfProduct(string productId) =>
        productId.StartsWith(CarProductPrefix, StringComparison.Ordinal)
        && int.TryParse(productId.AsSpan(CarProductPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture,
            out var id)
            ? id
            : -1;
}
