namespace Tallowspire.Engine.Rendering;

/// <summary>Turns picture files into textures and back, through the codec that the game installs.</summary>
public static class Pictures
{
    private static readonly WorldLocal<IPictureCodec?> Local = new();

    public static IPictureCodec Codec
    {
        get => Local.Value ?? throw new InvalidOperationException("No picture codec is installed.");
        set => Local.Value = value;
    }

    /// <summary>The longest side of a picture that is decoded at all: a small file can claim any size.</summary>
    public const int LongestSide = 4096;

    /// <inheritdoc cref="IPictureCodec.Decode"/>
    public static Texture? Decode(byte[] file, int longestSide = LongestSide) =>
        file.Length == 0 ? null : Codec.Decode(file, longestSide);

    public static byte[] EncodePng(Texture texture) => Codec.EncodePng(texture);
}

/// <summary>Reads and writes picture files, which takes a library that the engine does without.</summary>
public interface IPictureCodec
{
    /// <summary>
    /// Reads a PNG or JPEG file; null for anything that is not a whole picture, and, before any decoding, for one with
    /// a side longer than <paramref name="longestSide"/> pixels.
    /// </summary>
    Texture? Decode(byte[] file, int longestSide);

    byte[] EncodePng(Texture texture);
}
