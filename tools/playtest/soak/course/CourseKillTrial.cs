using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>
/// Kills the real program, with its own server inside, while a hand races, takes results, claims and continues, and
/// starts it on what is left. Nothing that the server wrote may be gone.
/// </summary>
internal sealed class CourseKillTrial(int seed) : IDisposable
{
    private const int KillsPerSave = 10;
    private const int LeastPlayMilliseconds = 2000;
    private const int LeastLandings = 3;
    private const int MostRacesToAContinue = 3;
    private const int WindowWidth = 360;
    private const int WindowHeight = 640;

    private readonly VirtualDesktop desktop = new();
    private readonly Random random = new(seed);
    private bool claimed;

    /// <summary>Where the buttons of the lobby, the race and the result stand, 0 to 1 across and down the window.
    /// </summary>
    private static Places? places;

    private static readonly Dictionary<Moment, int> Landed = Enum.GetValues<Moment>().ToDictionary(static m => m, static _ => 0);

    public static void Run(int kills, ParallelOptions threads, Report report)
    {
        report.Heading($"Course game, {kills} kills of the real process");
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
        foreach (var moment in Enum.GetValues<Moment>())
        {
            if (moment == Moment.Start)
            {
                report.Figure("kills during the start", Landed[moment]);
            }
            else
            {
                report.AtLeast($"kills during {moment.ToString().ToLowerInvariant()}s", Landed[moment], LeastLandings);
            }
        }

        report.AtMost("series in which a start failed or the server lost a confirmed change", failed, 0);
    }

    public void Dispose() => desktop.Dispose();

    /// <summary>One start more than the kills, since only a start proves the kill before it.</summary>
    private Snapshot Play(int kills)
    {
        var before = Snapshot.Empty;
        for (var start = 0; start < kills; start++)
        {
            before = PlayAndKill(before);
        }

        var game = desktop.StartGame("--scene", "Title");
        var window = desktop.FindWindow();
        Thread.Sleep(LeastPlayMilliseconds * 2);
        var (_, _, errors) = desktop.Close(game, window);
        SoakFailure.Unless(errors == "", "The last start went wrong.");
        return Snapshot.Read(desktop.DataFolder) ?? before;
    }

    private Snapshot PlayAndKill(Snapshot before)
    {
        var game = desktop.StartGame("--scene", "Title");
        var window = desktop.FindWindow();
        desktop.Xdotool($"windowsize --sync {window} {WindowWidth} {WindowHeight}");
        // Until the reward of the day is claimed, every other start aims at its claim.
        var aim = !claimed && random.Next(2) == 0
            ? Moment.Claim
            : (Moment)random.Next((int)Moment.Race, (int)Moment.Continue + 1);
        var moment = Act(window, aim, before, () => game.HasExited);
        var hadEnded = game.HasExited;
        game.Kill();
        var (_, _, errors) = VirtualDesktop.Outcome(game);
        if (hadEnded || errors != "")
        {
            throw new SoakFailure("A start went wrong.", errors);
        }

        var after = Snapshot.Read(desktop.DataFolder) ?? before;
        var lost = after.Lost(before);
        if (lost != "")
        {
            throw new SoakFailure("The server has lost what it confirmed.", lost);
        }

        claimed |= after.Attendance > before.Attendance;
        lock (Landed)
        {
            Landed[moment]++;
        }

        return after;
    }

    /// <summary>Plays toward what it aims at and returns, at the moment to kill, what the game was in.</summary>
    private Moment Act(string window, Moment aim, Snapshot before, Func<bool> hasEnded)
    {
        var known = places!;
        if (!WaitFor(() => Snapshot.Peek(desktop.DataFolder) is not null, 60_000, hasEnded))
        {
            return Moment.Start;
        }

        // The day of the daily reward is joined as its popup opens: at the login, or after the first start's notice.
        var open = !claimed && Snapshot.Peek(desktop.DataFolder)?.Attendance == before.Attendance;
        if (aim == Moment.Claim)
        {
            Thread.Sleep(random.Next(0, 1200));
            Tap(window, known.Notices.Take(1));
            Thread.Sleep(random.Next(0, 600));
            return open ? Moment.Claim : Moment.Start;
        }

        // The lobby comes a moment after the login, with its notices over it.
        Thread.Sleep(random.Next(1500, 2500));
        Tap(window, known.Notices);
        Tap(window, [known.Claim]);
        Thread.Sleep(1000);
        Tap(window, known.Notices);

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
                hasEnded);
            desktop.Xdotool($"mousemove --window {window} {lever} mouseup 1");
            if (!finished)
            {
                return Moment.Race;
            }

