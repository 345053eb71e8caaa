namespace Tallowspire.Engine.Rendering;

/// <summary>While enabled, gives the picture of the camera on its object the finish of a profile.</summary>
public sealed class PostProcessing : Component
{
    public PostProcessingProfile? Profile { get; set; }
}

/// <summary>Colour grading and a vignette. Both are worked into the shading, so they cost no extra pass.</summary>
public sealed record PostProcessingProfile
{
    /// <summary>Changes nothing.</summary>
    public static PostProcessingProfile Neutral { get; } = new();

    public float Brightness { get; init; } = 1;

    public float Contrast { get; init; } = 1;

    public float Saturation { get; init; } = 1;

    public Color Tint { get; init; } = Color.White;

    /// <summary>How much light the corners lose, from 0 to 1.</summary>
    public float Vignette { get; init; }

    /// <summary>The grading as a transform of colours taken as points.</summary>
    public Matrix4x4 ToMatrix()
    {
        var (r, g, b) = (0.299f, 0.587f, 0.114f);
        var toGrey = new Matrix4x4(r, r, r, 0, g, g, g, 0, b, b, b, 0, 0, 0, 0, 1);
        return Matrix4x4.Lerp(toGrey, Matrix4x4.Identity, Saturation)
            * Matrix4x4.CreateScale(Tint.Rgb * Brightness)
            * Matrix4x4.CreateScale(Contrast, centerPoint: new Vector3(0.5f));
    }
}
