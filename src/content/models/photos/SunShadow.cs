namespace Tallowspire.Content.Models.Photos;

/// <summary>The shadows that a subject casts on itself.</summary>
internal sealed class SunShadow : IDisposable
{
    /// <summary>How far a point is lifted off its surface before the test, in texels.</summary>
    private const float Lift = 3;

    private readonly Lens lens;
    private readonly DepthGrid depths;

    public SunShadow(Subject subject, Vector3 towardSun, int size)
    {
        lens = new Lens(Vector3.Zero, -towardSun, Vector3.UnitY, size, size);
        lens.Frame(subject.Positions, fill: 0.98f);
        depths = new DepthGrid(lens, subject, keepsTriangles: false);
    }

    /// <summary>The share of sunlight that reaches a point of a surface.</summary>
    public float LightAt(Vector3 point, Vector3 normal)
    {
        var at = lens.ToGrid(lens.ToView(point + normal * (Lift / lens.Zoom)));
        var (x, y) = (Math.Clamp((int)at.X, 1, lens.Width - 2), Math.Clamp((int)at.Y, 1, lens.Height - 2));
        var (acrossShare, downShare) = (Math.Clamp(at.X - x, 0, 1), Math.Clamp(at.Y - y, 0, 1));
        var across = new Vector3(1 - acrossShare, 1, acrossShare);
        var cell = y * lens.Width + x;
        var lit = Row(cell - lens.Width) * (1 - downShare) + Row(cell) + Row(cell + lens.Width) * downShare;
        return Vector3.Dot(lit, across) / 4;

        Vector3 Row(int middle) => new(Lit(middle - 1), Lit(middle), Lit(middle + 1));

        float Lit(int texel) => depths.Nearness[texel] <= at.Z ? 1 : 0;
    }

    public void Dispose() => depths.Dispose();
}
