namespace Tallowspire.Game.Data.Tables;

/// <summary>The key pairs of the settings file.</summary>
public sealed class AESSettings
{
    public const string AssetPath = "Settings/AESSettings";

    public static AESSettings instance =>
        Assets.Load<AESSettings>(AssetPath) ?? throw new InvalidOperationException($"{AssetPath} is missing");

    /// <summary>Encrypts the tables and the cloud snapshot.</summary>
    public Crypto table { get; init; } = new();

    public Crypto db { get; init; } = new();

    /// <summary>An AES key and initialisation vector, both as Base64 text.</summary>
    public sealed class Crypto
    {
        public string key { get; init; } = "";

        public string iv { get; init; } = "";
    }
}
