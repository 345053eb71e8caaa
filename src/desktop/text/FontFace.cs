using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tallowspire.Desktop.Text;

/// <summary>One typeface, open for shaping and for drawing until the process ends.</summary>
internal sealed class FontFace
{
    /// <summary>The units to an em in which glyphs are measured and outlined.</summary>
    public const int Em = 1024;

    private readonly SKTypeface typeface;
    private readonly SKFont outlines;
    private readonly HarfBuzzSharp.Font? shaper;

    /// <summary>Emptied for each run rather than made anew: counters shape a new text every frame. The callers
    /// shape under one lock.</summary>
    private readonly Buffer buffer = new();

    public FontFace(int number, SKTypeface typeface)
    {
        Number = number;
        this.typeface = typeface;
        outlines = new SKFont(typeface, Em) { Hinting = SKFontHinting.None };
        if (typeface.OpenStream(out var index) is { } file)
        {
            using var blob = file.ToHarfBuzzBlob();
            using var face = new Face(blob, index);
            shaper = new HarfBuzzSharp.Font(face);
            shaper.SetScale(Em, Em);
        }
    }

    public int Number { get; }

    public bool Is(SKTypeface other) =>
        other.FamilyName == typeface.FamilyName && other.FontWeight == typeface.FontWeight;

    public bool Has(int character) => shaper?.TryGetGlyph(character, out _) ?? false;

    /// <summary>The shape of a glyph with y down, or null for one that has none.</summary>
    public SKPath? Outline(ushort glyph) => outlines.GetGlyphPath(glyph);

    /// <summary>Shapes a run of one script; the rest of the text is its context.</summary>
    public void Shape(string text, Range run, ReadOnlySpan<bool> wordStarts, List<ShapedGlyph> glyphs)
    {
        var (start, length) = run.GetOffsetAndLength(text.Length);
        if (shaper == null)
        {
            glyphs.Add(new ShapedGlyph(Number, 0, start, 0, Vector2.Zero, false));
            return;
        }

        buffer.ClearContents();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var cluster = (int)infos[i].Cluster;
            var startsWord = wordStarts[cluster] && (i == 0 || infos[i - 1].Cluster != cluster);
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / Em;
            var advance = (float)positions[i].XAdvance / Em;
            glyphs.Add(new ShapedGlyph(Number, (ushort)infos[i].Codepoint, cluster, advance, offset, startsWord));
        }
    }
}
