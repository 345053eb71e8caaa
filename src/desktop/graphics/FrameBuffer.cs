/*
 * Wraps an OpenGL framebuffer together with the textures and renderbuffers attached to it. The
 * static For methods each build one kind: the constructor creates and binds the framebuffer, then
 * AttachTexture and AddStorage attach to whichever one is bound, so no other may be bound in
 * between. Surfaces made by ForSamples have no texture, and their picture is reached by copying it
 * to another surface. Dispose frees the attachments along with the framebuffer.
 */
namespace Tallowspire.Desktop.Graphics;

/// <summary>A surface to draw on other than the window.</summary>
public sealed class FrameBuffer : IDisposable
{
    private readonly Gpu gpu;
    private readonly uint handle;
    /// <summary>
    /// Renderbuffers owned by this surface; their number also tells Dispose how many objects to
    /// take off the count.
    /// </summary>
    private readonly List<uint> storage = [];

    /// <summary>
    /// Takes over the texture, which Dispose will free. Area must be set before AddStorage, which
    /// sizes its storage by it.
    /// </summary>
    private FrameBuffer(Gpu gpu, int width, int height, GpuTexture? texture)
    {
        this.gpu = gpu;
        Area = new PixelArea(0, 0, width, height);
        Texture = texture;
        handle = Gl.GenFramebuffer();
        gpu.LiveObjects++;
        Bind();
    }

    public PixelArea Area { get; }

    /// <summary>What was drawn, for surfaces that shaders can read.</summary>
    public GpuTexture? Texture { get; }

    /// <summary>The depth, for surfaces that keep it in a texture.</summary>
    public GpuTexture? Depth { get; private init; }

    private GL Gl => gpu.Gl;

    /// <summary>Colour and depth with so many samples a pixel; read by copying.</summary>
    public static FrameBuffer ForSamples(Gpu gpu, int width, int height, int samples)
    {
        // OpenGL refuses more samples than its limit, so a wish for 8 where 4 is the limit gives
        // 4.
        samples = Math.Min(samples, gpu.Gl.GetInteger((GetPName)GLEnum.MaxSamples));
        var buffer = new FrameBuffer(gpu, width, height, null);
        buffer.AddStorage(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        buffer.AddStorage(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
        return buffer;
    }

    /// <summary>Colour in a texture.</summary>
    public static FrameBuffer ForPicture(Gpu gpu, int width, int height, bool withDepth)
    {
        var buffer = new FrameBuffer(gpu, width, height, new GpuTexture(gpu, width, height));
        buffer.AttachTexture(FramebufferAttachment.ColorAttachment0, buffer.Texture!);
        if (withDepth)
        {
            // Zero samples makes plain storage like that of the texture; attachments with
            // differing sample counts would make the framebuffer incomplete.
            buffer.AddStorage(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples: 0);
        }

        return buffer;
    }

    /// <summary>Colour and depth, each in a texture.</summary>
    public static FrameBuffer ForPictureAndDepth(Gpu gpu, int width, int height)
    {
        var buffer = new FrameBuffer(gpu, width, height, new GpuTexture(gpu, width, height))
        {
            Depth = GpuTexture.ForDepth(gpu, width, height),
        };
        buffer.AttachTexture(FramebufferAttachment.ColorAttachment0, buffer.Texture!);
        buffer.AttachTexture(FramebufferAttachment.DepthAttachment, buffer.Depth);
        return buffer;
    }

    /// <summary>Depth only, in a texture.</summary>
    public static FrameBuffer ForShadows(Gpu gpu, int size)
    {
        // Here Texture holds the depths, not colours, and Depth stays null.
        var buffer = new FrameBuffer(gpu, size, size, GpuTexture.ForShadows(gpu, size));
        buffer.AttachTexture(FramebufferAttachment.DepthAttachment, buffer.Texture!);
        // There is no colour attachment, so drawing and reading of colour are turned off; some
        // OpenGL versions otherwise count the framebuffer as incomplete. The framebuffer remembers
        // both settings, so once is enough.
        gpu.Gl.DrawBuffer(DrawBufferMode.None);
        gpu.Gl.ReadBuffer(ReadBufferMode.None);
        return buffer;
    }

    public static void BindWindow(Gpu gpu) => gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

    /// <summary>
    /// Binds for both drawing and reading; the viewport stays as it was and must be set apart.
    /// </summary>
    public void Bind() => Gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle);

    /// <summary>Copies an area to the same place of another surface, averaging the samples of each pixel.</summary>
    public void CopyTo(FrameBuffer target, PixelArea area, ClearBufferMask what = ClearBufferMask.ColorBufferBit) =>
        Copy(area, target.handle, area, what);

    /// <summary>Copies the colours of an area to the window.</summary>
    public void CopyToWindow(PixelArea from, PixelArea to) => Copy(from, 0, to, ClearBufferMask.ColorBufferBit);

    /// <summary>Reads the colours back into memory, the top row first.</summary>
    public Texture Read()
    {
        Bind();
        var (width, height) = (Area.Width, Area.Height);
        var rowBytes = width * sizeof(uint);
        var pixels = new byte[rowBytes * height];
        for (var row = 0; row < height; row++)
        {
            // OpenGL counts rows from the bottom, so each is read alone into its mirrored place:
            // with a height of 3, row 0 lands at 2 * rowBytes. Four bytes a pixel also meet
            // OpenGL's default row alignment of 4.
            Gl.ReadPixels(
                0, row, (uint)width, 1, PixelFormat.Rgba, PixelType.UnsignedByte,
                pixels.AsSpan((height - 1 - row) * rowBytes, rowBytes));
        }

        return new Texture(width, height, pixels);
    }

    public void Dispose()
    {
        Texture?.Dispose();
        Depth?.Dispose();
        storage.ForEach(Gl.DeleteRenderbuffer);
        Gl.DeleteFramebuffer(handle);
        // One for the framebuffer and one for each renderbuffer; the textures take themselves off
        // the count when disposed.
        gpu.LiveObjects -= 1 + storage.Count;
        gpu.FreedFrameBuffers++;
    }

    /// <summary>
    /// Leaves this surface bound for reading and the target for drawing, so bind anew before
    /// drawing elsewhere. The filter is Nearest because OpenGL accepts no other when depth is
    /// copied.
    /// </summary>
    private void Copy(PixelArea from, uint target, PixelArea to, ClearBufferMask what)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, handle);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        Gl.BlitFramebuffer(
            from.X, from.Y, from.Right, from.Top, to.X, to.Y, to.Right, to.Top, what, BlitFramebufferFilter.Nearest);
    }

    private void AttachTexture(FramebufferAttachment place, GpuTexture texture) =>
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, place, TextureTarget.Texture2D, texture.Handle, 0);

    /// <summary>
    /// Creates a renderbuffer of the surface's size and attaches it to the bound framebuffer, which
    /// must be this one.
    /// </summary>
    private void AddStorage(FramebufferAttachment place, InternalFormat format, int samples)
    {
        var buffer = Gl.GenRenderbuffer();
        storage.Add(buffer);
        gpu.LiveObjects++;
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Area.Width, (uint)Area.Height);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}
