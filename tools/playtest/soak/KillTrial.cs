namespace Tallowspire.Playtest.Soak;

/// <summary>Kills the real program while auto-play merges and the mouse buys, and starts it on what is left.</summary>
internal sealed class KillTrial(int seed) : IDisposable
{
    /// <summary>After so many the board would begin to fill with cars that merge no further.</summary>
    private const int KillsPerSave = 10;

    private const int LongestPlayMilliseconds = 1500;

    // The smallest window, which leaves the processor to the other copies, and two of its buttons.
    private const string WindowSize = "180 320";
    private const string BuyButton = "90 287";
    private const string DeclineButton = "90 243";

    private static readonly SavedGame Start = new()
    {
        BestCar = Saves.TopCar,
        Gold = ulong.MaxValue,
        Values = { [$"{User_PlayerInfo.DATA.Player_AutoPlayTime}"] = 3600 },
    };

    private readonly VirtualDesktop desktop = new();
    private readonly Random random = new(seed);

    public static void Run(int kills, ParallelOptions threads, Report report)
    {
        report.Heading($"{kills} kills of the real process");
        var save = Start with { Level = TopLevel() };
        var (bought, merges) = (0, 0);
        var failed = Findings.Collect(
            Enumerable.Range(0, kills).Chunk(KillsPerSave),
            new ParallelOptions { MaxDegreeOfParallelism = (threads.MaxDegreeOfParallelism + 1) / 2 },
            report,
            series =>
            {
                using var trial = new KillTrial(series[0]);
                var end = trial.Play(save, series.Length);
                Interlocked.Add(ref bought, end.Bought);
                Interlocked.Add(ref merges, end.Merges);
            },
            (series, _) => $"kills {series[0] + 1} to {series[^1] + 1}");
        report.Figure("cars bought", bought);
        report.Figure("merges", merges);
        report.AtMost("saves that were torn or did not start", failed, 0);
    }

    public void Dispose() => desktop.Dispose();

    /// <summary>There no level-up opens a popup, which would halt auto-play.</summary>
    private static int TopLevel()
    {
        using var game = TestGame.InLobby();
        return GameTables.Players.rowCount;
    }

    private Ledger Play(SavedGame save, int kills)
    {
        desktop.Store(save);

        // One start more than the kills asked for, since only a start proves the kill before it.
        var ledger = Ledger.Read(desktop.DataFolder)!;
        for (var start = 0; start <= kills; start++)
        {
            ledger = PlayAndKill(ledger);
        }

        return ledger;
    }

    private Ledger PlayAndKill(Ledger before)
    {
        var game = desktop.StartGame();
        var window = desktop.FindWindow();
        desktop.Xdotool($"windowsize --sync {window} {WindowSize}");
        VirtualDesktop.WaitUntil("the game plays on", () =>
        {
            Buy(window);
            return game.HasExited || Ledger.Read(desktop.DataFolder) is { } now && now.Merges > before.Merges;
        });

        var kill = Task.Delay(random.Next(LongestPlayMilliseconds)).ContinueWith(_ => game.Kill());
        var hadEnded = game.HasExited;
        while (!kill.IsCompleted)
        {
            Buy(window);
        }

        var errors = VirtualDesktop.Outcome(game).Errors;
        if (hadEnded || errors != "")
        {
            throw new SoakFailure("A start went wrong.", errors);
        }

        var after = Ledger.Read(desktop.DataFolder) ?? throw new SoakFailure("The save file is damaged.");
        return after.Balances && after.Worth >= before.Worth && after.Merges > before.Merges
            ? after
            : throw new SoakFailure("The saved board never existed.", $"{before}\n{after}");
    }

    /// <summary>Now and then a purchase opens an offer, which halts auto-play until it is declined.</summary>
    private void Buy(string window) => desktop.Xdotool(string.Join(
        ' ', new[] { BuyButton, DeclineButton }.Select(at => $"mousemove --window {window} {at} click 1 sleep 0.1")));
}
