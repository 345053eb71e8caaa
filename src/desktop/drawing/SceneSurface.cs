namespace Tallowspire.Desktop.Drawing;

/// <summary>What cameras draw on, and the picture that comes of it.</summary>
internal sealed class SceneSurface(Gpu gpu, int width, int height, int samples) : IDisposable
{
    /// <summary>Half a second at the full rate: a camera that draws now and then keeps its buffer.</summary>
    private const int IdleFrames = 30;

    private FrameBuffer? multisampled;
    private FrameBuffer? spare;
    private long drawnFrame;

    public FrameBuffer Picture { get; private set; } = FrameBuffer.ForPicture(gpu, width, height, samples <= 1);

    /// <summary>Samples a pixel while the scene is drawn; 0 or 1 for one.</summary>
    public int Samples => samples;

    /// <summary>What the scene is drawn on.</summary>
    public FrameBuffer Canvas =>
        samples > 1 ? multisampled ??= FrameBuffer.ForSamples(gpu, width, height, samples) : Picture;

    /// <summary>Whether the buffer with several samples a pixel is held, in memory while the driver is software.
    /// </summary>
    public bool HoldsSamples => multisampled is not null;

    public bool Matches(int otherWidth, int otherHeight, int otherSamples) =>
        (width, height, samples) == (otherWidth, otherHeight, otherSamples);

    public void BeginScene()
    {
        drawnFrame = gpu.Frame;
        Canvas.Bind();
    }

    /// <summary>
    /// Frees the buffer with several samples a pixel once a while has passed without drawing on it: a picture
    /// that is drawn once and then only shown keeps what was resolved from it. Returns whether it is still held.
    /// </summary>
    public bool LetGoOfSamplesWhenIdle()
    {
        if (multisampled is not null && gpu.Frame - drawnFrame > IdleFrames)
        {
            multisampled.Dispose();
            multisampled = null;
        }

        return multisampled is not null;
    }

    public void EndScene(PixelArea area) => multisampled?.CopyTo(Picture, area);

    /// <summary>Makes another buffer the picture and draws on it; returns the picture so far.</summary>
    public GpuTexture BeginPass()
    {
        var source = Picture;
        Picture = spare ?? FrameBuffer.ForPicture(gpu, width, height, samples <= 1);
        spare = source;
        Picture.Bind();
        return source.Texture!;
    }

    public void Dispose()
    {
        multisampled?.Dispose();
        multisampled = null;
        Picture.Dispose();
        spare?.Dispose();
    }
}
