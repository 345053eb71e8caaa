namespace Zelv;

/// <summary>A vertical reel that spins down and stops with a chosen item in its centre slot.</summary>
public sealed partial class UISlotSelector : Component
{
    /// <summary>The slots from top to bottom.</summary>
    private readonly LinkedList<UISlotSelectorNode> m_maskNodeLinkedList = new();
    private readonly UISlotSelectorNodeItemBuffer m_nodeItemBuffer = new();
    private Vector2 m_nodeSize;
    private Vector3 m_lastNodePos;
    private Func<SceneObject>? m_nodeItemTemplate;

    /// <summary>The slots, from the bottom up as they first stand.</summary>
    public required IReadOnlyList<UISlotSelectorNode> m_maskNodeList { get; init; }

    /// <summary>How many items the slots share: at least one for each.</summary>
    public int m_bufferCount { get; init; } = 5;

    /// <summary>Fills and lays out the slots, and leaves the reel idle.</summary>
    public void initialize(Func<SceneObject> nodeItemTemplate)
    {
        m_nodeItemTemplate = nodeItemTemplate;
        m_nodeItemBuffer.makeNodeItems(this, instanceNodeItem, m_bufferCount);
        foreach (var node in m_maskNodeList)
        {
            m_maskNodeLinkedList.AddFirst(node);
        }

        m_nodeSize = m_maskNodeList[^1].Widget.Size;
        var y = m_nodeSize.Y * (m_maskNodeList.Count / 2);
        foreach (var node in m_maskNodeLinkedList)
        {
            node.setItem(m_nodeItemBuffer.pop());
            node.Owner.LocalPosition = m_lastNodePos = new Vector3(0, y, 0);
            y -= m_nodeSize.Y;
        }

        AddPhases();
    }

    public UISlotSelectorNodeItem? getMaskNodeItem(int nodeIndex) =>
        Expect.InRange(nodeIndex, m_maskNodeList.Count, "Invalid nodeIndex {0}")
            ? m_maskNodeList[nodeIndex].nodeItem
            : null;

    /// <summary>A new item, which has yet to be given a parent.</summary>
    public UISlotSelectorNodeItem instanceNodeItem() => m_nodeItemTemplate?.Invoke().Get<UISlotSelectorNodeItem>()
        ?? throw new InvalidOperationException($"{Owner} has no template that makes an item.");

    private static float HeightOf(LinkedListNode<UISlotSelectorNode> slot) => slot.Value.Owner.LocalPosition.Y;

    private void move(float offsetY, bool isChangeLast)
    {
        var lowered = new Vector3(0, -offsetY, 0);
        for (var slot = m_maskNodeLinkedList.First; slot is not null; slot = slot.Next)
        {
            if (HeightOf(slot) - offsetY <= m_lastNodePos.Y)
            {
                WrapToTop(slot, isChangeLast);
                return;
            }

            slot.Value.Owner.LocalPosition += lowered;
        }
    }

    private void WrapToTop(LinkedListNode<UISlotSelectorNode> slot, bool changesItem)
    {
        var top = m_maskNodeLinkedList.First!.Value.Owner.LocalPosition;
        slot.Value.Owner.LocalPosition = top with { Y = top.Y + m_nodeSize.Y };
        if (changesItem)
        {
            slot.Value.setItem(NextItemFor(slot.Value));
        }

        m_maskNodeLinkedList.Remove(slot);
        m_maskNodeLinkedList.AddFirst(slot);
    }

    /// <summary>Passes over the items that other slots show, since taking one would leave its slot blank.</summary>
    private UISlotSelectorNodeItem? NextItemFor(UISlotSelectorNode node)
    {
        for (var i = 0; i < m_bufferCount; i++)
        {
            if (m_nodeItemBuffer.pop() is { } item && (item == node.nodeItem || !item.Owner.IsActive))
            {
                return item;
            }
        }

        return node.nodeItem;
    }
}
