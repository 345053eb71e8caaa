using SkiaSharp;

namespace Tallowspire.Content.Sprites;

/// <summary>Reads and writes picture files.</summary>
public sealed class PictureCodec : IPictureCodec
{
    // A small downloaded file can claim any size.
    private const int LongestSide = 4096;

    public Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: <= LongestSide, Height: <= LongestSide } size)
        {
            return null;
        }

        var result = codec.GetPixels(Layout(size.Width, size.Height), out var pixels);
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
