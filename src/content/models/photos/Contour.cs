/*
 * Draws a soft line along every border between cells that show the subject and cells that show
 * nothing. The constructor scans the fine sample grid and dabs a round spot at each border, and At
 * then gives the result per pixel of the photo. The grid must match the photo's size times Samples
 * and must have kept its triangles.
 */
namespace Tallowspire.Content.Models.Photos;

/// <summary>A line round a subject's silhouette, which keeps a pale car apart from a pale card.</summary>
internal sealed class Contour
{
    private readonly Photo photo;
    private readonly float[] opacity;

    public Contour(Photo photo, DepthGrid seen)
    {
        this.photo = photo;
        opacity = new float[photo.Width * photo.Height];
        var (width, height) = (photo.Width * photo.Samples, photo.Height * photo.Samples);
        var triangles = seen.Triangles;
        for (var y = 0; y < height - 1; y++)
        {
            for (int x = 0, cell = y * width; x < width - 1; x++, cell++)
            {
                // Looking only right and down finds each border once, and the loops stop one cell
                // early so that both neighbours exist.
                var isEmpty = triangles[cell] == DepthGrid.Nothing;
                if (isEmpty != (triangles[cell + 1] == DepthGrid.Nothing)
                    || isEmpty != (triangles[cell + width] == DepthGrid.Nothing))
                {
                    Dab(new Vector2(x + 1, y + 1) / photo.Samples, photo.Contour * photo.Height);
                }
            }
        }
    }

    public float At(int x, int y) => opacity[y * photo.Width + x];

    private void Dab(Vector2 centre, float radius)
    {
        var low = Vector2.Max(centre - new Vector2(radius + 1), Vector2.Zero);
        var high = Vector2.Min(centre + new Vector2(radius + 1), new Vector2(photo.Width, photo.Height));
        for (var y = (int)low.Y; y < high.Y; y++)
        {
            for (var x = (int)low.X; x < high.X; x++)
            {
                var cover = radius + 0.5f - Vector2.Distance(centre, new Vector2(x + 0.5f, y + 0.5f));
                // Taking the larger value stops overlapping dabs from adding up, and keeps a
                // negative cover out.
                opacity[y * photo.Width + x] = MathF.Max(At(x, y), MathF.Min(cover, 1));
            }
        }
    }
}
