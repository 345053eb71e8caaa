namespace Tallowspire.Desktop.Interface;

/// <summary>
/// Finds room for rectangles in an area by keeping the outline of what is taken, seen from above. A large picture
/// leaves the room beside it to the others, which rows across the area would waste.
/// </summary>
internal sealed class SkylinePacker
{
    /// <summary>From left to right, each stretch of the outline: where it starts, and its height.</summary>
    private readonly List<(int X, int Y)> outline = [(0, 0)];

    public SkylinePacker(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; }

    public int Height { get; }

    /// <summary>How far up the highest rectangle reaches.</summary>
    public int UsedHeight { get; private set; }

    public PixelArea? Take(int width, int height)
    {
        var (best, bestY) = (-1, int.MaxValue);
        for (var i = 0; i < outline.Count && outline[i].X + width <= Width; i++)
        {
            var y = RestingHeight(i, width);
            if (y + height <= Height && y < bestY)
            {
                (best, bestY) = (i, y);
            }
        }

        if (best < 0)
        {
            return null;
        }

        var area = new PixelArea(outline[best].X, bestY, width, height);
        Raise(best, area);
        UsedHeight = Math.Max(UsedHeight, area.Top);
        return area;
    }

    private int End(int stretch) => stretch + 1 < outline.Count ? outline[stretch + 1].X : Width;

    /// <summary>The height at which a rectangle from the start of a stretch rests on all that lies below it.</summary>
    private int RestingHeight(int first, int width)
    {
        var (right, y) = (outline[first].X + width, 0);
        for (var i = first; i < outline.Count && outline[i].X < right; i++)
        {
            y = Math.Max(y, outline[i].Y);
        }

        return y;
    }

    private void Raise(int first, PixelArea area)
    {
        // The stretches under the rectangle go; the last of them may go on to its right.
        var last = first;
        while (last + 1 < outline.Count && outline[last + 1].X < area.Right)
        {
            last++;
        }

        var rest = End(last) > area.Right ? (area.Right, outline[last].Y) : ((int, int)?)null;
        outline.RemoveRange(first, last - first + 1);
        outline.Insert(first, (area.X, area.Top));
        if (rest is { } right)
        {
            outline.Insert(first + 1, right);
        }
    }
}
