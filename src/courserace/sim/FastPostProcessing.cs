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

    /// <summary>The chain of passes of a picture of width x height, with the lookup strip when one is baked.</summary>
    public static Material[] Passes(Material mat, float sigma, int width, int height, Texture? lut)
    {
        var (reducedWidth, reducedHeight) = (Math.Max(width / Reduction, 1), Math.Max(height / Reduction, 1));
        var copy = mat.Copy();
        copy.SetKeyword(GaussianBlur.PassKeywords[GaussianBlur.DownSamplePass], true);
        var composite = mat.Copy();
        composite.SetKeyword(GaussianBlur.PassKeywords[GaussianBlur.CompositePass], true);
        if (lut is not null)
        {
            composite.Texture = Sprite.FromTexture(UserLut, lut);
            composite.SetColor(UserLutParams, new Color(1f / lut.Width, 1f / lut.Height, lut.Height - 1, 0));
        }

        return [copy, .. GaussianBlur.Passes(mat, sigma, reducedWidth, reducedHeight), composite];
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
    }

    protected override void LateUpdate()
    {
        if (m_Target is null || m_Material is null || m_Target.Passes.Count > 0)
        {
            return;
        }

        if (m_BakedLut is null && m_PostProcessingBehaviour?.Profile is { } profile)
        {
            m_BakedLut = m_Lut.Bake(profile, m_LutGenerator ?? new Material(Shading.Unlit));
        }

        m_Target.Passes.AddRange(Passes(m_Material, gaussian_sigma, m_Target.Width, m_Target.Height, m_BakedLut));
    }

    protected override void OnDisable() => (m_BakedLut, m_Target) = (null, null);
}
