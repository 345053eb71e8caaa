namespace Zelv;

/// <summary>Which row to add to a list; derived to hand the row more.</summary>
public class UIScrollItemCreateData
{
    /// <summary>Filled in by the list.</summary>
    public UIScrollView? parent { get; set; }

    public int itemTemplateIndex { get; init; }
}

/// <summary>A row of a <see cref="UIScrollView"/>. Disposing it destroys its object.</summary>
public class UIScrollItem : DisposableBehaviour
{
    protected UIScrollView? m_parent { get; private set; }

    public virtual void initialize(UIScrollItemCreateData? createData) =>
        m_parent = createData is null ? m_parent : createData.parent;

    public virtual void onClick()
    {
    }

    public virtual void refresh()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Owner.Destroy();
        }
    }
}
