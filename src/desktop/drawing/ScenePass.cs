using System.Diagnostics;

namespace Tallowspire.Desktop.Drawing;

/// <summary>Draws the cameras of the world: first those with a target, then those of the screen by depth.</summary>
internal sealed class ScenePass : IDisposable
{
    private const int SmoothSamples = 4;

    /// <summary>In software, several samples a pixel double the cost; a larger picture gets the edge filter.</summary>
    private const int MostSampledPixels = 320_000;

    /// <summary>Rows beyond its own that the edge filter may read.</summary>
    private const int EdgeReach = 4;

    /// <summary>Frames that the interface covers the window before the screen's own surface is let go.</summary>
    private const int IdleFrames = 30;

    private static readonly TimeSpan UploadTime = TimeSpan.FromMilliseconds(8);

    private readonly Gpu gpu;
    private readonly Cover cover;
    private readonly CameraPainter painter;
    private readonly PictureFilter filter;
    private readonly EdgeFilter edges;
    private readonly GpuCache<Mesh, GpuMesh> meshes;
    private readonly GpuCache<Sprite, GpuTexture> textures;
    private readonly GpuCache<RenderTarget, SceneSurface> targets;
    private readonly List<Camera> shown = [];

    /// <summary>The targets of the chain in hand, kept from frame to frame so that following a chain allocates none.
    /// </summary>
    private readonly HashSet<RenderTarget> chained = [];

    /// <summary>Cameras whose chain of pictures ends on the screen, with that last picture.</summary>
    private readonly Dictionary<Camera, SceneSurface> presented = [];

    /// <summary>Target surfaces that hold a canvas apart from their picture, to be freed of it once no camera draws
    /// there.</summary>
    private readonly HashSet<SceneSurface> sampled = [];
    private SceneSurface? screen;
    private long screenFrame;
    private int freedWhenTrimmed;
    private string sceneName = "";
    private bool isSceneDrawn;
    private bool isSceneTidied;

    public ScenePass(Gpu gpu)
    {
        this.gpu = gpu;
        cover = new Cover(gpu);
        meshes = new(gpu, mesh => new GpuMesh(gpu, mesh));
        textures = new(gpu, Upload);
        filter = new PictureFilter(gpu, cover);
        edges = new EdgeFilter(gpu, cover);
        targets = new(gpu, target => FiltersEdges(target.Width, target.Height)
            ? new SceneSurface(gpu, target.Width, target.Height, samples: 0, edges)
            : new SceneSurface(gpu, target.Width, target.Height, IsReadReduced(target) ? 0 : Samples));
        painter = new CameraPainter(gpu, cover, meshes, PictureOf);
    }

    public bool KeepsStillScenery { get; set; } = true;

    private static int Samples => Quality.SmoothsEdges ? SmoothSamples : 0;

