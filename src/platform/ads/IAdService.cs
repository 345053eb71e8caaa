namespace Tallowspire.Platform;

/// <summary>Loads full-screen ads.</summary>
public interface IAdService
{
    void Initialize(Action<IReadOnlyList<AdAdapter>> done);

    void Configure(AdConfiguration configuration);

    /// <summary>Answers with the ad, or with an error text.</summary>
    void Load(AdKind kind, string unitId, AdRequest request, Action<IAd?, string?> done);
}

public enum AdKind
{
    Rewarded,
    Interstitial,
}

/// <summary>A source of ads.</summary>
public readonly record struct AdAdapter(string Name, bool IsReady);

public sealed record AdConfiguration(IReadOnlyList<string> TestDevices);

/// <summary>What an ad is asked for with; the game always sends the default.</summary>
public sealed record AdRequest;
