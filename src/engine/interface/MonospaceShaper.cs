/*
 * Makes one glyph per UTF-16 char, half an em wide; the list overload does the work and the other
 * wraps its result.
 */
namespace Tallowspire.Engine.Interface;

/// <summary>Gives every character the same width, for a world that runs without fonts.</summary>
public sealed class MonospaceShaper : ITextShaper
{
    public const float Advance = 0.5f;
    public const float LinePitch = 1.2f;

    public ShapedText Shape(string text, Font font, bool bold)
    {
        var glyphs = new List<ShapedGlyph>(text.Length);
        Shape(text, font, bold, glyphs, out _);
        return new ShapedText([.. glyphs], LinePitch);
    }

    public ShapedText? Shape(string text, Font font, bool bold, List<ShapedGlyph> into, out float linePitch)
    {
        linePitch = LinePitch;
        into.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            // Only a preceding space starts a word: in "a b" that is index 2, not 0.
            into.Add(new ShapedGlyph(0, text[i], i, Advance, Vector2.Zero, i > 0 && text[i - 1] == ' '));
        }

        // Null sends TextLayout to the list it passed in.
        return null;
    }
}
