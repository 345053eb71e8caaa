using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Bench;

/// <summary>
/// Starts the real program in the course game's title, with its own server, and plays the first start as a player
/// would: the notice and the day's reward are closed, then the nickname is changed, until the new name is in the save.
/// The start's scripted waits are its fades until the lobby shows and those of the notices and popup on the way.
/// </summary>
internal static class CourseStartTrial
{
    private const int Starts = 3;
    private const double MostSecondsBeyondScripted = 3;

    /// <summary>Pixels of the window to a unit of the screen.</summary>
    private const float WindowScale = 0.75f;

    /// <summary>A letter that no generated nickname holds.</summary>
    private const string Typed = "b";

    private const int Rounds = 400;

    public static void Run(Report report)
    {
        report.Heading($"The course game's real process, median of {Starts} starts");
        var (scripted, clicks) = Rehearse();
        var seconds = new Samples();
        while (seconds.Count < Starts)
        {
            seconds.Add(TimeStart(clicks));
        }

        report.Figure("the start's scripted waits", scripted, "s");
        report.AtMost(
            "start to a course lobby that takes input", seconds.Median, scripted + MostSecondsBeyondScripted, "s");
    }

    /// <summary>
    /// Plays the first start with no window and offline, where loading takes no time on the game's clock: the game
    /// seconds until the lobby takes input, and until each next place on the way to the nickname's field can be
    /// pressed, are what the start waits by its script. It also finds where to click.
    /// </summary>
    private static (double Scripted, string Clicks) Rehearse()
    {
        using var game = new CourseTestGame();
        var ticks = 0;
        game.Host.Ticked += () => ticks++;
        game.WaitForLobby();

        // Online, the notice's OK opens the day's reward of the new day that the login brings; offline none is due.
        game.Main.m_MissionData.NewDay = 1;
        var ok = Reach("PopupTutorial/Ok");
        var claim = Reach("PopupDailyReward/Claim");
        var nickname = Reach("SceneLobby/Nickname");
        var field = Reach("PopupNickname/NicknameField", press: false);
        var scripted = ticks / (double)Time.TicksPerSecond;
        game.Back();
        game.RunUntil(() => !game.Panels.IsActive("PopupNickname") && !game.IsCovered);
        foreach (var point in new[] { ok, claim, field })
        {
            if (Raycaster.Hit(point)?.GetInParents<Button>() is { } button)
            {
                throw new InvalidOperationException($"A click meant for a notice would press {button.Owner.Name}.");
            }
        }

        // A typing takes the rest of its command line, so it goes in a command of its own.
        var round = $"xdotool {Click(ok)} {Click(claim)} {Click(nickname)} sleep 0.3 {Click(field)}; "
            + $"xdotool type {Typed}; xdotool key Return";
        return (scripted, $"for round in $(seq {Rounds}); do {round}; done");

        Vector2 Reach(string path, bool press = true)
        {
            game.Host.Tick();
            game.RunUntil(() => game.FindAll(path).Any(game.CanPress));
            var point = game.FindAll(path).First(game.CanPress).ScreenCenter();
            if (press)
            {
                game.Host.Click(point);
            }

            return point;
        }

        static string Click(Vector2 point) =>
            $"mousemove --window WINDOW {point.X * WindowScale:F0} {(Screen.Height - point.Y) * WindowScale:F0} click 1";
    }

    private static double TimeStart(string clicks)
    {
        using var desktop = new VirtualDesktop();
        var watch = Stopwatch.StartNew();
        desktop.StartGame("--scene", "Title");
        var window = desktop.FindWindow();
        desktop.Start("bash", "-c", clicks.Replace("WINDOW", window, StringComparison.Ordinal));
        VirtualDesktop.WaitUntil("a new nickname is saved", () => SavedNickname(desktop).Contains(Typed));
        return watch.Elapsed.TotalSeconds;
    }

    private static string SavedNickname(VirtualDesktop desktop)
    {
        var path = Path.Combine(desktop.DataFolder, SaveFile.FileName);
        if (!File.Exists(path))
        {
            return "";
        }

        try
        {
            using var file = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            file.Open();
            using var query = file.CreateCommand();
            query.CommandText = "SELECT value FROM preferences WHERE key = 'nickname'";
            return query.ExecuteScalar() as string ?? "";
        }
        catch (SqliteException)
        {
            return "";
        }
    }
}
