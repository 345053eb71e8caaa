using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.Engine.Storage;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>
/// Kills the real program, with its own server inside, while a hand races, takes results, claims the day's reward and
/// cars, and continues, and starts it on what is left. Nothing that the server wrote may be gone, and every start that
/// is not itself killed on its way must reach a lobby that takes input: the lobby renames the player, and the game
/// sends the new name. A kill is counted by what the game had asked for, as its log tells, and by what the server
/// holds after it.
/// </summary>
internal sealed class CourseKillTrial(int seed) : IDisposable
{
    private const int KillsPerSave = 10;
    private const int LeastLandings = 3;
    private const int MostRacesToAContinue = 3;
    private const int WindowWidth = 360;
    private const int WindowHeight = 640;

    /// <summary>What a start may take, on a machine busy with the other series, until it has logged in; and then
    /// until its lobby has taken input.</summary>
    private const int LoginPatience = 60_000;
    private const int LobbyPatience = 30_000;

    private const string Rename = "update_nickname";

    /// <summary>The nickname field's limit: so many back-spaces empty it.</summary>
    private const int LongestNickname = 30;

    /// <summary>A kill that falls this soon after a claim's request left is the claim's: the request is in flight, or
    /// its reply has just been written.</summary>
    private const int JustAfterMilliseconds = 400;

    /// <summary>What the series' player has saved up by its second start: a gold car and a few continues.</summary>
    private const int SavedGold = 2000;

    private static readonly string[] DailyClaims = ["join_attendance10"];
    private static readonly string[] CarClaims = ["buymissioncar", "buycarrequest"];
    private static readonly string[] Continues = ["game_continue"];

    /// <summary>Where the buttons stand, 0 to 1 across and down the window, and what the tables say.</summary>
    private static Places? places;

    private static readonly Dictionary<Moment, int> Landed = Counts();
    private static readonly Dictionary<Moment, int> InFlight = Counts();

    /// <summary>The starts whose lobby took input, and the longest of them from the process's start.</summary>
    private static int lobbies;
    private static long slowestLobby;

    private readonly VirtualDesktop desktop = new();
    private readonly Random random = new(seed);
    private readonly Dictionary<Moment, int> landedHere = Counts();

    /// <summary>Where the last kill fell.</summary>
    private Moment last = Moment.Elsewhere;

