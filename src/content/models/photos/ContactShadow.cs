namespace Tallowspire.Content.Models.Photos;

/// <summary>The soft shadow under a subject that stands on the ground, darkest where it touches.</summary>
internal sealed class ContactShadow
{
    private const int Size = 64;
    private const int BlurPasses = 6;

    /// <summary>The height at which a part darkens the ground half as much as one that touches it.</summary>
    private const float HalfHeight = 2;

    private readonly Lens lens = new(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, Size, Size);
    private readonly float[] darkness = new float[Size * Size];

    public ContactShadow(Subject subject)
    {
        lens.Frame(subject.Positions, fill: 0.78f);
        using var underside = new DepthGrid(lens, subject, keepsTriangles: false);
        for (var cell = 0; cell < darkness.Length; cell++)
        {
            darkness[cell] = HalfHeight / (HalfHeight + MathF.Max(-underside.Nearness[cell], 0));
        }

        for (var pass = 0; pass < BlurPasses; pass++)
        {
            Blur(1);
            Blur(Size);
        }
    }

    /// <summary>The darkness, from 0 to 1, where a ray meets the ground.</summary>
    public float Along(Vector3 origin, Vector3 direction)
    {
        if (direction.Y >= 0)
        {
            return 0;
        }

        var at = lens.ToGrid(lens.ToView(origin - direction * (origin.Y / direction.Y))) - new Vector3(0.5f);
        if (at.X is < 0 or >= Size - 1 || at.Y is < 0 or >= Size - 1)
        {
            return 0;
        }

        var (x, y) = ((int)at.X, (int)at.Y);
        var cell = y * Size + x;
        var value = float.Lerp(
            float.Lerp(darkness[cell], darkness[cell + 1], at.X - x),
            float.Lerp(darkness[cell + Size], darkness[cell + Size + 1], at.X - x),
            at.Y - y);
        return 1 - (1 - value) * (1 - value) * (1 - value);
    }

    private void Blur(int stride)
    {
        var sharp = (float[])darkness.Clone();
        for (var cell = stride; cell < sharp.Length - stride; cell++)
        {
            darkness[cell] = (sharp[cell - stride] + sharp[cell] + sharp[cell + stride]) / 3;
        }
    }
}
