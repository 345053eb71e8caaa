namespace Tallowspire.Content.Models;

/// <summary>A colour with its finish. A plain colour or an 0xRRGGBB number converts to a matt paint.</summary>
/// <param name="Color">The vertex colour.</param>
/// <param name="Gloss">From 0 (matt) to 1 (glass).</param>
/// <param name="Glow">From 0 (lit by the sun) to 1 (a lamp).</param>
public readonly record struct Paint(Color Color, float Gloss = 0, float Glow = 0)
{
    public static implicit operator Paint(Color color) => new(color);

    public static implicit operator Paint(int rgb) => Hex(rgb);

    public static Paint Hex(int rgb, float gloss = 0, float glow = 0) => new(Color.Hex((uint)rgb), gloss, glow);

    public static Paint Lerp(Paint from, Paint to, float amount) => new(
        Color.Lerp(from.Color, to.Color, amount),
        float.Lerp(from.Gloss, to.Gloss, amount),
        float.Lerp(from.Glow, to.Glow, amount));

    /// <summary>The same paint, darker below 1 and lighter above.</summary>
    public Paint Shade(float brightness) => this with
    {
        Color = new Color(
            MathF.Min(Color.R * brightness, 1),
            MathF.Min(Color.G * brightness, 1),
            MathF.Min(Color.B * brightness, 1),
            Color.A),
    };
}
