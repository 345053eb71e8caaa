/*
 * Builds a reel's items, inactive under a common parent, and deals them from a shuffled list that
 * starts over at its end. A dealt item stays in the list, so pop can return one that a slot is
 * still showing, and the caller has to check for that.
 */
namespace Zelv;

/// <summary>The shuffled items of a reel, handed out in turn.</summary>
public sealed class UISlotSelectorNodeItemBuffer
{
    private readonly List<UISlotSelectorNodeItem> m_nodeItems = [];
    private int m_popIndex;

    public void makeNodeItems(UISlotSelector selector, Func<UISlotSelectorNodeItem> makeItem, int bufferCount)
    {
        var buffers = new Widget("Buffers");
        CanvasHelper.setParent(selector.Owner, buffers);
        for (var bufferIndex = 0; bufferIndex < bufferCount; bufferIndex++)
        {
            var item = makeItem();
            item.initialize(buffers, bufferIndex);
            item.Owner.SetActive(false);
            m_nodeItems.Add(item);
        }

        shuffle(m_nodeItems);
    }

    /// <summary>Null only when the buffer is empty.</summary>
    public UISlotSelectorNodeItem? pop()
    {
        if (m_nodeItems.Count == 0)
        {
            return null;
        }

        var item = m_nodeItems[m_popIndex];
        // With five items the index runs from 0 to 4 and then returns to 0.
        m_popIndex = (m_popIndex + 1) % m_nodeItems.Count;
        return item;
    }

    public void shuffle<T>(IList<T> list) => SystemHelper.shuffle(list);
}
