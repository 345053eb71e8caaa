namespace Zelv;

/// <summary>The root of a scene's interface.</summary>
public class UIScene : DisposableBehaviour
{
    /// <summary>A full-screen image that dims the scene and stops the pointer.</summary>
    public Image? m_block { get; init; }

    public virtual void initialize()
    {
    }

    /// <summary>What the scene does for the back key.</summary>
    public virtual void back()
    {
    }

    public virtual void setActiveBlock(bool active, float alpha)
    {
        m_block?.Owner.SetActive(active);
        if (active && m_block is not null)
        {
            m_block.Color = Color.Black.WithAlpha(alpha);
            CanvasHelper.setFront(Owner, m_block.Owner);
        }
    }
}
