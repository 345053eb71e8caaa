/*
 * Checks a scroll list: making rows from templates, removing them, and moving by snaps and glides.
 * The constructor nests a content box that grows with its rows inside a 190 high view, and AddRow
 * and AssertAfter serve the tests on top of that.
 */
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class ListTests : FrameworkFixture
{
    private readonly UIScrollView list;
    private readonly ScrollView area;

    public ListTests()
    {
        var content = Box(0, 0, 300, 0, new VerticalLayout { Spacing = 10, FitsContent = true });
        area = new ScrollView { Content = content };
        list = new UIScrollView { m_content = content, m_itemTemplates = [Row] };
        Root.With(Box(0, 0, 300, 190, area, list).With(content));

        static Widget Row() => Box(0, 0, 300, 90, new UIScrollItem());
    }

    [Fact]
    public void RowsComeFromTemplatesAndGoOnce()
    {
        var (first, second) = (AddRow(), AddRow());
        Assert.Equal(Vector3.One, first.Owner.LocalScale);
        // There is one template, so index 1 is out of range and yields null rather than a row.
        Assert.Null(list.addItem<UIScrollItem>(new UIScrollItemCreateData { itemTemplateIndex = 1 }));
        Assert.Equal((new Vector2(300, 90), Vector2.Zero), (list.getItemSize(0), list.getItemSize(-1)));
        Assert.Equal((true, false), (list.removeItem(first), list.removeItem(first)));
        Assert.Same(second, list.getItem(0));

        list.Dispose();
        Host.Tick();
        Assert.Empty(list.m_content.Children);
    }

    [Fact]
    public void TheListSnapsToRowsAndGlidesToItsEnds()
    {
        // A glide over an empty list has nothing to move; it runs out before the rows arrive.
        list.scrollToBottom(0.1f);
        Host.Run(0.2f);
        for (var i = 0; i < 10; i++)
        {
            AddRow();
        }

        // Ten rows of 90 with nine gaps of 10 make 990, which leaves 800 to scroll past the view.
        // Two rows are 200, or 0.25, and the same call again reaches 0.5, so the argument is a
        // distance from the current place. Half of the one second glide then gives 0.75.
        AssertAfter(() => list.snapToVertical(2, isImmediately: true), 0.25f);
        AssertAfter(() => list.snapToVertical(2, isImmediately: false), 0.5f);
        AssertAfter(() => list.scrollToBottom(1), 0.75f);
        AssertAfter(() => Host.Run(0.5f), 1);
        AssertAfter(() => list.scrollToTop(0.4f), 0);
    }

    private UIScrollItem AddRow() => list.addItem<UIScrollItem>(new UIScrollItemCreateData())!;

    private void AssertAfter(Action move, float shareScrolled)
    {
        move();
        Host.Run(0.5f);
        // VerticalPosition is 1 at the top, so it is turned round to give the share scrolled.
        Assert.Equal(shareScrolled, 1 - area.VerticalPosition, tolerance: 0.01f);
    }
}
