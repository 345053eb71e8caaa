namespace Tallowspire.Playtest.Tour;

/// <summary>Finds what is missing from the screen, or does not fit it.</summary>
public static class Flaws
{
    /// <summary>What is wrong now, and the errors logged since the last look; a missing text is one of those.</summary>
    public static List<string> In(TestGame game) => In(game.Host);

    /// <inheritdoc cref="In(TestGame)"/>
    public static List<string> In(HeadlessHost host)
    {
        var labels = Scenes.FindAll<Label>().Where(label => label.IsRunning).ToList();
        List<string> flaws =
        [
            .. labels.Where(label => label.Overflows).Select(label => $"\"{label.Text}\" leaves its box"),
            .. labels.Where(label => label.HasMissingGlyph).Select(label => $"\"{label.Text}\" lacks a glyph"),
            .. labels.Where(label => label.Text.Contains("{0")).Select(label => $"\"{label.Text}\" is not filled in"),
            .. host.Logs.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message),
        ];
        host.Logs.Clear();
        return flaws;
    }
}
