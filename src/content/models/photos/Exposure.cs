/*
 * Draws a subject into the colour bytes of a picture. The constructor settles the lens first, then
 * builds from it a grid that has Samples cells along each side of a pixel, so framing has to come
 * before the grid. Develop walks the pixels row by row: Tally groups a pixel's samples by
 * triangle, and Pixel shades each group once and weighs it by its number of samples. Samples that
 * hit nothing take the backdrop, darkened by the ground shadow and the contour. Dispose releases
 * the grid and the lighting.
 */
namespace Tallowspire.Content.Models.Photos;

/// <summary>One photo being taken. Coverage is sampled finely; a triangle is shaded once for each pixel.</summary>
internal sealed class Exposure : IDisposable
{
    /// <summary>The share of the picture's height over which the ground shadow fades toward the edges.</summary>
    private const float EdgeFade = 0.06f;

    private static readonly Vector4 ShadowInk = new(0.1f, 0.12f, 0.25f, 1);

    private readonly Photo photo;
    private readonly Lens lens;
    private readonly DepthGrid seen;
    private readonly Lighting lighting;
    private readonly ContactShadow? contact;
    private readonly Contour? contour;

    public Exposure(Photo photo, Subject subject)
    {
        this.photo = photo;
        var (width, height) = (photo.Width * photo.Samples, photo.Height * photo.Samples);
        var hasPerspective = photo.FieldOfView > 0;
        // The height of the view at depth 1 in perspective, or in world units when parallel. For
        // 30 degrees it is 2 * tan(15°), about 0.536, so 1152 cells give a zoom of about 2150.
        var span = hasPerspective ? 2 * MathF.Tan(float.DegreesToRadians(photo.FieldOfView) / 2) : photo.ViewHeight;
        lens = new Lens(photo.Eye, photo.Target - photo.Eye, photo.Up, width, height)
        {
            HasPerspective = hasPerspective,
            Zoom = height / span,
        };
        if (photo.Fill is { } fill)
        {
            lens.Frame(subject.Positions, fill);
        }

        seen = new DepthGrid(lens, subject);
        lighting = new Lighting(photo, subject);
        contact = photo.GroundShadow > 0 ? new ContactShadow(subject) : null;
        contour = photo.Contour > 0 ? new Contour(photo, seen) : null;
    }

    public byte[] Develop()
    {
        var pixels = new byte[photo.Width * photo.Height * 4];
        var triangles = new int[photo.Samples * photo.Samples];
        var counts = new int[triangles.Length];
        for (int y = 0, at = 0; y < photo.Height; y++)
        {
            // Falls from 1 at the top row to 0 at the middle and stays there: of 384 rows, row 96
            // gives 0.5.
            var height = MathF.Max(1 - 2f * y / photo.Height, 0);
            var backdrop = Vector4.Lerp(Premultiplied(photo.Horizon), Premultiplied(photo.Zenith), height);
            for (var x = 0; x < photo.Width; x++, at += 4)
            {
                // The added half makes the cast below round instead of cut off: 0.5 becomes 127.5,
                // then 128.
                var color = Pixel(x, y, backdrop, triangles, counts) * byte.MaxValue + new Vector4(0.5f);
                pixels[at] = (byte)color.X;
                pixels[at + 1] = (byte)color.Y;
                pixels[at + 2] = (byte)color.Z;
                pixels[at + 3] = (byte)color.W;
            }
        }

        return pixels;
    }

    public void Dispose()
    {
        seen.Dispose();
        lighting.Dispose();
    }

    private static Vector4 Premultiplied(Color color) => new(Subject.Rgb(color) * color.A, color.A);

    private Vector4 Pixel(int x, int y, Vector4 backdrop, int[] triangles, int[] counts)
    {
        var (origin, direction) = lens.Ray((x + 0.5f) * photo.Samples, (y + 0.5f) * photo.Samples);
        var sum = Vector4.Zero;
        // The counts add up to Samples squared, so the division at the end gives a mean. With 3
        // samples a side, a triangle that holds 6 of them gets two thirds of the pixel.
        for (var i = Tally(x, y, triangles, counts) - 1; i >= 0; i--)
        {
            sum += counts[i] * (triangles[i] == DepthGrid.Nothing
                ? Vector4.Lerp(backdrop, ShadowInk, Darkness(x, y, origin, direction))
                : new Vector4(lighting.Shade(triangles[i], origin, direction), 1));
        }

        return sum / triangles.Length;
    }

    /// <summary>Lists the different triangles in a pixel with their numbers of samples; returns how many.</summary>
    private int Tally(int x, int y, int[] triangles, int[] counts)
    {
        var (found, samples) = (0, photo.Samples);
        for (var row = 0; row < samples; row++)
        {
            foreach (var triangle in seen.Triangles.Slice((y * samples + row) * lens.Width + x * samples, samples))
            {
                var i = 0;
                // A pixel has no more different triangles than samples, so the arrays cannot
                // overflow.
                while (i < found && triangles[i] != triangle)
                {
                    i++;
                }

                if (i == found)
                {
                    (triangles[i], counts[i]) = (triangle, 0);
                    found++;
                }

                counts[i]++;
            }
        }

        return found;
    }

    /// <summary>How much the ground shadow and the contour hide the backdrop.</summary>
    private float Darkness(int x, int y, Vector3 origin, Vector3 direction)
    {
        // Pixels to the nearest border, 0 on the border itself. At a height of 384 the shadow
        // reaches full strength after about 23 pixels.
        var edge = Math.Min(Math.Min(x, photo.Width - 1 - x), Math.Min(y, photo.Height - 1 - y));
        var shadow = (contact?.Along(origin, direction) ?? 0) * MathF.Min(edge / (EdgeFade * photo.Height), 1);
        return float.Lerp(shadow * photo.GroundShadow, 1, contour?.At(x, y) ?? 0);
    }
}
