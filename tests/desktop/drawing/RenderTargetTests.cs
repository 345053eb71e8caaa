using System.Runtime.InteropServices;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Tests.Desktop.Drawing;

/// <summary>What a camera draws into a picture, read back from the graphics card.</summary>
public sealed class RenderTargetTests
{
    [LinuxFact]
    public void ATargetIsReadBackTopRowFirstInALaterTick()
    {
        using var desktop = new VirtualDesktop();
        // The window's library reads the process's own environment, which .NET does not write.
        _ = SetEnvironment("DISPLAY", desktop.Variables["DISPLAY"]!, 1);
        using var window = new GameWindow(320);
        using var host = new HeadlessHost();
        using var renderer = new FrameRenderer(window);
        var target = new RenderTarget(64, 32);
        Scenes.Add(new SceneObject("Camera").With(new Camera { Target = target }));
        Scenes.Add(new SceneObject("Corner") { Position = new Vector3(0, 0, 5) }.With(new MeshRenderer
        {
            // The upper left quarter of the view, and more.
            Mesh = new Mesh(
                [new(-20, 0, 0), new(-20, 20, 0), new(0, 20, 0), new(0, 0, 0)],
                [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
                [0, 1, 2, 0, 2, 3]),
            Materials = [new Material(Shading.Unlit) { Color = Color.Hex(0xFF0000) }],
        }));
        Texture? answer = null;
        var answers = 0;
        target.ReadBack(picture => (answer, answers) = (picture, answers + 1));

        host.Tick();
        renderer.Draw();
        Assert.Null(answer);
        host.Tick();

        Assert.NotNull(answer);
        Assert.Equal((64, 32), (answer.Width, answer.Height));
        Assert.Equal((255, 0, 0), Pixel(answer, 4, 4));
        Assert.NotEqual((255, 0, 0), Pixel(answer, 4, 28));
        Assert.NotEqual((255, 0, 0), Pixel(answer, 60, 4));
        Assert.Equal(answer.Pixels, renderer.Read(target)!.Pixels);

        host.Tick();
        renderer.Draw();
        host.Tick();
        Assert.Equal(1, answers);
        Assert.Null(renderer.Read(new RenderTarget(8, 8)));
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    private static (int R, int G, int B) Pixel(Texture picture, int x, int y)
    {
        var at = (y * picture.Width + x) * 4;
        return (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]);
    }
}
