namespace Tallowspire.Game.Services;

/// <summary>The ids and addresses that a build gives its services. A link with no address opens nothing.</summary>
public sealed record ServiceSettings
{
    public const string AssetPath = "Settings/ServiceSettings";

    private static readonly ServiceSettings Blank = new();

    public static ServiceSettings Current => Assets.Load<ServiceSettings>(AssetPath) ?? Blank;

    public string ConsentTestDeviceId { get; init; } = "";

    public string InterstitialUnitId { get; init; } = "";

    public string RewardedUnitId { get; init; } = "";

    /// <summary>Sent to the store with every purchase.</summary>
    public string DeveloperPayload { get; init; } = "";

    public string PrivacyPage { get; init; } = "";

    public string StorePage { get; init; } = "";

    /// <summary>A file id is appended to it to download the list of other apps, or an icon.</summary>
    public string CrossAppAddress { get; init; } = "";

    public string CrossAppListId { get; init; } = "";
}
