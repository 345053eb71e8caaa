using System.Text.Json.Serialization;

namespace Zelv;

/// <summary>A message between client and server. Concrete packets add public fields.</summary>
public class Packet
{
    /// <summary>The protocol number; 0 is invalid.</summary>
    public int pid { get; set; }

    [JsonIgnore]
    public int protocol => pid;
}

/// <summary>A request from the client.</summary>
public class C2S : Packet;

/// <summary>A reply from the server.</summary>
public class S2C : Packet
{
    public int error { get; set; }
}
