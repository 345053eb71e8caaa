using System.Runtime.InteropServices;

namespace Tallowspire.Engine.Interface;

/// <summary>Breaks a shaped text into lines and places its glyphs in a box.</summary>
public sealed class TextLayout
{
    /// <summary>The height of a single line, in ems.</summary>
    private const float LineHeight = 1.2f;

    /// <summary>How far the baseline lies below the top of its line, in ems: capitals come out centred.</summary>
    private const float Ascent = 0.96f;

    /// <summary>Rounding must not wrap or shrink a text whose box was made to its measure.</summary>
    private const float Tolerance = 0.05f;

    private readonly List<ColorChange> colors = [];
    private readonly List<Line> lines = [];
    private readonly List<PlacedGlyph> placed = [];

    /// <summary>The glyphs of a text that the shaper does not keep: the label's own, kept from text to text, as a
    /// counter's shows a new one every frame.</summary>
    private readonly List<ShapedGlyph> own = [];

    /// <summary>Those of a text that the shaper keeps, shared with the other labels that show it.</summary>
    private ShapedGlyph[]? shared = [];
    private float linePitch = LineHeight;
    private string plain = "";
    private bool splitsWord;
    private float firstLineStart;

    /// <summary>The visible glyphs, measured from the top left corner of the box with y up.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(placed);

    /// <summary>The font size in use, after shrinking.</summary>
    public float Size { get; private set; }

    public int LineCount { get; private set; }

    public bool Overflows { get; private set; }

    public bool HasMissingGlyph { get; private set; }

    internal void Shape(ITextShaper shaper, string text, Font font, bool bold, bool markup = true)
    {
        colors.Clear();
        plain = markup ? Markup.Strip(text, colors) : text;
        shared = shaper.Shape(plain, font, bold, own, out linePitch)?.Glyphs;
        HasMissingGlyph = false;
        foreach (var glyph in Shaped)
        {
            HasMissingGlyph |= glyph.Id == 0 && !IsBlank(glyph);
        }
    }

    /// <summary>
    /// Where a caret before the character at an index stands, from the left of the box, in interface units: the
    /// glyphs of all earlier characters lie to its left. It reads a text of one line from left to right.
    /// </summary>
    public float CaretX(int index)
    {
        var x = firstLineStart;
        foreach (var glyph in Shaped)
        {
            x += glyph.Cluster < index ? glyph.Advance * Size : 0;
        }

        return x;
    }

    /// <summary>The room that the text takes at a size, when its lines may be so wide.</summary>
    internal Vector2 Measure(float size, float width)
    {
        BreakLines((width + Tolerance) / size);
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        return new Vector2(widest, LineHeight + (lines.Count - 1) * linePitch) * size;
    }

    /// <summary>Places the text at the largest size of the range at which it fits with its words whole.</summary>
    internal void Arrange(Vector2 box, float size, float minSize, bool wrap, Alignment alignment)
    {
        for (Size = size; ; Size = MathF.Max(minSize, Size - 1))
        {
            var extent = Measure(Size, wrap ? box.X : float.PositiveInfinity);
            Overflows = plain.Length > 0 && (extent.X > box.X + Tolerance || extent.Y > box.Y + Tolerance);
            if (Size <= minSize || !(Overflows || splitsWord))
            {
                if (wrap && lines.Count == 2 && !splitsWord && alignment.Shares().X == 0.5f)
                {
                    EvenOutLines();
                }

                Place(box, extent.Y, alignment.Shares());
                return;
            }
        }
    }

    /// <summary>Moves words down from the first of two lines, so that no word is left alone under a full one.</summary>
    private void EvenOutLines()
    {
        const float Hair = 0.01f;
        while (lines[0].Width > lines[1].Width)
        {
            var width = lines[0].Width;
            BreakLines(width - Hair);
            if (lines.Count > 2 || splitsWord)
            {
                BreakLines(width + Hair);
                splitsWord = false;
                return;
            }
        }
    }

    private void BreakLines(float width)
    {
        lines.Clear();
        splitsWord = false;
        var glyphs = Shaped;
        for (var start = 0; start <= glyphs.Length;)
        {
            var end = FindLineEnd(start, width, out var next);
            while (end > start && IsBlank(glyphs[end - 1]))
            {
                end--;
            }

            var used = 0f;
            foreach (var glyph in glyphs[start..end])
            {
                used += glyph.Advance;
            }

            lines.Add(new Line(start, end, used));
            start = next;
        }
    }

    private int FindLineEnd(int start, float width, out int next)
    {
        var glyphs = Shaped;
        var (lastWord, lastCluster, used) = (start, start, 0f);
        for (var i = start; i < glyphs.Length; i++)
        {
            if (plain[glyphs[i].Cluster] == '\n')
            {
                next = i + 1;
                return i;
            }

            lastWord = glyphs[i].StartsWord ? i : lastWord;
            lastCluster = i > start && glyphs[i].Cluster != glyphs[i - 1].Cluster ? i : lastCluster;
            used += glyphs[i].Advance;
            if (used > width && lastCluster > start && !IsBlank(glyphs[i]))
            {
                splitsWord |= lastWord == start;
                return next = lastWord > start ? lastWord : lastCluster;
            }
        }

        next = glyphs.Length + 1;
        return glyphs.Length;
    }

    private void Place(Vector2 box, float height, Vector2 shares)
    {
        placed.Clear();
        LineCount = lines.Count;
        var baseline = -(box.Y - height) * shares.Y - Ascent * Size;
        firstLineStart = lines.Count > 0 ? (box.X - lines[0].Width * Size) * shares.X : 0;
        foreach (var line in lines)
        {
            var pen = new Vector2((box.X - line.Width * Size) * shares.X, baseline);
            foreach (var glyph in Shaped[line.Start..line.End])
            {
                if (!IsBlank(glyph))
                {
                    var position = pen + glyph.Offset * Size;
                    placed.Add(new PlacedGlyph(glyph.Face, glyph.Id, position, ColorAt(glyph.Cluster)));
                }

                pen.X += glyph.Advance * Size;
            }

            baseline -= linePitch * Size;
        }
    }

    private Color? ColorAt(int index)
    {
        Color? color = null;
        foreach (var change in colors)
        {
            color = change.Index <= index ? change.Color : color;
        }

        return color;
    }

    private ReadOnlySpan<ShapedGlyph> Shaped => shared ?? CollectionsMarshal.AsSpan(own);

    private bool IsBlank(in ShapedGlyph glyph) => char.IsWhiteSpace(plain[glyph.Cluster]);

    private readonly record struct Line(int Start, int End, float Width);
}

/// <summary>A glyph with the place of its origin, and its colour where a tag gives it one.</summary>
public readonly record struct PlacedGlyph(int Face, ushort Id, Vector2 Position, Color? Color);
