using System.Diagnostics;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Playtest.Bench;

/// <summary>
/// Plays the course game in the real window, with its own server, as a new player: the start's notices, the lobby,
/// the first opening of each panel, a course from the course list to its result, and the way back.
/// </summary>
/// <remarks>It runs in a process of its own, so that its memory and its first openings owe nothing to the merge game.
/// As in the merge game's trial, the floor is measured again before and after the lobby and the race, and each is held
/// against the mean of its two floors.</remarks>
internal sealed class CourseFrameTrial(Floor floor, Report report) : IDisposable
{
    /// <summary>Makes the verb run this trial alone, given the floor's two numbers.</summary>
    public const string Word = "course-window";

    private const double MedianTimesFloor = 5;
    private const double SlowTimesFloor = 10;
    private const double SlowPercentile = 99;
    private const double MemoryTimesFloor = 2.5;
    private const int MostDrawCalls = 60;
    private const double MostLoadingSeconds = 1;
    private const double MostBytesPerFrame = 1024;
    private const float LobbySeconds = 10;

    /// <summary>Long enough for a panel to fade in and settle.</summary>
    private const float PanelSeconds = 1;

    private readonly FrameMeter meter = new(warmsUp: false);
    private readonly Samples all = [];
    private readonly Samples floors = [];
    private readonly Samples toCountdown = [];
    private readonly Samples toLobby = [];
    private readonly Samples toCountdownScripted = [];
    private readonly Samples toLobbyScripted = [];
    private (string Name, double Milliseconds) slowest;
    private string mostHeldIn = "";

    private static GameMain Main => GameMain.s_GameMain!;

    public void Run()
    {
        report.Heading("The course game in the window, with its own server");
        using var game = meter.StartCourse();
        game.WaitForLobbyReal();
        Watch("start notices", game.CloseStartNotices);
        Watch("lobby", () => game.RunUntilReal(() => !game.IsCovered && game.Panels.IsActive(GameMain.SceneLobbyName)));
        var beforeLobby = FloorNow("before the lobby");
        var lobby = Watch("lobby", () => game.Run(LobbySeconds));
        var afterLobby = FloorNow("after it");
        OpenEachPanel(game);
        var beforeRace = FloorNow("before the course list and its race");

        Watch("course list", () => game.PressWhenShown("SceneLobby/Stages"));
        var card = (Widget)Scenes.FindAll<UIStageSlot>().Single(static slot => slot.m_Id == 0).Owner;
        Watch(
            "course list",
            () => meter.TimeFromPress(
                () => game.Click(card.ScreenCenter()),
                static () => Main is { m_State: GameMain.GameState.Ready, m_Black.Alpha: < 1 },
                toCountdown,
                toCountdownScripted));
        Watch("countdown", game.WaitForRace);
        Watch("pause", () =>
        {
            game.Press("SceneIngame/Pause");
            game.Run(PanelSeconds);
            game.Press("PopupPause/Resume");
            game.RunUntil(() => Main.m_State == GameMain.GameState.Play && !game.Panels.IsActive("PopupPause"));
        });
        game.HoldLever(0);
        var race = Watch("race", () => game.DriveUntilResult(CarefulDriver));
        var afterRace = FloorNow("after the race");
        Watch("result", () => game.Run(PanelSeconds * 3));
        Watch(
            "way back",
            () => meter.TimeFromPress(
                () => game.Press("PopupResult/Leave"),
                () => Main is { m_State: GameMain.GameState.Lobby, m_Black.Alpha: < 1 }
                    && game.Panels.IsActive(GameMain.SceneLobbyName),
                toLobby,
                toLobbyScripted));
        Watch("lobby", () => game.Run(PanelSeconds));

        report.AtMost(
            "frame, course lobby, median", lobby.Times.Median, MedianTimesFloor * (beforeLobby + afterLobby) / 2, "ms");
        report.AtMost(
            "frame, course race, median", race.Times.Median, MedianTimesFloor * (beforeRace + afterRace) / 2, "ms");
        report.AtMost("frame, course race, mean allocation", race.Allocations.Average(), MostBytesPerFrame, "B");
        report.AtMost("frame, course lobby, mean allocation", lobby.Allocations.Average(), MostBytesPerFrame, "B");
        report.AtMost("course list to the countdown", toCountdown.Single(), MostLoadingSeconds, "s");
        report.Figure("  of which the game's clock ran", toCountdownScripted.Single(), "s");

        // The way back waits by its script while the gold counter counts up what the race earned.
        report.Figure("press of Leave to the course lobby", toLobby.Single(), "s");
        report.Figure("  of which the game's clock ran", toLobbyScripted.Single(), "s");
        report.AtMost(
            "press of Leave to the course lobby, beyond the clock",
            toLobby.Single() - toLobbyScripted.Single(),
            MostLoadingSeconds,
            "s");
        report.AtMost(
            $"frame, 99th percentile of {all.Count:#,0}, first panels too",
            all.Percentile(SlowPercentile),
            SlowTimesFloor * floors.Average(),
            "ms");
        report.Figure($"frame, slowest ({slowest.Name})", slowest.Milliseconds, "ms");
        report.AtMost("draw calls, most", meter.MostDrawCalls, MostDrawCalls);
        report.AtMost(
            $"resident memory, most ({mostHeldIn})", meter.MostMegabytes, MemoryTimesFloor * floor.Megabytes, "MB");
    }

