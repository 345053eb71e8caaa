namespace Tallowspire.Desktop.Drawing;

/// <summary>Runs the material passes of a render target.</summary>
internal sealed class PictureFilter(Gpu gpu, Cover cover) : IDisposable
{
    // Nine taps of a bell curve, read as five by sampling between neighbours: the centre, a near and a far pair.
    private const string FragmentSource = """
        uniform sampler2D picture;
        uniform vec2 near;
        uniform vec2 far;
        uniform vec3 weights;
        uniform vec4 tint;
        in vec2 place;
        out vec4 result;

        vec4 pair(vec2 offset) { return texture(picture, place + offset) + texture(picture, place - offset); }

        void main()
        {
            result = (texture(picture, place) * weights.x + pair(near) * weights.y + pair(far) * weights.z) * tint;
        }
        """;

    /// <summary>A pass's own bell curve: its weights, and its pairs' offsets in parts of the picture.</summary>
    private const string GaussianWeight = "_GaussianWeight";
    private const string Parameter = "_Parameter";
    private const string BlurKeyword = "_PASS_BLUR";
    private const string CopyKeyword = "_PASS_DOWNSAMPLE";

    private static readonly Vector3 EvenWeights = new(0.228f, 0.316f, 0.07f);

    private ShaderProgram? program;

    public void Run(Material pass, SceneSurface surface)
    {
        var source = surface.BeginPass();
        source.Bind();
        program ??= new ShaderProgram(gpu, Cover.VertexSource, FragmentSource);
        program.Use();
        var reach = pass.Blur / new Vector2(source.Width, source.Height);
        var (near, far, weights) = (reach * 0.346f, reach * 0.808f, EvenWeights);
        if (pass.HasKeyword(CopyKeyword))
        {
            (near, far, weights) = (Vector2.Zero, Vector2.Zero, Vector3.UnitX);
        }
        else if (pass.HasKeyword(BlurKeyword))
        {
            var (weight, offsets) = (pass.GetColor(GaussianWeight), pass.GetColor(Parameter));
            (near, far) = (new(offsets.B, offsets.A), new(offsets.R, offsets.G));
            weights = new(weight.R, weight.G, weight.B);
        }

        program.Set("near", near);
        program.Set("far", far);
        program.Set("weights", weights);
        program.Set("tint", pass.Color.ToVector());
        gpu.SetViewport(surface.Picture.Area);
        cover.Draw();
    }

    public void Dispose() => program?.Dispose();
}
