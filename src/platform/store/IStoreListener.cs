namespace Tallowspire.Platform;

/// <summary>Receives the answers of an <see cref="IStore"/>.</summary>
public interface IStoreListener
{
    void OnInitialized(IStore controller);

    void OnInitializeFailed(StoreFailure reason, string message);

    /// <summary>Also receives the purchases that an earlier run left pending.</summary>
    PurchaseProcessing ProcessPurchase(Purchase purchase);

    void OnPurchaseFailed(Product product, StoreFailure reason);
}

public enum PurchaseProcessing
{
    /// <summary>The goods were handed over: the store consumes the product.</summary>
    Complete,

    /// <summary>The store keeps the purchase and reports it again at the next start.</summary>
    Pending,
}

public enum StoreFailure
{
    PurchasingUnavailable,
    ProductUnavailable,
    UserCancelled,
    PaymentDeclined,
}
