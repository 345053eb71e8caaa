namespace Tallowspire.Platform;

/// <summary>How the local services behave.</summary>
public sealed record PlatformSettings
{
    public const string AssetPath = "Settings/PlatformSettings";

    public bool IsConsentRequired { get; init; }

    public float RewardedAdSeconds { get; init; } = 5;

    public float InterstitialAdSeconds { get; init; } = 3;

    /// <summary>The name of the one profile that can sign in.</summary>
    public string PlayerName { get; init; } = "Racer";

    /// <summary>Scheme and host of the store's web pages; empty for none.</summary>
    public string StoreAddress { get; init; } = "";

    /// <summary>In US dollars, by product id. A product without a price is not for sale.</summary>
    public Dictionary<string, decimal> Prices { get; init; } = [];
}
