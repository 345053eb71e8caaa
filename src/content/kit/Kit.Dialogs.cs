namespace Tallowspire.Content;

public static partial class Kit
{
    /// <summary>The width of a card in a <see cref="List"/>.</summary>
    public const float ListRowWidth = ContentWidth - 2 * ListGap;

    private const float ListGap = 10;
    private const float DialogMargin = 30;

    /// <summary>How far below the middle a dialog hangs, to keep its ribbon clear of the top bar.</summary>
    private const float DialogDrop = 44;

    /// <summary>A popup with no close button: a backdrop, and a panel that springs in and fits its column.</summary>
    public static Widget Dialog(Words title, params IEnumerable<Widget> column) => Dialog(Ribbon(title), column);

    public static Widget Dialog(Words title, out Button close, params IEnumerable<Widget> column) =>
        Dialog(Ribbon(title), out close, column);

    public static Widget Dialog(Widget ribbon, out Button close, params IEnumerable<Widget> column) =>
        Dialog(ribbon, [.. column, CloseButton(out close).At(Alignment.TopRight, -22, -10).Loose()]);

    public static Widget Dialog(Widget ribbon, params IEnumerable<Widget> column)
    {
        var panel = Column([ribbon.At(Alignment.Top, 0, -4).Loose(), .. column]).Spaced(20).On(Skins.Panel);
        panel.Get<Layout>()!.Padding = new Border(DialogMargin, DialogMargin + 4, DialogMargin, 74);
        return Modal(panel.Wide(ContentWidth + 2 * DialogMargin).At(0, -DialogDrop).PoppingIn(from: 0.7f));
    }

    /// <summary>Dims and blocks all that lies behind, under children that are placed freely.</summary>
    public static Widget Modal(params IEnumerable<Widget> children) =>
        Fill(Palette.Backdrop).TakingHits().With(children).FadingIn().Sorted(Sorting.Popup);

    public static Widget Ribbon(Words title, Tone tone = Tone.Gold) => Ribbon(out _, tone).Saying(title);

    public static Widget Ribbon(out Label title, Tone tone = Tone.Gold) =>
        Box(Label(out title, TextStyle.Title).Stretched(58, 8, 58, 26)).On(Skins.Ribbon(tone)).Sized(500, 104);

    /// <summary>A small heading between two rules, above a part of a list or dialog.</summary>
    public static Widget Section(Words title) =>
        Row(Rule(), Label(title, TextStyle.Heading.At(28).In(Palette.Slate)), Rule()).Wide(ListRowWidth);

    /// <summary>A speech bubble around a column, with a tail at the bottom.</summary>
    public static Widget Bubble(params IEnumerable<Widget> column) =>
        Column([.. column, Backing(Skins.Tail).At(Alignment.Bottom, 0, -10).Loose()]).On(Skins.Panel).Padded(30, 30);

    /// <summary>A short message on a dark band. Its group is for the animation that shows and hides it.</summary>
    public static Widget Toast(out Label message, out Button button, out Group group) => Pressable(
        Box(Label(out message, TextStyle.Light).Stretched(28, 14, 28, 14)).On(Skins.Toast).Sized(640, 116),
        out button).With(new Group(), out group).Sorted(Sorting.Toast);

    /// <summary>A column of rows in a scrolling hollow. Rows made later go under <paramref name="content"/>.</summary>
    public static Widget List(float height, out Widget content, params IEnumerable<Widget> rows) =>
        Scroll(height, Column(rows).Spaced(ListGap).Aligned(Alignment.Top).As(out content));

    /// <summary>A grid in a scrolling hollow, with cells that share its width.</summary>
    public static Widget GridList(
        float height, int columns, float cellHeight, out Widget content, params IEnumerable<Widget> cells) =>
        Scroll(height, Grid(columns, CellWidth(columns), cellHeight, cells).As(out content));

    /// <summary>The width of a cell in a grid that spans a list.</summary>
    public static float CellWidth(int columns) => (ListRowWidth - (columns - 1) * ListGap) / columns;

    private static Widget Scroll(float height, Widget content) =>
        Box(Layer(content.Wide(ContentWidth).Padded(0, ListGap).Docked(Alignment.Top))
                .Clipped(cornerRadius: 22).With(new ScrollView { Content = content }))
            .On(Skins.Inset).Sized(ContentWidth, height);

    private static Widget Rule() => Backing(Skins.Pill).Tinted(Palette.Muted.WithAlpha(0.4f)).High(5).Flexible();
}
