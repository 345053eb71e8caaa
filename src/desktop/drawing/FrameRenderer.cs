using SkiaSharp;
using Tallowspire.Desktop.Hosting;
using Tallowspire.Desktop.Interface;

namespace Tallowspire.Desktop.Drawing;

/// <summary>Draws the world of this thread into a window: the cameras, then the interface.</summary>
public sealed class FrameRenderer(GameWindow window) : IDisposable
{
    private readonly Gpu gpu = window.Gpu;
    private readonly ScenePass scene = new(window.Gpu);

    public InterfacePass Interface { get; } = new(window.Gpu);

    /// <summary>While a camera stands still, whatever stands still too is drawn once and kept. Tools may draw all.</summary>
    public bool KeepsStillScenery
    {
        get => scene.KeepsStillScenery;
        set => scene.KeepsStillScenery = value;
    }

    /// <summary>Draws a frame, to be shown by <see cref="GameWindow.Present"/>.</summary>
    public void Draw()
    {
        var picture = window.Picture;
        if (picture.IsEmpty)
        {
            return;
        }

        Screen.Pixels = (picture.Width, picture.Height);
        gpu.BeginFrame();
        gpu.EndPhase(FramePhase.Tick);
        Interface.Prepare(picture.Width, picture.Height);
        var hiddenRows = Interface.List.HiddenRows;
        ClearWindow(picture, hiddenRows);
        gpu.EndPhase(FramePhase.Begin);
        if (Interface.List.CoversWindow)
        {
            scene.Rehearse(picture);
        }
        else
        {
            scene.Draw(picture, hiddenRows);
        }

        FrameBuffer.BindWindow(gpu);
        gpu.SetViewport(picture);
        Interface.Draw();
        gpu.EndPhase(FramePhase.Interface);
    }

    /// <summary>Clears the window but for the rows that the interface's opaque panels will hide, unless the picture
    /// leaves bars beside it.</summary>
    private void ClearWindow(PixelArea picture, (int Bottom, int Top) hiddenRows)
    {
        FrameBuffer.BindWindow(gpu);
        var fillsWindow = window.Size == (picture.Width, picture.Height);
        var height = Math.Max(picture.Height - hiddenRows.Bottom - hiddenRows.Top, 0);
        gpu.SetScissor(fillsWindow ? picture with { Y = picture.Y + hiddenRows.Bottom, Height = height } : null);
        gpu.Clear(Vector3.Zero);
        gpu.SetScissor(null);
    }

    /// <summary>Reads back the frame that has been drawn and not yet presented.</summary>
    public SKBitmap Capture()
    {
        var (x, y, width, height) = window.Picture;
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var row = 0; row < height; row++)
        {
            var pixels = bitmap.GetPixelSpan(0, height - 1 - row);
            gpu.Gl.ReadPixels(x, y + row, (uint)width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }

        return bitmap;
    }

    /// <summary>Reads back a render target's picture as the last frame left it; null when it was not drawn.</summary>
    public Texture? Read(RenderTarget target) => scene.Read(target);

    /// <inheritdoc cref="Capture"/>
    public void SavePng(string path)
    {
        using var bitmap = Capture();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    public void Dispose()
    {
        scene.Dispose();
        Interface.Dispose();
    }
}
