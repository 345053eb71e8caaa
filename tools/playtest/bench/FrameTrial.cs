using Tallowspire.Playtest.Tour;

namespace Tallowspire.Playtest.Bench;

/// <summary>Plays in the real window: a full lobby and a whole race, then every stop of the tour.</summary>
internal sealed class FrameTrial(Floor floor, Report report) : IDisposable
{
    private const double MedianTimesFloor = 5;
    private const double SlowTimesFloor = 10;
    private const double SlowPercentile = 99;
    private const double MemoryTimesFloor = 2.5;
    private const int MostDrawCalls = 60;
    private const double MostLoadingSeconds = 1;
    private const double MostBytesPerFrame = 1024;
    private const float LobbySeconds = 10;

    /// <summary>So many ticks are drawn after a stop begins, and after anything opens or closes.</summary>
    private const int WatchedTicks = 45;

    private readonly FrameMeter meter = new();
    private readonly Samples all = [];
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

        var slowLimit = SlowTimesFloor * floor.Milliseconds;
        report.AtMost($"frame, 99th percentile of {all.Count:#,0}", all.Percentile(SlowPercentile), slowLimit, "ms");
        report.Figure($"frame, slowest ({slowest.Name})", slowest.Milliseconds, "ms");
        report.AtMost("draw calls, most", meter.MostDrawCalls, MostDrawCalls);
    }

    public void Dispose() => meter.Dispose();

    private void Play()
    {
        using var game = meter.Start(Workload.FullLobby);
        Watch("lobby", game.WaitForLobby);
        var lobby = Watch("lobby", () => game.Run(LobbySeconds));
        Watch("race menus", game.FindRival);
        Watch("race menus", () => meter.TimeFromPress(game.StartChosenCar));
        var race = Watch("race", () => game.DriveToResult(Driving.Well));
        Watch("result", game.TakeRaceRewards);
        Watch("way back", () => meter.TimeFromPress(game.LeaveRaces));
        report.AtMost("frame, full lobby, median", lobby.Times.Median, MedianTimesFloor * floor.Milliseconds, "ms");
        report.AtMost("frame, race, median", race.Times.Median, MedianTimesFloor * floor.Milliseconds, "ms");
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
        foreach (var leg in Itinerary.Legs)
        {
            using var game = meter.Start(leg.Save);
            foreach (var stop in leg.Stops)
            {
                ticksLeft = WatchedTicks;
                Watch(stop.Name, () => stop.Reach(game));
            }
        }

        report.Figure("resident memory, peak after the whole tour", Floor.PeakMegabytes, "MB");
    }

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
