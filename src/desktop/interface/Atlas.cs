using System.Runtime.InteropServices;

namespace Tallowspire.Desktop.Interface;

/// <summary>Where the pixels of an <see cref="Atlas"/> are kept.</summary>
public interface IAtlasStore
{
    /// <summary>Makes the store a square of so many pixels. Its contents are lost.</summary>
    void Resize(int size);

    /// <summary>Overwrites an area with tightly packed rows.</summary>
    void Write(PixelArea area, ReadOnlySpan<byte> pixels);
}

/// <summary>The one texture that holds all pictures of the interface, so that it can be drawn at a stroke.</summary>
internal sealed class Atlas(IAtlasStore store)
{
    public const int MinSize = 2048;
    public const int MaxSize = 8192;

    private ShelfPacker packer = new(0);
    private uint[] padded = [];

    public int Size => packer.Size;

    /// <summary>True once a picture has found no room.</summary>
    public bool IsFull { get; private set; }

    public float UsedShare => IsFull ? 1 : (float)packer.UsedHeight / Size;

    /// <summary>A place that is white throughout, for plain colours.</summary>
    public Rect White { get; private set; }

    public void Clear(int size)
    {
        if (size != Size)
        {
            store.Resize(size);
        }

        packer = new ShelfPacker(size);
        IsFull = false;
        White = Add([uint.MaxValue], 1, 1)!.Value;
    }

    /// <summary>Returns the picture's texture coordinates, from its bottom left corner.</summary>
    public Rect? Add(ReadOnlySpan<uint> pixels, int width, int height)
    {
        if (packer.Take(width + 2, height + 2) is not { } area)
        {
            IsFull = true;
            return null;
        }

        store.Write(area, MemoryMarshal.AsBytes(Pad(pixels, width, height)));
        return new Rect(new Vector2(area.X + 1, area.Y + 1 + height) / Size, new Vector2(width, -height) / Size);
    }

    /// <summary>Repeats the outermost pixels all round, so that smooth sampling never reads a neighbour.</summary>
    private Span<uint> Pad(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var (stride, rows) = (width + 2, height + 2);
        if (padded.Length < stride * rows)
        {
            padded = new uint[stride * rows];
        }

        for (var y = 0; y < rows; y++)
        {
            var from = pixels.Slice(Math.Clamp(y - 1, 0, height - 1) * width, width);
            var to = padded.AsSpan(y * stride, stride);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        return padded.AsSpan(0, stride * rows);
    }
}
