namespace Tallowspire.Engine.Interface;

/// <summary>How a sprite is made to fit its rectangle.</summary>
public enum ImageMode
{
    Simple,

    /// <summary>The sprite's border keeps its size, and only the middle stretches.</summary>
    Sliced,
}

/// <summary>The way in which an image fills: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMode
{
    None,
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>A tinted sprite, or without one a plain rectangle of colour.</summary>
public sealed class Image() : Graphic(takesHits: true)
{
    public Sprite? Sprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>Scales the border of a sliced image, and with it the radius of its corners.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Fits a simple image into the middle of its rectangle, undistorted.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>A sliced image that fills along an axis grows, and so keeps both of its ends; others are cut.</summary>
    public FillMode Fill { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    /// <summary>How far round a radial fill reaches when it is full: 180 for a picture of half a ring.</summary>
    public float FillDegrees { get; set; } = 360;

    /// <summary>Fills from the right, from the top, or counterclockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>The rectangle that the whole sprite covers, in the widget's own space.</summary>
    public Rect Area
    {
        get
        {
            var rect = Widget.Rect;
            if (!PreserveAspect || Sprite is null || Mode == ImageMode.Sliced)
            {
                return rect;
            }

            var size = Sprite.Size * MathF.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
            return new Rect(rect.Center - size / 2, size);
        }
    }
}
