namespace Tallowspire.Engine.Rendering;

/// <summary>A picture in memory: RGBA bytes with premultiplied alpha, the top row first.</summary>
public sealed class Texture(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels;
}
