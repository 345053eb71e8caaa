namespace Tallowspire.Content.Models.Photos;

/// <summary>Maps the world to the cells of a grid whose y runs down, and cells back to rays.</summary>
internal sealed class Lens
{
    /// <summary>A perspective view sees nothing nearer than this.</summary>
    public const float Near = 0.1f;

    private readonly Vector3 eye;
    private readonly Vector3 right;
    private readonly Vector3 down;
    private readonly Vector3 forward;
    private Vector2 centre;

    public Lens(Vector3 eye, Vector3 direction, Vector3 up, int width, int height)
    {
        this.eye = eye;
        forward = Vector3.Normalize(direction);
        var side = Vector3.Cross(up, forward);
        right = Vector3.Normalize(side.LengthSquared() > 1e-8f ? side : Vector3.Cross(Vector3.UnitZ, forward));
        down = Vector3.Cross(right, forward);
        (Width, Height) = (width, height);
        centre = new Vector2(width, height) / 2;
    }

    public int Width { get; }

    public int Height { get; }

    public bool HasPerspective { get; init; }

    /// <summary>Cells for each world unit, at depth 1 in a perspective view.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>Zooms and shifts until the points take a share of the grid.</summary>
    public void Frame(Vector3[] points, float fill)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var flat = Flatten(ToView(point));
            (low, high) = (Vector2.Min(low, flat), Vector2.Max(high, flat));
        }

        Zoom = fill * MathF.Min(Width / (high.X - low.X), Height / (high.Y - low.Y));
        centre = (new Vector2(Width, Height) - (low + high) * Zoom) / 2;
    }

    public Vector3 ToView(Vector3 point)
    {
        var offset = point - eye;
        return new Vector3(Vector3.Dot(offset, right), Vector3.Dot(offset, down), Vector3.Dot(offset, forward));
    }

    /// <summary>The grid position, with a z that is linear across the grid and grows toward the eye.</summary>
    public Vector3 ToGrid(Vector3 view) => new(centre + Flatten(view) * Zoom, HasPerspective ? 1 / view.Z : -view.Z);

    public (Vector3 Origin, Vector3 Direction) Ray(float x, float y)
    {
        var offset = (right * (x - centre.X) + down * (y - centre.Y)) / Zoom;
        return HasPerspective ? (eye, forward + offset) : (eye + offset, forward);
    }

    private Vector2 Flatten(Vector3 view) => new Vector2(view.X, view.Y) / (HasPerspective ? view.Z : 1);
}
