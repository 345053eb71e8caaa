namespace Tallowspire.Game.Services;

/// <summary>Tells the player when the progress stops being saved on the device, and when it is saved again.</summary>
public sealed class SaveWatch : Component
{
    private bool isFailing;

    /// <summary>What the player must be told when the game ends with changes unsaved; null when all is saved.</summary>
    public static string? Loss => Preferences.Failure is { } failure
        ? (failure.IsDiskFull ? Texts.SaveLostDiskFull : Texts.SaveLost).Format(failure.Since.ToString("HH:mm"))
        : null;

    protected override void Update()
    {
        var failure = Preferences.Failure;
        if (failure is null != isFailing)
        {
            return;
        }

        isFailing = failure is not null;
        if (failure is null)
        {
            Texts.SaveResumed.Toast();
        }
        else
        {
            // It stays until it is pressed, as a player who looked away must still learn of it.
            (failure.IsDiskFull ? Texts.SaveFailingDiskFull : Texts.SaveFailing).Toast(static () => { });
        }
    }
}
