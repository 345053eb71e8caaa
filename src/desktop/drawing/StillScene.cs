namespace Tallowspire.Desktop.Drawing;

/// <summary>What a frame of a camera does with the picture of what stands still.</summary>
internal enum StillUse
{
    /// <summary>The view changes, or has only just stopped: everything is drawn.</summary>
    None,

    /// <summary>The stored picture is out of date and must be drawn again before the frame starts from it.</summary>
    Retake,

    /// <summary>The frame starts from the stored picture, and only what moves is drawn.</summary>
    Start,
}

/// <summary>
/// The picture of whatever stands still before a camera that stands still, so that a frame starts from a copy of it
/// and draws again only what moves. A second picture is the same scenery all in shade: where a mover takes away a
/// share of the sunlight, that share of the way from the one picture to the other is taken.
/// </summary>
internal sealed class StillScene(Gpu gpu) : IDisposable
{
    /// <summary>A view, and a renderer in it, must stand still so long before they are stored.</summary>
    private const int SettlingFrames = 30;

    private const int ShadeUnit = 0;
    private const int WholeUnit = 1;
    private const int DepthUnit = 2;
    private const int SceneryUnit = 3;

    // The sunlight that a mover leaves is the share of the four taps of the whole map over those of the scenery's;
    // where the whole map leaves all of it, the scenery's need not be read.
    private const string FragmentSource = SurfaceShader.ShadowTaps + """
        uniform sampler2D shade, depths;
        uniform sampler2DShadow whole, scenery;
        uniform mat4 fromClip, toShadow;
        uniform vec4 pixelToClip;
        uniform vec3 toSun;
        uniform float shadowLift;
        out vec4 result;

        void main()
        {
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            float depth = texelFetch(depths, pixel, 0).r;
            if (depth >= 1.0) discard;
            vec4 world = fromClip * vec4(gl_FragCoord.xy * pixelToClip.xy + pixelToClip.zw, depth * 2.0 - 1.0, 1.0);
            vec3 place = (toShadow * vec4(world.xyz / world.w + toSun * shadowLift, 1.0)).xyz;
            float wholeLit = shadowTaps(whole, place);
            if (wholeLit >= 4.0) discard;
            float sceneryLit = shadowTaps(scenery, place);
            float left = sceneryLit > 0.0 ? wholeLit / sceneryLit : 1.0;
            if (left >= 0.999) discard;
            result = vec4(texelFetch(shade, pixel, 0).rgb, 1.0) * (1.0 - left);
        }
        """;

    private readonly Dictionary<MeshRenderer, Entry> entries = [];
    private readonly FrameBuffer allShaded = AllShaded(gpu);
    private readonly ShadowTiles tiles = new(gpu);
    private ShaderProgram? program;
    private FrameBuffer? picture;
    private FrameBuffer? shade;
    private Key key;
    private (ShadowMap Map, int Version)? shadowsTaken;
    private long frame;
    private long stillSince;
    private bool isTaken;

    /// <summary>A depth map that puts everything in shadow.</summary>
    public GpuTexture AllInShade => allShaded.Texture!;

    /// <summary>True for a renderer whose solid parts are in the stored picture.</summary>
    public bool Holds(MeshRenderer renderer) => entries.TryGetValue(renderer, out var entry) && entry.IsStored;

    /// <summary>Looks at the view and what is in it, and tells what this frame does.</summary>
    public StillUse Survey(in View view, SceneSurface surface, Sun? sun, ShadowMap? shadows)
    {
        frame++;
        var now = Key.Of(view, surface, sun, shadows);
        if (now != key)
        {
            (key, stillSince) = (now, frame);
            Release();
            return StillUse.None;
        }

        var shadowsNow = shadows is null ? ((ShadowMap, int)?)null : (shadows, shadows.SceneryVersion);
        var isStale = NoteRenderers(view) | !isTaken | shadowsNow != shadowsTaken;
        shadowsTaken = shadowsNow;
        if (frame - stillSince < SettlingFrames)
        {
            return StillUse.None;
        }

        if (!isStale)
        {
            return StillUse.Start;
        }

        foreach (var entry in entries.Values)
        {
            entry.IsStored = entry.IsStorable && frame - entry.StillSince >= SettlingFrames;
        }

        return StillUse.Retake;
    }

