namespace Tallowspire.Desktop.Drawing;

/// <summary>
/// The depth of the scene as the sun sees it. Scenery is drawn only when it or the region changes; in each frame the
/// patches under moving things are restored from a copy, and those things alone are drawn again.
/// </summary>
/// <param name="size">Texels along each side: <see cref="Finest"/> for the whole screen, fewer for a camera that shows
/// on a small part of it or for a small picture.</param>
internal sealed class ShadowMap(Gpu gpu, GpuCache<Mesh, GpuMesh> meshes, int size = ShadowMap.Finest) : IDisposable
{
    public const int Finest = 2048;

    private const int Coarsest = 512;

    /// <summary>How far shadows reach from a camera near the ground; a high one reaches further.</summary>
    private const float LeastReach = 170;
    private const float ReachPerHeight = 4;
    private const float LiftInTexels = 1.5f;

    /// <summary>How far outside the picture a moving thing may still throw its shadow into it.</summary>
    private const float LongestShadow = 15;

    private const string VertexSource = """
        layout(location = 0) in vec3 position;
        uniform mat4 toClip;
        void main() { gl_Position = toClip * vec4(position, 1.0); }
        """;

    private readonly ShaderProgram program = new(gpu, VertexSource, "void main() { }");
    private readonly FrameBuffer scenery = FrameBuffer.ForShadows(gpu, size);
    private readonly FrameBuffer whole = FrameBuffer.ForShadows(gpu, size);
    private readonly ShadowCasters casters = new();
    private readonly List<PixelArea> patches = [];
    private Matrix4x4 guardBand;

    public int Size => size;

    public GpuTexture Texture => whole.Texture!;

    /// <summary>The shadows of the scenery alone.</summary>
    public GpuTexture SceneryTexture => scenery.Texture!;

    /// <summary>Goes up whenever the shadows of the scenery are drawn anew.</summary>
    public int SceneryVersion { get; private set; }

    /// <summary>Where the things that move and throw a shadow in this frame stand, in the world.</summary>
    public List<Bounds> Movers { get; } = [];

    public ShadowRegion Region { get; private set; }

    /// <summary>The depth in the camera's view at which shadows end.</summary>
    public float Reach { get; private set; }

    /// <summary>How far off a surface it is tested, so that it does not shade itself.</summary>
    public float Lift => LiftInTexels * Region.Width / Size;

    // The outermost texels stay empty, so that everything beyond the map reads as sunlit.
    private PixelArea Inner => new(1, 1, Size - 2, Size - 2);

    /// <summary>
    /// The size that serves a picture seen at most <paramref name="seenSide"/> pixels long: two texels a pixel, as
    /// the screen has. A small or reduced picture shows no finer shadows for a finer map, only holds it in memory.
    /// </summary>
    public static int SizeFor(int seenSide) =>
        Math.Clamp((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2 * seenSide, 1)), Coarsest, Finest);

    public void Update(in View view, Sun sun)
    {
        Reach = Math.Min(SceneLook.Current.ShadowDistance, Math.Max(LeastReach, view.Eye.Y * ReachPerHeight));
        var rotation = sun.Owner.Rotation;
        var needed = ShadowRegion.Needed(view.Camera, Reach, rotation);
        gpu.Switch(EnableCap.PolygonOffsetFill, true);
        gpu.Gl.PolygonOffset(1, 2);
        if (casters.Survey(view) || !Region.Serves(needed, rotation))
        {
            Region = ShadowRegion.Around(needed, rotation, Size);
            DrawScenery();
        }

        RestorePatches();
        DrawMovers(new Frustum(view.ToClip));
        gpu.Switch(EnableCap.PolygonOffsetFill, false);
    }

    public void Dispose()
    {
        program.Dispose();
        scenery.Dispose();
        whole.Dispose();
    }

    private void DrawScenery()
    {
        scenery.Bind();
        gpu.SetScissor(null);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
        BeginDrawing();
        foreach (var caster in casters.All)
        {
            caster.IsStored = !caster.HasMoved;
            if (caster.IsStored)
            {
                Draw(caster);
            }
        }

        patches.Clear();
        patches.Add(whole.Area);
        SceneryVersion++;
    }

    private void RestorePatches()
    {
        gpu.SetScissor(null);
        foreach (var patch in patches)
        {
            scenery.CopyTo(whole, patch, ClearBufferMask.DepthBufferBit);
        }

        patches.Clear();
    }

    private void DrawMovers(in Frustum inView)
    {
        whole.Bind();
        BeginDrawing();
        Movers.Clear();
        foreach (var caster in casters.All)
        {
            if (caster.IsStored || !inView.Touches(caster.Mesh.Bounds.Placed(caster.ToWorld).Grown(LongestShadow)))
            {
                continue;
            }

            var covered = caster.Mesh.Bounds.Placed(caster.ToWorld * Region.ToTexture).Grown(1f / Size);
            if (whole.Area.Part(Rect.Between(covered.Min.XY(), covered.Max.XY())) is { IsEmpty: false } patch)
            {
                patches.Add(patch);
                Movers.Add(caster.Mesh.Bounds.Placed(caster.ToWorld));
                Draw(caster);
            }
        }
    }

    private void BeginDrawing()
    {
        guardBand = GuardBand.Enter(gpu, whole.Area);
        gpu.SetScissor(Inner);
        program.Use();
    }

    private void Draw(ShadowCasters.Caster caster)
    {
        var toClip = caster.ToWorld * Region.ToClip;
        var mesh = meshes.Get(caster.Mesh, caster.Mesh.Version);
        program.Set("toClip", toClip * guardBand);
        gpu.SetMirrored(caster.ToWorld.GetDeterminant() < 0);
        for (var subMesh = 0; subMesh < caster.Mesh.SubMeshes.Length; subMesh++)
        {
            mesh.Draw(subMesh, new Frustum(toClip));
        }
    }
}
