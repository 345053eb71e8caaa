namespace Tallowspire.Desktop.Drawing;

/// <summary>Runs the material passes of a render target: blurs, reduced copies and composites.</summary>
internal sealed class PictureFilter(Gpu gpu, Cover cover) : IDisposable
{
    // Nine taps of a bell curve, read as five by sampling between neighbours: the centre, a near and a far pair.
    private const string BlurSource = """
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

    // A reduced copy: four taps between the source's texels, so that each result is the mean of a block of 16.
    private const string CopySource = """
        uniform sampler2D picture;
        in vec2 place;
        out vec4 result;

        void main()
        {
            vec2 texel = 1.0 / vec2(textureSize(picture, 0));
            result = 0.25 * (texture(picture, place + texel * vec2(-1.0, -1.0))
                + texture(picture, place + texel * vec2(1.0, -1.0))
                + texture(picture, place + texel * vec2(-1.0, 1.0))
                + texture(picture, place + texel * vec2(1.0, 1.0)));
        }
        """;

    // The sharp picture with the glow of the blurred one over it, then through the lookup strip when one is bound:
    // tiles of red across and green down, blue from tile to tile. Its rows arrive turned over.
    private const string CompositeSource = """
        uniform sampler2D picture;
        uniform sampler2D sharp;
        uniform sampler2D lut;
        uniform vec4 lutParams;
        uniform float glow;
        in vec2 place;
        out vec4 result;

        vec3 cell(vec3 c, float blue)
        {
            vec2 at = vec2((c.r * lutParams.z + 0.5 + blue * (lutParams.z + 1.0)) * lutParams.x,
                1.0 - (c.g * lutParams.z + 0.5) * lutParams.y);
            return textureLod(lut, at, 0.0).rgb;
        }

        void main()
        {
            vec3 soft = texture(picture, place).rgb;
            vec3 c = texture(sharp, place).rgb;
            c = clamp(c + glow * max(soft - vec3(0.6), vec3(0.0)), 0.0, 1.0);
            if (lutParams.z > 0.0)
            {
                float blue = c.b * lutParams.z;
                float low = floor(blue);
                c = mix(cell(c, low), cell(c, min(low + 1.0, lutParams.z)), blue - low);
            }

            result = vec4(c, 1.0);
        }
        """;

    /// <summary>A pass's own bell curve: its weights, and its pairs' offsets in parts of the picture.</summary>
    private const string GaussianWeight = "_GaussianWeight";
    private const string Parameter = "_Parameter";
    private const string UserLutParams = "_UserLut_Params";
    private const string BlurKeyword = "_PASS_BLUR";
    private const string CompositeKeyword = "_PASS_COMPOSITE";
    private const string CopyKeyword = "_PASS_DOWNSAMPLE";

    /// <summary>How strongly the bright parts of the blurred picture glow over the sharp one.</summary>
    private const float Glow = 0.8f;

    private static readonly Vector3 EvenWeights = new(0.228f, 0.316f, 0.07f);

    private ShaderProgram? blur;
    private ShaderProgram? copy;
    private ShaderProgram? composite;

    /// <summary>
    /// Runs one pass over the surface's picture, or, given <paramref name="from"/>, over that picture into the
    /// surface's. A composite also reads its material's picture, the sharp one, and its texture, the lookup strip.
    /// </summary>
    public void Run(
        Material pass, SceneSurface surface, GpuTexture? from = null, GpuTexture? sharp = null, GpuTexture? lut = null)
    {
        var source = from ?? surface.BeginPass();
        if (from is not null)
        {
            surface.Picture.Bind();
        }

        source.Bind();
        if (pass.HasKeyword(CompositeKeyword) && sharp is not null)
        {
            Composite(pass, sharp, lut);
        }
        else if (pass.HasKeyword(CopyKeyword))
        {
            copy ??= new ShaderProgram(gpu, Cover.VertexSource, CopySource);
            copy.Use();
        }
        else
        {
            Blur(pass, source);
        }

        gpu.Switch(EnableCap.DepthTest, false);
        gpu.SetViewport(surface.Picture.Area);
        cover.Draw();
    }

    /// <summary>Draws a picture across an area of what is bound, smoothly scaled.</summary>
    public void Show(GpuTexture picture, PixelArea to)
    {
        picture.Bind();
        Blur(new Material(), picture, isPlain: true);
        gpu.Switch(EnableCap.DepthTest, false);
        gpu.SetViewport(to);
        cover.Draw();
    }

    public void Dispose()
    {
        blur?.Dispose();
        copy?.Dispose();
        composite?.Dispose();
    }

    private void Blur(Material pass, GpuTexture source, bool isPlain = false)
    {
        blur ??= new ShaderProgram(gpu, Cover.VertexSource, BlurSource);
        blur.Use();
        var reach = pass.Blur / new Vector2(source.Width, source.Height);
        var (near, far, weights) = (reach * 0.346f, reach * 0.808f, EvenWeights);
        if (isPlain)
        {
            (near, far, weights) = (Vector2.Zero, Vector2.Zero, Vector3.UnitX);
        }
        else if (pass.HasKeyword(BlurKeyword))
        {
            var (weight, offsets) = (pass.GetColor(GaussianWeight), pass.GetColor(Parameter));
            (near, far) = (new(offsets.B, offsets.A), new(offsets.R, offsets.G));
            weights = new(weight.R, weight.G, weight.B);
        }

        blur.Set("near", near);
        blur.Set("far", far);
        blur.Set("weights", weights);
        blur.Set("tint", pass.Color.ToVector());
    }

    private void Composite(Material pass, GpuTexture sharp, GpuTexture? lut)
    {
        composite ??= new ShaderProgram(gpu, Cover.VertexSource, CompositeSource);
        composite.Use();
        composite.Set("picture", 0);
        composite.Set("sharp", 1);
        composite.Set("lut", 2);
        sharp.Bind(1);
        var parameters = pass.GetColor(UserLutParams);
        if (lut is not null && parameters.B > 0)
        {
            lut.Bind(2);
            composite.Set("lutParams", new Vector4(parameters.R, parameters.G, parameters.B, 0));
        }
        else
        {
            composite.Set("lutParams", Vector4.Zero);
        }

        composite.Set("glow", Glow);
        gpu.Gl.ActiveTexture(TextureUnit.Texture0);
    }
}