    public static void Run(int kills, ParallelOptions threads, Report report)
    {
        report.Heading($"Course game, {kills} kills of the real process");
        var watch = Stopwatch.StartNew();
        places = Places.Find();
        var ends = new List<Snapshot>();
        var failed = Findings.Collect(
            Enumerable.Range(0, kills).Chunk(KillsPerSave),
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads.MaxDegreeOfParallelism / 3) },
            report,
            series =>
            {
                using var trial = new CourseKillTrial(series[0]);
                var end = trial.Play(series.Length);
                lock (ends)
                {
                    ends.Add(end);
                }
            },
            (series, _) => $"kills {series[0] + 1} to {series[^1] + 1}");
        report.Figure("courses cleared on the servers", ends.Sum(end => end.Clears.Count));
        report.Figure("races the servers counted", ends.Sum(end => end.Races));
        report.Figure("days of the daily reward joined", ends.Sum(end => end.Attendance));
        report.Figure("cars the servers granted", ends.Sum(end => end.Cars.Count));
        foreach (var moment in Enum.GetValues<Moment>())
        {
            if (moment == Moment.Elsewhere)
            {
                report.Figure("kills elsewhere (lobby, garage)", Landed[moment]);
                continue;
            }

            report.AtLeast($"kills during {Name(moment)}", Landed[moment], LeastLandings);
            if (moment is Moment.DailyClaim or Moment.CarClaim or Moment.Continue)
            {
                report.Figure($"  of which with the request still in flight", InFlight[moment]);
            }
        }

        report.Figure("starts whose lobby took input", lobbies);
        report.AtMost("longest start to a lobby that took input", slowestLobby / 1000.0,
            (LoginPatience + LobbyPatience) / 1000.0, "s");
        report.AtMost("series in which a start failed or the server lost a confirmed change", failed, 0);
        report.Figure("wall time", Math.Round(watch.Elapsed.TotalMinutes, 1), "min");
    }

    public void Dispose() => desktop.Dispose();

    private static Dictionary<Moment, int> Counts() =>
        Enum.GetValues<Moment>().ToDictionary(static moment => moment, static _ => 0);

    private static string Name(Moment moment) => moment switch
    {
        Moment.Start => "the start",
        Moment.Race => "races",
        Moment.Result => "results",
        Moment.DailyClaim => "claims of the day's reward",
        Moment.CarClaim => "claims of a car",
        _ => "continues",
    };

    /// <summary>One start more than the kills, since only a start proves the kill before it.</summary>
    private Snapshot Play(int kills)
    {
        var before = Snapshot.Empty;
        for (var start = 0; start < kills; start++)
        {
            before = PlayAndKill(before, start);
        }

        // The last start proves the kill before it as every start does, and ends as a player ends the game.
        using (var run = new Running(desktop.StartGame("--scene", "Title")))
        {
            var window = desktop.FindWindow();
            desktop.Xdotool($"windowsize --sync {window} {WindowWidth} {WindowHeight}");
            LogIn(run);
            ReachLobby(run, window, kills);
            var (exitCode, errors) = run.Close(desktop, window);
            if (exitCode != 0 || errors != "")
            {
                throw new SoakFailure("The last start did not end well.", $"exit code {exitCode}\n{errors}");
            }
        }

        var end = Snapshot.Read(desktop.DataFolder) ?? before;
        var lost = end.Lost(before);
        if (lost != "")
        {
            throw new SoakFailure("The server has lost what it confirmed.", lost);
        }

        // After a start that ended as a player ends it, the device holds the cars that the server granted.
        var device = Snapshot.DeviceCars(desktop.DataFolder);
        if (!device.SetEquals(end.Cars))
        {
            throw new SoakFailure("The device's cars are not the server's.",
                $"device {string.Join(',', device.Order())}, server {string.Join(',', end.Cars.Order())}");
        }

        return end;
    }

    private Snapshot PlayAndKill(Snapshot before, int start)
    {
        if (start == 1)
        {
            before = Amend($"gold = gold + {SavedGold}") ?? before;
        }

        var aim = Choose(before);
        if (aim == Moment.DailyClaim && before.Attendance > 0)
        {
            // A day has passed since the last claim: this start offers the day's reward again.
            before = Amend("attendance_day = ''") ?? before;
        }

        using var run = new Running(desktop.StartGame("--scene", "Title"));
        var window = desktop.FindWindow();
        desktop.Xdotool($"windowsize --sync {window} {WindowWidth} {WindowHeight}");
        var moment = Act(run, window, aim, before, start);
        var hadEnded = run.Game.HasExited;
        var errors = run.Kill();
        if (hadEnded || errors != "")
        {
            throw new SoakFailure("A start went wrong.", errors);
        }

        var after = Snapshot.Read(desktop.DataFolder) ?? before;
        var device = Snapshot.DeviceCars(desktop.DataFolder);
        var unknown = device.Except(after.Cars).Select(static car => $"car {car} is the device's, not the server's");
        var lost = string.Join('\n', new[] { after.Lost(before), Ledger(before, after, run) }.Concat(unknown)
            .Where(static text => text != ""));
        if (lost != "")
        {
            throw new SoakFailure("The server has lost what it confirmed.", lost);
        }

        moment = Landing(moment, run, before, after, out var inFlight);
        landedHere[moment]++;
        last = moment;
        lock (Landed)
        {
            Landed[moment]++;
            InFlight[moment] += inFlight ? 1 : 0;
        }

        return after;
    }

    /// <summary>Aims at whatever has landed least in this series, among what the player can do now. After a kill
    /// during the start, the next start goes on to its lobby, which proves that the game got over it.</summary>
    private Moment Choose(Snapshot before)
    {
        var known = places!;
        var kinds = Enum.GetValues<Moment>().Where(kind => kind switch
        {
            Moment.Elsewhere => false,
            Moment.Start or Moment.DailyClaim when last == Moment.Start => false,
            Moment.CarClaim => known.ReadyCar(before) is not null || known.SoonCar(before) is not null,
            Moment.Continue => before.Clears.Count > 0 && before.Gold >= known.Tables.ContinuePrices.Min(),
            _ => true,
        }).ToList();
        var least = kinds.Min(kind => landedHere[kind]);
        var choice = kinds.Where(kind => landedHere[kind] == least).ToList();
        return choice[random.Next(choice.Count)];
    }

    /// <summary>A claim's request sent just before the kill makes the kill the claim's, whatever the hand had meant;
    /// without one, a kill aimed at a claim fell in the screen that leads to it.</summary>
    private static Moment Landing(Moment moment, Running run, Snapshot before, Snapshot after, out bool inFlight)
    {
        // A continue is paid with gold beyond what the cars bought cost, or with an advertisement.
        var bought = after.Cars.Except(before.Cars).Sum(places!.PriceOf);
        (Moment Kind, string[] Requests, bool Confirmed)[] claims =
        [
            (Moment.DailyClaim, DailyClaims, after.Attendance > before.Attendance),
            (Moment.CarClaim, CarClaims, after.Cars.Count > before.Cars.Count),
            (Moment.Continue, Continues, after.Gold < before.Gold - bought || after.Ads > before.Ads),
        ];
        foreach (var (kind, requests, confirmed) in claims)
        {
            if (run.SentWithin(requests, JustAfterMilliseconds))
            {
                inFlight = !confirmed;
                return kind;
            }
        }

        inFlight = false;
        return moment is Moment.DailyClaim or Moment.CarClaim ? Moment.Elsewhere
            : moment == Moment.Continue ? Moment.Result
            : moment;
    }

    /// <summary>What the gold shows beyond what the requests sent could grant or take: a purchase given back, or
    /// gold that came from nowhere.</summary>
    private static string Ledger(Snapshot before, Snapshot after, Running run)
    {
        var known = places!;
        var sent = run.Sent();
        var bought = after.Cars.Except(before.Cars).Sum(known.PriceOf);
        var most = before.Gold - bought + sent.Sum(request => known.MostGranted(request, before));
        var least = before.Gold - bought - sent.Count(Continues.Contains) * known.MostContinue;
        return after.Gold < 0 || after.Gold > most || after.Gold < least
            ? $"the gold went from {before.Gold} to {after.Gold}, outside {least} to {most}, after "
                + string.Join(' ', sent)
            : "";
    }

    /// <summary>Changes the player's account while the game is down, and reads it again.</summary>
    private Snapshot? Amend(string change)
    {
        var file = Path.Combine(desktop.DataFolder, EmbeddedServer.DatabaseFile);
        if (!File.Exists(file))
        {
            return null;
        }

        using (var connection = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"UPDATE accounts SET {change} WHERE rival = 0";
            command.ExecuteNonQuery();
        }

        return Snapshot.Read(desktop.DataFolder);
    }

    /// <summary>Plays toward what it aims at and returns, at the moment to kill, what the game was in.</summary>
    /// <exception cref="SoakFailure">The start does not log in, or its lobby takes no input, in time.</exception>
    private Moment Act(Running run, string window, Moment aim, Snapshot before, int start)
    {
        var known = places!;
        if (aim == Moment.Start)
        {
            // The one kill that may fall before the lobby: the next start must then get there.
            Thread.Sleep(random.Next(0, 3000));
            return Moment.Start;
        }

        LogIn(run);
        if (aim == Moment.DailyClaim)
        {
            // The day is joined as its popup opens: at the login, or after the first start's notice.
            var joined = WaitFor(
                () =>
                {
                    if (before.Attendance == 0)
                    {
                        Press(window, known.Notices[0]);
                    }

                    return run.Sent(DailyClaims);
                },
                15_000,
                run);
            if (joined)
            {
                // The popup that sent the claim stands over the lobby: the kill falls before the lobby could prove
                // more.
                return JustAfter(Moment.DailyClaim);
            }

            ReachLobby(run, window, start);
            return Moment.Elsewhere;
        }

        ReachLobby(run, window, start);

        if (aim == Moment.CarClaim && known.ReadyCar(before) is { } ready && (known.SoonCar(before) is null
            || random.Next(2) == 0))
        {
            // The garage's claim: the car's tab, the car, and its button.
            Tap(window, [known.Garage]);
            Thread.Sleep(1500);
            Tap(window, [known.Tabs[known.TabOf(ready)]]);
            Thread.Sleep(600);
            Tap(window, [known.Cars[ready]]);
            Thread.Sleep(600);
            return Claim(run, window);
        }

        Tap(window, [known.Start]);
        Thread.Sleep(1500);
        Tap(window, known.Notices);
        // The lever held full clears the first course; on a later one it flies off, where a continue is offered.
        var lever = Point(known.Lever.Top);
        for (var race = 0; ; race++)
        {
            desktop.Xdotool($"mousemove --window {window} {lever} mousedown 1");
            var driven = Stopwatch.StartNew();
            if (aim == Moment.Race && race == 0)
            {
                Thread.Sleep(random.Next(2000, Math.Max(3000, (int)(known.RaceSeconds * 900))));
                return Moment.Race;
            }

            Snapshot? ended = null;
            var finished = WaitFor(
                () =>
                {
                    if (driven.ElapsedMilliseconds % 4000 < 250)
                    {
                        // A press that came before the race took the lever is pressed again.
                        desktop.Xdotool($"mousemove --window {window} {lever} mouseup 1 mousedown 1");
                    }

                    ended = Snapshot.Peek(desktop.DataFolder);
                    return ended is { } now && (now.Races > before.Races || now.OutOfControl > before.OutOfControl
                        || now.Clears.Count > before.Clears.Count);
                },
                (int)(known.RaceSeconds * 3000) + 20_000,
                run,
                200);
            desktop.Xdotool($"mousemove --window {window} {lever} mouseup 1");
            if (!finished)
            {
                return Moment.Race;
            }

            if (aim == Moment.CarClaim)
            {
                // The race completed a car's mission: its popup leads to the garage's claim. After a flight the
                // continue is declined first.
                var seconds = known.MissionAfterClear;
                if (ended!.OutOfControl > before.OutOfControl)
                {
                    Thread.Sleep((int)(known.OfferAfterFlight * 1000) + 1000);
                    Tap(window, [known.NoThanks]);
                    seconds = known.MissionAfterDecline;
                }

                Thread.Sleep((int)(seconds * 1000) + 800);
                Tap(window, [known.MissionOk]);
                Thread.Sleep(1500);
                return Claim(run, window);
            }

            if (ended!.OutOfControl > before.OutOfControl && aim == Moment.Continue)
            {
                // The offer of a continue shows once the car has flown off the screen.
                Thread.Sleep((int)(known.OfferAfterFlight * 1000) + random.Next(500, 2000));
                Press(window, known.Continue);
                return WaitFor(() => run.Sent(Continues[0]), 3000, run)
                    ? JustAfter(Moment.Continue)
                    : Moment.Result;
            }

            if (aim != Moment.Continue || race == MostRacesToAContinue)
            {
                break;
            }

            Thread.Sleep(2500);
            Tap(window, [known.Next]);
            Thread.Sleep(1500);
            Tap(window, known.Notices);
            before = ended;
        }

        Thread.Sleep(random.Next(0, 2500));
        if (random.Next(2) == 0)
        {
            Tap(window, [known.Buttons[random.Next(known.Buttons.Length)]]);
            Thread.Sleep(random.Next(0, 800));
        }

        return Moment.Result;
    }

    /// <exception cref="SoakFailure">The start has not logged in within its patience.</exception>
    private static void LogIn(Running run)
    {
        if (!WaitFor(() => run.Sent("login_account_110"), LoginPatience, run))
        {
            throw new SoakFailure(run.Game.HasExited ? "A start ended by itself." : "A start did not log in.",
                $"{LoginPatience / 1000} s after the process started\n{run.Errors}".Trim());
        }
    }

    /// <summary>
    /// Closes the notices over the lobby, which come a moment after the login, and renames the player in the lobby's
    /// popup, until the game sends the new name: the lobby has taken input. A press that came too early is made again.
    /// </summary>
    /// <exception cref="SoakFailure">The lobby has taken no input within its patience.</exception>
    private void ReachLobby(Running run, string window, int start)
    {
        var known = places!;
        var renames = run.Count(Rename);
        var name = $"Racer{seed}x{start}";
        var watch = Stopwatch.StartNew();
        while (run.Count(Rename) == renames)
        {
            if (watch.ElapsedMilliseconds > LobbyPatience || run.Game.HasExited)
            {
                throw new SoakFailure(run.Game.HasExited ? "A start ended by itself." : "A lobby took no input.",
                    $"{LobbyPatience / 1000} s after the login, with the requests {string.Join(' ', run.Sent())}\n"
                    + run.Errors);
            }

            Tap(window, known.Notices);
            Tap(window, [known.Claim]);
            Tap(window, known.Notices);
            Tap(window, [known.Nickname]);
            Tap(window, [known.NicknameField]);
            desktop.Xdotool($"windowactivate --sync {window} key --repeat {LongestNickname} BackSpace");

            // A typing takes the rest of its command line, so it goes in a command of its own.
            desktop.Xdotool($"type {name}");
            desktop.Xdotool("key Return");
            WaitFor(() => run.Count(Rename) > renames, 2000, run);
        }

        var took = run.Age;
        lock (Landed)
        {
            lobbies++;
            slowestLobby = Math.Max(slowestLobby, took);
        }

        // The popup closes as the name leaves.
        Thread.Sleep(600);
    }

    /// <summary>Presses the garage's claim of the car it shows, and waits for the request to leave.</summary>
    private Moment Claim(Running run, string window)
    {
        Press(window, places!.Unlock);
        return WaitFor(() => run.Sent(CarClaims), 3000, run) ? JustAfter(Moment.CarClaim) : Moment.Elsewhere;
    }

    /// <summary>The kill falls while the request is in flight or just after its reply.</summary>
    private Moment JustAfter(Moment moment)
    {
        // Half the kills follow the request at once, while it may still be in flight.
        if (random.Next(2) == 0)
        {
            Thread.Sleep(random.Next(0, JustAfterMilliseconds / 2));
        }

        return moment;
    }

    /// <summary>Checks the condition every <paramref name="pause"/> ms: a request's leaving at once, a database's
    /// copy less often.</summary>
    private static bool WaitFor(Func<bool> condition, int milliseconds, Running run, int pause = 5)
    {
        for (var watch = Stopwatch.StartNew(); watch.ElapsedMilliseconds < milliseconds && !run.Game.HasExited;
             Thread.Sleep(pause))
        {
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    private void Tap(string window, IEnumerable<Vector2> spots)
    {
        foreach (var at in spots)
        {
            desktop.Xdotool($"mousemove --window {window} {Point(at)} click 1 sleep 0.3");
        }
    }

    /// <summary>A press with no pause after it, which the request it sends may follow at once.</summary>
    private void Press(string window, Vector2 at) =>
        desktop.Xdotool($"mousemove --window {window} {Point(at)} click 1");

    private static string Point(Vector2 at) => $"{(int)(at.X * WindowWidth)} {(int)(at.Y * WindowHeight)}";

    /// <summary>What the game was in when it was killed.</summary>
    private enum Moment
    {
        Start,
        Race,
        Result,
        DailyClaim,
        CarClaim,
        Continue,
        Elsewhere,
    }

    /// <summary>A started game whose log is read as it comes, each request's leaving timed.</summary>
    private sealed class Running : IDisposable
    {
        private const string Prefix = "The request ";
        private const string Suffix = " is sent.";

        private readonly Stopwatch clock = Stopwatch.StartNew();
        private readonly List<(string Name, long At)> sent = [];
        private readonly Task<string> errors;
        private readonly Task reading;
        private long end;

        public Running(Process game)
        {
            Game = game;
            errors = game.StandardError.ReadToEndAsync();
            reading = Task.Run(async () =>
            {
                while (await game.StandardOutput.ReadLineAsync() is { } line)
                {
                    if (line.StartsWith(Prefix, StringComparison.Ordinal)
                        && line.EndsWith(Suffix, StringComparison.Ordinal))
                    {
                        lock (sent)
                        {
                            sent.Add((line[Prefix.Length..^Suffix.Length], clock.ElapsedMilliseconds));
                        }
                    }
                }
            });
        }

        public Process Game { get; }

        /// <summary>Milliseconds since the game was started.</summary>
        public long Age => clock.ElapsedMilliseconds;

        /// <summary>What a game that has ended wrote as errors.</summary>
        public string Errors => Game.HasExited && errors.Wait(TimeSpan.FromSeconds(30)) ? errors.Result.Trim() : "";

        public int Count(string name)
        {
            lock (sent)
            {
                return sent.Count(request => request.Name == name);
            }
        }

        public List<string> Sent()
        {
            lock (sent)
            {
                return [.. sent.Select(static request => request.Name)];
            }
        }

        public bool Sent(params string[] names)
        {
            lock (sent)
            {
                return sent.Exists(request => names.Contains(request.Name));
            }
        }

        /// <summary>One of the requests left within the last <paramref name="milliseconds"/> of the game's life.
        /// </summary>
        public bool SentWithin(string[] names, int milliseconds)
        {
            lock (sent)
            {
                return sent.Exists(request => names.Contains(request.Name) && end - request.At <= milliseconds);
            }
        }

        /// <summary>Kills the game, reads the rest of its log, and returns what it wrote as errors.</summary>
        public string Kill()
        {
            end = clock.ElapsedMilliseconds;
            Game.Kill();
            Game.WaitForExit();
            reading.Wait(TimeSpan.FromSeconds(30));
            return errors.Wait(TimeSpan.FromSeconds(30)) ? errors.Result.Trim() : "";
        }

        /// <summary>Closes the window as a player would, until the game ends; its exit code, and what it wrote as
        /// errors.</summary>
        public (int ExitCode, string Errors) Close(VirtualDesktop desktop, string window)
        {
            // Asked again every 10 s, for 90 s.
            for (var tries = 0; tries < 9 && !Game.HasExited; tries++)
            {
                // A window manager under load may lose the keyboard between activating a window and a key.
                desktop.Xdotool($"windowactivate --sync {window} key alt+F4");
                Game.WaitForExit(TimeSpan.FromSeconds(10));
            }

            if (!Game.HasExited)
            {
                return (-1, "The game did not end when its window was closed.");
            }

            reading.Wait(TimeSpan.FromSeconds(30));
            return (Game.ExitCode, errors.Wait(TimeSpan.FromSeconds(30)) ? errors.Result.Trim() : "");
        }

        public void Dispose()
        {
            if (!Game.HasExited)
            {
                Game.Kill();
            }
        }
    }

    /// <summary>The places found in a game with no window, whose screen the window shows scaled; the time that the
    /// first course takes with the lever held full; and what the tables say of cars and gold.</summary>
    private sealed record Places(
        Vector2[] Buttons,
        Vector2[] Notices,
        Vector2 Start,
        Vector2 Next,
        Vector2 Claim,
        Vector2 Nickname,
        Vector2 NicknameField,
        Vector2 Continue,
        (Vector2 Bottom, Vector2 Top) Lever,
        float RaceSeconds,
        Vector2 Garage,
        Vector2[] Tabs,
        Dictionary<int, Vector2> Cars,
        Vector2 Unlock,
        Vector2 MissionOk,
        Vector2 NoThanks,
        float OfferAfterFlight,
        float MissionAfterClear,
        float MissionAfterDecline,
        Tables Tables)
    {
        private const int Courses = 6;

        /// <summary>The dearest continue.</summary>
        public int MostContinue => Tables.ContinuePrices.Max();

        public int TabOf(int car) => SceneCar.TabOf(Tables.Cars[car].Group);

        /// <summary>A car that the garage's list shows and whose claim the server would grant now.</summary>
        public int? ReadyCar(Snapshot now) => Tables.Cars.Values
            .Where(car => Cars.ContainsKey(car.Id) && !now.Cars.Contains(car.Id) && car.Progress(now) >= car.Param)
            .Select(static car => (int?)car.Id).FirstOrDefault();

        /// <summary>A mission car that the next race completes: the first course is cleared, and a later one flown off.
        /// </summary>
        public int? SoonCar(Snapshot now)
        {
            var raced = now with
            {
                Races = now.Races + 1,
                Clears = now.Clears.Count == 0 ? [0] : now.Clears,
                OutOfControl = now.OutOfControl + (now.Clears.Count == 0 ? 0 : 1),
            };
            return Tables.Cars.Values
                .Where(car => Cars.ContainsKey(car.Id) && car.Unlock != "gold" && !now.Cars.Contains(car.Id)
                    && car.Progress(now) < car.Param && car.Progress(raced) >= car.Param)
                .Select(static car => (int?)car.Id).FirstOrDefault();
        }

        /// <summary>What a player pays for a car: its price when gold buys it.</summary>
        public int PriceOf(int car) =>
            Tables.Cars.TryGetValue(car, out var row) && row.Unlock == "gold" ? row.Param : 0;

        /// <summary>The most gold a request may grant the player as it stands before.</summary>
        public int MostGranted(string request, Snapshot before) => request switch
        {
            "join_attendance10" => Tables.AttendanceGold[before.Attendance % Tables.AttendanceGold.Length],
            "stageclear" => Tables.MostClearReward,
            "take_rewarded_ad" => Math.Max(Tables.AdGold, 2 * Tables.MostClearReward),
            _ => 0,
        };

        public static Places Find()
        {
            // With a server of its own, as the window has: a game offline offers no continue.
            using var game = new CourseTestGame(server: "");
            game.WaitForLobbyReal();
            var notices = new List<Vector2>();
            Take(game, notices, "PopupTutorial/Ok");
            game.PressWhenShown("PopupTutorial/Ok");
            game.Run(1);
            if (!game.Panels.IsActive(GameMain.PopupDailyRewardName))
            {
                // A game with no window may start on a day already claimed: the popup is the same on any day.
                game.Panels.Open(GameMain.PopupDailyRewardName, null, "");
            }

            game.RunUntil(() => game.FindAll("PopupDailyReward/Claim").Any(game.CanPress));
            var claim = Spot(game, "PopupDailyReward/Claim");
            game.CloseStartNotices();
            Take(game, notices, "PopupConfirm/Yes", "PopupConfirm/Ok");
            var tables = Tables.Read();
            var (nickname, field) = NicknameSpots(game);
            var start = Spot(game, "SceneLobby/Start");
            var garage = Spot(game, "SceneLobby/Garage");
            game.Press("SceneLobby/Start");
            game.WaitForRace();
            var lever = (Scaled(game.LeverPoint(0)), Scaled(game.LeverPoint(1)));
            var buttons = new List<Vector2>();
            var raceTicks = 0;
            var afterClear = 0f;
            Vector2? next = null;
            var ended = DateTimeOffset.MinValue;
            var logs = 0;
            game.Host.Ticked += () =>
            {
                // The race ends, for the trial, when the server is told of it.
                for (; logs < game.Host.Logs.Count; logs++)
                {
                    if (game.Host.Logs[logs].Message
                        is "The request stageclear is sent." or "The request stagefail is sent.")
                    {
                        ended = game.Host.Clock.GetUtcNow();
                    }
                }
            };
            for (var course = 1; course <= Courses; course++)
            {
                // The lever held full clears the first courses, and flies off the first one with a sharp bend. The
                // first clear and the flight each complete a car's mission, as the trial's races do.
                game.Main.m_MissionData.GamePlay = course == 1 ? 4 : 0;
                game.Main.m_MissionData.OutOfControl = course == 1 ? 0 : 2;
                game.HoldLever(1);
                game.DriveUntilResult(_ =>
                {
                    raceTicks += course == 1 ? 1 : 0;
                    return 1;
                });
                game.RunUntilReal(() => game.FindAll("ContentGameOver/ByGold").Any(game.CanPress)
                    || game.FindAll("PopupMissionComplete/Ok").Any(game.CanPress)
                    || (course > 1 && game.FindAll("PopupResult/Retry").Any(game.CanPress)));
                if (game.FindAll("ContentGameOver/ByGold").Any(game.CanPress))
                {
                    var offer = (float)(game.Host.Clock.GetUtcNow() - ended).TotalSeconds;
                    game.Run(1);
                    var byGold = Spot(game, "ContentGameOver/ByGold");
                    var decline = game.Panels.GetController(GameMain.PopupResultName)!.Owner
                        .GetAllInChildren<Button>()
                        .First(button => game.CanPress(button.Widget) && button.Owner.GetAllInChildren<Label>()
                            .Any(label => label.Text == StringUtil.GetIngameText("label_nothanks")));
                    var noThanks = Scaled(decline.Widget.ScreenCenter());
                    game.Click(decline);
                    var (ok, afterFlight) = MissionPopup(game, game.Host.Clock.GetUtcNow());
                    game.PressWhenShown("PopupMissionComplete/Ok");
                    game.RunUntil(() => game.FindAll("SceneCar/Unlock").Any(game.CanPress));
                    game.Run(1);
                    var unlock = Spot(game, "SceneCar/Unlock");
                    var (tabs, cars) = GarageSpots(game, tables);
                    return new Places(
                        [.. buttons.Distinct()], [.. notices.Distinct()], start, next!.Value, claim, nickname, field,
                        byGold, lever,
                        (float)raceTicks / Time.TicksPerSecond, garage, tabs, cars, unlock, ok, noThanks, offer,
                        afterClear, afterFlight, tables);
                }

                if (course == 1)
                {
                    (_, afterClear) = MissionPopup(game, ended);
                    game.PressWhenShown("PopupMissionComplete/Close");
                }

                game.RunUntilReal(() => game.FindAll("PopupResult/Retry").Any(game.CanPress));
                Take(game, buttons, "PopupResult/Retry", "PopupResult/Next", "PopupResult/Leave");
                next ??= Spot(game, "PopupResult/Next");
                game.PressWhenShown("PopupResult/Next");
                game.WaitForRace();
            }

            throw new InvalidOperationException($"The lever held full flies off none of the first {Courses} courses.");
        }

        /// <summary>The lobby's nickname button and its popup's field, which a press in the lobby meets when the popup
        /// has not opened yet: no button stands there.</summary>
        private static (Vector2 Button, Vector2 Field) NicknameSpots(CourseTestGame game)
        {
            var button = Spot(game, "SceneLobby/Nickname");
            game.Press("SceneLobby/Nickname");
            game.RunUntil(() => game.FindAll("PopupNickname/NicknameField").Any(game.CanPress));
            game.Run(1);
            var field = game.FindAll("PopupNickname/NicknameField").First(game.CanPress).ScreenCenter();
            game.Back();
            game.RunUntil(() => !game.Panels.IsActive("PopupNickname") && !game.IsCovered);
            if (Raycaster.Hit(field)?.GetInParents<Button>() is { } under)
            {
                throw new InvalidOperationException(
                    $"A press meant for the nickname's field would press {under.Owner.Name}.");
            }

            return (button, Scaled(field));
        }

        /// <summary>Waits for a mission's popup on the result; its button, and the seconds since the race ended.
        /// </summary>
        private static (Vector2 Ok, float Seconds) MissionPopup(CourseTestGame game, DateTimeOffset ended)
        {
            game.RunUntil(() => game.FindAll("PopupMissionComplete/Ok").Any(game.CanPress), 40);
            var seconds = (float)(game.Host.Clock.GetUtcNow() - ended).TotalSeconds;
            // Popups grow into place as they open.
            game.Run(1);
            return (Spot(game, "PopupMissionComplete/Ok"), seconds);
        }

        /// <summary>The garage's tabs, and the cars that each tab shows without a scroll.</summary>
        private static (Vector2[] Tabs, Dictionary<int, Vector2> Cars) GarageSpots(CourseTestGame game, Tables tables)
        {
            var tabs = new List<Vector2>();
            var cars = new Dictionary<int, Vector2>();
            for (var tab = 0; game.FindAll($"SceneCar/Tab{tab}").Any(); tab++)
            {
                tabs.Add(Scaled(game.Find($"SceneCar/Tab{tab}").ScreenCenter()));
                game.Press($"SceneCar/Tab{tab}");
                game.Run(0.5f);
                foreach (var car in tables.Cars.Keys
                             .Where(car => game.FindAll($"SceneCar/Car{car}").Any(game.CanPress)))
                {
                    cars[car] = Spot(game, $"SceneCar/Car{car}");
                }
            }

            return ([.. tabs], cars);
        }

        private static Vector2 Spot(CourseTestGame game, string path) =>
            Scaled(game.FindAll(path).First(game.CanPress).ScreenCenter());

        private static void Take(CourseTestGame game, List<Vector2> buttons, params string[] paths) =>
            buttons.AddRange(paths.SelectMany(game.FindAll).Where(game.CanPress)
                .Select(static widget => Scaled(widget.ScreenCenter())));

        /// <summary>From the game's screen, y up, to a share of the window, y down.</summary>
        private static Vector2 Scaled(Vector2 point) => new(point.X / Screen.Width, 1 - point.Y / Screen.Height);
    }

    /// <summary>A car as the tables give it: what unlocks it, how much of it, and its garage group.</summary>
    private sealed record CarRow(int Id, string Unlock, int Param, int Group)
    {
        /// <summary>How far the player's account has come toward the car, as the server's counters say.</summary>
        public int Progress(Snapshot now) => Unlock switch
        {
            "gold" => (int)Math.Min(now.Gold, int.MaxValue),
            "playgame" => now.Races,
            "outofcontrol" => now.OutOfControl,
            "crash" => now.Crash,
            "stageclear" => now.Clears.Count,
            "attendance" => now.Attendance,
            _ => 0,
        };
    }

    /// <summary>The figures of the course tables that the trial's ledger needs.</summary>
    private sealed record Tables(
        Dictionary<int, CarRow> Cars,
        int[] AttendanceGold,
        int[] ContinuePrices,
        int MostClearReward,
        int AdGold)
    {
        /// <summary>Read from the tables of the game that runs.</summary>
        public static Tables Read()
        {
            var tables = TableManager.Instance;
            var constants = TableManager.Const;
            var cars = tables.m_Car.Values.Where(static car => car.group is not (11 or 99) && car.unlock != "free")
                .ToDictionary(static car => car.id, static car => new CarRow(car.id, car.unlock, car.unlock_param,
                    car.group));
            var fevers = constants.FeverTime > 0
                ? (int)(tables.m_Course.Values.Max(static course => course.timeout) / constants.FeverTime) + 1
                : 1;
            return new Tables(
                cars,
                [.. tables.m_Attaendance.Select(static row => row.type == 0 ? row.value : 0)],
                [.. constants.ChallengeContinueGold],
                constants.StageClearReward.Max() + (constants.FeverReward * fevers),
                constants.RewardAdsGold);
        }
    }

    /// <summary>What the server's database holds of its one player.</summary>
    private sealed record Snapshot(HashSet<int> Clears, Dictionary<int, int> Records, HashSet<int> Cars, int Races,
        int Attendance, int OutOfControl, int Crash, long Gold, int Ads)
    {
        public static readonly Snapshot Empty = new([], [], [], 0, 0, 0, 0, 0, 0);

        /// <summary>Reads a copy, so that the next start finds the files as they were left; null before the first
        /// login.</summary>
        public static Snapshot? Read(string dataFolder)
        {
            var scratch = Directory.CreateTempSubdirectory("tallowspire-db-");
            try
            {
                foreach (var file in Directory.GetFiles(dataFolder, $"{EmbeddedServer.DatabaseFile}*"))
                {
                    File.Copy(file, Path.Combine(scratch.FullName, Path.GetFileName(file)));
                }

                var copy = Path.Combine(scratch.FullName, EmbeddedServer.DatabaseFile);
                if (!File.Exists(copy))
                {
                    return null;
                }

                using var connection = new SqliteConnection($"Data Source={copy};Pooling=False");
                connection.Open();
                var player = Scalar(connection, "SELECT id FROM accounts WHERE rival = 0");
                if (player is null)
                {
                    return null;
                }

                return new Snapshot(
                    [.. Rows(connection, $"SELECT course, 0 FROM clears WHERE owner = {player}").Select(row => row.A)],
                    Rows(connection, $"SELECT track, timerecord FROM records WHERE owner = {player}")
                        .ToDictionary(row => row.A, row => row.B),
                    [.. Rows(connection, $"SELECT car, 0 FROM cars WHERE owner = {player}").Select(row => row.A)],
                    (int)(Scalar(connection, $"SELECT gameplay FROM accounts WHERE id = {player}") ?? 0),
                    (int)(Scalar(connection, $"SELECT attendance FROM accounts WHERE id = {player}") ?? 0),
                    (int)(Scalar(connection, $"SELECT outofcontrol FROM accounts WHERE id = {player}") ?? 0),
                    (int)(Scalar(connection, $"SELECT crash FROM accounts WHERE id = {player}") ?? 0),
                    Scalar(connection, $"SELECT gold FROM accounts WHERE id = {player}") ?? 0,
                    (int)(Scalar(connection, $"SELECT ads_count FROM accounts WHERE id = {player}") ?? 0));
            }
            finally
            {
                scratch.Delete(recursive: true);
            }
        }

        /// <summary>The cars that the device's preferences hold as the player's, from a copy of their file.</summary>
        public static HashSet<int> DeviceCars(string dataFolder)
        {
            var scratch = Directory.CreateTempSubdirectory("tallowspire-prefs-");
            try
            {
                foreach (var file in Directory.GetFiles(dataFolder, $"{SaveFile.FileName}*"))
                {
                    File.Copy(file, Path.Combine(scratch.FullName, Path.GetFileName(file)));
                }

                var copy = Path.Combine(scratch.FullName, SaveFile.FileName);
                if (!File.Exists(copy))
                {
                    return [];
                }

                using var connection = new SqliteConnection($"Data Source={copy};Pooling=False");
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "SELECT value FROM preferences WHERE key = 'car'";
                return command.ExecuteScalar() is string packed
                    ? [.. LocalPrefs.UnpackIntArray(Convert.FromBase64String(packed), 0)]
                    : [];
            }
            finally
            {
                scratch.Delete(recursive: true);
            }
        }

        /// <summary>Reads while the game runs: a copy taken in the middle of a write is not yet a snapshot.</summary>
        public static Snapshot? Peek(string dataFolder)
        {
            try
            {
                return Read(dataFolder);
            }
            catch (SqliteException)
            {
                return null;
            }
        }

        /// <summary>What an earlier snapshot holds that this one lacks; empty when nothing.</summary>
        public string Lost(Snapshot before)
        {
            var lost = before.Clears.Except(Clears).Select(course => $"the clear of course {course}")
                .Concat(before.Records
                    .Where(record => !Records.TryGetValue(record.Key, out var now) || now > record.Value)
                    .Select(record => $"the best time {record.Value} ms of track {record.Key}"))
                .Concat(before.Cars.Except(Cars).Select(car => $"car {car}"))
                .Concat(Races < before.Races ? [$"{before.Races - Races} races"] : [])
                .Concat(Attendance < before.Attendance ? ["a day of the daily reward"] : []);
            return string.Join('\n', lost);
        }

        private static long? Scalar(SqliteConnection connection, string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            return command.ExecuteScalar() is { } value and not DBNull ? Convert.ToInt64(value) : null;
        }

        private static List<(int A, int B)> Rows(SqliteConnection connection, string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            using var reader = command.ExecuteReader();
            var rows = new List<(int, int)>();
            while (reader.Read())
            {
                rows.Add((reader.GetInt32(0), reader.GetInt32(1)));
            }

            return rows;
        }
    }
}
