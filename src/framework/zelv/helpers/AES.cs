/*
 * Encode and Decode each supply only their conversion, while Transform checks the arguments, sets
 * up the cipher and turns failures into an empty string. Text is UTF-8 inside the cipher; the IV
 * and key are themselves Base64.
 */
using System.Security.Cryptography;
using System.Text;

namespace Zelv;

/// <summary>Turns text into Base64 cipher text (AES, CBC, PKCS7) and back. Any failure yields "".</summary>
public static class AES
{
    public static string Encode(string? strCryptoText, string? iv, string? key) =>
        Transform(strCryptoText, iv, key, static (aes, text) =>
            Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV)));

    public static string Decode(string? strCryptoText, string? iv, string? key) =>
        Transform(strCryptoText, iv, key, static (aes, text) =>
            Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), aes.IV)));

    /// <summary>
    /// Empty input returns early, so encoding an empty text also gives "".
    /// </summary>
    private static string Transform(string? text, string? iv, string? key, Func<Aes, string, string> transform)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(iv) || string.IsNullOrEmpty(key))
        {
            return "";
        }

        try
        {
            using var aes = Aes.Create();
            // The decoded IV must be 16 bytes and the key 16, 24 or 32; other lengths throw here
            // and end in the catch below.
            aes.IV = Convert.FromBase64String(iv);
            aes.Key = Convert.FromBase64String(key);
            return transform(aes, text);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return "";
        }
    }
}
