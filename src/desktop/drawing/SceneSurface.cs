namespace Tallowspire.Desktop.Drawing;

/// <summary>What cameras draw on, with the finished picture beside it.</summary>
internal sealed class SceneSurface(Gpu gpu, int width, int height, int samples) : IDisposable
{
    private FrameBuffer? spare;

    public FrameBuffer Scene { get; } = FrameBuffer.ForScene(gpu, width, height, samples);

    public FrameBuffer Picture { get; private set; } = FrameBuffer.ForPicture(gpu, width, height);

    public bool Matches(int otherWidth, int otherHeight, int otherSamples) =>
        (width, height, samples) == (otherWidth, otherHeight, otherSamples);

    /// <summary>Makes another buffer the picture and draws on it; returns the picture so far.</summary>
    public GpuTexture BeginPass()
    {
        var source = Picture;
        Picture = spare ?? FrameBuffer.ForPicture(gpu, width, height);
        spare = source;
        Picture.Bind();
        return source.Texture!;
    }

    public void Dispose()
    {
        Scene.Dispose();
        Picture.Dispose();
        spare?.Dispose();
    }
}
