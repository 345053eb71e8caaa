using System.Collections.Concurrent;
using SkiaSharp;

namespace Tallowspire.Content.Sprites;

/// <summary>Turns drawings into sprites: one for each name, painted only when it is first shown.</summary>
public static class Artist
{
    private static readonly ConcurrentDictionary<string, Sprite> Sprites = new();

    /// <summary>A sprite that is drawn in interface units, from its upper left corner.</summary>
    public static Sprite Draw(string name, Vector2 size, Action<Painter> draw, Border border = default) =>
        Keep(name, size, size, draw, border);

    /// <summary>A square sprite of the given natural side, drawn in the square of the icons.</summary>
    public static Sprite Square(string name, float side, Action<Painter> draw) =>
        Keep(name, new Vector2(side), new Vector2(Painter.IconSide), draw, default);

    private static Sprite Keep(string name, Vector2 size, Vector2 sheet, Action<Painter> draw, Border border) =>
        Sprites.GetOrAdd(name, _ => new Sprite(name, size, scale => Paint(size * scale, sheet, draw))
        {
            Border = border,
        });

    private static Texture Paint(Vector2 pixels, Vector2 sheet, Action<Painter> draw)
    {
        var (width, height) = ((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / sheet.X, height / sheet.Y);
        draw(new Painter(canvas));
        return new Texture(width, height, bitmap.Bytes);
    }
}
