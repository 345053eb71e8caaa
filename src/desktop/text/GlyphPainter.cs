using SkiaSharp;

namespace Tallowspire.Desktop.Text;

/// <summary>A glyph as it appears on the screen. Lengths are in steps of a pixel, so that few pictures serve.</summary>
/// <param name="Spread">How far the shape is thickened on every side, for an outline.</param>
/// <param name="Shift">How far right of a whole pixel the origin lies.</param>
internal readonly record struct GlyphKey(int Face, ushort Id, int Size, int Spread, int Shift)
{
    public const float StepsPerPixel = 4;
}

/// <summary>Paints glyphs in white, to be tinted when they are drawn.</summary>
internal static class GlyphPainter
{
    /// <summary>Paints into a buffer that grows as needed; the bounds are in pixels from the origin, y down.</summary>
    public static unsafe SKRectI Paint(GlyphKey key, ref uint[] pixels)
    {
        using var path = SystemTextShaper.Shared.Outline(key.Face, key.Id);
        if (path == null || path.IsEmpty)
        {
            return SKRectI.Empty;
        }

        var scale = key.Size / GlyphKey.StepsPerPixel / FontFace.Em;
        var spread = key.Spread / GlyphKey.StepsPerPixel;
        var placement = SKMatrix.CreateScaleTranslation(scale, scale, key.Shift / GlyphKey.StepsPerPixel, 0);
        var bounds = SKRectI.Ceiling(SKRect.Inflate(placement.MapRect(path.Bounds), spread + 1, spread + 1), true);
        if (pixels.Length < bounds.Width * bounds.Height)
        {
            pixels = new uint[bounds.Width * bounds.Height];
        }

        fixed (uint* address = pixels)
        {
            var format = new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, (nint)address);
            using var paint = Brush(spread / scale);
            surface.Canvas.Clear();
            surface.Canvas.Translate(-bounds.Left, -bounds.Top);
            surface.Canvas.Concat(placement);
            surface.Canvas.DrawPath(path, paint);
        }

        return bounds;
    }

    private static SKPaint Brush(float spread) => new()
    {
        Color = SKColors.White,
        IsAntialias = true,
        Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
        StrokeWidth = spread * 2,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
