namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// Bakes a colour grading into a lookup strip: 16 tiles of 16 x 16 side by side, red across a tile, green down it,
/// blue from tile to tile.
/// </summary>
public sealed class LutBaker
{
    public const int Size = 16;

    /// <summary>The grading of <paramref name="model"/>, as the material asks (its tint multiplies the result).</summary>
    public Texture Bake(PostProcessingProfile model, Material material)
    {
        var (width, height) = (Size * Size, Size);
        var pixels = new byte[width * height * 4];
        var grading = model.ToMatrix();
        var tint = material.Color;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var source = new Vector3(x % Size, y, x / Size) / (Size - 1);
                var graded = Vector3.Transform(source, grading) * new Vector3(tint.R, tint.G, tint.B);
                var at = (y * width + x) * 4;
                pixels[at] = Byte(graded.X);
                pixels[at + 1] = Byte(graded.Y);
                pixels[at + 2] = Byte(graded.Z);
                pixels[at + 3] = 255;
            }
        }

        return new Texture(width, height, pixels);
    }

    private static byte Byte(float value) => (byte)MathF.Round(Maths.Clamp01(value) * 255);
}
