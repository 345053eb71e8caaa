using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Pace;

/// <summary>
/// The popups that open over the course game's screens, and the press on each of a player who wants to drive on: a
/// notice's OK, a question's No (a review, an update or a sign-in asked for), a paused race's Resume, else the
/// closing cross. A popup that offers none of these is closed with the back key, and noted apart: the pointer alone
/// could not have closed it.
/// </summary>
public sealed class CoursePopups(CourseTestGame game)
{
    /// <summary>A popup whose button is shown but covered, as while it springs in, is looked at again so often, and
    /// given up for the back key after so long.</summary>
    private const float LookSeconds = 0.1f;

    private const float PatienceSeconds = 5;

    /// <summary>The buttons that close each popup, in the order they are tried: a question shows Yes and No in place
    /// of OK.</summary>
    private static readonly Dictionary<string, string[]> Closers = new()
    {
        [nameof(PopupTutorial)] = ["Ok"],
        [GameMain.PopupDailyRewardName] = ["Claim"],
        [GameMain.PopupConfirmName] = ["Ok", "No"],
        [nameof(PopupMissionComplete)] = ["Ok"],
        [GameMain.PopupPauseName] = ["Resume"],
        [nameof(PopupRanking)] = ["Close"],
        [nameof(PopupNickname)] = ["Close"],
        [nameof(PopupLanguage)] = ["Close"],
        [nameof(PopupOption)] = ["Close"],
    };

    private float waited;

    /// <summary>The presses that closed a popup, by "popup/button".</summary>
    public Dictionary<string, int> Presses { get; } = [];

    /// <summary>The popups that were closed with the back key, by name.</summary>
    public Dictionary<string, int> BackKeys { get; } = [];

    /// <summary>The popup uppermost on the panel stack.</summary>
    public string? Top => game.Panels.m_SceneList.Keys.LastOrDefault(IsPopup);

    /// <summary>Whether a panel is a popup: the screens that the player moves between, and the result that it leaves
    /// by its own choice, are none.</summary>
    public static bool IsPopup(string panel) =>
        !panel.StartsWith("Scene", StringComparison.Ordinal) && panel != GameMain.PopupResultName;

    /// <summary>One look at the uppermost popup, and a press on it when it can take one; false when none is open.
    /// </summary>
    public bool CloseTop()
    {
        if (Top is not { } popup)
        {
            return false;
        }

        var closers = Closers.GetValueOrDefault(popup, []);
        if (closers.FirstOrDefault(closer => game.TryPress($"{popup}/{closer}")) is { } pressed)
        {
            waited = 0;
            Count(Presses, $"{popup}/{pressed}");
            return true;
        }

        if (waited < PatienceSeconds && closers.Any(closer => game.FindAll($"{popup}/{closer}").Any()))
        {
            waited += LookSeconds;
            game.Run(LookSeconds);
            return true;
        }

        waited = 0;
        Count(BackKeys, popup);
        game.Back();
        return true;
    }

    /// <summary>The presses and back keys so far, as a line of the report.</summary>
    public string Summary() =>
        $"popups closed by the pointer: {Listed(Presses)}; by the back key: {Listed(BackKeys)}";

    private static void Count(Dictionary<string, int> counts, string key) =>
        counts[key] = counts.GetValueOrDefault(key) + 1;

    private static string Listed(Dictionary<string, int> counts) => counts.Count == 0
        ? "none"
        : string.Join(", ", counts.OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => $"{pair.Key} {pair.Value}"));
}
