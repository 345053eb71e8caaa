namespace Tallowspire.Platform;

/// <summary>Needs no consent unless a setting says so; then it asks once and remembers the answer.</summary>
internal sealed class LocalConsent(PlatformServices platform) : IConsentService
{
    private readonly DataFile file = new("consent.json");

    public ConsentStatus Status { get; private set; }

    public bool CanRequestAds => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public bool IsPrivacyOptionsRequired => Status is ConsentStatus.Required or ConsentStatus.Obtained;

    public void Update(ConsentRequest request, Action<string?> done)
    {
        var error = platform.ErrorOf(PlatformFault.ConsentUpdate);
        if (error is null)
        {
            Status = !platform.Settings.IsConsentRequired ? ConsentStatus.NotRequired
                : file.ReadJson<Choice>() is null ? ConsentStatus.Required
                : ConsentStatus.Obtained;
        }

        Answer.Later(done, error);
    }

    public void ShowFormIfRequired(Action<string?> done)
    {
        if (Status == ConsentStatus.Required)
        {
            ShowPrivacyOptions(done);
        }
        else
        {
            Answer.Later(done, null);
        }
    }

    public void ShowPrivacyOptions(Action<string?> done)
    {
        if (platform.ErrorOf(PlatformFault.ConsentForm) is { } error)
        {
            Answer.Later(done, error);
            return;
        }

        platform.Dialogs.Ask(static (dialogs, answer) => dialogs.ShowConsentForm(answer), agreed =>
        {
            file.WriteJson(new Choice(agreed));
            Status = ConsentStatus.Obtained;
            done(null);
        });
    }

    private sealed record Choice(bool AllowsPersonalisedAds);
}
