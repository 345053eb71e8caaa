namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The course game's store: it reports itself ready, sells nothing and prices nothing. A purchase's outcome would
/// arrive later, as a server reply.
/// </summary>
public sealed class InAppPurchaser : Component
{
    public delegate void OnRestore(bool success);

    public enum State
    {
        Idle,
        Init,
        Ready,
        Fail,
    }

    public State m_State { get; set; } = State.Idle;

    public int m_WaitResult { get; set; } = -1;

    public List<string> m_ConsumeTransactionID { get; } = [];

    public bool IsInitialized => true;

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

    /// <summary>Empty: the store names no prices.</summary>
    public string GetLocalizedPriceText(string productId) => "";

    public string? GetReceipt(string productId) => null;

    public bool ConfirmPendingPurchase(string productId) => false;

    /// <summary>The store has nothing to restore and never calls back.</summary>
    public void RestorePurchase(OnRestore restore)
    {
    }
}