    /// <summary>Binds the stored picture, to draw it anew.</summary>
    public void BeginPicture(SceneSurface surface)
    {
        var (width, height) = (surface.Picture.Area.Width, surface.Picture.Area.Height);
        picture ??= surface.Samples > 1
            ? FrameBuffer.ForSamples(gpu, width, height, surface.Samples)
            : FrameBuffer.ForPicture(gpu, width, height, withDepth: true);
        picture.Bind();
    }

    /// <summary>Binds the picture all in shade, to draw it anew.</summary>
    public void BeginShade(SceneSurface surface)
    {
        shade ??= FrameBuffer.ForPictureAndDepth(gpu, surface.Picture.Area.Width, surface.Picture.Area.Height);
        shade.Bind();
    }

    public void EndRetake() => isTaken = true;

    /// <summary>Starts the frame on the surface with the stored picture and the shadows that movers throw on it.</summary>
    public void Start(in View view, SceneSurface surface, Sun? sun, ShadowMap? shadows)
    {
        // Copied whole, with no scissor: the software driver then copies memory, where a scissor would have it draw
        // every sample of every pixel, at three times the cost. What the scissor would have left out goes unseen.
        gpu.Switch(EnableCap.ScissorTest, false);
        picture!.CopyTo(surface.Canvas, view.Area, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gpu.SetScissor(null);
        surface.BeginScene();
        if (sun is not null && shadows is { Movers.Count: > 0 })
        {
            LayShadows(view, sun, shadows);
        }
    }

    /// <summary>Lets go of what was stored, until the view has stood still again.</summary>
    public void Forget()
    {
        key = default;
        Release();
    }

    public void Dispose()
    {
        Release();
        allShaded.Dispose();
        tiles.Dispose();
        program?.Dispose();
    }

    private static FrameBuffer AllShaded(Gpu gpu)
    {
        var buffer = FrameBuffer.ForShadows(gpu, 1);
        gpu.SetScissor(null);
        gpu.Gl.ClearDepth(0);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
        gpu.Gl.ClearDepth(1);
        return buffer;
    }

    /// <summary>True when the stored picture no longer shows what stands still.</summary>
    private bool NoteRenderers(in View view)
    {
        var isStale = false;
        var frustum = new Frustum(view.ToClip);
        var renderers = MeshRenderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is { Mesh: { } mesh } renderer && view.Sees(renderer)
                && frustum.Touches(mesh.Bounds.Placed(renderer.Owner.LocalToWorld)))
            {
                isStale |= Note(renderer, view.FormOf(mesh, renderer.Owner.LocalToWorld));
            }
        }

        foreach (var (renderer, entry) in entries)
        {
            if (entry.LastSeen != frame)
            {
                isStale |= entry.IsStored;
                entries.Remove(renderer);
            }
        }

