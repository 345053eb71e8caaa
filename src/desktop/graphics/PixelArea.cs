namespace Tallowspire.Desktop.Graphics;

/// <summary>A rectangle of whole pixels, from the lower left corner.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Top => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelArea Intersect(PixelArea other)
    {
        var (x, y) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        return new PixelArea(x, y, Math.Max(Math.Min(Right, other.Right) - x, 0), Math.Max(Math.Min(Top, other.Top) - y, 0));
    }

    public PixelArea Moved(int x, int y) => this with { X = X + x, Y = Y + y };

    /// <summary>The pixels of a rectangle given in shares (0..1) of this area.</summary>
    public PixelArea Part(Rect share)
    {
        var size = new Vector2(Width, Height);
        var low = Vector2.Round(Vector2.Clamp(share.Min, Vector2.Zero, Vector2.One) * size);
        var high = Vector2.Round(Vector2.Clamp(share.Max, Vector2.Zero, Vector2.One) * size);
        return new PixelArea(X + (int)low.X, Y + (int)low.Y, (int)(high.X - low.X), (int)(high.Y - low.Y));
    }
}
