using System.Text.Json.Serialization;

namespace Tallowspire.Game.Data.Player;

/// <summary>The snapshot's envelope: the JSON text of each part, in <see cref="UserDataKey"/> order.</summary>
public sealed class CloudData
{
    [JsonRequired]
    public List<string> DataString = [];
}
