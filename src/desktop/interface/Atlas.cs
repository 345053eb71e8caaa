using System.Runtime.InteropServices;

namespace Tallowspire.Desktop.Interface;

/// <summary>Where the pixels of an <see cref="Atlas"/> are kept.</summary>
public interface IAtlasStore
{
    /// <summary>Makes the store so many pixels wide and high. Its contents are lost.</summary>
    void Resize(int width, int height);

    /// <summary>Overwrites an area with tightly packed rows.</summary>
    void Write(PixelArea area, ReadOnlySpan<byte> pixels);

    /// <summary>Copies an area out in tightly packed rows.</summary>
    void Read(PixelArea area, Span<byte> pixels);
}

/// <summary>The one texture that holds all pictures of the interface, so that it can be drawn at a stroke.</summary>
internal sealed class Atlas(IAtlasStore store)
{
    public const int MinSize = 2048;
    public const int MaxSize = 8192;

    private SkylinePacker packer = new(0, 0);
    private uint[] padded = [];

    public int Width => packer.Width;

    public int Height => packer.Height;

    public bool IsLargest => Width == MaxSize && Height == MaxSize;

    /// <summary>True once a picture has found no room.</summary>
    public bool IsFull { get; private set; }

    public float UsedShare => IsFull ? 1 : (float)packer.UsedHeight / Height;

    /// <summary>A place that is white throughout, for plain colours.</summary>
    public Rect White { get; private set; }

    /// <summary>
    /// Empties the atlas. A larger one grows in height first, then in width: a step costs half as much memory as
    /// doubling both, and a crowded square seldom needs more.
    /// </summary>
    public void Clear(bool larger = false)
    {
        var (width, height) = (Math.Max(Width, MinSize), Math.Max(Height, MinSize));
        if (larger && !IsLargest)
        {
            (width, height) = height > width ? (width * 2, height) : (width, height * 2);
        }

        if ((width, height) != (Width, Height))
        {
            store.Resize(width, height);
        }

        packer = new SkylinePacker(width, height);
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
        var size = new Vector2(Width, Height);
        return new Rect(new Vector2(area.X + 1, area.Y + 1 + height) / size, new Vector2(width, -height) / size);
    }

    /// <summary>The pixels of a picture that <see cref="Add"/> placed, before the atlas is cleared.</summary>
    public uint[] Read(Rect place, out int width, out int height)
    {
        (width, height) = ((int)MathF.Round(place.Width * Width), (int)MathF.Round(-place.Height * Height));
        var (x, top) = ((int)MathF.Round(place.Min.X * Width), (int)MathF.Round(place.Min.Y * Height));
        var pixels = new uint[width * height];
        store.Read(new PixelArea(x, top - height, width, height), MemoryMarshal.AsBytes(pixels.AsSpan()));
        return pixels;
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
