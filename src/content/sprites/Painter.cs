using SkiaSharp;

namespace Tallowspire.Content.Sprites;

/// <summary>Paints shapes in the game's manner: ink outlines, light from above, a shaded underside.</summary>
public sealed class Painter(SKCanvas canvas)
{
    /// <summary>The side of the square that icons are drawn in.</summary>
    public const float IconSide = 100;

    private const float InnerInk = 2.2f;
    private const float OuterInk = 3.8f;
    private const float Drop = 2;

    /// <summary>Keeps the ink of a shrunken motif nearly as heavy as that of its neighbours.</summary>
    private float inkScale = 1;

    /// <summary>A raised, outlined body. The bodies of one picture share a heavier outer line.</summary>
    public void Solid(Shape shape, Color color)
    {
        Outline(shape);
        Emboss(shape, color);
    }

    /// <summary>A body of one plain colour, outlined like a solid.</summary>
    public void Flat(Shape shape, Color color)
    {
        Outline(shape);
        Fill(shape, color);
    }

    /// <summary>Shades a shape as raised, with no outline.</summary>
    public void Emboss(Shape shape, Color color)
    {
        var depth = Math.Clamp(shape.Bounds.Height * 0.09f, 1.5f, 5);
        Fill(shape, color.Lighter(0.3f), color);
        Rim(shape, -depth, color.Deeper(0.2f));
        Rim(shape, depth * 0.55f, color.Lighter(0.62f));
    }

    public void Fill(Shape shape, Color color) => Draw(shape, new SKPaint { Color = ToSkia(color) });

    /// <summary>Fills with evenly spaced colours from top to bottom.</summary>
    public void Fill(Shape shape, params Color[] colors)
    {
        var bounds = shape.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [.. colors.Select(ToSkia)],
            SKShaderTileMode.Clamp);
        Draw(shape, new SKPaint { Shader = shader });
    }

    /// <summary>Fills with evenly spaced colours from a point outward.</summary>
    public void Radiate(Shape shape, float x, float y, float radius, params Color[] colors)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(x, y), radius, [.. colors.Select(ToSkia)], SKShaderTileMode.Clamp);
        Draw(shape, new SKPaint { Shader = shader });
    }

    public void Blur(Shape shape, Color color, float softness)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        Draw(shape, new SKPaint { Color = ToSkia(color), MaskFilter = blur });
    }

    /// <summary>A reflection: see-through white.</summary>
    public void Gloss(Shape shape, float strength = 0.5f) => Fill(shape, Color.White.WithAlpha(strength));

    /// <summary>Colours a band just inside the top of a shape, or inside its bottom for a negative depth.</summary>
    public void Rim(Shape shape, float depth, Color color) => Inside(shape, () =>
    {
        canvas.ClipPath(shape.Move(0, depth).Path, SKClipOperation.Difference, antialias: true);
        canvas.DrawColor(ToSkia(color), SKBlendMode.SrcOver);
    });

    public void Inside(Shape shape, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(shape.Path, antialias: true);
        draw();
        canvas.Restore();
    }

    /// <summary>Paints an icon-sized motif with its centre at a point, resized and turned clockwise.</summary>
    public void Place(Action<Painter> motif, float x, float y, float size, float degrees = 0)
    {
        var scale = size / IconSide;
        var outerInkScale = inkScale;
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        canvas.Translate(-IconSide / 2, -IconSide / 2);
        inkScale /= MathF.Pow(scale, 0.7f);
        motif(this);
        inkScale = outerInkScale;
        canvas.Restore();
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private static SKPaint InkPen(float reach, SKBlendMode blend) => new()
    {
        Color = ToSkia(Palette.Ink),
        Style = SKPaintStyle.Stroke,
        StrokeWidth = reach * 2,
        StrokeJoin = SKStrokeJoin.Round,
        BlendMode = blend,
    };

    private void Outline(Shape shape)
    {
        Draw(shape, InkPen(OuterInk * inkScale, SKBlendMode.DstOver));
        Draw(shape.Move(0, Drop * inkScale), InkPen(OuterInk * inkScale, SKBlendMode.DstOver));
        Draw(shape, InkPen(InnerInk * inkScale, SKBlendMode.SrcOver));
    }

    private void Draw(Shape shape, SKPaint paint)
    {
        using (paint)
        {
            paint.IsAntialias = true;
            canvas.DrawPath(shape.Path, paint);
        }
    }
}
