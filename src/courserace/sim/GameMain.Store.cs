using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The store's set-up at the start, and the receipts it still holds.</summary>
public sealed partial class GameMain
{
    private const string RemoveAdsProduct = "grevantil_removeads";
    private const string CarProductPrefix = "grevantil_buycar_";

    /// <summary>The price labels of the removal of ads.</summary>
    public List<Label> m_NoAdsPrice { get; init; } = [];

    /// <summary>Sets the store up and sends the receipts of purchases it has not yet confirmed.</summary>
    public IEnumerator<Wait> InitInappPurchase()
    {
        if (m_InAppPurchase is not { } store)
        {
            yield break;
        }

        yield return Wait.For(store.Init(m_ProductIDs));
        foreach (var label in m_NoAdsPrice)
        {
            label.Text = m_ProductIDs.Count > 0 ? store.GetLocalizedPriceText(m_ProductIDs[0]) : "";
        }

        foreach (var id in m_ProductIDs)
        {
            if (store.GetReceipt(id) is not { } receipt)
            {
                continue;
            }

            while (IsOffline)
            {
                yield return Wait.Seconds(0.1f);
            }

            if (ShouldResend(id))
            {
                yield return Wait.For(OnPurchasComplete(receipt));
            }
        }
    }

    /// <summary>Sends a store receipt for the server to check and grant.</summary>
    public IEnumerator<Wait> OnPurchasComplete(string receipt)
    {
        var reply = new Reply();
        yield return Wait.For(Post("purchasecomplete", Form(("owner", Number(m_AccountId)), ("receipt", receipt)),
            reply));
        if (reply.Text != "")
        {
            SetData(reply.Text, "");
        }
    }

    private bool ShouldResend(string id) => id switch
    {
        RemoveAdsProduct => m_AdsVisible != 0 && !ShowAds.m_NoAds,
        CarProduct => true,
        _ when id.StartsWith(CarProductPrefix, StringComparison.Ordinal) =>
            !int.TryParse(id.AsSpan(CarProductPrefix.Length), out var car) || !IsHaveCar(car),
        _ => false,
    };
}
