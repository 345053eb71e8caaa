using Microsoft.Data.Sqlite;
using static Tallowspire.Playtest.VirtualDesktop;

namespace Tallowspire.Tests.Journeys;

/// <summary>The course game in the real program, driven with a real mouse.</summary>
public sealed class CourseWindowJourneys : IDisposable
{
    /// <summary>Pixels of the window to a unit of the screen.</summary>
    private const float WindowScale = 0.75f;

    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [LinuxFact]
    public void ACourseDrivenWithTheLeverHeldReleasedAndHeldAgainKeepsItsBestTime()
    {
        var (ok, start, low, high) = Places();
        var game = desktop.StartGame("--scene", "lobby");
        var window = desktop.FindWindow();
        var mouse = $"mousemove --window {window}";

        // The first clicks meet the overlay while the lobby's course loads, then the first start's notice, whose
        // button stands where the lobby has none; a held lever drives only in the race.
        WaitUntil("the course's time is kept", () =>
        {
            desktop.Xdotool($"{mouse} {ok} click 1 sleep 0.3 {mouse} {start} click 1 sleep 0.3");
            desktop.Xdotool($"{mouse} {low} mousedown 1 sleep 0.2 {mouse} {high} sleep 9 mouseup 1 sleep 0.5");
            desktop.Xdotool($"{mouse} {low} mousedown 1 sleep 0.2 {mouse} {high} sleep 9 mouseup 1");
            return SavedText("trackrecord") != "";
        });

        var (exitCode, _, errors) = desktop.Close(game, window);
        Assert.Equal((0, ""), (exitCode, errors));
    }

    /// <summary>The first start's notice's button, the start button of the lobby and two heights of the lever, in
    /// the window.</summary>
    private static (string Ok, string Start, string Low, string High) Places()
    {
        using var game = new CourseTestGame();
        game.WaitForLobby();
        var ok = game.Find("PopupTutorial/Ok").ScreenCenter();
        game.CloseStartNotices();
        Assert.Null(Raycaster.Hit(ok)?.GetInParents<Button>());
        var start = game.Find("SceneLobby/Start").ScreenCenter();
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        return (InWindow(ok), InWindow(start), InWindow(game.LeverPoint(0.35f)), InWindow(game.LeverPoint(1)));

        static string InWindow(Vector2 point) =>
            $"{point.X * WindowScale:F0} {(Screen.Height - point.Y) * WindowScale:F0}";
    }

    private string SavedText(string key)
    {
        var path = Path.Combine(desktop.DataFolder, SaveFile.FileName);
        if (!File.Exists(path))
        {
            return "";
        }

        using var file = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        file.Open();
        using var query = file.CreateCommand();
        query.CommandText = "SELECT value FROM preferences WHERE key = $key";
        query.Parameters.AddWithValue("$key", key);
        return query.ExecuteScalar() as string ?? "";
    }
}
