using System.Text.Json.Serialization;

namespace CrossApp;

/// <summary>The list of the maker's other apps. The member names are the keys of its JSON.</summary>
public sealed class AppData
{
    /// <summary>Raising it has every icon downloaded again.</summary>
    public int ver { get; init; }

    public required MainData mainData { get; init; }

    public required List<NormalData> normalDatas { get; init; }
}

/// <summary>What every promoted app has.</summary>
public abstract class AppEntry
{
    public string package { get; init; } = "";

    public string title { get; init; } = "";

    /// <summary>The file id of the icon to download.</summary>
    public string icon { get; init; } = "";

    /// <summary>The name of the packaged icon.</summary>
    public string iconLocalFileName { get; init; } = "";

    [JsonIgnore]
    public bool installed { get; set; }
}

/// <summary>The featured app.</summary>
public sealed class MainData : AppEntry
{
    public string desc { get; init; } = "";
}

/// <summary>An app that gets a row.</summary>
public sealed class NormalData : AppEntry
{
    public bool newUpdate { get; init; }

    [JsonIgnore]
    public Texture? texture { get; set; }
}
