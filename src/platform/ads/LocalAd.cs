namespace Tallowspire.Platform;

/// <summary>A placeholder with a countdown and a close button.</summary>
internal sealed class LocalAd(PlatformServices platform, AdKind kind) : IAd
{
    public event Action? Opened;

    public event Action? Closed;

    public event Action<string>? FailedToShow;

    public event Action<decimal>? Paid;

    public string AdapterName => LocalAds.AdapterName;

    public bool CanShow { get; private set; } = true;

    private float Seconds =>
        kind == AdKind.Rewarded ? platform.Settings.RewardedAdSeconds : platform.Settings.InterstitialAdSeconds;

    public void Show(Action? earned = null)
    {
        var error = CanShow ? platform.ErrorOf(PlatformFault.AdShow) : "The ad is used up.";
        CanShow = false;
        if (error is not null)
        {
            Answer.Later(() => FailedToShow?.Invoke(error));
            return;
        }

        Answer.Later(() => Opened?.Invoke());
        platform.Dialogs.Ask((dialogs, closed) => dialogs.ShowAd(kind, Seconds, closed), watchedOut =>
        {
            if (watchedOut)
            {
                Paid?.Invoke(0);
                earned?.Invoke();
            }

            Closed?.Invoke();
        });
    }

    public void Destroy() => CanShow = false;
}
