namespace Tallowspire.Engine.Rendering;

/// <summary>A picture that a camera draws into in place of the screen, and that a material can show.</summary>
public sealed class RenderTarget(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>After each drawing the picture goes through these in turn, which blur and tint it.</summary>
    public List<Material> Passes { get; } = [];
}
