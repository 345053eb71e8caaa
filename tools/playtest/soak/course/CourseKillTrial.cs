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
    private const int LongestPlayMilliseconds = 100_000;
    private const int WindowWidth = 360;
    private const int WindowHeight = 640;

    private readonly VirtualDesktop desktop = new();
    private readonly Random random = new(seed);

    /// <summary>Where the buttons of the lobby, the race and the result stand, 0 to 1 across and down the window.
    /// </summary>
    private static Places? places;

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
        var watch = Stopwatch.StartNew();
        var playFor = random.Next(LeastPlayMilliseconds, LongestPlayMilliseconds);
        while (watch.ElapsedMilliseconds < playFor && !game.HasExited)
        {
            Act(window);
        }

        var hadEnded = game.HasExited;
        game.Kill();
        var (_, _, errors) = VirtualDesktop.Outcome(game);
        if (hadEnded || errors != "")
        {
            throw new SoakFailure("A start went wrong.", errors);
        }

        var after = Snapshot.Read(desktop.DataFolder) ?? before;
        var lost = after.Lost(before);
        return lost == "" ? after : throw new SoakFailure("The server has lost what it confirmed.", lost);
    }

    /// <summary>Presses one of the buttons that lead on, or drives a while with the lever at some height.</summary>
    private void Act(string window)
    {
        var known = places!;
        if (random.Next(3) > 0)
        {
            // Mostly the lever is held low enough to make the bends, long enough to finish a course.
            var (lever, height) = (known.Lever, random.Next(4) == 0 ? random.NextSingle() : 0.3f + random.NextSingle() / 5);
            var at = Vector2.Lerp(lever.Bottom, lever.Top, height);
            var held = random.Next(3000, 30_000) / 1000.0;
            desktop.Xdotool($"mousemove --window {window} {Point(at)} mousedown 1 sleep {held:0.###} mouseup 1");
        }
        else
        {
            var at = random.Next(8) == 0
                ? new Vector2(random.NextSingle(), random.NextSingle() * 0.5f + 0.5f)
                : known.Buttons[random.Next(known.Buttons.Length)];
            desktop.Xdotool($"mousemove --window {window} {Point(at)} click 1 sleep 0.2");
        }
    }

    private static string Point(Vector2 at) => $"{(int)(at.X * WindowWidth)} {(int)(at.Y * WindowHeight)}";

    /// <summary>The places found in a game with no window, whose screen the window shows scaled.</summary>
    private sealed record Places(Vector2[] Buttons, (Vector2 Bottom, Vector2 Top) Lever)
    {
        private static readonly string[] Named =
        [
            "SceneLobby/Start", "PopupTutorial/Ok", "PopupDailyReward/Claim", "PopupConfirm/Yes", "PopupConfirm/Ok",
        ];

        public static Places Find()
        {
            using var game = new CourseTestGame();
            var buttons = new List<Vector2>();
            game.WaitForLobby();
            Take(game, buttons, "PopupTutorial/Ok", "PopupDailyReward/Claim");
            game.CloseStartNotices();
            Take(game, buttons, Named);
            game.Press("SceneLobby/Start");
            game.WaitForRace();
            var lever = (Scaled(game.LeverPoint(0)), Scaled(game.LeverPoint(1)));
            game.HoldLever(1);
            game.DriveUntilResult(static _ => 1);
            game.RunUntil(() => game.FindAll("PopupResult/Retry").Any(game.CanPress));
            Take(game, buttons, "PopupResult/Retry", "PopupResult/Leave");
            game.PressWhenShown("PopupResult/Retry");
            game.RunUntil(() => game.Main.m_State == GameMain.GameState.Retry && !game.IsCovered);
            game.HoldLever(0);
            game.DriveUntilResult(CourseDrive.CarefulDriver);
            game.RunUntil(() => game.FindAll("PopupResult/Next").Any(game.CanPress));
            Take(game, buttons, "PopupResult/Retry", "PopupResult/Next", "PopupResult/Leave");
            return new Places([.. buttons.Distinct()], lever);
        }

        private static void Take(CourseTestGame game, List<Vector2> buttons, params string[] paths) =>
            buttons.AddRange(paths.SelectMany(game.FindAll).Where(game.CanPress)
                .Select(static widget => Scaled(widget.ScreenCenter())));

        /// <summary>From the game's screen, y up, to a share of the window, y down.</summary>
        private static Vector2 Scaled(Vector2 point) => new(point.X / Screen.Width, 1 - point.Y / Screen.Height);
    }

    /// <summary>What the server's database holds of its one player.</summary>
    private sealed record Snapshot(HashSet<int> Clears, Dictionary<int, int> Records, HashSet<int> Cars, int Races,
        int Attendance)
    {
        public static readonly Snapshot Empty = new([], [], [], 0, 0);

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
                    (int)(Scalar(connection, $"SELECT attendance FROM accounts WHERE id = {player}") ?? 0));
            }
            finally
            {
                scratch.Delete(recursive: true);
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
