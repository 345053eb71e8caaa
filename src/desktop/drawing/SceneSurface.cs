namespace Tallowspire.Desktop.Drawing;

/// <summary>What cameras draw on, and the picture that comes of it.</summary>
/// <param name="edges">Given, the scene is drawn on a canvas of its own with one sample a pixel, and the edge filter
/// smooths it into the picture, which then needs no depth.</param>
internal sealed class SceneSurface(Gpu gpu, int width, int height, int samples, EdgeFilter? edges = null) : IDisposable
{
    /// <summary>Half a second at the full rate: a camera that draws now and then keeps its buffer.</summary>
    private const int IdleFrames = 30;

    private FrameBuffer? canvas;
    private FrameBuffer? spare;
    private long drawnFrame;

    public FrameBuffer Picture { get; private set; } =
        FrameBuffer.ForPicture(gpu, width, height, HasDepth(samples, edges));

    /// <summary>Samples a pixel while the scene is drawn; 0 or 1 for one.</summary>
    public int Samples => samples;

    /// <summary>What the scene is drawn on.</summary>
    public FrameBuffer Canvas =>
        samples > 1 ? canvas ??= FrameBuffer.ForSamples(gpu, width, height, samples)
        : edges is not null ? canvas ??= FrameBuffer.ForPicture(gpu, width, height, withDepth: true)
        : Picture;

    /// <summary>Whether a canvas apart from the picture is held, in memory while the driver is software.</summary>
    public bool HoldsCanvas => canvas is not null;

    public bool Matches(int otherWidth, int otherHeight, int otherSamples) =>
        (width, height, samples) == (otherWidth, otherHeight, otherSamples);

    public void BeginScene()
    {
        drawnFrame = gpu.Frame;
        Canvas.Bind();
    }

    /// <summary>
    /// Frees the canvas apart from the picture once a while has passed without drawing on it: a picture that is
    /// drawn once and then only shown keeps what was resolved from it. Returns whether it is still held.
    /// </summary>
    public bool LetGoOfCanvasWhenIdle()
    {
        if (canvas is not null && gpu.Frame - drawnFrame > IdleFrames)
        {
            canvas.Dispose();
            canvas = null;
        }

        return canvas is not null;
    }

    public void EndScene(PixelArea area)
    {
        if (edges is not null && canvas is { Texture: { } drawn })
        {
            Picture.Bind();
            gpu.SetViewport(area);
            edges.Draw(drawn, area);
        }
        else
        {
            canvas?.CopyTo(Picture, area);
        }
    }

    /// <summary>Makes another buffer the picture and draws on it; returns the picture so far.</summary>
    public GpuTexture BeginPass()
    {
        var source = Picture;
        Picture = spare ?? FrameBuffer.ForPicture(gpu, width, height, HasDepth(samples, edges));
        spare = source;
        Picture.Bind();
        return source.Texture!;
    }

    public void Dispose()
    {
        canvas?.Dispose();
        canvas = null;
        Picture.Dispose();
        spare?.Dispose();
    }

    /// <summary>A picture that the scene is drawn on directly keeps the depth of it.</summary>
    private static bool HasDepth(int samples, EdgeFilter? edges) => samples <= 1 && edges is null;
}
