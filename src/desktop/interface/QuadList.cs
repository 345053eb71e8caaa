using System.Runtime.InteropServices;

namespace Tallowspire.Desktop.Interface;

/// <summary>A corner in pixels from the lower left, with its place in the atlas and a premultiplied colour.</summary>
public readonly record struct InterfaceVertex(Vector2 Position, Vector2 Place, uint Color);

/// <summary>A rectangle with round corners, in pixels, outside which nothing is drawn.</summary>
public readonly record struct RoundClip(Rect Area, float Radius);

/// <summary>The vertices from one on, up to the next batch, which take one draw call. An opaque batch hides what is
/// behind it, and is drawn without blending.</summary>
public readonly record struct InterfaceBatch(int First, RoundClip? Clip, bool IsOpaque = false);

/// <summary>Collects rectangles as triangles. Clipping is done here, so that a mask costs no draw call.</summary>
internal sealed class QuadList
{
    /// <summary>Each of the four sides of the clip, and two of a wedge, may add a corner.</summary>
    private const int MaxCorners = 10;

    /// <summary>
    /// The share of the window that an opaque rectangle must cover to be drawn without blending, in a call of its own:
    /// the software driver fills it at half the cost, which is worth a call only for a large one.
    /// </summary>
    private const float LeastOpaqueShare = 1 / 24f;

    private readonly List<InterfaceVertex> vertices = [];
    private readonly List<InterfaceBatch> batches = [];
    private readonly List<Rect> opaque = [];
    private InterfaceVertex[] corners = new InterfaceVertex[MaxCorners];
    private InterfaceVertex[] spare = new InterfaceVertex[MaxCorners];
    private int cornerCount;
    private Rect window;
    private bool isSolid;

    public ReadOnlySpan<InterfaceVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<InterfaceBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public bool CoversWindow { get; private set; }

    /// <summary>From the space of the coming rectangles to pixels.</summary>
    public Matrix3x2 Transform { get; set; }

    public Rect Clip { get; set; }

    public RoundClip? RoundClip { get; set; }

    public bool IsUpright => Transform is { M12: 0, M21: 0 };

    /// <summary>An additive colour lightens what is behind it and hides none of it.</summary>
    public static uint Premultiply(Color color, bool additive = false) =>
        new Color(color.R * color.A, color.G * color.A, color.B * color.A, additive ? 0 : color.A).Pack();

    public void Begin(Vector2 windowSize)
    {
        window = new Rect(Vector2.Zero, windowSize);
        Discard(covered: false);
    }

    /// <summary>Whether anything of a rectangle may show.</summary>
    public bool Shows(Rect area)
    {
        SetCorners(area, default, 0);
        return Overlaps(Bounds());
    }

    /// <param name="isOpaque">Whether the picture has no transparency of its own.</param>
    public void Add(Rect area, Rect place, uint color, bool isOpaque = false)
    {
        SetCorners(area, place, color);
        var hides = isOpaque && color >> 24 == byte.MaxValue && IsUpright && RoundClip is null;
        if (hides && FillsWindow())
        {
            Discard(covered: true);
        }

        if (hides && Bounds().Intersect(Clip) is { IsEmpty: false } hidden)
        {
            opaque.Add(hidden);
            isSolid = hidden.Width * hidden.Height >= LeastOpaqueShare * window.Width * window.Height;
        }

        Emit();
        isSolid = false;
    }

    /// <summary>Adds what lies between two angles, clockwise from the top and at most half a turn apart.</summary>
    public void AddWedge(Rect area, Rect place, uint color, float from, float to)
    {
        SetCorners(area, place, color);
        var middle = Vector2.Transform(area.Center, Transform);
        var facing = MathF.CopySign(1, Transform.GetDeterminant());
        foreach (var (angle, side) in (ReadOnlySpan<(float, float)>)[(from, facing), (to, -facing)])
        {
            var ray = Vector2.TransformNormal(new Vector2(MathF.Sin(angle), MathF.Cos(angle)), Transform);
            Cut(middle, new Vector2(ray.Y, -ray.X) * side);
        }

        Emit();
    }

