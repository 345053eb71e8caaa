namespace Tallowspire.Content.Models.Cars;

/// <summary>Short words for the outlines of decals and plates.</summary>
internal static class Shapes
{
    public static Vector2[] Shape(params (float X, float Y)[] points) =>
        Array.ConvertAll(points, point => new Vector2(point.X, point.Y));

    public static Vector2[] Bar(float x, float y, float width, float height) =>
        Outline.Rectangle(new Vector2(x, y), new Vector2(width, height));

    /// <summary>A bar with its corners cut.</summary>
    public static Vector2[] Tile(float x, float y, float width, float height) =>
        Outline.Rounded(new Vector2(x, y), new Vector2(width, height), MathF.Min(width, height) * 0.24f);

    public static Vector2[] Disc(float x, float y, float radius) => Outline.Circle(new Vector2(x, y), radius);

    /// <summary>Points on the right, followed by their mirror images in reverse.</summary>
    public static Vector3[] Symmetrical(Vector3[] half) =>
        [.. half, .. Enumerable.Reverse(half).Select(point => point with { X = -point.X })];

    /// <summary>An outline with a margin on all sides of its bounding box.</summary>
    public static Vector2[] Grown(Vector2[] outline, float margin)
    {
        var (low, high) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        var (middle, scale) = ((low + high) / 2, Vector2.One + new Vector2(margin * 2) / (high - low));
        return Array.ConvertAll(outline, point => middle + (point - middle) * scale);
    }
}
