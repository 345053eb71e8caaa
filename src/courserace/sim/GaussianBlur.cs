namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// Blurs what its camera sees: the camera draws into a picture of half the screen's size, which two passes of the
/// blur material read at a quarter of the screen's size, across and then down, and which then fills the camera's place
/// on the screen. The blur also joins any picture to another.
/// </summary>
public sealed class GaussianBlur : Component
{
    /// <summary>Material properties of the blur passes.</summary>
    public const string GaussianWeight = "_GaussianWeight";

    public const string Parameter = "_Parameter";

    /// <summary>The passes of a blur material: one direction, a composite over the picture, a reduced copy.</summary>
    public const int BlurPass = 0;

    public const int CompositePass = 1;

    public const int DownSamplePass = 2;

    /// <summary>The keywords that make a blur material's pass a blur, a composite or a copy.</summary>
    public static readonly string[] PassKeywords = ["_PASS_BLUR", "_PASS_COMPOSITE", "_PASS_DOWNSAMPLE"];

    /// <summary>The camera's picture is a half of the screen's size, and the blurred one a quarter.</summary>
    private const int PictureReduction = 2;

    private const int Reduction = 4;

    private RenderTarget? previous;

    public Material? m_Material { get; init; }

    /// <summary>The blur's width in texels of the reduced picture.</summary>
    public float gaussian_sigma { get; init; } = 1;

    /// <summary>The picture the camera draws into while the blur is on.</summary>
    public RenderTarget? m_Target { get; private set; }

    /// <summary>The blurred picture that stands on the screen in the camera's place.</summary>
    public RenderTarget? m_Blurred { get; private set; }

    /// <summary>
    /// The weights of a nine-tap bell curve of width <paramref name="sigma"/>, read in five samples: the centre's, the
    /// near pair's and the far pair's weights, and the near and far pairs' offsets in texels.
    /// </summary>
    public static (Vector4 Weight, float Near, float Far) Weights(float sigma)
    {
        var w = new float[5];
        for (var i = 0; i < w.Length; i++)
        {
            var x = i - 4;
            w[i] = MathF.Exp(-x * x / (2 * sigma * sigma));
        }

        var sum = 2 * (w[0] + w[1] + w[2] + w[3]) + w[4];
        var weight = new Vector4(w[4] / sum, (w[2] + w[3]) / sum, (w[0] + w[1]) / sum, 0);
        return (weight, 1 + w[2] / (w[2] + w[3]), 3 + w[0] / (w[0] + w[1]));
    }

    /// <summary>
    /// Blurs <paramref name="source"/> as read at rtW x rtH into <paramref name="destination"/>, or onto the screen
    /// when that is null, after every drawing of the source; returns the reduced picture that holds the blur.
    /// </summary>
    public static RenderTarget GaussianPass(
        RenderTarget source,
        int rtW,
        int rtH,
        RenderTarget? destination,
        Material mat,
        float gaussian_sigma)
    {
        var reduced = new RenderTarget(rtW, rtH) { Next = destination, IsShownOnScreen = destination is null };
        reduced.Passes.AddRange(Passes(mat, gaussian_sigma, rtW, rtH));
        source.Next = reduced;
        return reduced;
    }

    /// <summary>The across and the down pass of a blur of a picture of width x height.</summary>
    public static Material[] Passes(Material mat, float sigma, int width, int height)
    {
        var (weight, near, far) = Weights(sigma);
        return
        [
            Pass(mat, weight, new Vector4(far / width, 0, near / width, 0)),
            Pass(mat, weight, new Vector4(0, far / height, 0, near / height)),
        ];
    }

    protected override void OnEnable()
    {
        if (Owner.Get<Camera>() is not { } camera || m_Material is null)
        {
            return;
        }

        previous = camera.Target;
        m_Target = new RenderTarget(Screen.Width / PictureReduction, Screen.Height / PictureReduction);
        m_Blurred = GaussianPass(
            m_Target, Screen.Width / Reduction, Screen.Height / Reduction, null, m_Material, gaussian_sigma);
        camera.Target = m_Target;
    }

    protected override void OnDisable()
    {
        if (Owner.Get<Camera>() is { } camera && camera.Target == m_Target)
        {
            camera.Target = previous;
        }
    }

    private static Material Pass(Material mat, Vector4 weight, Vector4 parameter)
    {
        var pass = mat.Copy();
        pass.SetColor(GaussianWeight, new Color(weight.X, weight.Y, weight.Z, weight.W));
        pass.SetColor(Parameter, new Color(parameter.X, parameter.Y, parameter.Z, parameter.W));
        pass.SetKeyword(PassKeywords[BlurPass], true);
        return pass;
    }
}
