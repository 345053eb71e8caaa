/*
 * Holds back the callback of the latest dialog in place of showing one, so that a test decides
 * when and how it is answered. Install makes this object the presenter, each dialog method ends in
 * Show, which stores the callback and counts the dialog, and Answer runs what was stored.
 */
using Tallowspire.Platform;

namespace Tallowspire.Tests.Platform;

/// <summary>Stands where the player would, and answers the services' dialogs when a test says so.</summary>
internal sealed class ScriptedDialogs : IPlatformDialogs
{
    private Action<bool>? answer;

    public int ShownCount { get; private set; }

    public IReadOnlyDictionary<string, double>? Achievements { get; private set; }

    public void Install() => PlatformServices.Current.Dialogs.Presenter = this;

    /// <summary>
    /// Needs a dialog shown before it. The callback stays stored until the next dialog replaces it.
    /// </summary>
    public void Answer(bool yes) => answer!(yes);

    public void ShowAd(AdKind kind, float seconds, Action<bool> closed) => Show(closed);

    public void ShowConsentForm(Action<bool> answered) => Show(answered);

    public void ShowPurchase(Product product, Action<bool> answered) => Show(answered);

    public void ShowAchievements(IReadOnlyDictionary<string, double> progress, Action closed)
    {
        Achievements = progress;
        Show(_ => closed());
    }

    public void ShowLeaderboards(IReadOnlyDictionary<string, long> scores, Action closed) => Show(_ => closed());

    private void Show(Action<bool> answered) => (answer, ShownCount) = (answered, ShownCount + 1);
}
