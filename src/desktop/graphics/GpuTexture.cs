/*
 * Owns one OpenGL texture and keeps its share of the Gpu's object and byte counts. The public
 * constructor makes a colour picture; ForShadows and ForDepth use the private one with depth
 * formats, then change how the texture is sampled. Writing pixels, changing a setting or building
 * mipmaps binds the texture to unit 0 and leaves it there, so callers must bind what they draw
 * with afterwards. Read goes through a temporary framebuffer instead.
 */
namespace Tallowspire.Desktop.Graphics;

/// <summary>A picture on the graphics card: four bytes a pixel (red first), smoothly sampled, clamped.</summary>
public sealed unsafe class GpuTexture : IDisposable
{
    private readonly Gpu gpu;

    /// <summary>Without pixels the contents are undefined until written.</summary>
    public GpuTexture(Gpu gpu, int width, int height, ReadOnlySpan<byte> pixels = default)
        : this(gpu, width, height, InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte, pixels)
    {
    }

    private GpuTexture(
        Gpu gpu, int width, int height, InternalFormat stored, PixelFormat format, PixelType type,
        ReadOnlySpan<byte> pixels)
    {
        this.gpu = gpu;
        Width = width;
        Height = height;
        Handle = Gl.GenTexture();
        gpu.LiveObjects++;
        Bind();
        // An empty span pins as a null pointer, for which OpenGL reserves the storage without
        // filling it. Otherwise the span must cover the whole picture, as the driver gets no
        // length.
        fixed (byte* data = pixels)
        {
            Gl.TexImage2D(TextureTarget.Texture2D, 0, stored, (uint)width, (uint)height, 0, format, type, data);
        }

        // Widened to long before multiplying, so large sizes do not overflow. A shadow map of 1024
        // by 1024 counts 2,097,152 bytes; 24-bit depth is counted as four bytes a pixel.
        Bytes = (long)width * height * (stored == InternalFormat.DepthComponent16 ? sizeof(ushort) : sizeof(uint));
        gpu.TextureBytes += Bytes;
        // Only level 0 exists until BuildMipmaps raises this limit.
        SetParameter(TextureParameterName.TextureMaxLevel, 0);
        SetSmooth(true);
        SetRepeating(false);
    }

    public uint Handle { get; }

    public int Width { get; }

    public int Height { get; }

    private long Bytes { get; }

    private GL Gl => gpu.Gl;

    /// <summary>A depth picture that a shader reads through a shadow sampler.</summary>
    public static GpuTexture ForShadows(Gpu gpu, int size)
    {
        var texture = new GpuTexture(
            gpu, size, size, InternalFormat.DepthComponent16, PixelFormat.DepthComponent, PixelType.UnsignedShort,
            default);
        // Sampling now compares instead of returning the depth: a place at 0.3 against a stored
        // 0.5 gives 1, which is lit. The shader's shadow taps add up these results.
        texture.SetParameter(TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        texture.SetParameter(TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
        return texture;
    }

    /// <summary>A depth picture whose texels a shader reads as plain numbers.</summary>
    public static GpuTexture ForDepth(Gpu gpu, int width, int height)
    {
        var texture = new GpuTexture(
            gpu, width, height, InternalFormat.DepthComponent24, PixelFormat.DepthComponent, PixelType.UnsignedInt,
            default);
        // Nearest sampling keeps depths of neighbouring texels from being averaged into one that
        // belongs to neither.
        texture.SetSmooth(false);
        return texture;
    }

    /// <summary>
    /// The unit stays active afterwards, so later calls that act on the bound texture work on that
    /// unit.
    /// </summary>
    public void Bind(int unit = 0)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    /// <summary>Overwrites a rectangle with tightly packed rows; the first row lies at v = 0.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        Bind();
        Gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte,
            pixels);
    }

    /// <summary>Copies a rectangle out in tightly packed rows, as <see cref="Write"/> takes them.</summary>
    public void Read(int x, int y, int width, int height, Span<byte> pixels)
    {
        // The caller's read framebuffer is remembered and put back below; the one for drawing is
        // never touched.
        Gl.GetInteger(GetPName.ReadFramebufferBinding, out int bound);
        var reader = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, reader);
        Gl.FramebufferTexture2D(
            FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Handle, 0);
        Gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)bound);
        Gl.DeleteFramebuffer(reader);
    }

    /// <summary>
    /// Also ends the use of mipmaps, since neither filter reads them; call it before BuildMipmaps,
    /// not after.
    /// </summary>
    public void SetSmooth(bool smooth)
    {
        var filter = (int)(smooth ? GLEnum.Linear : GLEnum.Nearest);
        SetParameter(TextureParameterName.TextureMinFilter, filter);
        SetParameter(TextureParameterName.TextureMagFilter, filter);
    }

    public void SetRepeating(bool repeating)
    {
        var wrap = (int)(repeating ? GLEnum.Repeat : GLEnum.ClampToEdge);
        SetParameter(TextureParameterName.TextureWrapS, wrap);
        SetParameter(TextureParameterName.TextureWrapT, wrap);
    }

    /// <summary>Builds the smaller copies that keep a distant or shrunken picture from sparkling.</summary>
    public void BuildMipmaps()
    {
        // The last level is the one where the longer side shrinks to 1: 256 by 64 gives 8, and 300
        // also gives 8, as the logarithm rounds down.
        SetParameter(TextureParameterName.TextureMaxLevel, BitOperations.Log2((uint)Math.Max(Width, Height)));
        SetParameter(TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        // Works on the texture that SetParameter has just bound. The copies come from level 0 as
        // it is now, so build them again after a Write.
        Gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public void Dispose()
    {
        Gl.DeleteTexture(Handle);
        gpu.LiveObjects--;
        gpu.TextureBytes -= Bytes;
    }

    private void SetParameter(TextureParameterName name, int value)
    {
        Bind();
        Gl.TexParameter(TextureTarget.Texture2D, name, value);
    }
}
