/*
 * Pins the text cipher to one fixed result in both directions, so that a change of format shows
 * up, and checks that the listed bad inputs decode to an empty text instead of throwing.
 */
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class CipherTests
{
    public const string Iv = "AAECAwQFBgcICQoLDA0ODw==";
    public const string Key = "EBESExQVFhcYGRobHB0eHw==";

    /// <summary>
    /// Mixes a tab, Cyrillic and an emoji outside the basic plane, so the text encoding is tested
    /// too.
    /// </summary>
    private const string Plain = "1\tГонка 🏁 and more than one block";
    private const string Cipher = "FsBQtmV/v41TSn/FJzA8gSbPoh0eG4dq67L8i0OAib6oZFa1pOzdpg7bZEmis0p0";

    [Fact]
    public void MatchesAKnownCipherText()
    {
        Assert.Equal(Cipher, AES.Encode(Plain, Iv, Key));
        Assert.Equal(Plain, AES.Decode(Cipher, Iv, Key));
    }

    /// <summary>
    /// The last row passes a wrong key of valid length, so it fails in decrypting rather than in
    /// setting up.
    /// </summary>
    [Theory]
    [InlineData("", Iv, Key)]
    [InlineData("not Base64!", Iv, Key)]
    [InlineData("AAEC", Iv, Key)]
    [InlineData(Cipher, "", Key)]
    [InlineData(Cipher, "AAEC", Key)]
    [InlineData(Cipher, Iv, "AAEC")]
    [InlineData(Cipher, Iv, Iv)]
    public void AnyFailureYieldsAnEmptyText(string cipher, string iv, string key) =>
        Assert.Equal("", AES.Decode(cipher, iv, key));
}
