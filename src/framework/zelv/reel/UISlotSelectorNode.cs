namespace Zelv;

/// <summary>One slot of a reel.</summary>
public sealed class UISlotSelectorNode : Component
{
    public UISlotSelectorNodeItem? nodeItem { get; private set; }

    /// <summary>Releases the item that shows, and shows this one.</summary>
    public void setItem(UISlotSelectorNodeItem? item)
    {
        nodeItem?.release();
        nodeItem = item;
        if (item is not null)
        {
            CanvasHelper.setParent(Owner, item.Owner);
            item.Owner.SetActive(true);
        }
    }

    /// <summary>Gives the slot's own item the look of another.</summary>
    public void replaceItem(UISlotSelectorNodeItem item) => nodeItem?.copy(item);
}
