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

    /// <inheritdoc cref="IPictureCodec.Decode"/>
    public static Texture? Decode(byte[] file) => file.Length == 0 ? null : Codec.Decode(file);

    public static byte[] EncodePng(Texture texture) => Codec.EncodePng(texture);
}

/// <summary>Reads and writes picture files, which takes a library that the engine does without.</summary>
public interface IPictureCodec
{
    /// <summary>Reads a PNG or JPEG file; null for anything that is not a whole picture.</summary>
    Texture? Decode(byte[] file);

    byte[] EncodePng(Texture texture);
}
