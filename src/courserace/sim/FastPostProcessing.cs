namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// Stands in for the course camera's post effects with one cheap chain: a reduced copy, a blur across and down, and a
/// composite over the full picture through the course's colour grading, baked once per enabling into a lookup strip.
/// </summary>
public sealed class FastPostProcessing : Component
{
    public const string UserLut = "_UserLut";
    public const string UserLutParams = "_UserLut_Params";

    private const int Reduction = 4;

    private readonly LutBaker m_Lut = new();

    /// <summary>The blur's width in texels of the reduced picture.</summary>
    public float gaussian_sigma { get; private set; }

    /// <summary>The material of the blur's passes.</summary>
    public Material? m_Shader { get; init; }

    /// <summary>The material that tints the baked grading.</summary>
    public Material? m_LutGenerator { get; init; }

    public Camera? m_Camera { get; private set; }

    public PostProcessing? m_PostProcessingBehaviour { get; private set; }

    public Material? m_Material { get; private set; }

    public RenderTarget? m_Target { get; private set; }

    public Texture? m_BakedLut { get; private set; }

    /// <summary>The composite over the full picture, which stands on the screen in the camera's place.</summary>
    public RenderTarget? m_Composite { get; private set; }

    /// <summary>
    /// Reads <paramref name="source"/> at rtW x rtH with pass 2, blurs it across and down with pass 0, and composites
    /// it over the source with pass 1, through the lookup strip when one is given, into <paramref name="destination"/>
    /// or onto the screen when that is null. Returns the composite's picture.
    /// </summary>
    public static RenderTarget GaussianPass(
        RenderTarget source,
        int rtW,
        int rtH,
        RenderTarget? destination,
        Material mat,
        float gaussian_sigma,
        Texture? lut = null)
    {
        var copy = mat.Copy();
        copy.SetKeyword(GaussianBlur.PassKeywords[GaussianBlur.DownSamplePass], true);
        var reduced = new RenderTarget(rtW, rtH);
        reduced.Passes.AddRange([copy, .. GaussianBlur.Passes(mat, gaussian_sigma, rtW, rtH)]);
        var composite = new RenderTarget(source.Width, source.Height)
        {
            Next = destination,
            IsShownOnScreen = destination is null,
        };
        composite.Passes.Add(Composite(mat, source, lut));
        (source.Next, reduced.Next) = (reduced, composite);
        return composite;
    }

    /// <summary>Pass 1: the blurred picture over <paramref name="source"/>, graded by the strip when there is
    /// one.</summary>
    public static Material Composite(Material mat, RenderTarget source, Texture? lut)
    {
        var composite = mat.Copy();
        composite.SetKeyword(GaussianBlur.PassKeywords[GaussianBlur.CompositePass], true);
        composite.Picture = source;
        if (lut is not null)
        {
            composite.Texture = Sprite.FromTexture(UserLut, lut);
            composite.SetColor(UserLutParams, new Color(1f / lut.Width, 1f / lut.Height, lut.Height - 1, 0));
        }

        return composite;
    }

    protected override void OnCreate()
    {
        gaussian_sigma = 1;
        m_Camera = Owner.Get<Camera>();
        m_PostProcessingBehaviour = Owner.Get<PostProcessing>();
        m_Material = m_Shader?.Copy();
    }

    protected override void OnEnable()
    {
        m_Target = new RenderTarget(Screen.Width, Screen.Height);
        m_PostProcessingBehaviour?.Enabled = false;
        if (m_Material is not null)
        {
            var (width, height) = (m_Target.Width / Reduction, m_Target.Height / Reduction);
            m_Composite = GaussianPass(m_Target, width, height, null, m_Material, gaussian_sigma);
            m_Camera?.Target = m_Target;
        }
    }

    /// <summary>After the first frame, the grading is baked once and the composite goes through it.</summary>
    protected override void LateUpdate()
    {
        if (m_Target is null || m_Material is null || m_Composite is null || m_BakedLut is not null
            || m_PostProcessingBehaviour?.Profile is not { } profile)
        {
            return;
        }

        m_BakedLut = m_Lut.Bake(profile, m_LutGenerator ?? new Material(Shading.Unlit));
        m_Composite.Passes[0] = Composite(m_Material, m_Target, m_BakedLut);
    }

    protected override void OnDisable()
    {
        if (m_Camera is { } camera && camera.Target == m_Target)
        {
            camera.Target = null;
        }

        (m_BakedLut, m_Target, m_Composite) = (null, null, null);
    }
}
