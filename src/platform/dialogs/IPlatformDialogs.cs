namespace Tallowspire.Platform;

/// <summary>
/// Draws the dialogs of the local services, above everything and swallowing clicks. Each calls back as it closes.
/// </summary>
public interface IPlatformDialogs
{
    /// <summary>A placeholder that counts down; the answer tells whether it was watched to its end.</summary>
    void ShowAd(AdKind kind, float seconds, Action<bool> closed);

    /// <summary>The answer tells whether the player agreed to personalised ads.</summary>
    void ShowConsentForm(Action<bool> answered);

    /// <summary>The answer tells whether the player chose to buy.</summary>
    void ShowPurchase(Product product, Action<bool> answered);

    /// <summary>Lists the progress of each achievement, by id.</summary>
    void ShowAchievements(IReadOnlyDictionary<string, double> progress, Action closed);

    /// <summary>Lists the best score of each leaderboard, by id.</summary>
    void ShowLeaderboards(IReadOnlyDictionary<string, long> scores, Action closed);
}
