namespace Tallowspire.Desktop.Drawing;

/// <summary>What cameras draw on, and the picture that comes of it.</summary>
internal sealed class SceneSurface(Gpu gpu, int width, int height, int samples) : IDisposable
{
    private readonly FrameBuffer? multisampled =
        samples > 1 ? FrameBuffer.ForSamples(gpu, width, height, samples) : null;

    private FrameBuffer? spare;

    public FrameBuffer Picture { get; private set; } = FrameBuffer.ForPicture(gpu, width, height, samples <= 1);

    /// <summary>Samples a pixel while the scene is drawn; 0 or 1 for one.</summary>
    public int Samples => samples;

    /// <summary>What the scene is drawn on.</summary>
    public FrameBuffer Canvas => multisampled ?? Picture;

    public bool Matches(int otherWidth, int otherHeight, int otherSamples) =>
        (width, height, samples) == (otherWidth, otherHeight, otherSamples);

    public void BeginScene() => Canvas.Bind();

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
        Picture.Dispose();
        spare?.Dispose();
    }
}
