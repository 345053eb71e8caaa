using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tallowspire.Desktop.Text;

/// <summary>Shapes text in the system's fonts. It needs no window, and serves every world of the process.</summary>
public sealed class SystemTextShaper : ITextShaper
{
    public static readonly SystemTextShaper Shared = new();

    private const float LinePitch = 1.24f;
    private const float TallLinePitch = 1.4f;

    /// <summary>Counters make new texts without end, so the cache starts afresh at this size.</summary>
    private const int CacheLimit = 512;

    private readonly Lock gate = new();
    private readonly FontLibrary library = new();
    private readonly Dictionary<(string Text, Font Font, bool Bold), ShapedText> cache = [];

    /// <summary>Texts shaped once into a label's own glyphs. Only a text shaped again is cached: a counter's texts
    /// seldom come back, and caching each would leave its glyphs as garbage.</summary>
    private readonly HashSet<(string Text, Font Font, bool Bold)> seenOnce = [];
    private readonly List<ShapedGlyph> glyphs = [];

    /// <summary>Where lines may begin in the text being shaped; kept, as counters shape a new text every frame.</summary>
    private bool[] wordStarts = [];

    private SystemTextShaper()
    {
    }

    /// <summary>Has the system list its fonts on another thread, so that the first label does not wait.</summary>
    /// <remarks>The process waits for this thread: ending in the middle of its native calls would crash.</remarks>
    public void WarmUp() => new Thread(() => Shape("0", Font.Default, bold: true)).Start();

    public ShapedText Shape(string text, Font font, bool bold)
    {
        lock (gate)
        {
            if (!cache.TryGetValue((text, font, bold), out var shaped))
            {
                shaped = Keep((text, font, bold), glyphs, ShapeRuns(text, font, bold, glyphs));
            }

            return shaped;
        }
    }

    public ShapedText? Shape(string text, Font font, bool bold, List<ShapedGlyph> into, out float linePitch)
    {
        lock (gate)
        {
            if (cache.TryGetValue((text, font, bold), out var shaped))
            {
                linePitch = shaped.LinePitch;
                return shaped;
            }

            linePitch = ShapeRuns(text, font, bold, glyphs);
            if (!seenOnce.Add((text, font, bold)))
            {
                return Keep((text, font, bold), glyphs, linePitch);
            }

            if (seenOnce.Count > CacheLimit)
            {
                seenOnce.Clear();
            }

            into.Clear();
            into.AddRange(glyphs);
            return null;
        }
    }

    /// <summary>The shape of a glyph at <see cref="FontFace.Em"/> units to the em. The caller disposes it.</summary>
    internal SKPath? Outline(int face, ushort glyph)
    {
        lock (gate)
        {
            return library[face].Outline(glyph);
        }
    }

    /// <summary>Marks, joiners and line ends have no typeface of their own: they stay with what they follow.</summary>
    private static bool Follows(Rune rune, FontFace face) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Format or UnicodeCategory.Control => true,
        UnicodeCategory.NonSpacingMark => face.Has(rune.Value) || rune.Value is >= 0xFE00 and <= 0xFE0F,
        _ => false,
    };

    private ShapedText Keep((string Text, Font Font, bool Bold) key, List<ShapedGlyph> shaped, float linePitch)
    {
        if (cache.Count == CacheLimit)
        {
            cache.Clear();
        }

        seenOnce.Remove(key);
        return cache[key] = new ShapedText([.. shaped], linePitch);
    }

    /// <summary>Shapes into a list in place of its contents, and returns the line pitch.</summary>
    private float ShapeRuns(string text, Font font, bool bold, List<ShapedGlyph> into)
    {
        into.Clear();
        if (wordStarts.Length < text.Length)
        {
            wordStarts = new bool[Math.Max(text.Length, 2 * wordStarts.Length)];
        }

        LineBreaks.Find(text, wordStarts);
        var (start, end, isTall) = (0, 0, false);
        FontFace? current = null;
        foreach (var rune in text.EnumerateRunes())
        {
            var face = current != null && Follows(rune, current) ? current : library.Find(rune.Value, font, bold);
            if (face != current)
            {
                current?.Shape(text, start..end, wordStarts, into);
                (current, start) = (face, end);
            }

            isTall |= Scripts.IsTall(rune.Value);
            end += rune.Utf16SequenceLength;
        }

        current?.Shape(text, start..end, wordStarts, into);
        return isTall ? TallLinePitch : LinePitch;
    }
}
