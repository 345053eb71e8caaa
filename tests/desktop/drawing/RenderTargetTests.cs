using System.Runtime.InteropServices;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Tests.Desktop.Drawing;

/// <summary>What a camera draws into a picture, read back from the graphics card.</summary>
[Collection(InProcessWindow.Name)]
public sealed class RenderTargetTests : IDisposable
{
    private static readonly Vector3[] Facing = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];

    private readonly VirtualDesktop desktop = new();
    private readonly GameWindow window;
    private readonly HeadlessHost host;
    private readonly FrameRenderer renderer;
    private readonly RenderTarget target = new(64, 32);

    public RenderTargetTests()
    {
        // The window's library reads the process's own environment, which .NET does not write.
        _ = SetEnvironment("DISPLAY", desktop.Variables["DISPLAY"]!, 1);
        window = new GameWindow(320);
        host = new HeadlessHost();
        renderer = new FrameRenderer(window);
        Scenes.Add(new SceneObject("Camera").With(new Camera { Target = target }));
    }

    public void Dispose()
    {
        renderer.Dispose();
        host.Dispose();
        window.Dispose();
        desktop.Dispose();
    }

    [LinuxFact]
    public void ATargetIsReadBackTopRowFirstInALaterTick()
    {
        AddSquare(Square(-20, 0));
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

    [LinuxFact]
    public void AMeshChangedInPlaceIsDrawnWhereItsCornersNowAre()
    {
        var mesh = AddSquare(Square(-20, 0));
        DrawFrames(3);
        Assert.Equal((255, 0, 0), Pixel(renderer.Read(target)!, 4, 4));

        mesh.SetVertices(Square(0, -20), Facing);
        DrawFrames(1);

        var picture = renderer.Read(target)!;
        Assert.NotEqual((255, 0, 0), Pixel(picture, 4, 4));
        Assert.Equal((255, 0, 0), Pixel(picture, 60, 28));
    }

    [LinuxFact]
    public void ALitSeeThroughSurfaceShowsWhatLiesBehindIt()
    {
        AddSquare([new(-60, -60, 0), new(-60, 60, 0), new(60, 60, 0), new(60, -60, 0)], 6);
        var green = new Material(Shading.LitTransparent) { Color = Color.Hex(0x00FF00).WithAlpha(0.5f) };
        AddSquare(Square(-20, 0), 5, green);
        DrawFrames(3);

        var (r, g, _) = Pixel(renderer.Read(target)!, 4, 4);
        Assert.InRange(r, 90, 170);
        Assert.InRange(g, 20, 200);
    }

    /// <summary>A square of 20 with a lower left corner here, in the plane 5 ahead of the camera.</summary>
    private static Vector3[] Square(float x, float y) =>
        [new(x, y, 0), new(x, y + 20, 0), new(x + 20, y + 20, 0), new(x + 20, y, 0)];

    private static (int R, int G, int B) Pixel(Texture picture, int x, int y)
    {
        var at = (y * picture.Width + x) * 4;
        return (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    private Mesh AddSquare(Vector3[] corners, float depth = 5, Material? material = null)
    {
        var mesh = new Mesh(corners, [.. Facing], [0, 1, 2, 0, 2, 3]);
        Scenes.Add(new SceneObject("Square") { Position = new Vector3(0, 0, depth) }.With(new MeshRenderer
        {
            Mesh = mesh,
            Materials = [material ?? new Material(Shading.Unlit) { Color = Color.Hex(0xFF0000) }],
        }));
        return mesh;
    }

    private void DrawFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.Tick();
            renderer.Draw();
        }
    }
}
