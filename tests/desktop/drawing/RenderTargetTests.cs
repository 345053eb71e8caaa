using Tallowspire.CourseRace.Sim;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Tests.Desktop.Drawing;

/// <summary>What a camera draws into a picture, read back from the graphics card.</summary>
[Collection(InProcessWindow.Name)]
public sealed class RenderTargetTests : IDisposable
{
    private static readonly Vector3[] Facing = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];

    private readonly TestWindow shown = new(320);
    private readonly HeadlessHost host;
    private readonly FrameRenderer renderer;
    private readonly RenderTarget target = new(64, 32);

    public RenderTargetTests()
    {
        host = new HeadlessHost();
        renderer = new FrameRenderer(shown.Window);
        Scenes.Add(new SceneObject("Camera").With(new Camera { Target = target }));
    }

    public void Dispose()
    {
        renderer.Dispose();
        host.Dispose();
        shown.Dispose();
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
    public void APictureNoLongerDrawnLetsGoOfItsSamplesUntilItIsDrawnAgain()
    {
        AddSquare(Square(-20, 0));
        DrawFrames(2);
        var gpu = shown.Window.Gpu;
        var whileDrawn = gpu.LiveObjects;
        var camera = Camera.All.Single();
        var layers = camera.LayerMask;
        (camera.Target, camera.LayerMask) = (null, 0);

        DrawFrames(10);
        Assert.Equal(whileDrawn, gpu.LiveObjects);
        DrawFrames(30);

        // The frame buffer with its colour and depth storage, several samples a pixel.
        Assert.Equal(whileDrawn - 3, gpu.LiveObjects);
        Assert.Equal((255, 0, 0), Pixel(renderer.Read(target)!, 4, 4));

        (camera.Target, camera.LayerMask) = (target, layers);
        DrawFrames(2);
        Assert.Equal(whileDrawn, gpu.LiveObjects);
        Assert.Equal((255, 0, 0), Pixel(renderer.Read(target)!, 4, 4));
    }

    [LinuxFact]
    public void ALargePictureIsSmoothedByTheEdgeFilterAndKeepsItsCanvasOnlyWhileDrawn()
    {
        // Larger than the software driver draws with several samples a pixel: a slanted edge across it.
        var large = new RenderTarget(800, 480);
        var camera = Camera.All.Single();
        camera.Target = large;
        AddSquare([new(-60, -60, 0), new(-60, 60, 0), new(10, 60, 0), new(-10, -60, 0)]);
        DrawFrames(2);
        var gpu = shown.Window.Gpu;
        var whileDrawn = gpu.LiveObjects;

        var picture = renderer.Read(large)!;
        Assert.Equal((255, 0, 0), Pixel(picture, 100, 240));
        Assert.NotEqual((255, 0, 0), Pixel(picture, 700, 240));
        var edge = Enumerable.Range(200, 80)
            .SelectMany(y => Enumerable.Range(370, 60).Select(x => Pixel(picture, x, y).R));
        Assert.Contains(edge, static red => red is > 20 and < 235);

        var layers = camera.LayerMask;
        (camera.Target, camera.LayerMask) = (null, 0);
        DrawFrames(40);

        // The canvas's frame buffer with its colour and depth; the smoothed picture stays.
        Assert.Equal(whileDrawn - 3, gpu.LiveObjects);
        Assert.Equal(picture.Pixels, renderer.Read(large)!.Pixels);
        (camera.Target, camera.LayerMask) = (large, layers);
        DrawFrames(2);
        Assert.Equal(whileDrawn, gpu.LiveObjects);
        Assert.Equal(picture.Pixels, renderer.Read(large)!.Pixels);
    }

    [LinuxFact]
    public void TheMapsOfShadowsAreLetGoWhileNoCameraSeesWhatTakesThemAndMadeAgainAfter()
    {
        var camera = Camera.All.Single();
        camera.Target = null;
        renderer.KeepsStillScenery = false;
        AddSquare(Square(-20, 0), material: new Material());
        var square = MeshRenderer.All.Single();
        Scenes.Add(new SceneObject("Sun").With(new Sun()));
        Sun.All.Single().Owner.LookAt(new Vector3(0.3f, -1, 0.5f));
        var gpu = shown.Window.Gpu;
        DrawFrames(2);
        var withShadows = gpu.LiveObjects;

        // A held picture, say: nothing in view takes a shadow. Its shading without them is a program more.
        square.ReceivesShadows = false;
        DrawFrames(10);
        Assert.Equal(withShadows + 1, gpu.LiveObjects);
        DrawFrames(30);

        // Two maps, each a frame buffer with its texture, and their program.
        Assert.Equal(withShadows + 1 - 5, gpu.LiveObjects);
        square.ReceivesShadows = true;
        DrawFrames(2);
        Assert.Equal(withShadows + 1, gpu.LiveObjects);
    }

    /// <summary>The screen's shadows take the finest map; a picture blurred from a quarter of its size, which shows
    /// no finer shadows for it, the coarsest.</summary>
    [LinuxFact]
    public void TheMapOfShadowsIsSizedToThePictureItServes()
    {
        renderer.KeepsStillScenery = false;
        AddSquare(Square(-20, 0), material: new Material());
        Scenes.Add(new SceneObject("Sun").With(new Sun()));
        Sun.All.Single().Owner.LookAt(new Vector3(0.3f, -1, 0.5f));
        var gpu = shown.Window.Gpu;
        var camera = Camera.All.Single();
        var blurred = GaussianBlur.GaussianPass(target, 16, 8, null, new Material(Shading.Unlit), 1.5f);
        var interfaceOnly = gpu.TextureBytes;
        DrawFrames(2);
        var apart = gpu.TextureBytes - interfaceOnly;
        camera.Target = null;
        DrawFrames(40);
        var onScreen = gpu.TextureBytes - interfaceOnly;
        camera.Viewport = new Rect(0, 0, 1, 0.4f);
        DrawFrames(40);
        var onPart = gpu.TextureBytes - interfaceOnly;

        // Two maps of two bytes a texel, the whole and the scenery alone, of two texels a pixel: 1024 for the window's
        // 320 pixels, 512 for its lower 128.
        const long finest = 2 * 2048 * 2048 * 2;
        Assert.True(blurred.IsShownOnScreen);
        Assert.InRange(apart, 2 * 512 * 512 * 2, finest / 8);
        Assert.InRange(onScreen, finest / 4, (finest / 4) + (finest / 8));
        Assert.InRange(onPart, finest / 16, finest / 8);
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

    /// <summary>The vertex lists of the effects grew as the smoke thickened, in the middle of a race; their room is
    /// made before the first puff now, and the smoke's triangles still reach the picture.</summary>
    [LinuxFact]
    public void SmokeThatThickensIsDrawnWithoutGrowingItsLists()
    {
        var smoke = Scenes.Add(new SceneObject("Smoke") { Position = new Vector3(0, 0, 10) }).Add(new ParticleSystem
        {
            Material = new Material(Shading.Unlit) { Color = Color.Hex(0x00FF00) },
            Looping = true,
            Emitting = false,
            Rate = 60,
            Lifetime = 3,
            Size = 20,
        });
        smoke.Reserve();

        // A first puff has the shader made for it.
        smoke.Emit(1);
        DrawFrames(3);
        smoke.Clear();
        DrawFrames(1);
        smoke.Emitting = true;
        var drawing = 0L;
        for (var i = 0; i < 120; i++)
        {
            host.Tick();
            var before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw();
            drawing += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.InRange(smoke.Particles.Length, 100, 180);
        Assert.Equal(0, drawing);
        var (r, g, _) = Pixel(renderer.Read(target)!, 32, 16);
        Assert.True(r < 60 && g > 200, $"{r}, {g}");
    }

    [LinuxFact]
    public void AChainedPictureIsReadFromTheOneBeforeAndBlurredAcrossTheEdge()
    {
        AddSquare([new(-60, -60, 0), new(-60, 60, 0), new(0, 60, 0), new(0, -60, 0)]);
        var blurred = new RenderTarget(64, 32);
        GaussianBlur.GaussianPass(target, 16, 8, blurred, new Material(Shading.Unlit), 1.5f);
        DrawFrames(2);

        var picture = renderer.Read(blurred)!;
        var reds = new[] { 2, 28, 32, 36, 61 }.Select(x => Pixel(picture, x, 16).R).ToArray();
        Assert.True(reds[0] > 230 && reds[4] < 25, string.Join(", ", reds));
        Assert.True(reds.Zip(reds.Skip(1)).All(pair => pair.First > pair.Second), string.Join(", ", reds));
    }

    [LinuxFact]
    public void AChainShownOnTheScreenStandsInItsCamerasPlaceThroughItsComposite()
    {
        AddSquare([new(-60, -60, 0), new(-60, 60, 0), new(0, 60, 0), new(0, -60, 0)]);
        var white = new Material(Shading.Unlit) { Color = Color.White };
        AddSquare([new(0, -60, 0), new(0, 60, 0), new(60, 60, 0), new(60, -60, 0)], material: white);
        // A grading that keeps only the blue, baked into a strip: the red half turns black, the white one blue.
        var strip = new LutBaker().Bake(new PostProcessingProfile { Tint = new Color(0, 0, 1, 1) }, new Material());
        var composite = FastPostProcessing.GaussianPass(target, 16, 8, null, new Material(Shading.Unlit), 1, strip);
        DrawFrames(2);

        using var screen = renderer.Capture();
        var middle = screen.Height / 2;
        var (left, right) = (screen.GetPixel(screen.Width / 8, middle), screen.GetPixel(screen.Width * 7 / 8, middle));
        Assert.True(left is { Red: < 20, Green: < 20, Blue: < 20 }, left.ToString());
        Assert.True(right is { Red: < 20, Green: < 20, Blue: > 235 }, right.ToString());
        Assert.True(composite.IsShownOnScreen);
        Assert.Equal((64, 32), (composite.Width, composite.Height));
    }

    [LinuxFact]
    public void ACameraWithItsOwnLookAndLightLeavesTheScenesToTheOthers()
    {
        AddSquare(Square(-20, -10), material: new Material());
        // A red light shining on the square, off among the scene's suns.
        var sun = new SceneObject("Sun").With(new Sun { Color = Color.Hex(0xFF0000), Intensity = 1 }).Get<Sun>()!;
        sun.Owner.LookAt(Vector3.UnitZ);
        sun.Enabled = false;
        var studio = new RenderTarget(64, 32);
        Scenes.Add(new SceneObject("Studio").With(new Camera
        {
            Target = studio,
            Light = sun,
            Look = new SceneLook { Ambient = Color.Black, HasFog = true, FogColor = Color.Hex(0x0000FF), FogStart = 500 },
        }));
        DrawFrames(2);

        var (own, scene) = (renderer.Read(studio)!, renderer.Read(target)!);
        Assert.True(Pixel(own, 28, 16) is { R: > 150, G: < 40, B: < 40 }, Pixel(own, 28, 16).ToString());
        Assert.True(Pixel(own, 60, 16) is { R: < 40, G: < 40, B: > 200 }, Pixel(own, 60, 16).ToString());
        var (r, g, b) = Pixel(scene, 28, 16);
        Assert.True(Math.Abs(r - g) < 15 && Math.Abs(g - b) < 15 && r is > 60 and < 200, (r, g, b).ToString());
        Assert.Equal((0, 0, 0), Pixel(scene, 60, 16));
        Assert.Empty(Sun.All);
    }

    /// <summary>
    /// While the camera stands still, a frame starts from the stored picture of what stands still and draws only what
    /// moves; under a panel that hides the lowest rows, the window shows what a frame drawn in full shows.
    /// </summary>
    [LinuxFact]
    public void AFrameStartedFromTheStillSceneryShowsWhatAFrameDrawnInFullShows()
    {
        var camera = Camera.All.Single();
        (camera.Target, camera.Viewport) = (null, new Rect(0, 0.25f, 1, 0.75f));
        AddSquare(Square(-20, -10), 20, new Material { Color = Color.Hex(0x40A040) });
        AddSquare(Square(0, 0), 15);
        var mover = MeshRenderer.All[^1].Owner;
        var panel = new Widget { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0.3f) }.With(new Image());
        Scenes.Add(Canvas.Create("Canvas").Widget.With(panel));
        for (var frame = 0; frame < 45; frame++)
        {
            mover.Position = new Vector3(frame * 0.5f - 20, 0, 15);
            DrawFrames(1);
        }

        using var started = renderer.Capture();
        renderer.KeepsStillScenery = false;
        renderer.Draw();
        using var full = renderer.Capture();

        var differing = Enumerable.Range(0, full.Width * full.Height)
            .Select(at => (started.GetPixel(at % full.Width, at / full.Width), full.GetPixel(at % full.Width, at / full.Width)))
            .Count(pair => Math.Abs(pair.Item1.Red - pair.Item2.Red) + Math.Abs(pair.Item1.Green - pair.Item2.Green) > 6);
        Assert.Equal(0, differing);
        // From the top: the still square on the left, the mover on the right above black, and the panel below.
        Assert.True(full.GetPixel(45, 120) is { Red: < 100, Green: > 50, Blue: < 100 }, full.GetPixel(45, 120).ToString());
        Assert.True(full.GetPixel(150, 50) is { Red: > 200, Green: < 50 }, full.GetPixel(150, 50).ToString());
        Assert.True(full.GetPixel(150, 180) is { Red: < 20, Green: < 20 }, full.GetPixel(150, 180).ToString());
        Assert.True(full.GetPixel(90, 300) is { Red: > 200, Green: > 200, Blue: > 200 }, full.GetPixel(90, 300).ToString());
    }

    /// <summary>A square of 20 with a lower left corner here, in the plane 5 ahead of the camera.</summary>
    private static Vector3[] Square(float x, float y) =>
        [new(x, y, 0), new(x, y + 20, 0), new(x + 20, y + 20, 0), new(x + 20, y, 0)];

    private static (int R, int G, int B) Pixel(Texture picture, int x, int y)
    {
        var at = (y * picture.Width + x) * 4;
        return (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]);
    }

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