    /// <summary>Draws into an area of the window.</summary>
    /// <param name="hiddenRows">Rows at the bottom and top of the area that the interface will hide.</param>
    public void Draw(PixelArea picture, (int Bottom, int Top) hiddenRows = default)
    {
        NoticeNewScene();
        shown.Clear();
        presented.Clear();
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target is { } target)
            {
                DrawTarget(cameras[i], target);
                if (presented.ContainsKey(cameras[i]))
                {
                    Show(cameras[i]);
                }
            }
            else if (cameras[i].LayerMask != 0)
            {
                Show(cameras[i]);
            }
        }

        if (shown.Count > 0)
        {
            DrawOnScreen(picture, hiddenRows);
        }

        meshes.Sweep();
        textures.Sweep();
        targets.Sweep();
        LetGoOfIdleBuffers();
        if (isSceneDrawn)
        {
            TidyOnce();
        }

        GiveBackFreedPictures();
        isSceneDrawn |= shown.Count > 0;
    }

    /// <summary>Does a little of what a new scene's first frame would stall on, while the interface hides it.</summary>
    public void Rehearse(PixelArea picture)
    {
        NoticeNewScene();
        painter.LetGoOfStillScenery();
        LetGoOfIdleBuffers();
        if (gpu.Frame - screenFrame > IdleFrames)
        {
            screen?.Dispose();
            screen = null;
        }

        if (isSceneDrawn)
        {
            TidyOnce();
        }
        else if (MeshRenderer.All.Count > 0 && UploadMeshes())
        {
            Draw(picture);
        }
    }

    public void Dispose()
    {
        cover.Dispose();
        painter.Dispose();
        filter.Dispose();
        edges.Dispose();
        meshes.Dispose();
        textures.Dispose();
        targets.Dispose();
        screen?.Dispose();
    }

    /// <summary>What no camera has drawn on for a while, while the window shows the interface alone.</summary>
    private void LetGoOfIdleBuffers()
    {
        sampled.RemoveWhere(static surface => !surface.LetGoOfCanvasWhenIdle());
        painter.LetGoOfShadowsWhenIdle();
    }

    private static bool Hides(Camera above, Camera below) =>
        above.Depth >= below.Depth
        && Vector2.LessThanOrEqualAll(above.Viewport.Min, below.Viewport.Min)
        && Vector2.GreaterThanOrEqualAll(above.Viewport.Max, below.Viewport.Max);

    /// <summary>Every camera fills its viewport, so one that another covers need not be drawn.</summary>
    private void Show(Camera camera)
    {
        var place = 0;
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (Hides(camera, shown[i]))
            {
                shown.RemoveAt(i);
            }
            else if (Hides(shown[i], camera))
            {
                return;
            }
            else if (shown[i].Depth <= camera.Depth)
            {
                place++;
            }
        }

        shown.Insert(place, camera);
    }

    private void DrawTarget(Camera camera, RenderTarget target)
    {
        var surface = targets.Get(target, Samples);
        painter.Draw(
            new View(camera, surface.Picture.Area),
            surface,
            withShadows: EndsOnScreen(target),
            shadowSize: ShadowMap.SizeFor(SeenSide(target)));
        if (surface.HoldsCanvas)
        {
            sampled.Add(surface);
        }

        Filter(camera, target, surface, from: null);
        chained.Clear();
        chained.Add(target);
        for (var (before, next) = (surface, target.Next); next is not null && chained.Add(next); next = next.Next)
        {
            var after = targets.Get(next, Samples);
            if (next.Passes.Count == 0)
            {
                after.Picture.Bind();
                filter.Show(before.Picture.Texture!, after.Picture.Area);
            }

            Filter(camera, next, after, from: before.Picture.Texture);
            before = after;
        }
    }

    /// <summary>A picture that ends on the screen has the shadows of a camera of the screen.</summary>
    private bool EndsOnScreen(RenderTarget target)
    {
        chained.Clear();
        for (var next = target; next is not null && chained.Add(next); next = next.Next)
        {
            if (next.IsShownOnScreen)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs a target's passes, the first over <paramref name="from"/> when given; notes a picture for the
    /// screen, and hands the result to those who asked for it.</summary>
    private void Filter(Camera camera, RenderTarget target, SceneSurface surface, GpuTexture? from)
    {
        for (var i = 0; i < target.Passes.Count; i++)
        {
            var pass = target.Passes[i];
            var sharp = pass.Picture is { } picture ? targets.Find(picture, Samples)?.Picture.Texture : null;
            var lut = pass.Texture is { } strip ? textures.Get(strip) : null;
            filter.Run(pass, surface, i == 0 ? from : null, sharp, lut);
        }

        gpu.EndPhase(FramePhase.Effects);

        if (target.IsShownOnScreen)
        {
            presented[camera] = surface;
        }

        if (target.IsReadBackPending)
        {
            target.CompleteReadBack(surface.Picture.Read());
        }
    }

    /// <summary>The picture of a target as the last frame left it; null when it has not been drawn lately.</summary>
    public Texture? Read(RenderTarget target) => targets.Find(target, Samples)?.Picture.Read();

    private void DrawOnScreen(PixelArea picture, (int Bottom, int Top) hiddenRows)
    {
        var whole = picture with { X = 0, Y = 0 };
        var first = whole.Part(shown[0].Viewport);
        var filtersEdges = FiltersEdges(first.Width, first.Height);
        var samples = filtersEdges ? 0 : Samples;
        var (width, height) = (1, 1);
        foreach (var camera in shown)
        {
            var area = whole.Part(camera.Viewport);
            (width, height) = (Math.Max(width, area.Width), Math.Max(height, area.Height));
        }

        screenFrame = gpu.Frame;
        if (screen is null || !screen.Matches(width, height, samples))
        {
            screen?.Dispose();
            screen = new SceneSurface(gpu, width, height, samples);
        }

        var seen = new PixelArea(0, hiddenRows.Bottom, picture.Width, picture.Height - hiddenRows.Bottom - hiddenRows.Top);
        foreach (var camera in shown)
        {
            var place = whole.Part(camera.Viewport);
            if (presented.TryGetValue(camera, out var finished))
            {
                FrameBuffer.BindWindow(gpu);
                filter.Show(finished.Picture.Texture!, picture.Part(camera.Viewport));
                gpu.EndPhase(FramePhase.Effects);
            }
            else if (place with { X = 0, Y = 0 } is { IsEmpty: false } area)
            {
                // Only the lowest camera's pixels under the interface go unseen: those of the others may blend.
                var isLowest = camera == shown[0];
                var seenHere = isLowest ? place.Intersect(seen) : place;
                painter.Draw(
                    new View(camera, area),
                    screen,
                    withShadows: isLowest,
                    keepsStill: isLowest && KeepsStillScenery,
                    shown: Grown(seenHere.Moved(-place.X, -place.Y), area),
                    shadowSize: ShadowMap.SizeFor(Math.Max(area.Width, area.Height)));
                var to = picture.Part(camera.Viewport);
                CopyToWindow(screen.Picture, area, to, seenHere.Moved(picture.X, picture.Y), filtersEdges);
                gpu.EndPhase(FramePhase.Effects);
            }
        }
    }

    /// <summary>Whether a picture so large smooths its edges by the filter in place of several samples a pixel.
    /// </summary>
    private bool FiltersEdges(int width, int height) =>
        Quality.SmoothsEdges && gpu.IsSoftware && width * height > MostSampledPixels;

    /// <summary>A picture that only goes on to one of half its size or less is smoothed by that reduction.</summary>
    private static bool IsReadReduced(RenderTarget target) =>
        target is { Passes.Count: 0, IsShownOnScreen: false, Next: { } next }
        && 2 * next.Width <= target.Width && 2 * next.Height <= target.Height;

    /// <summary>The longer side of a target's picture as it goes on: that of the reduction when it is read reduced.
    /// </summary>
    private static int SeenSide(RenderTarget target) =>
        IsReadReduced(target) ? Math.Max(target.Next!.Width, target.Next.Height) : Math.Max(target.Width, target.Height);

    /// <summary>The edge filter reads a pixel's neighbours, so the scene is drawn a little past what is seen.</summary>
    private static PixelArea Grown(PixelArea seen, PixelArea within) =>
        new PixelArea(seen.X, seen.Y - EdgeReach, seen.Width, seen.Height + 2 * EdgeReach).Intersect(within);

    /// <summary>Puts the part of the scene's picture that will be seen on the window, through the edge filter if it
    /// has one.</summary>
    /// <param name="seen">That part, on the window.</param>
    private void CopyToWindow(FrameBuffer source, PixelArea from, PixelArea to, PixelArea seen, bool filtersEdges)
    {
        if (filtersEdges)
        {
            gpu.ScissorBound = seen;
            gpu.SetScissor(null);
            FrameBuffer.BindWindow(gpu);
            gpu.SetViewport(to);
            edges.Draw(source.Texture!, from);
            gpu.ScissorBound = null;
            gpu.SetScissor(null);
        }
        else if (!seen.IsEmpty)
        {
            // With no scissor, the software driver copies the rows as they stand rather than drawing each pixel anew.
            source.CopyToWindow(seen.Moved(from.X - to.X, from.Y - to.Y), seen);
        }
    }

    private void NoticeNewScene()
    {
        if (sceneName != Scenes.CurrentName)
        {
            (sceneName, isSceneDrawn, isSceneTidied) = (Scenes.CurrentName, false, false);
            meshes.Sweep(unusedFrames: 0);
        }
    }

    /// <summary>False when the frame's time ran out first.</summary>
    private bool UploadMeshes()
    {
        var start = Stopwatch.GetTimestamp();
        foreach (var renderer in MeshRenderer.All)
        {
            if (renderer.Mesh is { } mesh)
            {
                meshes.Get(mesh.Distant ?? mesh, (mesh.Distant ?? mesh).Version);
            }

            if (Stopwatch.GetElapsedTime(start) > UploadTime)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// A picture let go leaves its megabytes free inside the C heap, where the driver's own churn, which they would
    /// otherwise serve, needs far less; the heap hands them back to the system at once.
    /// </summary>
    private void GiveBackFreedPictures()
    {
        if (gpu.FreedFrameBuffers != freedWhenTrimmed)
        {
            freedWhenTrimmed = gpu.FreedFrameBuffers;
            NativeHeap.Trim();
        }
    }

    /// <summary>Loading leaves tens of megabytes of garbage, and play makes too little to have it collected.</summary>
    private void TidyOnce()
    {
        if (!isSceneTidied)
        {
            isSceneTidied = true;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
    }

    private GpuTexture? PictureOf(Material material) =>
        material.Picture is { } target ? targets.Get(target, Samples).Picture.Texture
        : material.Texture is { } sprite ? textures.Get(sprite)
        : null;

    /// <summary>A mesh's v runs upward, so the rows are turned over.</summary>
    private GpuTexture Upload(Sprite sprite)
    {
        var source = sprite.Paint(1);
        var texture = new GpuTexture(gpu, source.Width, source.Height);
        var rowBytes = source.Width * sizeof(uint);
        for (var row = 0; row < source.Height; row++)
        {
            texture.Write(0, source.Height - 1 - row, source.Width, 1, source.Pixels.AsSpan(row * rowBytes, rowBytes));
        }

        texture.SetRepeating(true);
        texture.BuildMipmaps();
        return texture;
    }
}
