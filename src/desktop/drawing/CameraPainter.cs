namespace Tallowspire.Desktop.Drawing;

/// <summary>Draws what one camera sees.</summary>
internal sealed class CameraPainter : IDisposable
{
    /// <summary>Half a second at the full rate without shadows, as behind a held picture or the lobby's panels.
    /// </summary>
    private const int ShadowlessFramesKept = 30;

    private readonly Gpu gpu;
    private readonly GpuCache<Mesh, GpuMesh> meshes;
    private readonly SurfaceShader shader;
    private readonly MeshQueue queue;
    private readonly EffectPainter effects;
    private readonly SkyPainter sky;
    private readonly StillScene still;

    /// <summary>The maps of the sun's depth by their size, each with the frame that last used it.</summary>
    private readonly Dictionary<int, (ShadowMap Map, long UsedFrame)> shadows = [];

    public CameraPainter(Gpu gpu, Cover cover, GpuCache<Mesh, GpuMesh> meshes, Func<Material, GpuTexture?> pictureOf)
    {
        this.gpu = gpu;
        this.meshes = meshes;
        shader = new SurfaceShader(gpu, pictureOf);
        queue = new MeshQueue(gpu, meshes, shader);
        effects = new EffectPainter(gpu, shader);
        sky = new SkyPainter(gpu, cover);
        still = new StillScene(gpu);
    }

    /// <summary>Leaves the finished pixels in the picture of the surface.</summary>
    /// <param name="shown">The part of the view's area that will be seen, when it is not all.</param>
    /// <param name="shadowSize">The side of the map of the sun's depth, in texels.</param>
    public void Draw(
        in View view,
        SceneSurface surface,
        bool withShadows,
        bool keepsStill = false,
        PixelArea? shown = null,
        int shadowSize = ShadowMap.Finest)
    {
        gpu.Switch(EnableCap.DepthTest, true);
        gpu.Gl.DepthFunc(DepthFunction.Lequal);
        gpu.Gl.DepthMask(true);
        using var look = SceneLook.Lend(view.Camera.Look);
        var sun = view.Camera.Light ?? (Sun.All.Count > 0 ? Sun.All[0] : null);
        var usedShadows = withShadows && SeesShadowTakers(view) ? UpdateShadows(view, sun, shadowSize) : null;
        gpu.EndPhase(FramePhase.Shadows);
        var use = keepsStill && gpu.IsSoftware ? still.Survey(view, surface, sun, usedShadows) : StillUse.None;
        if (use == StillUse.Retake)
        {
            Retake(view, surface, sun, usedShadows);
            gpu.EndPhase(FramePhase.Still);
        }

        gpu.ScissorBound = shown;
        gpu.SetScissor(null);

        if (use == StillUse.None)
        {
            surface.BeginScene();
            shader.Begin(view, sun, usedShadows);
            gpu.Clear(Vector3.Transform(SkyPainter.Haze, view.Profile.ToMatrix()));
            queue.Collect(view);
        }
        else
        {
            still.Start(view, surface, sun, usedShadows);
            shader.Begin(view, sun, usedShadows);
            queue.Collect(view, still);
        }

        gpu.EndPhase(FramePhase.Still);

        effects.Collect(view);
        queue.DrawSolid(view);
        effects.Draw(blended: false);
        if (use == StillUse.None)
        {
            sky.Draw(view);
        }

        queue.DrawBlended(view);
        effects.Draw(blended: true);
        gpu.Switch(EnableCap.DepthTest, false);
        gpu.SetScissor(null);
        gpu.EndPhase(FramePhase.Scene);
        surface.EndScene(view.Area);
        gpu.EndPhase(FramePhase.Resolve);
        gpu.ScissorBound = null;
        gpu.SetScissor(null);
    }

    /// <summary>Frees the kept pictures of still scenery while nothing shows them.</summary>
    public void LetGoOfStillScenery() => still.Forget();

    /// <summary>Frees the maps of the sun's depth once no camera has drawn shadows for a while; the next that does
    /// makes them again.</summary>
    public void LetGoOfShadowsWhenIdle()
    {
        foreach (var (size, (map, usedFrame)) in shadows)
        {
            if (gpu.Frame - usedFrame > ShadowlessFramesKept)
            {
                map.Dispose();
                shadows.Remove(size);
            }
        }
    }

    public void Dispose()
    {
        still.Dispose();
        shader.Dispose();
        effects.Dispose();
        sky.Dispose();
        foreach (var (map, _) in shadows.Values)
        {
            map.Dispose();
        }

        shadows.Clear();
    }

    /// <summary>Draws the stored pictures of what stands still: in the shadows of the scenery, and all in shade.</summary>
    private void Retake(in View view, SceneSurface surface, Sun? sun, ShadowMap? usedShadows)
    {
        still.BeginPicture(surface);
        DrawStill(view, sun, usedShadows, usedShadows?.SceneryTexture);
        if (usedShadows is not null)
        {
            still.BeginShade(surface);
            DrawStill(view, sun, usedShadows, still.AllInShade);
        }

        still.EndRetake();
    }

    private void DrawStill(in View view, Sun? sun, ShadowMap? usedShadows, GpuTexture? shadowDepths)
    {
        shader.Begin(view, sun, usedShadows, shadowDepths);
        gpu.Clear(Vector3.Transform(SkyPainter.Haze, view.Profile.ToMatrix()));
        queue.Collect(view, still, isStill: true);
        queue.DrawSolid(view);
        sky.Draw(view);
    }

    /// <summary>A camera that sees nothing which takes shadows, such as a held picture, needs no map of them.</summary>
    private static bool SeesShadowTakers(in View view)
    {
        var renderers = MeshRenderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].ReceivesShadows && view.Sees(renderers[i]))
            {
                return true;
            }
        }

        return false;
    }

    private ShadowMap? UpdateShadows(in View view, Sun? sun, int size)
    {
        if (sun is not { ShadowStrength: > 0 } || !Quality.DrawsShadows || SceneLook.Current.ShadowDistance <= 0)
        {
            return null;
        }

        var map = shadows.TryGetValue(size, out var kept) ? kept.Map : new ShadowMap(gpu, meshes, size);
        shadows[size] = (map, gpu.Frame);
        gpu.Switch(EnableCap.CullFace, true);
        map.Update(view, sun);
        return map;
    }
}
