namespace Tallowspire.CourseRace.Sim;

/// <summary>The scenery's levels of detail, 0 (richest) to 4 (cheapest), and the colour grading that goes with them.</summary>
public sealed partial class Gameplay
{
    public const string ColorGradingKeyword = "_COLORGRADING";
    public const string UserLutTexture = "_UserLut";
    public const string UserLutParams = "_UserLut_Params";

    /// <summary>The level chosen last; it outlives the course scene.</summary>
    private static readonly WorldLocal<int> GlobalLod = new();

    public static int m_GlobalLod
    {
        get => GlobalLod.Value;
        set => GlobalLod.Value = value;
    }

    /// <summary>Shown only at level 0.</summary>
    public List<SceneObject> m_LOD0 { get; init; } = [];

    /// <summary>Shown from level 1.</summary>
    public List<SceneObject> m_LOD1 { get; init; } = [];

    /// <summary>Shown below level 2.</summary>
    public List<SceneObject> m_LOD2_Disable { get; init; } = [];

    /// <summary>Shown from level 2.</summary>
    public List<SceneObject> m_LOD2_Enable { get; init; } = [];

    /// <summary>The reduced-resolution path used from level 3, or null.</summary>
    public Camera? m_DownsizeCamera { get; init; }

    public PostProcessing? m_PostProcessingBehaviour { get; init; }

    /// <summary>The material from which the lookup of level 4 is baked.</summary>
    public Material m_LutGenerator { get; init; } = new();

    /// <summary>The lookup of level 4, while it is in use.</summary>
    public Texture? m_BakedLut { get; private set; }

    public LutBaker m_Lut { get; } = new();

    public void SetLOD(int lv)
    {
        Show(m_LOD0, lv == 0);
        Show(m_LOD1, lv > 0);
        Show(m_LOD2_Disable, lv < 2);
        Show(m_LOD2_Enable, lv > 1);
        if (m_PostProcessingBehaviour is { } post)
        {
            post.Enabled = lv < 4;
        }

        GlobalShading.Current.ShadowQuality = lv < 3 ? GlobalShading.HardShadows : GlobalShading.NoShadows;
        var shading = GlobalShading.Current;
        if (lv == 4)
        {
            m_BakedLut = GenerateLut(m_PostProcessingBehaviour?.Profile ?? PostProcessingProfile.Neutral, m_LutGenerator.Copy());
            shading.SetKeyword(ColorGradingKeyword, true);
            shading.SetTexture(UserLutTexture, m_BakedLut);
            shading.SetVector(
                UserLutParams, new Vector4(1f / m_BakedLut.Width, 1f / m_BakedLut.Height, m_BakedLut.Height - 1, 0));
        }
        else
        {
            shading.SetKeyword(ColorGradingKeyword, false);
        }

        m_DownsizeCamera?.Owner.SetActive(lv > 2);
        m_GlobalLod = lv;
    }

    public Texture GenerateLut(PostProcessingProfile model, Material lutMaterial) => m_Lut.Bake(model, lutMaterial);

    private static void Show(List<SceneObject> objects, bool isShown)
    {
        foreach (var target in objects)
        {
            target.SetActive(isShown);
        }
    }
}