    public void Dispose() => meter.Dispose();

    /// <summary>Runs the trial in a process of its own, and passes on what it reports.</summary>
    public static void RunApart(Floor floor, Report report)
    {
        const string missed = "Limits missed: ";
        var arguments = new[] { typeof(Floor).Assembly.Location, "bench", Word, $"{floor.Milliseconds}", $"{floor.Megabytes}" };
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var (exitCode, output, errors) = VirtualDesktop.Outcome(process, TimeSpan.FromMinutes(10));
        var lines = output.Split('\n').Select(static line => line.TrimEnd()).ToList();
        if (lines is [.., var last] && (last.StartsWith(missed, StringComparison.Ordinal) || last == "Every limit is kept."))
        {
            report.Missed(last.StartsWith(missed, StringComparison.Ordinal) ? int.Parse(last[missed.Length..^1]) : 0);
            lines.RemoveAt(lines.Count - 1);
        }

        report.Relay("");
        foreach (var line in string.Join('\n', lines).Trim().Split('\n'))
        {
            report.Relay(line);
        }

        if (exitCode is not (0 or 1))
        {
            throw new StartupException($"The course game's trial in the window failed:\n{errors}");
        }
    }

    /// <summary>Each panel that a player reaches from the lobby, opened for the first time, then closed with the
    /// back key, and the question the back key asks in the lobby; a mission's completion, the challenges and a ranking,
    /// which a new player cannot reach yet, are opened directly.</summary>
    private void OpenEachPanel(CourseTestGame game)
    {
        (string Name, string[] Presses)[] ways =
        [
            ("course list", ["SceneLobby/Stages"]),
            ("garage", ["SceneLobby/Garage", "SceneCar/Tab1", "SceneCar/Tab2"]),
            ("options", ["SceneLobby/Options"]),
            ("languages", ["SceneLobby/Options", "SceneOption/Language"]),
            ("nickname", ["SceneLobby/Nickname"]),
        ];
        foreach (var (name, presses) in ways)
        {
            Watch(name, () =>
            {
                foreach (var press in presses)
                {
                    game.PressWhenShown(press);
                    game.Run(PanelSeconds);
                }
            });
            Watch("lobby", () => BackToLobby(game));
        }

        Watch("quit question", () =>
        {
            // The nickname's popup may still stand over the lobby, and takes the first back key.
            for (var i = 0; i < 3 && !game.Panels.IsActive(GameMain.PopupConfirmName); i++)
            {
                game.Back();
            }

            game.RunUntilReal(() => !game.IsCovered && game.Panels.IsActive(GameMain.PopupConfirmName));
            game.Run(PanelSeconds);
            game.Press($"{GameMain.PopupConfirmName}/No");
        });
        Watch("lobby", () => BackToLobby(game));
        Watch("mission complete", () =>
        {
            var car = TableManager.Instance.m_Car.Keys.Max();
            game.Panels.Open(nameof(PopupMissionComplete), new PopupMissionCompleteData(car, 1, null, null), "");
            game.RunUntilReal(() => !game.IsCovered && game.Panels.IsActive(nameof(PopupMissionComplete)));
            game.Run(PanelSeconds);
            game.Press($"{nameof(PopupMissionComplete)}/Ok");
        });
        Watch("lobby", () => BackToLobby(game));
        Watch("challenges", () =>
        {
            game.Panels.Close(GameMain.SceneLobbyName, "", null, -1);
            game.Panels.Open(nameof(SceneChallenge), null, "");
            game.Run(PanelSeconds);
        });
        Watch("ranking", () =>
        {
            game.Panels.Open(nameof(PopupRanking), new PopupRankingData(TableManager.Instance.m_Challenge.Keys.First()), "");
            game.RunUntilReal(() => !game.IsCovered && game.Panels.IsActive(nameof(PopupRanking)));
            game.Run(PanelSeconds);
        });
        Watch("lobby", () =>
        {
            // The challenges were opened in the lobby's place, and closing them leaves no panel behind.
            game.Panels.AllClose();
            game.Panels.Open(GameMain.SceneLobbyName, null, "");
            game.RunUntilReal(() => !game.IsCovered);
            game.Run(PanelSeconds);
        });
    }

    private static void BackToLobby(CourseTestGame game)
    {
        const int mostPanels = 4;
        for (var i = 0; i < mostPanels && !game.Panels.IsActive(GameMain.SceneLobbyName); i++)
        {
            game.Back();
        }

        game.RunUntilReal(() => !game.IsCovered);
        game.Run(PanelSeconds);
    }

    /// <summary>Measures the floor now, while the game waits between two ticks, and prints it.</summary>
    private double FloorNow(string when) => Floor.MeasureBeside(when, floors, report);

    private (Samples Times, Samples Allocations) Watch(string name, Action play)
    {
        var (times, allocations) = (meter.Times = [], meter.Allocations = []);
        var held = meter.MostMegabytes;
        play();
        if (meter.MostMegabytes > held)
        {
            mostHeldIn = name;
        }

        all.AddRange(times);
        if (times.Count > 0 && times.Max() > slowest.Milliseconds)
        {
            slowest = (name, times.Max());
        }

        return (times, allocations);
    }
}
