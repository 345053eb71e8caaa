using Tallowspire.Desktop.Text;

namespace Tallowspire.Desktop.Interface;

/// <summary>A glyph in the atlas, and the pixels that it covers around its origin with y up.</summary>
internal readonly record struct GlyphPicture(Rect Place, Rect Bounds);

/// <summary>Paints each glyph into the atlas when it is first needed.</summary>
internal sealed class GlyphCache(Atlas atlas)
{
    private readonly Dictionary<GlyphKey, GlyphPicture?> pictures = [];
    private uint[] pixels = [];

    /// <summary>Null for a glyph with nothing to show.</summary>
    public GlyphPicture? Get(GlyphKey key)
    {
        if (!pictures.TryGetValue(key, out var picture))
        {
            var bounds = GlyphPainter.Paint(key, ref pixels);
            pictures[key] = picture = !bounds.IsEmpty && atlas.Add(pixels, bounds.Width, bounds.Height) is { } place
                ? new GlyphPicture(place, new Rect(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height))
                : null;
        }

        return picture;
    }

    public void Clear() => pictures.Clear();
}
