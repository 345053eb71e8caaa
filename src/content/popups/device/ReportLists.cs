/*
 * Builds the lists of achievements and best scores. Both public methods turn their dictionary into
 * pairs of a name and a finished figure, a gauge or a number, and List puts these into rows of one
 * look. The rows follow the order in which the dictionary is enumerated, as nothing sorts them.
 */
namespace Tallowspire.Content.Popups.Device;

/// <summary>What the game service has been told: achievements and best scores.</summary>
public static class ReportLists
{
    private const float FullPercent = 100;

    public static Widget Achievements(IReadOnlyDictionary<string, double> progress, Action close) => List(
        Texts.Achievements, Icons.Trophy, progress.Select(entry => (entry.Key, Progress(entry.Value))), close);

    public static Widget Scores(IReadOnlyDictionary<string, long> scores, Action close) => List(
        Texts.BestScores,
        Icons.Medal,
        scores.Select(entry => (entry.Key, Kit.Label($"{entry.Value:N0}", TextStyle.Strong.In(Palette.Gold)))),
        close);

    private static Widget List(
        TextId title, Sprite icon, IEnumerable<(string Name, Widget Figure)> entries, Action close)
    {
        // Collected into an array because the entries create widgets as they are enumerated, and
        // the length is needed to choose the content. With no entries, a large icon and a short
        // text replace the list.
        Widget[] rows = [.. entries.Select(entry => Row(icon, entry.Name, entry.Figure))];
        var dialog = Kit.Dialog(Kit.Ribbon(title, Tone.Info), out var button, rows.Length > 0
            ? [Kit.List(560, out _, rows)]
            : [Kit.Showcase(Tone.Info, Kit.Icon(icon, 170).Bobbing()).High(230), Kit.Paragraph(Texts.NothingYet)]);
        button.Clicked += close;
        return dialog;
    }

    private static Widget Row(Sprite icon, string name, Widget figure) => Kit.Card(
        Kit.Row(Kit.Icon(icon, 64), Kit.Label(name, TextStyle.Body).Aligned(Alignment.Left).Flexible(), figure)
            .Stretched(18, 0, 22, 6)).Sized(Kit.ListRowWidth, 100);

    /// <summary>
    /// Takes a percentage from 0 to 100, not a share: 40 fills the gauge to 0.4 and reads 40%.
    /// </summary>
    private static Widget Progress(double percent)
    {
        var gauge = Kit.Gauge(Tone.Go, out var fill, out var text).Wide(170);
        (fill.FillAmount, text.Text) = ((float)percent / FullPercent, $"{percent:0}%");
        return gauge;
    }
}
