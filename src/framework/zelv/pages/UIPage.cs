namespace Zelv;

/// <summary>A panel of pages, with a row of dots and buttons to the previous and the next.</summary>
public class UIPage<B> : UIPanel
    where B : UIPageButton, new()
{
    public required UIPageNavigation m_navigation { get; init; }

    public Label? m_name { get; init; }

    public B m_prev { get; init; } = new();

    public B m_next { get; init; } = new();

    protected IReadOnlyList<int> m_pageIds { get; private set; } = [];

    protected int m_curPageIndex { get; private set; }

    /// <summary>Makes a dot for each page, and selects none.</summary>
    public virtual void initialize(IReadOnlyList<int>? pageIds)
    {
        if (Expect.Present(pageIds, "pageIs is null"))
        {
            m_pageIds = pageIds;
            m_navigation.createPoints(pageIds.Count);
        }
    }

    public virtual void onPrev() => setPage(m_curPageIndex - 1);

    public virtual void onNext() => setPage(m_curPageIndex + 1);

    /// <summary>False, with nothing changed, when there is no such page.</summary>
    public virtual bool setPage(int pageIndex)
    {
        if (pageIndex < 0 || pageIndex >= m_pageIds.Count)
        {
            return false;
        }

        m_curPageIndex = pageIndex;
        setActivePoint(pageIndex);
        setInteractableButons(pageIndex);
        return true;
    }

    public void setInteractableButons(int pageIndex)
    {
        setPrevActive(pageIndex >= 1);
        setNextActive(pageIndex + 1 < m_pageIds.Count);
    }

    public void setName(string name) => m_name?.Text = name;

    public void setActivePoint(int pointIndex) => m_navigation.setActivePoint(pointIndex);

    public void setPrevActive(bool isActive) => m_prev.setActive(isActive);

    public void setNextActive(bool isActive) => m_next.setActive(isActive);

    public bool isFirstPage(int pageIndex) => pageIndex == 0;

    public bool isLastPage(int pageIndex) => pageIndex + 1 == m_pageIds.Count;
}
