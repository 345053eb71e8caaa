using System.Text.Json;

namespace Zelv;

/// <summary>The client's side of one server. A concrete server supplies the transport.</summary>
public class Server : IDisposable
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    protected Crypt? m_crypt { get; private set; }

    protected bool m_isCrypt { get; set; }

    public virtual void initialize(Crypt? crypt) => setCrypt(crypt);

    /// <summary>Fills in fields of a request before it is checked.</summary>
    public virtual void preprocessPacket(C2S c2s)
    {
    }

    public virtual bool isValidPacket(C2S c2s)
    {
        if (c2s.pid == 0)
        {
            Console.error("Invalid packet, protocol is zero");
        }

        return c2s.pid != 0;
    }

    public virtual string toJson(Packet packet) => JsonSerializer.Serialize(packet, packet.GetType(), WithFields);

    /// <summary>A concrete server sends the text, with its routines on the runner, and calls back the reply.</summary>
    public virtual void process(int protocolType, string? packet, Component runner, Action<S2C>? callback)
    {
        Console.assert(protocolType != 0);
        Console.assert(packet is not null);
        Console.assert(callback is not null);
    }

    /// <summary>Drops whatever the server keeps on the device.</summary>
    public virtual void deleteAllDB()
    {
    }

    public virtual void Dispose() => Dispose(true);

    protected void setCrypt(Crypt? crypt) => m_crypt = crypt is null ? m_crypt : new Crypt(crypt.iv, crypt.key);

    protected virtual void Dispose(bool disposing)
    {
    }

    /// <summary>The cipher settings of a server that encrypts.</summary>
    public sealed class Crypt(string iv, string key)
    {
        public string iv { get; set; } = iv;

        public string key { get; set; } = key;
    }
}
