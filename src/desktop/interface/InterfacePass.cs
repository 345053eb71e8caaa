/*
 * Uploads the triangles of a DrawList and draws them batch by batch with one of two shader
 * programs. Prepare must come before Draw in each frame, as it sets the pixel scale and builds the
 * list. The pass is also the list's atlas store: the list calls back to resize, write and read the
 * texture that Draw binds.
 */
namespace Tallowspire.Desktop.Interface;

/// <summary>Draws the canvases over the scene: in one call, two more for each mask with round corners, and two more
/// for each large opaque rectangle, which is drawn without blending.</summary>
public sealed class InterfacePass : IAtlasStore, IDisposable
{
    private const string VertexShader = """
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 place;
        layout(location = 2) in vec4 color;
        uniform vec2 pixelSize;
        out vec2 pixel;
        out vec2 uv;
        out vec4 tint;

        void main()
        {
            pixel = position;
            uv = place;
            tint = color;
            gl_Position = vec4(position * pixelSize - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// With ROUND, coverage falls from 1 to 0 across one pixel at the edge of the clip and is 0.5
    /// on the edge itself. It scales all four channels because the tint is premultiplied.
    /// </summary>
    private const string FragmentShader = """
        in vec2 pixel;
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D atlas;
        uniform vec2 middle;
        uniform vec2 reach;
        uniform float radius;
        out vec4 result;

        void main()
        {
            result = texture(atlas, uv) * tint;
        #ifdef ROUND
            float outside = length(max(abs(pixel - middle) - reach, 0.0)) - radius;
            result *= clamp(0.5 - outside, 0.0, 1.0);
        #endif
        }
        """;

    private readonly Gpu gpu;
    private readonly ShaderProgram plain;
    private readonly ShaderProgram rounded;
    private readonly GpuGeometry<InterfaceVertex> geometry;
    /// <summary>
    /// Null until the store is first resized, after which each resize replaces it with a new
    /// texture.
    /// </summary>
    private GpuTexture? atlas;
    private Vector2 pixelSize;
    private bool isWarm;

    public InterfacePass(Gpu gpu)
    {
        this.gpu = gpu;
        plain = new ShaderProgram(gpu, VertexShader, FragmentShader);
        rounded = new ShaderProgram(gpu, VertexShader, "#define ROUND\n" + FragmentShader);
        geometry = new GpuGeometry<InterfaceVertex>(gpu, VertexField.Float2, VertexField.Float2, VertexField.Bytes4);
        // Comes after the GPU is stored, because the new list clears its atlas at once and that
        // may call back into Resize.
        List = new DrawList(this);
    }

    public DrawList List { get; }

    /// <summary>Comes before the scene is drawn, which <see cref="DrawList.CoversWindow"/> may make needless.</summary>
    public void Prepare(int width, int height)
    {
        pixelSize = new Vector2(2f / width, 2f / height);
        List.Build(width, height);
    }

    /// <summary>Draws into the bound target, whose viewport has the prepared size.</summary>
    public void Draw()
    {
        var batches = List.Batches;
        geometry.Upload(List.Vertices, [], everyFrame: true);
        gpu.SetBlending(Blending.Over);
        atlas?.Bind();
        WarmUp();
        for (var i = 0; i < batches.Length; i++)
        {
            // A batch ends where the next begins, and the last at the final vertex: starts of 0,
            // 12 and 18 among 30 vertices give counts of 12, 6 and 12.
            var end = i + 1 < batches.Length ? batches[i + 1].First : List.Vertices.Length;
            UseProgram(batches[i].Clip);
            gpu.SetBlending(batches[i].IsOpaque ? Blending.Off : Blending.Over);
            gpu.DrawVertices(batches[i].First, end - batches[i].First);
        }

        gpu.SetBlending(Blending.Over);
    }

    public void Dispose()
    {
        plain.Dispose();
        rounded.Dispose();
        geometry.Dispose();
        atlas?.Dispose();
    }

    void IAtlasStore.Resize(int width, int height)
    {
        atlas?.Dispose();
        atlas = new GpuTexture(gpu, width, height);
    }

    void IAtlasStore.Write(PixelArea area, ReadOnlySpan<byte> pixels) =>
        atlas?.Write(area.X, area.Y, area.Width, area.Height, pixels);

    void IAtlasStore.Read(PixelArea area, Span<byte> pixels) =>
        atlas?.Read(area.X, area.Y, area.Width, area.Height, pixels);

    /// <summary>Drivers finish a shader at its first use, which must not be the frame in which a popup opens.</summary>
    private void WarmUp()
    {
        if (!isWarm && !List.Vertices.IsEmpty)
        {
            isWarm = true;
            // This clip lies wholly outside the window. Even the nearest pixel centre, (0.5, 0.5),
            // is 0.71 beyond its edge, so coverage is 0 and the triangle adds nothing. That
            // depends on blending being on, which Draw sees to beforehand.
            UseProgram(new RoundClip(new Rect(-Vector2.One, Vector2.Zero), 0));
            gpu.DrawVertices(0, 3);
        }
    }

    private void UseProgram(RoundClip? clip)
    {
        var program = clip is null ? plain : rounded;
        program.Use();
        program.Set("pixelSize", pixelSize);
        if (clip is var (area, radius))
        {
            program.Set("middle", area.Center);
            // Half the size of the inner rectangle from which the corner radius is measured: an
            // area of 200 by 100 with radius 20 gives 80 by 30.
            program.Set("reach", area.Size / 2 - new Vector2(radius));
            program.Set("radius", radius);
        }
    }
}
