namespace Zelv;

/// <summary>Derived to hand a list what it needs.</summary>
public class UIScrollViewCreateData;

/// <summary>A vertical list of rows made from templates, beside a <see cref="ScrollView"/> on one object.</summary>
public class UIScrollView : DisposableBehaviour
{
    private const float Top = 1;
    private const float Bottom = 0;

    private readonly List<UIScrollItem> m_items = [];

    /// <summary>The parent of the rows, with a <see cref="VerticalLayout"/>.</summary>
    public required Widget m_content { get; init; }

    public required IReadOnlyList<Func<Widget>> m_itemTemplates { get; init; }

    public int itemCount => m_items.Count;

    public int itemTemplateCount => m_itemTemplates.Count;

    public Vector3 contentLocalPosition
    {
        get => m_content.LocalPosition;
        set => m_content.LocalPosition = value;
    }

    private ScrollView Area =>
        field ??= Owner.Get<ScrollView>() ?? throw new InvalidOperationException($"{Owner} does not scroll.");

    public virtual void initialize(UIScrollViewCreateData? createData)
    {
    }

    /// <summary>Null when there is no such template, or it makes another kind of row.</summary>
    public T? addItem<T>(UIScrollItemCreateData createData)
        where T : UIScrollItem
    {
        if (!Expect.InRange(createData.itemTemplateIndex, itemTemplateCount, "Invalid item template index {0}"))
        {
            return null;
        }

        var item = m_itemTemplates[createData.itemTemplateIndex]().Get<T>();
        if (!Expect.Present(item, "The template makes no {0}", typeof(T).Name))
        {
            return null;
        }

        CanvasHelper.setParent(m_content, item.Owner, resetLocalPosition: false, resetLocalRotation: false);
        item.Owner.LocalPosition = item.Owner.LocalPosition with { Z = 0 };
        createData.parent = this;
        item.initialize(createData);
        m_items.Add(item);
        return item;
    }

    /// <summary>False for a row that is not, or no longer, in the list.</summary>
    public bool removeItem(UIScrollItem? item)
    {
        if (item is not { IsAlive: true } || !m_items.Remove(item))
        {
            return false;
        }

        item.Dispose();
        item.Owner.Destroy();
        return true;
    }

    public UIScrollItem getItem(int index) => m_items[index];

    public IEnumerator<UIScrollItem> getItemEnumerator() => m_items.GetEnumerator();

    /// <summary>Zero when there is no such template.</summary>
    public Vector2 getItemSize(int itemTemplateIndex) =>
        m_itemTemplates.ElementAtOrDefault(itemTemplateIndex)?.Invoke().SizeDelta ?? Vector2.Zero;

    public virtual void refresh() => m_items.ForEach(item => item.refresh());

    /// <summary>
    /// Once the rows are laid out, puts one at the top; or, when not immediately, moves on by that many rows.
    /// </summary>
    public void snapToVertical(int itemIndex, bool isImmediately)
    {
        if (Expect.InRange(itemIndex, itemCount, "Invalid item index {0}"))
        {
            StartRoutine(Snap(itemIndex, isImmediately));
        }
    }

    /// <summary>Glides evenly, and takes so many seconds from wherever the list stands.</summary>
    public void scrollToBottom(float scrollTime) => ScrollTo(Bottom, scrollTime);

    /// <inheritdoc cref="scrollToBottom"/>
    public void scrollToTop(float scrollTime) => ScrollTo(Top, scrollTime);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            m_items.ForEach(item => item.Dispose());
            m_items.Clear();
        }
    }

    private IEnumerator<Wait> Snap(int itemIndex, bool isImmediately)
    {
        yield return Wait.EndOfFrame;
        if (itemIndex >= itemCount)
        {
            yield break;
        }

        var offset = (m_items[itemIndex].Widget.Size.Y + (m_content.Get<VerticalLayout>()?.Spacing ?? 0)) * itemIndex;
        if (isImmediately)
        {
            setVerticalNomalize(offset);
        }
        else
        {
            scrollToVertical(offset);
        }
    }

    private void setVerticalNomalize(float offset) =>
        Area.VerticalPosition = Top - Maths.InverseLerp(0, Area.Range, MathF.Abs(offset));

    private void scrollToVertical(float offset) =>
        contentLocalPosition = new Vector3(contentLocalPosition.X, contentLocalPosition.Y + offset, 0);

    private void ScrollTo(float end, float scrollTime)
    {
        if (Expect.That(scrollTime > 0, "invalid scroll time {0}", scrollTime))
        {
            StartRoutine(Glide(end, scrollTime));
        }
    }

    private IEnumerator<Wait> Glide(float end, float scrollTime)
    {
        yield return Wait.EndOfFrame;

        // The position is counted here: a list with nothing to scroll would read as the top for ever.
        var position = Area.VerticalPosition;
        var speed = MathF.Abs(end - position) / scrollTime;
        while (position != end)
        {
            Area.VerticalPosition = position = Maths.MoveTowards(position, end, speed * Time.Delta);
            yield return Wait.NextTick;
        }
    }
}
