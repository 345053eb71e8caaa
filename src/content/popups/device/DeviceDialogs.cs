namespace Tallowspire.Content.Popups.Device;

/// <summary>
/// What a phone would draw over the game. Each dialog is built when it is asked for, on a canvas of its own, since
/// the consent form comes before any other interface exists.
/// </summary>
public sealed class DeviceDialogs : IPlatformDialogs
{
    public static void Install() => PlatformServices.Current.Dialogs.Presenter = new DeviceDialogs();

    public void ShowAd(AdKind kind, float seconds, Action<bool> closed) =>
        Show("Ad", answer => AdPlaceholder.Build(kind, seconds, answer), closed);

    public void ShowConsentForm(Action<bool> answered)
    {
        // The first scene has not loaded the texts.
        if (GameManager.Existing is null)
        {
            GameTableManager.instance.initialize();
        }

        Show("Consent", DeviceQuestions.Consent, answered);
    }

    public void ShowPurchase(Product product, Action<bool> answered) =>
        Show("Store", answer => DeviceQuestions.Purchase(product, answer), answered);

    public void ShowAchievements(IReadOnlyDictionary<string, double> progress, Action closed) =>
        Show("Reports", answer => ReportLists.Achievements(progress, () => answer(true)), _ => closed());

    public void ShowLeaderboards(IReadOnlyDictionary<string, long> scores, Action closed) =>
        Show("Reports", answer => ReportLists.Scores(scores, () => answer(true)), _ => closed());

    private static void Show(string name, Func<Action<bool>, Widget> build, Action<bool> answered)
    {
        var root = Canvas.Create("Device", (int)Sorting.Device).Widget;
        var dialog = build(answer =>
        {
            root.Destroy();
            answered(answer);
        });
        Engine.Scenes.Add(root.With(dialog.Named(name).Sorted(Sorting.Device)));
        Engine.Scenes.Keep(root);
    }
}