        return isStale;
    }

    private bool Note(MeshRenderer renderer, Mesh form)
    {
        var (toWorld, looks) = (renderer.Owner.LocalToWorld, Looks(renderer.Materials));
        if (!entries.TryGetValue(renderer, out var entry))
        {
            entry = entries[renderer] = new Entry { StillSince = frame };
        }
        else if (entry.ToWorld != toWorld || entry.Form != form || entry.FormVersion != form.Version
            || entry.Materials != renderer.Materials
            || entry.Looks != looks || entry.ReceivesShadows != renderer.ReceivesShadows)
        {
            entry.StillSince = frame;
        }

        (entry.ToWorld, entry.Form, entry.Materials, entry.Looks) = (toWorld, form, renderer.Materials, looks);
        entry.FormVersion = form.Version;
        (entry.ReceivesShadows, entry.LastSeen) = (renderer.ReceivesShadows, frame);
        entry.IsStorable = Array.TrueForAll(renderer.Materials, static material => material.Picture is null);
        var isSettled = frame - entry.StillSince >= SettlingFrames;
        return entry.IsStored ? entry.StillSince == frame : isSettled && entry.IsStorable && isTaken;
    }

    /// <summary>Versions only grow, so their sum changes with any of them.</summary>
    private static long Looks(Material[] materials)
    {
        var sum = 0L;
        foreach (var material in materials)
        {
            sum += material.Version;
        }

        return sum;
    }

    private void LayShadows(in View view, Sun sun, ShadowMap shadows)
    {
        program ??= NewProgram();
        program.Use();
        program.Set("fromClip", Matrix4x4.Invert(view.ToClip, out var fromClip) ? fromClip : Matrix4x4.Identity);
        program.Set("toShadow", shadows.Region.ToTexture);
        var scale = new Vector2(2f / view.Area.Width, 2f / view.Area.Height);
        program.Set("pixelToClip", new Vector4(scale, -1 - view.Area.X * scale.X, -1 - view.Area.Y * scale.Y));
        program.Set("toSun", -sun.Owner.Forward);
        program.Set("shadowLift", shadows.Lift);
        program.Set("shadowTexel", 1f / shadows.Size);
        shade!.Texture!.Bind(ShadeUnit);
        shade.Depth!.Bind(DepthUnit);
        shadows.Texture.Bind(WholeUnit);
        shadows.SceneryTexture.Bind(SceneryUnit);
        gpu.Switch(EnableCap.DepthTest, false);
        gpu.Switch(EnableCap.CullFace, false);
        gpu.SetViewport(view.Area);
        gpu.SetScissor(view.Area);
        gpu.SetBlending(Blending.Over);
        tiles.Draw(view, -sun.Owner.Forward, shadows.Movers);
        gpu.Switch(EnableCap.DepthTest, true);
        gpu.Gl.ActiveTexture(TextureUnit.Texture0);
    }

    private ShaderProgram NewProgram()
    {
        var shader = new ShaderProgram(gpu, ShadowTiles.VertexSource, FragmentSource);
        shader.Use();
        shader.Set("shade", ShadeUnit);
        shader.Set("whole", WholeUnit);
        shader.Set("depths", DepthUnit);
        shader.Set("scenery", SceneryUnit);
        return shader;
    }

    private void Release()
    {
        entries.Clear();
        isTaken = false;
        picture?.Dispose();
        shade?.Dispose();
        (picture, shade) = (null, null);
    }

    private sealed class Entry
    {
        public Matrix4x4 ToWorld { get; set; }

        public Mesh? Form { get; set; }

        public int FormVersion { get; set; }

        public Material[]? Materials { get; set; }

        public long Looks { get; set; }

        public bool ReceivesShadows { get; set; }

        public long StillSince { get; set; }

        public long LastSeen { get; set; }

        public bool IsStorable { get; set; }

        public bool IsStored { get; set; }
    }

    /// <summary>Everything but the renderers that a stored picture depends on.</summary>
    private readonly record struct Key(
        Matrix4x4 ToClip,
        PixelArea Area,
        SceneSurface? Surface,
        (Matrix4x4 Grading, float Vignette) Finish,
        (SceneLook Look, Color Ambient, bool HasFog, Color FogColor, Vector2 Fog, Material? Sky, int SkyLooks) Look,
        (Quaternion Rotation, Color Color, float Intensity, float Strength)? Sun,
        float ShadowReach)
    {
        public static Key Of(in View view, SceneSurface surface, Sun? sun, ShadowMap? shadows)
        {
            var look = SceneLook.Current;
            return new Key(
                view.ToClip,
                view.Area,
                surface,
                (view.Profile.ToMatrix(), view.Profile.Vignette),
                (look, look.Ambient, look.HasFog, look.FogColor, new Vector2(look.FogStart, look.FogEnd),
                    look.Sky, look.Sky?.Version ?? 0),
                sun is null ? null : (sun.Owner.Rotation, sun.Color, sun.Intensity, sun.ShadowStrength),
                shadows?.Reach ?? 0);
        }
    }
}
