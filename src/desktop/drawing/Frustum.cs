namespace Tallowspire.Desktop.Drawing;

/// <summary>The space that a transform into clip coordinates keeps in view.</summary>
internal readonly struct Frustum(Matrix4x4 toClip)
{
    private readonly Matrix4x4 rows = Matrix4x4.Transpose(toClip);

    /// <summary>May also be true for a box just outside a corner.</summary>
    public bool Touches(Bounds bounds)
    {
        var center = new Vector4(bounds.Center, 1);
        var reach = new Vector4(bounds.Size / 2, 0);
        return Reaches(rows.W + rows.X) && Reaches(rows.W - rows.X)
            && Reaches(rows.W + rows.Y) && Reaches(rows.W - rows.Y)
            && Reaches(rows.W + rows.Z) && Reaches(rows.W - rows.Z);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), reach) >= 0;
    }
}
