using SkiaSharp;

namespace Tallowspire.Desktop.Text;

/// <summary>Finds the system's typefaces by character and keeps them open. Not safe across threads.</summary>
internal sealed class FontLibrary
{
    /// <summary>The families that the interface is designed for, best first.</summary>
    private static readonly string[] PreferredFamilies = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];

    private readonly List<FontFace> faces = [];
    private readonly Dictionary<(Font Font, bool Bold), List<FontFace>> chains = [];

    public FontFace this[int number] => faces[number];

    /// <summary>The first choice for a character; the font's main face when no typeface has it.</summary>
    public FontFace Find(int character, Font font, bool bold)
    {
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        if (!chains.TryGetValue((font, bold), out var chain))
        {
            chains[(font, bold)] = chain = [Open(MainTypeface(font, style))];
        }

        foreach (var face in chain)
        {
            if (face.Has(character))
            {
                return face;
            }
        }

        if (Fallback(character, font.Language, style) is not { } typeface)
        {
            return chain[0];
        }

        chain.Add(Open(typeface));
        return chain[^1];
    }

    private static SKTypeface MainTypeface(Font font, SKFontStyle style) =>
        PreferredFamilies.Prepend(font.Family).Select(family => Named(family, style)).FirstOrDefault(t => t != null)
        ?? SKTypeface.FromFamilyName(null, style);

    /// <summary>Asks for the main family's relative by name first: the system's own pick may be in any style.</summary>
    private static SKTypeface? Fallback(int character, string? language, SKFontStyle style)
    {
        if (Named(Scripts.FamilyFor(character, language), style) is { } relative)
        {
            using var probe = new SKFont(relative);
            if (probe.ContainsGlyph(character))
            {
                return relative;
            }
        }

        return SKFontManager.Default.MatchCharacter(PreferredFamilies[0], style, [language ?? "en"], character);
    }

    private static SKTypeface? Named(string? family, SKFontStyle style) =>
        family != null && SKFontManager.Default.MatchFamily(family, style) is { } found && found.FamilyName == family
            ? found
            : null;

    private FontFace Open(SKTypeface typeface)
    {
        if (faces.Find(face => face.Is(typeface)) is not { } face)
        {
            faces.Add(face = new FontFace(faces.Count, typeface));
        }

        return face;
    }
}
