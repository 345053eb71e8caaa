using System.Security.Cryptography;
using System.Text;

namespace Tallowspire.Playtest.Soak;

/// <summary>
/// A digest of the way a seed went: what the player did, what the game showed and what reached the server, in order.
/// Two runs of a seed that end on the same digest took the same path.
/// </summary>
public sealed class Trace : IDisposable
{
    private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public int Lines { get; private set; }

    /// <summary>Adds a line; from any thread, as lines in the order that they are added.</summary>
    public void Add(string line)
    {
        lock (hash)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(line));
            hash.AppendData("\n"u8);
            Lines++;
        }
    }

    /// <summary>The first bytes of the digest so far, in hexadecimal; the trace goes on.</summary>
    public string Digest()
    {
        lock (hash)
        {
            return Convert.ToHexStringLower(hash.GetCurrentHash()[..8]);
        }
    }

    public void Dispose() => hash.Dispose();
}
