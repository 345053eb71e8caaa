namespace Zelv;

/// <summary>What a slot of a reel shows.</summary>
public class UISlotSelectorNodeItem : Component
{
    private SceneObject? m_parent;

    public virtual void initialize(SceneObject parent, int bufferIndex) => setParent(parent);

    /// <summary>A derived item takes on the look of the given one.</summary>
    public virtual void copy(UISlotSelectorNodeItem item)
    {
    }

    /// <summary>Moves the item under the parent to which it will return when it is released.</summary>
    public void setParent(SceneObject parent)
    {
        m_parent = parent;
        CanvasHelper.setParent(parent, Owner);
    }

    public void release()
    {
        if (m_parent is { IsAlive: true })
        {
            setParent(m_parent);
            Owner.SetActive(false);
        }
    }
}
