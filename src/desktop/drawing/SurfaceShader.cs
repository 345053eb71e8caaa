/*
 * Picks, compiles and feeds the OpenGL programs that draw surfaces. Begin stores the camera's
 * view, the sun and the shadows, and forgets which programs were prepared. Each Use then chooses
 * the features for a material, fetches or compiles the program for that set, and writes the values
 * that differ by draw; Prepare writes those of the whole view, once per program after each Begin.
 * So Begin must come before Use, and again when the view, the sun or the look changes.
 */
namespace Tallowspire.Desktop.Drawing;

/// <summary>The parts of the surface shader that a draw needs; each is a symbol in its source.</summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Lit = 1,
    Shadowed = 2,
    Textured = 4,
    Disc = 8,
    Blended = 16,
}

/// <summary>Sets up the drawing of meshes, particles and lines, with the leanest program that does the job.</summary>
internal sealed partial class SurfaceShader(Gpu gpu, Func<Material, GpuTexture?> pictureOf) : IDisposable
{
    /// <summary>
    /// Pictures bind to unit 0, so the shadow map keeps its own unit and survives the change of
    /// pictures between draws.
    /// </summary>
    private const int ShadowUnit = 1;

    /// <summary>The share of the shadows' reach over which they fade out.</summary>
    private const float ShadowFade = 0.2f;

    private readonly Dictionary<SurfaceFeatures, ShaderProgram> programs = [];
    /// <summary>
    /// Programs that already hold the current view's values; a program keeps its uniforms between
    /// draws, so one write lasts until the next Begin.
    /// </summary>
    private readonly HashSet<ShaderProgram> prepared = [];
    private View view;
    private Matrix4x4 toClip;
    private Sun? sun;
    private ShadowMap? shadows;

    public static bool IsBlended(Material material) =>
        material.Shading is Shading.Transparent or Shading.LitTransparent or Shading.Additive;

    /// <summary>Starts on a camera's picture, with the shadows of a map or, in their place, other depths.</summary>
    public void Begin(in View newView, Sun? newSun, ShadowMap? newShadows, GpuTexture? shadowDepths = null)
    {
        (view, sun, shadows) = (newView, newSun, newShadows);
        toClip = view.ToClip * GuardBand.Enter(gpu, view.Area);
        prepared.Clear();
        (shadowDepths ?? shadows?.Texture)?.Bind(ShadowUnit);
    }

    /// <summary>Of the wishes, shadows and the disc are granted where they apply.</summary>
    public void Use(Material material, Color tint, in Matrix4x4 toWorld, SurfaceFeatures wishes)
    {
        var picture = pictureOf(material);
        var features = Choose(material, picture is not null, wishes);
        var program = Select(features);
        picture?.Bind();
        gpu.SetBlending(IsBlended(material) ? Blending.Over : Blending.Off);
        // Blended surfaces write no depth, so they do not hide what is drawn behind them later.
        // The mask stays as the last call left it, and it governs depth clears too.
        gpu.Gl.DepthMask(!IsBlended(material));
        var look = SceneLook.Current;
        var glows = material.HasKeyword(Material.Emission);
        program.Set("toWorld", toWorld);
        program.Set("normalToWorld", Maths.ForNormals(toWorld));
        program.Set("tint", tint.ToVector());
        program.Set("gloss", material.Gloss);
        program.Set("emission", glows ? material.GetColor(Material.BlendColor).Rgb : default);
        // At 0 the shader writes alpha 0, so blending keeps all that lies below and adds the
        // colour; fog then fades it to black instead of the fog's colour.
        program.Set("covering", material.Shading == Shading.Additive ? 0f : 1f);
        program.Set("fogRamp", look.HasFog && material.TakesFog ? Ramp(look.FogStart, look.FogEnd) : default);
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
        {
            program.Dispose();
        }
    }

    /// <summary>Slope and offset of the line that is 0 at one depth and 1 at another.</summary>
    private static Vector2 Ramp(float zeroAt, float oneAt) =>
        zeroAt == oneAt ? default : new Vector2(1, -zeroAt) / (oneAt - zeroAt);

    /// <summary>
    /// Shadowed is granted only along with Lit, because the vertex shader's shadow code uses the
    /// normal computed there. For example, LitTransparent without a picture, wishing Shadowed and
    /// Disc, gets Lit, Blended and Disc.
    /// </summary>
    private SurfaceFeatures Choose(Material material, bool hasPicture, SurfaceFeatures wishes)
    {
        var features = hasPicture ? SurfaceFeatures.Textured : SurfaceFeatures.None;
        if (material.Shading == Shading.Lit)
        {
            features |= SurfaceFeatures.Lit | (shadows is null ? 0 : wishes & SurfaceFeatures.Shadowed);
        }
        else if (IsBlended(material))
        {
            features |= material.Shading == Shading.LitTransparent ? SurfaceFeatures.Lit : SurfaceFeatures.None;
            features |= SurfaceFeatures.Blended | (hasPicture ? 0 : wishes & SurfaceFeatures.Disc);
        }

        return features;
    }

    private ShaderProgram Select(SurfaceFeatures features)
    {
        if (!programs.TryGetValue(features, out var program))
        {
            program = programs[features] = Compile(features);
        }

        program.Use();
        if (prepared.Add(program))
        {
            Prepare(program);
        }

        return program;
    }

    private ShaderProgram Compile(SurfaceFeatures features)
    {
        // The names of the members become the symbols that the sources test, so a renamed member
        // must be renamed there too. They come first because #ifdef sees only what is defined
        // above it.
        var symbols = string.Concat(
            Enum.GetValues<SurfaceFeatures>().Where(one => (features & one) != 0).Select(one => $"#define {one}\n"));
        return new ShaderProgram(gpu, symbols + VertexSource, symbols + FragmentSource);
    }

    private void Prepare(ShaderProgram program)
    {
        var look = SceneLook.Current;
        Finish.Apply(program, view);
        program.Set("toClip", toClip);
        program.Set("eye", view.Eye);
        program.Set("forward", view.Forward);
        program.Set("ambient", look.Ambient.Rgb);
        program.Set("fogColor", look.FogColor.Rgb);
        // Without a sun its colour is black, so the direction only has to be a valid one. The
        // shader wants the way to the sun, hence the minus.
        program.Set("toSun", sun is null ? Vector3.UnitY : -sun.Owner.Forward);
        program.Set("sunColor", sun is null ? default : sun.Color.Rgb * sun.Intensity);
        if (sun is not null && shadows is not null)
        {
            program.Set("shadowMap", ShadowUnit);
            program.Set("toShadow", shadows.Region.ToTexture);
            program.Set("shadowLift", shadows.Lift);
            program.Set("shadowTexel", 1f / shadows.Size);
            program.Set("shadowStrength", sun.ShadowStrength);
            // The ramp runs backwards: a reach of 50 gives slope -0.1 and offset 5, so shadows are
            // full up to depth 40, half at 45 and gone at 50.
            program.Set("shadowRamp", Ramp(shadows.Reach, shadows.Reach * (1 - ShadowFade)));
        }
    }
}
