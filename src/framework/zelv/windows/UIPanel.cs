namespace Zelv;

/// <summary>The base of a piece of interface that its owner sets up, refreshes and disposes.</summary>
public class UIPanel : DisposableBehaviour
{
    public virtual void initialize()
    {
    }

    public virtual void refresh()
    {
    }
}
