using SkiaSharp;

namespace Tallowspire.Content.Sprites;

/// <summary>An immutable vector outline, y down. Shapes are joined with |, cut with - and crossed with &amp;.</summary>
public sealed class Shape
{
    /// <summary>How finely curves are followed, as the largest magnification that a shape is drawn at.</summary>
    private const float Precision = 8;

    private Shape(SKPath path) => Path = path;

    public SKPath Path { get; }

    public SKRect Bounds => Path.TightBounds;

    public static Shape operator |(Shape left, Shape right) => left.Combine(right, SKPathOp.Union);

    public static Shape operator -(Shape left, Shape right) => left.Combine(right, SKPathOp.Difference);

    public static Shape operator &(Shape left, Shape right) => left.Combine(right, SKPathOp.Intersect);

    /// <summary>The area inside SVG path data.</summary>
    public static Shape Area(string data) => new(SKPath.ParseSvgPathData(data));

    /// <summary>A round-ended line along SVG path data.</summary>
    public static Shape Line(string data, float width) => Area(data).Edge(width);

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Ring(float x, float y, float outer, float inner) => Circle(x, y, outer) - Circle(x, y, inner);

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Shape Box(float x, float y, float width, float height, float radius = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius));

    /// <summary>A star with one point up; equal radii give a regular polygon of twice as many corners.</summary>
    public static Shape Star(float x, float y, float outer, float inner, int points = 5) =>
        Build(path => path.AddPoly(Enumerable.Range(0, points * 2)
            .Select(corner => Polar(x, y, corner % 2 == 0 ? outer : inner, corner * 180f / points)).ToArray()));

    /// <summary>A slice of a disc, in degrees clockwise from straight up; narrower than a half.</summary>
    public static Shape Wedge(float x, float y, float radius, float from, float to) =>
        Circle(x, y, radius) & Build(path => path.AddPoly(new[]
        {
            new SKPoint(x, y),
            Polar(x, y, radius * 2, from),
            Polar(x, y, radius * 2, (from + to) / 2),
            Polar(x, y, radius * 2, to),
        }));

    /// <summary>A four-pointed glint with hollow sides.</summary>
    public static Shape Glint(float x, float y, float radius) =>
        Area("M0 -1 Q.14 -.14 1 0 Q.14 .14 0 1 Q-.14 .14 -1 0 Q-.14 -.14 0 -1Z").Scale(radius, 0, 0).Move(x, y);

    public Shape Move(float x, float y) => Transform(SKMatrix.CreateTranslation(x, y));

    public Shape Turn(float degrees, float x = 50, float y = 50) =>
        Transform(SKMatrix.CreateRotationDegrees(degrees, x, y));

    public Shape Scale(float factor, float x = 50, float y = 50) =>
        Transform(SKMatrix.CreateScale(factor, factor, x, y));

    /// <summary>Leans the shape to the right by a share of its height, as italics do.</summary>
    public Shape Slant(float share) => Transform(SKMatrix.CreateSkew(-share, 0));

    public Shape Mirror(float x = 50) => Transform(SKMatrix.CreateScale(-1, 1, x, 0));

    /// <summary>The shape together with its mirror image.</summary>
    public Shape Paired(float x = 50) => this | Mirror(x);

    /// <summary>The shape repeated evenly around a point.</summary>
    public Shape Around(int count, float x = 50, float y = 50) =>
        Enumerable.Range(1, count - 1).Aggregate(this, (all, index) => all | Turn(index * 360f / count, x, y));

    /// <summary>Grows the shape on every side, which rounds its corners.</summary>
    public Shape Grow(float distance) => this | Edge(distance * 2);

    /// <summary>The band that a pen of this width leaves along the outline.</summary>
    public Shape Edge(float width)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var band = pen.GetFillPath(Path, Precision);
        return new Shape(band.Simplify() ?? band);
    }

    private static SKPoint Polar(float x, float y, float radius, float degrees)
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
        return new SKPoint(x + (sin * radius), y - (cos * radius));
    }

    private static Shape Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return new Shape(builder.Detach());
    }

    private Shape Transform(SKMatrix matrix) => Build(path => path.AddPath(Path, in matrix));

    private Shape Combine(Shape other, SKPathOp operation) => new(Path.Op(other.Path, operation) ?? Path);
}
