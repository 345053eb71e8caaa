namespace Tallowspire.Platform;

/// <summary>Sells consumable products.</summary>
public interface IStore
{
    /// <summary>In the order in which they were named; empty until the store is ready.</summary>
    IReadOnlyList<Product> Products { get; }

    /// <summary>Starts the services that the store rests on; answers with an error text, or null.</summary>
    void InitializeServices(string environment, Action<string?> done);

    void Initialize(IReadOnlyList<string> productIds, IStoreListener listener);

    /// <summary>The outcome goes to the listener.</summary>
    void Buy(Product product, string developerPayload);
}

public sealed record Product(string Id, bool IsAvailable, decimal Price, string PriceText, string CurrencyCode);

public sealed record Purchase(Product Product, string Receipt);
