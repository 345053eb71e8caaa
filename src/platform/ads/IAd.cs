namespace Tallowspire.Platform;

/// <summary>A loaded ad. It shows once, and then either closes or fails to show.</summary>
public interface IAd
{
    event Action? Opened;

    event Action? Closed;

    event Action<string>? FailedToShow;

    /// <summary>Tells what the showing earned the maker.</summary>
    event Action<decimal>? Paid;

    string AdapterName { get; }

    bool CanShow { get; }

    /// <param name="earned">Runs before the ad closes, when it was watched to its end.</param>
    void Show(Action? earned = null);

    void Destroy();
}
