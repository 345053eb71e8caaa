namespace Tallowspire.Content;

/// <summary>The size and dress of a label. Outlined styles suit any ground; the others say which they need.</summary>
/// <param name="Size">The size of the letters while the text fits.</param>
/// <param name="Color">The colour of the letters.</param>
/// <param name="Outlined">Whether the letters have an ink line and a shadow.</param>
public sealed record TextStyle(float Size, Color Color, bool Outlined = false)
{
    /// <summary>A countdown, a rank, a new level.</summary>
    public static TextStyle Huge { get; } = new(84, Palette.Gold, Outlined: true);

    public static TextStyle Title { get; } = new(42, Color.White, Outlined: true);

    /// <summary>The words on a button, and amounts.</summary>
    public static TextStyle Strong { get; } = new(32, Color.White, Outlined: true);

    /// <summary>The words on a badge or a gauge, and under an icon.</summary>
    public static TextStyle Small { get; } = new(21, Color.White, Outlined: true);

    /// <summary>A name, on a light ground.</summary>
    public static TextStyle Heading { get; } = new(34, Palette.Ink);

    /// <summary>Running text, on a light ground.</summary>
    public static TextStyle Body { get; } = new(28, Palette.Navy);

    /// <summary>A remark, on a light ground.</summary>
    public static TextStyle Note { get; } = new(22, Color.Lerp(Palette.Slate, Palette.Muted, 0.35f));

    /// <summary>Running text and figures, on a dark ground.</summary>
    public static TextStyle Light { get; } = new(28, Color.White);

    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle At(float size) => this with { Size = size };
}
