/*
 * Turns picture files into textures and textures into PNG files, with one pixel layout for both
 * directions.
 */
using SkiaSharp;

namespace Tallowspire.Content.Sprites;

/// <summary>Reads and writes picture files.</summary>
public sealed class PictureCodec : IPictureCodec
{
    public Texture? Decode(byte[] file, int longestSide)
    {
        // The codec reads no more than the header until it is asked for the pixels.
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // Create gives null for bytes it does not recognise, and null fails the pattern too.
        // Oversized pictures are turned away here, before memory is taken for their pixels.
        if (codec?.Info is not { Width: > 0, Height: > 0 } size || Math.Max(size.Width, size.Height) > longestSide)
        {
            return null;
        }

        var result = codec.GetPixels(Layout(size.Width, size.Height), out var pixels);
        // A file that is cut short yields another result than Success, so it gives null even if
        // some rows were read.
        return result == SKCodecResult.Success ? new Texture(size.Width, size.Height, pixels) : null;
    }

    public byte[] EncodePng(Texture texture)
    {
        using var image = SKImage.FromPixelCopy(Layout(texture.Width, texture.Height), texture.Pixels);
        using var file = image.Encode();
        return file.ToArray();
    }

    private static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
