using Tallowspire.Platform;

namespace Tallowspire.Playtest.Driver;

public sealed partial class TestGame
{
    /// <summary>The stand-ins for the phone's services; a test sets their faults.</summary>
    public PlatformServices Platform => PlatformServices.Current;

    public bool IsAdShowing => FindAll("Device/Ad").Any();

    /// <summary>Sits through the ad that a press has just started, and goes on.</summary>
    public void WatchAd() => PressOnDevice("Ad/Continue");

    public void CloseAdEarly() => PressOnDevice("Ad/Close");

    public void ConfirmPurchase() => PressOnDevice("Store/Yes");

    public void CancelPurchase() => PressOnDevice("Store/No");

    /// <summary>Presses a button of a service's dialog, once that is up.</summary>
    public void PressOnDevice(string button)
    {
        var path = $"Device/{button}";
        RunUntil(() => FindAll(path).Any());
        Run(SettleSeconds);
        Press(path);
    }
}