    /// <summary>How many whole rows at the bottom of the window, and at its top, opaque rectangles hide.</summary>
    /// <remarks>A pixel is hidden when its centre is: a gap of a fraction of a pixel between two panels may show.</remarks>
    public (int Bottom, int Top) HiddenRows()
    {
        var height = (int)MathF.Round(window.Height);
        var (bottom, top) = (0, height);
        while (bottom < top && BandHiddenAt(bottom + 0.5f) is { } band)
        {
            bottom = (int)MathF.Ceiling(band.Top - 0.5f);
        }

        while (top > bottom && BandHiddenAt(top - 0.5f) is { } band)
        {
            top = (int)MathF.Ceiling(band.Bottom - 0.5f);
        }

        return (bottom, height - top);
    }

    /// <summary>
    /// When opaque rectangles hide the whole of the row through a height, the band round it that those rectangles
    /// hide.
    /// </summary>
    private (float Bottom, float Top)? BandHiddenAt(float row)
    {
        var width = (int)MathF.Round(window.Width);
        var (columns, low, high) = (0, float.MinValue, float.MaxValue);
        for (var grew = true; grew && columns < width;)
        {
            grew = false;
            foreach (var rect in opaque)
            {
                var centre = columns + 0.5f;
                if (rect.Min.Y <= row && row < rect.Max.Y && rect.Min.X <= centre && centre < rect.Max.X)
                {
                    columns = (int)MathF.Ceiling(rect.Max.X - 0.5f);
                    (low, high, grew) = (MathF.Max(low, rect.Min.Y), MathF.Min(high, rect.Max.Y), true);
                }
            }
        }

        return columns < width ? null : (low, high);
    }

    private void Discard(bool covered)
    {
        vertices.Clear();
        batches.Clear();
        opaque.Clear();
        CoversWindow = covered;
    }

    private bool FillsWindow() => Vector2.Distance(Bounds().Intersect(Clip).Size, window.Size) < 0.5f;

    private bool Overlaps(Rect bounds) => bounds.Intersect(Clip) is { Width: > 0, Height: > 0 };

    private void SetCorners(Rect area, Rect place, uint color)
    {
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        cornerCount = 0;
        foreach (var share in shares)
        {
            var position = Vector2.Transform(area.Min + area.Size * share, Transform);
            corners[cornerCount++] = new InterfaceVertex(position, place.Min + place.Size * share, color);
        }
    }

    private Rect Bounds()
    {
        var (min, max) = (corners[0].Position, corners[0].Position);
        for (var i = 1; i < cornerCount; i++)
        {
            (min, max) = (Vector2.MinNative(min, corners[i].Position), Vector2.MaxNative(max, corners[i].Position));
        }

        return new Rect(min, max - min);
    }

    private void Emit()
    {
        var bounds = Bounds();
        if (!Overlaps(bounds))
        {
            return;
        }

        if (!Clip.Contains(bounds.Min) || !Clip.Contains(bounds.Max))
        {
            Cut(Clip.Min, Vector2.UnitX);
            Cut(Clip.Min, Vector2.UnitY);
            Cut(Clip.Max, -Vector2.UnitX);
            Cut(Clip.Max, -Vector2.UnitY);
        }

        if (batches.Count == 0 || batches[^1].Clip != RoundClip || batches[^1].IsOpaque != isSolid)
        {
            batches.Add(new InterfaceBatch(vertices.Count, RoundClip, isSolid));
        }

        for (var i = 2; i < cornerCount; i++)
        {
            vertices.Add(corners[0]);
            vertices.Add(corners[i - 1]);
            vertices.Add(corners[i]);
        }
    }

    /// <summary>Keeps the part of the polygon on that side of a line to which its normal points.</summary>
    private void Cut(Vector2 point, Vector2 normal)
    {
        var kept = 0;
        for (var i = 0; i < cornerCount && kept < MaxCorners; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % cornerCount]);
            var (depthA, depthB) = (Vector2.Dot(a.Position - point, normal), Vector2.Dot(b.Position - point, normal));
            if (depthA >= 0)
            {
                spare[kept++] = a;
            }

            if (depthA * depthB < 0 && kept < MaxCorners)
            {
                var t = depthA / (depthA - depthB);
                var place = Vector2.Lerp(a.Place, b.Place, t);
                spare[kept++] = new InterfaceVertex(Vector2.Lerp(a.Position, b.Position, t), place, a.Color);
            }
        }

        (corners, spare, cornerCount) = (spare, corners, kept);
    }
}
