using System.Text.Json;

namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The store. It reports itself ready, sells and prices nothing; a purchase's outcome would arrive as a server reply.
/// Its receipt parser works, for the day a real store stands behind it.
/// </summary>
public sealed class InAppPurchaser : Component
{
    public delegate void OnGoogleInappComplete(string json_text, string signature);

    public delegate void OnIosInappComplete(string payload);

    public delegate void OnRestore(bool success);

    public enum State
    {
        Idle = 0,
        Init = 1,
        Ready = 2,
        Fail = 3,
    }

    public State m_State { get; private set; } = State.Idle;

    public int m_WaitResult { get; private set; } = -1;

    public List<string> m_ConsumeTransactionID { get; } = [];

    public bool IsInitialized => true;

    /// <summary>Whether a purchase can be paid for. No payment stands behind this store, so none can.</summary>
    public bool CanPurchase => false;

    public IEnumerator<Wait> Init(IReadOnlyList<string> productIDs)
    {
        _ = productIDs;
        yield break;
    }

    public IEnumerator<Wait> BuyProductId(string productId, string payload, string productName)
    {
        _ = (productId, payload, productName);
        yield break;
    }

    public string GetLocalizedPriceText(string productId) => "";

    /// <summary>The stored receipt of a product; the store keeps none.</summary>
    public string? GetReceipt(string productId) => null;

    public bool ConfirmPendingPurchase(string productId) => false;

    /// <summary>Restores nothing; the callback is never called.</summary>
    public void RestorePurchase(OnRestore restore) => _ = restore;

    /// <summary>Reads a store receipt and hands its parts to the callback of its store; false when not understood.
    /// </summary>
    public static bool PurchaseComplete(string receipt, OnGoogleInappComplete? google_purchase_complete,
        OnIosInappComplete? ios_purchase_complete)
    {
        try
        {
            using var document = JsonDocument.Parse(receipt);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            var store = Text(root, "Store");
            var payload = Text(root, "Payload");
            switch (store)
            {
                case "GooglePlay":
                    using (var inner = JsonDocument.Parse(payload))
                    {
                        if (inner.RootElement.ValueKind != JsonValueKind.Object)
                        {
                            return false;
                        }

                        google_purchase_complete?.Invoke(Text(inner.RootElement, "json"),
                            Text(inner.RootElement, "signature"));
                    }

                    return true;
                case "AppleAppStore":
                    ios_purchase_complete?.Invoke(payload);
                    return true;
                default:
                    return false;
            }
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : "";
}
