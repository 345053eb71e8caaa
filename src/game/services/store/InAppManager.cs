using System.Text.Json;

namespace Tallowspire.Game.Services;

/// <summary>Sells the game's consumable store products, one purchase at a time.</summary>
public sealed class InAppManager : Singleton<InAppManager>, IStoreListener
{
    private const string EnvironmentName = "production";

    private IStore? m_Controller;
    private IReadOnlyList<Product>? mProducts;
    private int mPIdx;
    private Action<IReadOnlyList<Product>>? ActionCallbackInitialized;
    private Action? ActionCallbackPurchaseRslt;
    private bool mIsTryPurchase;

    /// <summary>A shop row names its product by its place in this list.</summary>
    public static IReadOnlyList<string> Product_Id { get; } =
    [
        "com.brivant.tallowspire.cash01",
        "com.brivant.tallowspire.cash02",
        "com.brivant.tallowspire.cash03",
        "com.brivant.tallowspire.cash04",
        "com.brivant.tallowspire.cash05",
        "com.brivant.tallowspire.package.car",
        "com.brivant.tallowspire.package.material",
    ];

    /// <summary>Shown while a purchase is in progress.</summary>
    public SceneObject? m_messagePanel { get; init; }

    /// <summary>The price text of each product; empty until the store is ready, and for one not on sale.</summary>
    public string[] sPrices { get; } = [.. Product_Id.Select(_ => "")];

    public string? sCurrencyCode { get; private set; }

    /// <summary>Empty for a receipt that cannot be read.</summary>
    public static string GetOrderID(string receipt)
    {
        try
        {
            var payload = JsonSerializer.Deserialize<InAppReceipt>(receipt)?.Payload ?? "";
            return JsonSerializer.Deserialize<InAppPayload>(payload)?.orderId ?? "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    /// <summary>Accepts every receipt.</summary>
    public static bool ValidateReceipt(Purchase product, out string orderID, out string token)
    {
        (orderID, token) = (GetOrderID(product.Receipt), "");
        return true;
    }

    /// <summary>Writes nothing: the store's debugging output is off.</summary>
    public static void InAppDebugLog(string message, Exception? exception = null)
    {
    }

    /// <inheritdoc cref="InAppDebugLog"/>
    public static void InAppDebugLogs(params string[] messages)
    {
    }

    public void Initialize(Action<IReadOnlyList<Product>>? callback) => InitService(callback);

    public void InitService(Action<IReadOnlyList<Product>>? callback)
    {
        var store = PlatformServices.Current.Store;
        store.InitializeServices(EnvironmentName, error =>
        {
            if (error is not null)
            {
                Log.Warning($"inapp: {error}");
                return;
            }

            ActionCallbackInitialized = callback;
            store.Initialize(Product_Id, this);
        });
    }

    /// <param name="payindex">The product's place in <see cref="Product_Id"/>.</param>
    /// <param name="callback">Grants the goods; runs only when the purchase succeeds.</param>
    public void DoPurchase(int payindex, Action? callback)
    {
        if (mIsTryPurchase || callback is null)
        {
            return;
        }

        (mIsTryPurchase, ActionCallbackPurchaseRslt, mPIdx) = (true, callback, payindex);
        ShowMessagePanel(true);
        if (m_Controller is null || mProducts is null)
        {
            FinishPurchase(InAppResult.NoInitialized);
            return;
        }

        Log.Info($"mProducts.Length : {mProducts.Count}");
        if (mPIdx < 0 || mPIdx >= mProducts.Count)
        {
            FinishPurchase(InAppResult.NoPID);
            return;
        }

        Log.Info($"mpidx : {mPIdx}");
        try
        {
            m_Controller.Buy(mProducts[mPIdx], ServiceSettings.Current.DeveloperPayload);
        }
        catch (Exception failure)
        {
            Log.Warning($"DoPurchase Error : {failure.Message}");
            FinishPurchase(InAppResult.Fail);
        }
    }

    public bool IsPurchasing() => m_messagePanel is { IsActive: true };

    /// <summary>The panel keeps its own text, whatever the message.</summary>
    public void ShowMessagePanel(bool isShow, string mssg = "") => m_messagePanel?.SetActive(isShow);

    public void OnInitialized(IStore controller)
    {
        (m_Controller, mProducts) = (controller, controller.Products);
        ActionCallbackInitialized?.Invoke(mProducts);
        foreach (var (index, product) in mProducts.Index())
        {
            sPrices[index] = product.IsAvailable ? product.PriceText : "";
            sCurrencyCode ??= product.IsAvailable ? product.CurrencyCode : null;
        }
    }

    /// <summary>Only a failure that comes with a message is logged.</summary>
    public void OnInitializeFailed(StoreFailure reason)
    {
    }

    public void OnInitializeFailed(StoreFailure reason, string message) =>
        Log.Warning($"InApp: OnInitializeFailed InitializationFailureReason:{reason}");

    public PurchaseProcessing ProcessPurchase(Purchase purchase)
    {
        Log.Info($"Product : {purchase.Product.Id}");
        Log.Info($"Product.metadata.price : {purchase.Product.Price}");
        Log.Info($"Product.hasReceip : {purchase.Receipt != ""}");

        // Only the purchase in progress has a reward to grant; consuming any other would lose it.
        if (!mIsTryPurchase || mProducts?[mPIdx].Id != purchase.Product.Id)
        {
            return PurchaseProcessing.Pending;
        }

        FinishPurchase(InAppResult.OK);
        return PurchaseProcessing.Complete;
    }

    public void OnPurchaseFailed(Product product, StoreFailure reason) =>
        FinishPurchase(reason == StoreFailure.UserCancelled ? InAppResult.Cancel : InAppResult.Fail);

    private void FinishPurchase(InAppResult result)
    {
        mIsTryPurchase = false;
        ShowMessagePanel(false);
        Log.Info($"ActionCallbackPurchaseRslt : {ActionCallbackPurchaseRslt}");
        Log.Info($"Reult :{result}");
        if (ActionCallbackPurchaseRslt is null)
        {
            return;
        }

        Log.Info("ActionCall");
        if (result == InAppResult.OK)
        {
            ActionCallbackPurchaseRslt();
        }
        else if (result != InAppResult.Cancel)
        {
            // The player cancelled nothing, so the silence would read as a button that does not work.
            PopupManager.Existing?.Show_ToastPopup(Texts.StoreCannotSell.Text);
        }
    }
}
