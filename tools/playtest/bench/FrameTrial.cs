using Tallowspire.Desktop.Graphics;
using Tallowspire.Playtest.Tour;

namespace Tallowspire.Playtest.Bench;

/// <summary>Plays in the real window: a full lobby and a whole race, then every stop of the tour.</summary>
/// <remarks>
/// The floor is measured again beside each timed part, before and after it, and each part's frames are held against
/// the mean of those two: a busy or a quiet moment of the machine then weighs on the frames and their limit alike.
/// </remarks>
internal sealed class FrameTrial(Floor floor, Report report) : IDisposable
{
    /// <summary>Makes the verb run the full lobby alone, and split its frame into phases.</summary>
    public const string LobbyWord = "lobby";

    private const double MedianTimesFloor = 5;
    private const double SlowTimesFloor = 10;
    private const double SlowPercentile = 99;
    private const double MemoryTimesFloor = 2.5;
    private const int MostDrawCalls = 60;
    private const double MostLoadingSeconds = 1;
    private const double MostBytesPerFrame = 1024;
    private const float LobbySeconds = 10;
    private const float ProfiledSeconds = 5;

    /// <summary>So many ticks are drawn after a stop begins, and after anything opens or closes.</summary>
    private const int WatchedTicks = 45;

    private readonly FrameMeter meter = new();
    private readonly Samples all = [];
    private readonly Samples floors = [];
    private (string Name, double Milliseconds) slowest;

    public void Run(bool plays, bool tours)
    {
        report.Heading("In the window");
        if (plays)
        {
            Play();
        }

        if (tours)
        {
            Tour();
        }

        var slowLimit = SlowTimesFloor * floors.Average();
        report.AtMost($"frame, 99th percentile of {all.Count:#,0}", all.Percentile(SlowPercentile), slowLimit, "ms");
        report.Figure($"frame, slowest ({slowest.Name})", slowest.Milliseconds, "ms");
        report.AtMost("draw calls, most", meter.MostDrawCalls, MostDrawCalls);
    }

    public void Dispose() => meter.Dispose();

    /// <summary>The full lobby between two floors, then its frame split into phases, each waited for.</summary>
    public void RunLobby()
    {
        report.Heading("The merge game's full lobby in the window");
        LoadAverage.Print(report);
        using var game = meter.Start(Workload.FullLobby);
        Watch("lobby", game.WaitForLobby);
        var before = FloorNow("before the full lobby");
        var lobby = Watch("lobby", () => game.Run(LobbySeconds));
        var after = FloorNow("after it");
        report.AtMost(
            "frame, full lobby, median", lobby.Times.Median, MedianTimesFloor * (before + after) / 2, "ms");
        report.Figure("frame, full lobby, median / floor", lobby.Times.Median / ((before + after) / 2));

        var profile = meter.Profile = meter.NewProfile();
        var profiled = Watch("lobby", () => game.Run(ProfiledSeconds));
        meter.Profile = null;
        report.Heading($"The same lobby, each phase waited for ({profile.Frames} frames)");
        report.Figure("frame, median", profiled.Times.Median, "ms");
        report.Note($"{"phase, mean",-50} {"waited",14} {"processor time",17}");
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            report.Note($"{phase,-50} {profile[phase],11:0.00} ms {profile.WorkOf(phase),14:0.00} ms");
        }
    }

    private void Play()
    {
        LoadAverage.Print(report);
        using var game = meter.Start(Workload.FullLobby);
        Watch("lobby", game.WaitForLobby);
        var beforeLobby = FloorNow("before the full lobby");
        var lobby = Watch("lobby", () => game.Run(LobbySeconds));
        var beforeRace = FloorNow("after the lobby, before the race");
        Watch("race menus", game.FindRival);
        Watch("race menus", () => meter.TimeFromPress(game.StartChosenCar));
        var race = Watch("race", () => game.DriveToResult(Driving.Well));
        var afterRace = FloorNow("after the race");
        Watch("result", game.TakeRaceRewards);
        Watch("way back", () => meter.TimeFromPress(game.LeaveRaces));
        var lobbyLimit = MedianTimesFloor * (beforeLobby + beforeRace) / 2;
        report.AtMost("frame, full lobby, median", lobby.Times.Median, lobbyLimit, "ms");
        report.AtMost("frame, race, median", race.Times.Median, MedianTimesFloor * (beforeRace + afterRace) / 2, "ms");
        report.AtMost("frame, full lobby, mean allocation", lobby.Allocations.Average(), MostBytesPerFrame, "B");
        report.AtMost("frame, race, mean allocation", race.Allocations.Average(), MostBytesPerFrame, "B");
        report.AtMost("press of Start to the race shown", meter.ToRace.Single(), MostLoadingSeconds, "s");
        report.AtMost("press of Leave to the lobby shown", meter.ToLobby.Single(), MostLoadingSeconds, "s");
        report.AtMost(
            "resident memory, peak of lobby and race", Floor.PeakMegabytes, MemoryTimesFloor * floor.Megabytes, "MB");
    }

    private void Tour()
    {
        var (ticksLeft, openPopups) = (0, 0);
        meter.IsWorthDrawing = () =>
        {
            var open = PopupManager.instance.Get_UI_Count();
            (ticksLeft, openPopups) = (open == openPopups ? ticksLeft - 1 : WatchedTicks, open);
            return ticksLeft > 0;
        };
        FloorNow("before the tour");
        foreach (var leg in Itinerary.Legs)
        {
            using var game = meter.Start(leg.Save);
            foreach (var stop in leg.Stops)
            {
                ticksLeft = WatchedTicks;
                Watch(stop.Name, () => stop.Reach(game));
            }
        }

        FloorNow("after the tour");

        report.Figure("resident memory, peak after the whole tour", Floor.PeakMegabytes, "MB");
    }

    /// <summary>Measures the floor now, while the game waits between two ticks, and prints it.</summary>
    private double FloorNow(string when) => Floor.MeasureBeside(when, floors, report);

    private (Samples Times, Samples Allocations) Watch(string name, Action play)
    {
        var (times, allocations) = (meter.Times = [], meter.Allocations = []);
        play();
        all.AddRange(times);
        if (times.Count > 0 && times.Max() > slowest.Milliseconds)
        {
            slowest = (name, times.Max());
        }

        return (times, allocations);
    }
}
