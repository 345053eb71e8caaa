namespace Zelv.Loading;

/// <summary>The steps of a loading, in their order.</summary>
public class LoadingContainer
{
    public List<LoadingItem> m_items { get; } = [];

    public int itemCount => m_items.Count;

    public void run(int itemIndex, Action<float> callback)
    {
        if (Expect.InRange(itemIndex, itemCount, "Invalid item index {0}"))
        {
            m_items[itemIndex].run(callback);
        }
    }
}
