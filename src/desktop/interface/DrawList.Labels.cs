/*
 * Draws a label as up to three coats of the same glyphs, from back to front: shadow, outline,
 * letters. AddLabel first moves the quad list into glyph pixels through EnterGlyphSpace, which
 * replaces the transform, so the visibility test in canvas units has to come before it. AddCoat
 * then places each glyph and takes its picture from the glyph cache.
 */
using Tallowspire.Desktop.Text;

namespace Tallowspire.Desktop.Interface;

public sealed partial class DrawList
{
    /// <summary>Letters smaller than this, in pixels, are kept crisp by a picture for each half pixel.</summary>
    private const float SmallText = 28;

    private static int Steps(float pixels) => (int)MathF.Round(pixels * GlyphKey.StepsPerPixel);

    private void AddLabel(Label label, float alpha, float scale)
    {
        var (layout, rect) = (label.Layout, label.Widget.Rect);
        // Letters may reach a little outside their box, so it is widened by one text size on each
        // side before the test.
        var margin = new Vector2(layout.Size);
        if (!layout.Overflows && !quads.Shows(new Rect(rect.Min - margin, rect.Size + 2 * margin)))
        {
            return;
        }

        var density = pixelsPerUnit.Y * Zoom(scale);
        var isOnGrid = EnterGlyphSpace(new Vector2(rect.Min.X, rect.Max.Y), density);
        var shrink = layout.Size / label.Size;
        var coat = new Coat(density, isOnGrid, Fade(label.Color, alpha).A, label.OutlineWidth * shrink * density);

        // The coats below show through faded letters and darken them, so they fade faster.
        var under = coat with { Alpha = coat.Alpha * coat.Alpha };
        if (label.ShadowOffset != Vector2.Zero)
        {
            AddCoat(layout, under with { Offset = label.ShadowOffset * shrink * density }, label.ShadowColor);
        }

        if (label.OutlineWidth > 0)
        {
            AddCoat(layout, under, label.OutlineColor);
        }

        // The coat's alpha already includes that of the label's colour, so the colour goes in
        // opaque; otherwise its alpha would count twice.
        AddCoat(layout, coat with { Spread = 0, IsTop = true }, label.Color.WithAlpha(1));
    }

    /// <summary>Measures in glyph pixels from a corner. Returns whether those fall on the window's own.</summary>
    private bool EnterGlyphSpace(Vector2 corner, float density)
    {
        var transform = Matrix3x2.CreateScale(1 / density) * Matrix3x2.CreateTranslation(corner) * quads.Transform;
        var isOnGrid = quads.IsUpright && transform is { M11: > 0.995f and < 1.005f, M22: > 0.995f and < 1.005f };
        // Drops the leftover scale of up to half a percent, so that AddCoat can round to window
        // pixels by adding the translation alone.
        quads.Transform = isOnGrid ? Matrix3x2.CreateTranslation(transform.Translation) : transform;
        return isOnGrid;
    }

    private void AddCoat(TextLayout layout, in Coat coat, Color color)
    {
        var size = layout.Size * coat.Density;
        var packed = QuadList.Premultiply(Fade(color, coat.Alpha));
        var isShifted = coat is { IsOnGrid: true, IsTop: true } && size < SmallText;
        var corner = quads.Transform.Translation;
        foreach (ref readonly var glyph in layout.Glyphs)
        {
            var origin = glyph.Position * coat.Density;
            var shift = 0f;
            if (coat.IsOnGrid)
            {
                var pixel = origin + corner;
                // Small top letters at x = 10.3 round to 10.5: the rectangle is placed from 10 and
                // the half pixel goes into the key, so the glyph is painted shifted rather than
                // blurred by sampling. Height snaps to whole pixels.
                pixel = new Vector2(MathF.Round(pixel.X * 2) / 2, MathF.Round(pixel.Y));
                shift = isShifted ? pixel.X - MathF.Floor(pixel.X) : 0;
                origin = pixel - corner - new Vector2(shift, 0);
            }

            var key = new GlyphKey(glyph.Face, glyph.Id, Steps(size), Steps(coat.Spread), Steps(shift));
            // A glyph without a picture, such as one with nothing to show, fails this match and is
            // skipped.
            if (glyphs.Get(key) is var (place, bounds))
            {
                var tint = coat.IsTop && glyph.Color is { } own
                    ? QuadList.Premultiply(Fade(own, coat.Alpha))
                    : packed;
                quads.Add(bounds with { Min = bounds.Min + origin + coat.Offset }, place, tint);
            }
        }
    }

    /// <summary>One layer of a label: its shadow, its outline or its letters. Lengths are in glyph pixels.</summary>
    private readonly record struct Coat(
        float Density, bool IsOnGrid, float Alpha, float Spread, Vector2 Offset = default, bool IsTop = false);
}
