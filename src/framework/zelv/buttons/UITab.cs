namespace Zelv;

/// <summary>A tab bar. Its items are found below it, and at most one is selected.</summary>
public class UITab : UIPanel
{
    private readonly OrderedDictionary<int, UITabItem> m_tabItems = [];

    /// <summary>-1 before the first selection.</summary>
    public int selectTabItemId { get; private set; } = -1;

    /// <summary>Registers the active items, whose ids must differ.</summary>
    public override void initialize()
    {
        m_tabItems.Clear();
        foreach (var item in Owner.GetAllInChildren<UITabItem>())
        {
            item.initialize(this);
            m_tabItems.Add(item.id, item);
        }
    }

    public virtual void setTab(int tabItemId)
    {
        if (tabItemId == selectTabItemId || !Expect.That(existTabItem(tabItemId), "{0} is not found", tabItemId))
        {
            return;
        }

        foreach (var (id, item) in m_tabItems)
        {
            if (selectTabItemId < 0 || id == selectTabItemId)
            {
                item.unselect();
            }
        }

        selectTabItemId = tabItemId;
        m_tabItems[tabItemId].select();
    }

    public T? getTabItem<T>(int tabItemId)
        where T : UITabItem =>
        m_tabItems.GetValueOrDefault(tabItemId) as T;

    public bool existTabItem(int tabItemId) => m_tabItems.ContainsKey(tabItemId);

    public IEnumerator<KeyValuePair<int, UITabItem>> getItemEnumerator() => m_tabItems.GetEnumerator();

    /// <summary>One look of an item.</summary>
    public sealed class ItemInfo
    {
        /// <summary>With none, the item has no background.</summary>
        public Sprite? bg { get; init; }

        public Color bgColor { get; init; } = Color.White;

        /// <summary>For whatever else a derived item shows.</summary>
        public Color itemColor { get; init; } = Color.White;

        public Color textColor { get; init; } = Color.White;
    }
}
