namespace Tallowspire.Platform;

/// <summary>Asks for the player's consent to personalised ads. Each answer is an error text, or null.</summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    bool CanRequestAds { get; }

    /// <summary>The game must offer a way to change the answer.</summary>
    bool IsPrivacyOptionsRequired { get; }

    void Update(ConsentRequest request, Action<string?> done);

    void ShowFormIfRequired(Action<string?> done);

    void ShowPrivacyOptions(Action<string?> done);
}

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

public sealed record ConsentRequest(bool IsUnderAgeOfConsent, ConsentDebugSettings? Debug = null);

/// <summary>Makes the listed devices behave as if they were somewhere else.</summary>
public sealed record ConsentDebugSettings(string Geography, IReadOnlyList<string> TestDevices);
