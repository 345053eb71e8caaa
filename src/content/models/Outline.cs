namespace Tallowspire.Content.Models;

/// <summary>Flat closed shapes for prisms, lofts and decals.</summary>
public static class Outline
{
    public static Vector2[] Rectangle(Vector2 centre, Vector2 size) =>
    [
        centre + new Vector2(size.X, size.Y) / 2,
        centre + new Vector2(-size.X, size.Y) / 2,
        centre + new Vector2(-size.X, -size.Y) / 2,
        centre + new Vector2(size.X, -size.Y) / 2,
    ];

    /// <summary>A rectangle whose corners are rounded in some steps each; one step cuts them straight.</summary>
    public static Vector2[] Rounded(Vector2 centre, Vector2 size, float radius, int steps = 1) =>
    [
        .. Rectangle(centre, size - new Vector2(radius * 2)).SelectMany((corner, quarter) => Enumerable
            .Range(0, steps + 1)
            .Select(step => corner + radius * Around((quarter + (float)step / steps) / 4))),
    ];

    public static Vector2[] Circle(Vector2 centre, float radius, int sides = 12) =>
        Ellipse(centre, new Vector2(radius), sides);

    public static Vector2[] Ellipse(Vector2 centre, Vector2 radii, int sides = 12) =>
        [.. Enumerable.Range(0, sides).Select(side => centre + radii * Around((side + 0.5f) / sides))];

    /// <summary>A star with one tip straight up; tips have the even indices.</summary>
    public static Vector2[] Star(Vector2 centre, float radius, float innerRadius, int tips = 5) =>
    [
        .. Enumerable.Range(0, tips * 2)
            .Select(i => centre + (i % 2 == 0 ? radius : innerRadius) * Around(0.25f + i / (tips * 2f))),
    ];

    /// <summary>The point of the unit circle at a fraction of a full turn.</summary>
    public static Vector2 Around(float turns) => new(MathF.Cos(turns * MathF.Tau), MathF.Sin(turns * MathF.Tau));
}
