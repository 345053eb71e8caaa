namespace Tallowspire.Engine.Rendering;

/// <summary>Parallel light that shines along its object's forward.</summary>
public sealed class Sun : Listed<Sun>
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>How much of this light a shadow takes away, from 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 1;
}
