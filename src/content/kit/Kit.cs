namespace Tallowspire.Content;

/// <summary>
/// The widgets that every screen is made of. Each call gives a new widget of a fitting size, and hands out the parts
/// that the game's components drive.
/// </summary>
public static partial class Kit
{
    /// <summary>The room inside a dialog, and the width of everything that is meant to span one.</summary>
    public const float ContentWidth = 584;

    /// <summary>The usual distance between neighbours.</summary>
    public const float Gap = 16;

    private const float IconSide = 52;

    /// <summary>An unseen widget whose children are placed freely.</summary>
    public static Widget Box(params IEnumerable<Widget> children) => new Widget().With(children);

    /// <summary>A box as large as its parent.</summary>
    public static Widget Layer(params IEnumerable<Widget> children) => Box(children).Stretched();

    /// <summary>Lays its active children side by side, and is as large as they need until it is given a size.</summary>
    public static Widget Row(params IEnumerable<Widget> children) =>
        Box(children).With(new HorizontalLayout { Spacing = Gap, FitsContent = true, FitsAcross = true });

    /// <summary>Stacks its active children, and is as large as they need until it is given a size.</summary>
    public static Widget Column(params IEnumerable<Widget> children) =>
        Box(children).With(new VerticalLayout { Spacing = Gap, FitsContent = true, FitsAcross = true });

    /// <summary>A close row of icons and labels that read as one, such as a price.</summary>
    public static Widget Line(params IEnumerable<Widget> children) => Row(children).Spaced(Gap / 2);

    /// <summary>Gives all children one size and lays them out from the top left.</summary>
    public static Widget Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<Widget> cells) =>
        Box(cells).Wide(ContentWidth).With(new GridLayout
        {
            Columns = columns,
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(ListGap),
            Alignment = Alignment.Top,
            FitsContent = true,
        });

    /// <summary>Empty room in a row or column.</summary>
    public static Widget Space(float length = 0) => Box().Sized(length);

    /// <summary>A skin or a flare that fills its widget.</summary>
    public static Widget Backing(Sprite skin) => Box().On(skin).Sized(skin.Size.X, skin.Size.Y);

    /// <summary>A plain rectangle of colour.</summary>
    public static Widget Fill(Color color) => Layer().With(new Image { Color = color, TakesHits = false });

    /// <summary>A picture that keeps its shape.</summary>
    public static Widget Icon(Sprite? sprite, float side = IconSide) => Icon(sprite, out _, side);

    /// <summary>A picture that the game changes. With no first sprite it is blank until it is given one.</summary>
    public static Widget Icon(Sprite? sprite, out Image image, float side = IconSide) => Box().Sized(side).With(
        new Image { Sprite = sprite ?? Skins.Blank, PreserveAspect = true, TakesHits = false }, out image);

    /// <summary>A raised tile, as wide as a row of a list.</summary>
    public static Widget Card(params IEnumerable<Widget> children) => Card(Tone.Paper, children);

    public static Widget Card(Tone tone, params IEnumerable<Widget> children) =>
        Box(children).On(Skins.Card(tone)).Sized(ListRowWidth, 128);

    /// <summary>A hollow in a dialog, which gathers what belongs together.</summary>
    public static Widget Inset(params IEnumerable<Widget> children) =>
        Column(children).On(Skins.Inset).Padded(Gap, Gap).Wide(ContentWidth);

    /// <summary>A see-through dark capsule around a line, to be read against the track.</summary>
    public static Widget Pill(params IEnumerable<Widget> children) =>
        Line(children).On(Skins.Pill).Tinted(Palette.Ink.WithAlpha(0.72f)).Padded(Gap, 0).High(48);

    /// <summary>A small coloured tag around a line: a level, a time, "x2".</summary>
    public static Widget Chip(Tone tone, params IEnumerable<Widget> children) =>
        Line(children).Spaced(4).On(Skins.Chip(tone)).Padded(14, 0).High(38);
}
