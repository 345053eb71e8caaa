namespace Tallowspire.Game.Services;

/// <summary>Settles the player's consent at start-up, and lets the options change it.</summary>
public static class UmpUtility
{
    private const string DebugGeography = "EEA";

    private static readonly WorldLocal<Action<bool>?> s_initCallback = new();

    private static IConsentService Consent => PlatformServices.Current.Consent;

    /// <param name="callback">Told whether ads may be requested.</param>
    /// <param name="testDeviceHashedId">A device that is to behave as if consent were required there; or empty.</param>
    public static void Init(Action<bool> callback, string testDeviceHashedId)
    {
        Log.Info($"UmpUtility Version: {UmpGlobal.Versoin}");
        s_initCallback.Value = callback;
        var debug = testDeviceHashedId == "" ? null : new ConsentDebugSettings(DebugGeography, [testDeviceHashedId]);
        Consent.Update(new ConsentRequest(IsUnderAgeOfConsent: false, debug), OnConsentInfoUpdated);
    }

    public static ConsentStatus GetConsentStatus() => Consent.Status;

    public static bool CanRequestAds() => Consent.CanRequestAds;

    /// <summary>Whether the options must offer the privacy form.</summary>
    public static bool IsPrivacyOption() => Consent.IsPrivacyOptionsRequired;

    public static void ShowPrivacyOption(Action<bool> callback)
    {
        Log.Info("Showing privacy options form.");
        Consent.ShowPrivacyOptions(error =>
        {
            if (error is not null)
            {
                Log.Error($"Error showing privacy options form with error: {error}");
            }

            callback(error is null);
        });
    }

    private static void OnConsentInfoUpdated(string? consentError)
    {
        if (consentError is null)
        {
            Consent.ShowFormIfRequired(FinishInit);
        }
        else
        {
            FinishInit(consentError);
        }
    }

    private static void FinishInit(string? error)
    {
        if (error is not null)
        {
            Log.Error(error);
        }

        s_initCallback.Value?.Invoke(error is null && CanRequestAds());
    }
}
