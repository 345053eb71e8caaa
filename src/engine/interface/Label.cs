namespace Tallowspire.Engine.Interface;

/// <summary>A text in the rectangle of a widget, which may be coloured with <c>&lt;color=#RRGGBB&gt;</c>.</summary>
public sealed class Label() : Graphic(takesHits: false)
{
    private readonly TextLayout layout = new();
    private string? shapedLanguage;
    private Font? shapedFont;
    private Arrangement? arranged;
    private float? preferredWidth;

    /// <summary>Raised when the text, its size or its font has changed.</summary>
    public event Action? LayoutChanged;

    public string Text { get; set => Change(ref field, value); } = "";

    public Font Font { get; set => Change(ref field, value); } = Font.Default;

    /// <summary>The height of an em, in interface units.</summary>
    public float Size { get; set => Change(ref field, value); } = 28;

    public bool Bold { get; set => Change(ref field, value); } = true;

    /// <summary>When above 0, a text that does not fit shrinks until it does, but no further than this size.</summary>
    public float MinSize { get; set; }

    public bool Wrap { get; set; }

    /// <summary>When false, colour tags are shown as they are written, as a player's own text must be.</summary>
    public bool ReadsMarkup { get; set => Change(ref field, value); } = true;

    public Alignment Alignment { get; set; } = Alignment.Center;

    /// <summary>How far the outline reaches beyond the letters. It shrinks with them, as does the shadow.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Where the shadow of the outlined letters lies, with y up; zero for none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black;

    /// <summary>The width of the longest line, unwrapped and at full size.</summary>
    public float PreferredWidth
    {
        get
        {
            Shape();
            return preferredWidth ??= layout.Measure(Size, float.PositiveInfinity).X;
        }
    }

    /// <summary>The height at full size, in the present width.</summary>
    public float PreferredHeight
    {
        get
        {
            Shape();
            return layout.Measure(Size, Wrap ? Widget.Size.X : float.PositiveInfinity).Y;
        }
    }

    /// <summary>Whether the text leaves its rectangle even after wrapping and shrinking.</summary>
    public bool Overflows => Layout.Overflows;

    /// <summary>Whether the text has a character that none of the system's fonts can show.</summary>
    public bool HasMissingGlyph => Layout.HasMissingGlyph;

    /// <summary>The glyphs as they stand now; worked out again only after a change.</summary>
    public TextLayout Layout
    {
        get
        {
            Shape();
            var wanted = new Arrangement(Widget.Size, MinSize, Wrap, Alignment);
            if (arranged != wanted)
            {
                arranged = wanted;
                layout.Arrange(wanted.Box, Size, MinSize > 0 ? MinSize : Size, Wrap, Alignment);
            }

            return layout;
        }
    }

    private void Shape()
    {
        if (shapedLanguage == Typesetting.Language)
        {
            return;
        }

        shapedLanguage = Typesetting.Language;
        arranged = null;
        preferredWidth = null;
        var language = Font.Language ?? shapedLanguage;
        if (shapedFont is null || shapedFont.Family != Font.Family || shapedFont.Language != language)
        {
            // Kept while it holds: a counter's text changes every frame, its font seldom.
            shapedFont = Font with { Language = language };
        }

        layout.Shape(World.Current.Options.TextShaper, Text, shapedFont, Bold, ReadsMarkup);
    }

    private void Change<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            shapedLanguage = null;
            LayoutChanged?.Invoke();
        }
    }

    private readonly record struct Arrangement(Vector2 Box, float MinSize, bool Wrap, Alignment Alignment);
}
