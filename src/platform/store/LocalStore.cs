using System.Globalization;
using System.Text.Json;

namespace Tallowspire.Platform;

/// <summary>A store that asks Buy or Cancel and takes no money.</summary>
internal sealed class LocalStore(PlatformServices platform) : IStore
{
    private const string Currency = "USD";

    private readonly DataFile file = new("pending-purchases.json");
    private IStoreListener? listener;

    public IReadOnlyList<Product> Products { get; private set; } = [];

    private IStoreListener Listener => listener ?? throw new InvalidOperationException("The store is not ready.");

    private List<string> PendingIds => field ??= file.ReadJson<List<string>>() ?? [];

    public void InitializeServices(string environment, Action<string?> done) =>
        Answer.Later(done, platform.ErrorOf(PlatformFault.StoreServices));

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        if (platform.ErrorOf(PlatformFault.StoreStart) is { } error)
        {
            Answer.Later(() => listener.OnInitializeFailed(StoreFailure.PurchasingUnavailable, error));
            return;
        }

        Answer.Later(() =>
        {
            this.listener = listener;
            Products = [.. productIds.Select(Describe)];
            listener.OnInitialized(this);
            if (PendingIds.RemoveAll(id => Deliver(Describe(id), "")) > 0)
            {
                file.WriteJson(PendingIds);
            }
        });
    }

    public void Buy(Product product, string developerPayload)
    {
        var buyer = Listener;
        if (!product.IsAvailable)
        {
            Answer.Later(() => buyer.OnPurchaseFailed(product, StoreFailure.ProductUnavailable));
            return;
        }

        platform.Dialogs.Ask((dialogs, answer) => dialogs.ShowPurchase(product, answer), buys =>
        {
            if (!buys || platform.Fails(PlatformFault.Purchase))
            {
                buyer.OnPurchaseFailed(product, buys ? StoreFailure.PaymentDeclined : StoreFailure.UserCancelled);
            }
            else if (!Deliver(product, developerPayload))
            {
                PendingIds.Add(product.Id);
                file.WriteJson(PendingIds);
            }
        });
    }

    private Product Describe(string id) =>
        platform.Settings.Prices.TryGetValue(id, out var price)
            ? new Product(id, true, price, price.ToString("$0.00", CultureInfo.InvariantCulture), Currency)
            : new Product(id, false, 0, "", Currency);

    private bool Deliver(Product product, string developerPayload)
    {
        var order = new { orderId = $"local.{Clock.Now.Ticks}", productId = product.Id, developerPayload };
        var receipt = JsonSerializer.Serialize(new { Store = "Local", Payload = JsonSerializer.Serialize(order) });
        return Listener.ProcessPurchase(new Purchase(product, receipt)) == PurchaseProcessing.Complete;
    }
}
