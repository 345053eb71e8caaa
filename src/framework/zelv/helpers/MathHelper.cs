namespace Zelv;

/// <summary>Geometry of paths.</summary>
public static class MathHelper
{
    /// <summary>A point of the quadratic curve from p0 to p2 that is pulled toward p1; t is clamped to 0..1.</summary>
    public static Vector3 bezierCurve(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        Maths.Lerp(Maths.Lerp(p0, p1, t), Maths.Lerp(p1, p2, t), t);
}
