/*
 * Keeps a list of free rectangles, and each call to Take cuts its picture from the left of one.
 * FindRow picks the lowest that fits, and a new row opens on top when that one is too tall. Space
 * is never given back.
 */
namespace Tallowspire.Desktop.Interface;

/// <summary>Finds room for rectangles in a square, in rows of similar height.</summary>
internal sealed class ShelfPacker(int size)
{
    private const int HeightStep = 8;

    private readonly List<PixelArea> freeEnds = [];

    public int Size => size;

    /// <summary>How far up the rows reach.</summary>
    public int UsedHeight { get; private set; }

    public PixelArea? Take(int width, int height)
    {
        // Rounding up to a multiple of 8 lets pictures of nearly equal height share a row: 20
        // becomes 24.
        var rowHeight = (height + HeightStep - 1) / HeightStep * HeightStep;
        var best = FindRow(width, height);
        // For a row height of 24, a free end up to 36 high is accepted. A taller one is used only
        // when no new row fits.
        var isWasteful = best < 0 || freeEnds[best].Height > rowHeight * 3 / 2;
        if (isWasteful && width <= size && UsedHeight + rowHeight <= size)
        {
            best = freeEnds.Count;
            freeEnds.Add(new PixelArea(0, UsedHeight, size, rowHeight));
            UsedHeight += rowHeight;
        }

        if (best < 0)
        {
            return null;
        }

        var free = freeEnds[best];
        freeEnds[best] = free with { X = free.X + width, Width = free.Width - width };
        // The strip above the picture, as wide as the picture, becomes a free end of its own.
        if (free.Height - rowHeight >= HeightStep)
        {
            freeEnds.Add(new PixelArea(free.X, free.Y + rowHeight, width, free.Height - rowHeight));
        }

        return free with { Width = width, Height = height };
    }

    private int FindRow(int width, int height)
    {
        var best = -1;
        for (var i = 0; i < freeEnds.Count; i++)
        {
            var row = freeEnds[i];
            if (row.Width >= width && row.Height >= height && (best < 0 || row.Height < freeEnds[best].Height))
            {
                best = i;
            }
        }

        return best;
    }
}
