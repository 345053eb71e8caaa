/*
 * Checks the purchase rules of InAppManager against a scripted store: one purchase at a time, and
 * a reward only for the one in progress. Open sets the faults, adds the manager and starts the
 * service; the tests then press, answer the dialog and let the host tick so that the result
 * arrives.
 */
using Tallowspire.Content.Settings;
using Tallowspire.Game.Services;
using Tallowspire.Platform;
using Tallowspire.Tests.Platform;

namespace Tallowspire.Tests.Game.Services;

public sealed class StoreTests
{
    private readonly ScriptedDialogs dialogs = new();
    /// <summary>
    /// The test framework makes a new instance for each case, so the count starts at zero.
    /// </summary>
    private int rewards;

    private static InAppManager Store => InAppManager.instance;

    [Theory]
    [InlineData(true, PlatformFault.None, 1)]
    [InlineData(false, PlatformFault.None, 0)]
    [InlineData(true, PlatformFault.Purchase, 0)]
    public void TwoQuickPressesAskOnceAndRewardOnlyAPurchase(bool buys, PlatformFault fault, int expected)
    {
        using var host = Open(fault);
        Assert.All(Store.sPrices, price => Assert.StartsWith("$", price));

        Store.DoPurchase(2, Reward);
        // The second press comes while the first purchase is open, so it must be dropped, not
        // queued.
        Store.DoPurchase(3, Reward);
        dialogs.Answer(buys);
        host.Tick();

        Assert.Equal((1, expected), (dialogs.ShownCount, rewards));
        Assert.False(Store.IsPurchasing());
    }

    /// <summary>
    /// The first two cases have no working store; the other two ask for products outside the list,
    /// on either side.
    /// </summary>
    [Theory]
    [InlineData(PlatformFault.StoreServices, 0)]
    [InlineData(PlatformFault.StoreStart, 0)]
    [InlineData(PlatformFault.None, 7)]
    [InlineData(PlatformFault.None, -1)]
    public void APurchaseThatCannotStartLeavesNoneInProgress(PlatformFault fault, int product)
    {
        using var host = Open(fault);
        Store.DoPurchase(product, Reward);

        Assert.Equal((0, 0), (dialogs.ShownCount, rewards));
        Assert.False(Store.IsPurchasing());
    }

    [Fact]
    public void OnlyThePurchaseInProgressIsGrantedAndConsumed()
    {
        using var host = Open(PlatformFault.None);
        // Pending leaves a purchase unconsumed. It is the answer when none is in progress, when
        // another product is reported, and when the same one is reported again after its
        // completion.
        Assert.Equal(PurchaseProcessing.Pending, Report(0));

        Store.DoPurchase(1, Reward);
        Assert.Equal(PurchaseProcessing.Pending, Report(0));
        Assert.Equal(PurchaseProcessing.Complete, Report(1));
        Assert.Equal(PurchaseProcessing.Pending, Report(1));
        Assert.Equal(1, rewards);

        // This plays the store's part by calling the manager directly, so no dialog is involved.
        static PurchaseProcessing Report(int product) =>
            Store.ProcessPurchase(new Purchase(PlatformServices.Current.Store.Products[product], "{}"));
    }

    private void Reward() => rewards++;

    private HeadlessHost Open(PlatformFault fault)
    {
        var host = new HeadlessHost(ServiceAssets.Install);
        dialogs.Install();
        // The faults must be set before InitService, or those that concern the start would come
        // too late.
        PlatformServices.Current.Faults = fault;
        Scenes.Add(new SceneObject()).Add(new InAppManager { m_messagePanel = new SceneObject().Inactive() });
        Store.InitService(null);
        host.Tick(2);
        return host;
    }
}