            if (ended!.OutOfControl > before.OutOfControl && aim == Moment.Continue)
            {
                // The offer of a continue shows once the car has flown off the screen.
                Thread.Sleep(random.Next(1500, 3000));
                Tap(window, [known.Continue]);
                Thread.Sleep(random.Next(0, 1200));
                return Moment.Continue;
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

    private static bool WaitFor(Func<bool> condition, int milliseconds, Func<bool> hasEnded)
    {
        for (var watch = Stopwatch.StartNew(); watch.ElapsedMilliseconds < milliseconds && !hasEnded();
             Thread.Sleep(200))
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

    private static string Point(Vector2 at) => $"{(int)(at.X * WindowWidth)} {(int)(at.Y * WindowHeight)}";

    /// <summary>What the game was in when it was killed.</summary>
    private enum Moment
    {
        Start,
        Race,
        Result,
        Claim,
        Continue,
    }

    /// <summary>The places found in a game with no window, whose screen the window shows scaled; and the time that the
    /// first course takes with the lever held full.</summary>
    private sealed record Places(
        Vector2[] Buttons,
        Vector2[] Notices,
        Vector2 Start,
        Vector2 Next,
        Vector2 Claim,
        Vector2 Continue,
        (Vector2 Bottom, Vector2 Top) Lever,
        float RaceSeconds)
    {
        private const int Courses = 6;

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
            var start = Spot(game, "SceneLobby/Start");
            game.Press("SceneLobby/Start");
            game.WaitForRace();
            var lever = (Scaled(game.LeverPoint(0)), Scaled(game.LeverPoint(1)));
            var buttons = new List<Vector2>();
            var raceTicks = 0;
            Vector2? next = null;
            for (var course = 1; course <= Courses; course++)
            {
                // The lever held full clears the first courses, and flies off the first one with a sharp bend.
                game.HoldLever(1);
                game.DriveUntilResult(_ =>
                {
                    raceTicks += course == 1 ? 1 : 0;
                    return 1;
                });
                game.RunUntilReal(() => game.FindAll("PopupResult/Retry").Any(game.CanPress)
                    || game.FindAll("ContentGameOver/ByGold").Any(game.CanPress));
                if (game.FindAll("ContentGameOver/ByGold").Any(game.CanPress))
                {
                    return new Places(
                        [.. buttons.Distinct()], [.. notices.Distinct()], start, next!.Value, claim,
                        Spot(game, "ContentGameOver/ByGold"), lever, (float)raceTicks / Time.TicksPerSecond);
                }

                Take(game, buttons, "PopupResult/Retry", "PopupResult/Next", "PopupResult/Leave");
                next ??= Spot(game, "PopupResult/Next");
                game.PressWhenShown("PopupResult/Next");
                game.WaitForRace();
            }

            throw new InvalidOperationException($"The lever held full flies off none of the first {Courses} courses.");
        }

        private static Vector2 Spot(CourseTestGame game, string path) =>
            Scaled(game.FindAll(path).First(game.CanPress).ScreenCenter());

        private static void Take(CourseTestGame game, List<Vector2> buttons, params string[] paths) =>
            buttons.AddRange(paths.SelectMany(game.FindAll).Where(game.CanPress)
                .Select(static widget => Scaled(widget.ScreenCenter())));

        /// <summary>From the game's screen, y up, to a share of the window, y down.</summary>
        private static Vector2 Scaled(Vector2 point) => new(point.X / Screen.Width, 1 - point.Y / Screen.Height);
    }

    /// <summary>What the server's database holds of its one player.</summary>
    private sealed record Snapshot(HashSet<int> Clears, Dictionary<int, int> Records, HashSet<int> Cars, int Races,
        int Attendance, int OutOfControl)
    {
        public static readonly Snapshot Empty = new([], [], [], 0, 0, 0);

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
                    (int)(Scalar(connection, $"SELECT outofcontrol FROM accounts WHERE id = {player}") ?? 0));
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
                .Concat(before.Records.Where(record => !Records.TryGetValue(record.Key, out var now) || now > record.Value)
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
