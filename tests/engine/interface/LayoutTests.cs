/*
 * Lays out widgets and text on the fixture's canvas and checks exact sizes and screen positions,
 * with y pointing up. The layout tests build a tree with Show and Box, tick the host once and read
 * the result, while the text tests read the label without a tick. The expected numbers rest on a
 * font whose glyphs are half as wide as the text size and whose lines are 1.2 times as high.
 */
namespace Tallowspire.Tests.Engine.Interface;

public sealed class LayoutTests : CanvasFixture
{
    [Fact]
    public void AColumnSkipsInactiveChildrenAndNestedSizesSettleInOneTick()
    {
        var text = Box(0, 0, 10, 10, new Label { Text = "aaaa bbbb", Size = 50, Wrap = true });
        var inner = Box(0, 0, 10, 10, new VerticalLayout { FitsContent = true, Stretches = true });
        var layout = new VerticalLayout { Spacing = 10, Padding = new Border(5), FitsContent = true, Stretches = true };
        var column = Show(0, 500, 130, 0, layout).With(
            inner.With(text.With(new ContentFit { Height = true })),
            Box(0, 0, 10, 70).Inactive(),
            Box(0, 0, 10, 70, new LayoutItem { Ignored = true }),
            Box(0, 0, 10, 40).As(out var last));

        Host.Tick();

        // The padding leaves 130 - 2 * 5 = 120 for the text. Nine characters of 25 need 225, so it
        // wraps into two lines of 60.
        AssertNear(new Vector2(120, 120), text.Size);
        // 5 + 120 + 10 + 40 + 5 = 180; the inactive or the ignored box would add 80 if it counted.
        AssertNear(new Vector2(130, 180), column.Size);
        // The column grows around its middle at y = 500, so its top is at 590. Padding, text and
        // spacing lead down to 455, and half of 40 further down is 435.
        AssertNear(new Vector2(65, 435), last.ScreenCenter());
    }

    [Fact]
    public void ARowSharesOutSpareRoomAndSqueezesTextWhenCrowded()
    {
        var label = new Label { Text = "abcd", Size = 40, MinSize = 10 };
        Show(0, 0, 200, 50, new HorizontalLayout()).With(
            Box(0, 0, 40, 40),
            Box(0, 0, 0, 40, new LayoutItem { Flex = 1 }).As(out var gap),
            Box(0, 0, 0, 50, label, new ContentFit { Width = true }));

        Host.Tick();
        // The text needs 4 * 20 = 80, so the flexible gap gets the remaining 200 - 40 - 80.
        Assert.Equal((80, 80), (gap.Size.X, label.Widget.Size.X));

        label.Text = "abcdefghijklmnop";
        Host.Tick();
        // Sixteen characters of size 40 would need 320. The gap gives way first, then the text
        // shrinks to size 20, where 16 * 10 just fills the 160 left.
        Assert.Equal((0, 160, 20, false), (gap.Size.X, label.Widget.Size.X, label.Layout.Size, label.Overflows));
    }

    [Fact]
    public void AGridFillsRowsFromTheTopLeft()
    {
        var cells = Enumerable.Range(0, 4).Select(_ => new Widget()).ToArray();
        cells[1].SetActive(false);
        var layout = new GridLayout { CellSize = new(100), Spacing = new(10), Alignment = Alignment.TopLeft };
        Show(0, 0, 250, 300, layout).With(cells);

        Host.Tick();

        // Two columns of 100 fit into 250. The inactive cell takes no place, so cells[2] moves up
        // beside the first and cells[3] opens the second row.
        AssertNear(new Vector2(160, 250), cells[2].ScreenCenter());
        AssertNear(new Vector2(50, 140), cells[3].ScreenCenter());
    }

    [Theory]
    [InlineData("aaaa bbbb", false, 0, 20, 1, true)]
    [InlineData("aaaa bbbb", true, 0, 20, 2, false)]
    [InlineData("aaaa bbbb", false, 5, 13, 1, false)]
    [InlineData("aaaaaaaa", true, 0, 20, 2, false)]
    [InlineData("aaaaaaaa", true, 5, 15, 1, false)]
    [InlineData("a\n\nb", false, 0, 20, 3, true)]
    [InlineData("aaaaaa   ", true, 0, 20, 1, false)]
    [InlineData("aaaaaaaaaaaaaaaaaaaa", false, 10, 10, 1, true)]
    public void TextWrapsAndShrinksToItsBox(
        string text, bool wrap, float minSize, float size, int lines, bool overflows)
    {
        var label = new Label { Text = text, Size = 20, Wrap = wrap, MinSize = minSize };
        Show(0, 0, 60, 50, label);

        Assert.Equal((size, lines, overflows), (label.Layout.Size, label.Layout.LineCount, label.Overflows));
    }

    [Theory]
    [InlineData("a<color=#FF0000>b<color=#0000ff>c</color>d</color>e", "-rbr-")]
    [InlineData("<color=#FF0000>ab", "rr")]
    [InlineData("<color=#F0>", "-----------")]
    [InlineData("1<2", "---")]
    public void ColourTagsNestAndAnythingElseIsShown(string text, string colors)
    {
        var label = new Label { Text = text };
        Show(0, 0, 600, 50, label);

        // A glyph without a colour of its own becomes '-'. The malformed tag yields eleven of
        // them, one for each of its characters.
        var shown = label.Layout.Glyphs.ToArray().Select(g => g.Color is { } own ? own.R > 0 ? 'r' : 'b' : '-');
        Assert.Equal(colors, string.Concat(shown));
    }
}
