using System.Collections.Concurrent;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Pace;

/// <summary>
/// The course game's pace: new games played from the first start by a learning player, and two who do not learn, one
/// holding the lever full and one never touching it, on every course; each on the game's own server.
/// </summary>
public static class CoursePace
{
    private const int DefaultSeeds = 8;
    private const double Minute = 60;
    private const double Hour = 3600;

    /// <summary>Wall seconds for a result to be left, replies of the server included.</summary>
    private const double LeaveSeconds = 60;

    /// <summary>A game is given up a little past the limit for the last challenge.</summary>
    private const int DefaultHours = 6;

    public static void Run(Arguments arguments, Report report)
    {
        var seeds = Enumerable.Range(arguments.Number("--seed") ?? 1, arguments.Number("--seeds") ?? DefaultSeeds);
        var end = (arguments.Number("--hours") ?? DefaultHours) * Hour;
        var options = new ParallelOptions
        {
            MaxDegreeOfParallelism = arguments.Number("--threads") ?? Environment.ProcessorCount,
        };
        arguments.End();

        report.Heading("Course games");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        ConcurrentDictionary<int, CourseDiary> games = [];
        ConcurrentBag<CoursePopups> popups = [];
        ConcurrentDictionary<(int Course, bool Full), int> fixedLever = [];
        var courses = 0;
        Parallel.Invoke(options,
        [
            .. seeds.Select<int, Action>(seed => () => games[seed] = Play(seed, end, popups, report)),
            () => courses = DriveFixed(fixedLever, popups, report),
        ]);
        report.Note($"played in {clock.Elapsed.TotalMinutes:0.#} min of wall time");
        Judge([.. games.OrderBy(game => game.Key)], report);
        JudgePopups([.. popups], report);
        JudgeFixed(fixedLever, courses, report);
    }

    private static CourseDiary Play(int seed, double end, ConcurrentBag<CoursePopups> popups, Report report)
    {
        // Every other player tries each challenge once it opens, as one who opens it would.
        using var player = new CoursePlayer(seed) { PlaysChallenges = seed % 2 == 0 };
        var diary = player.Diary;
        try
        {
            player.PlayUntil(diary => (double.IsFinite(diary.AllCoursesCleared) && double.IsFinite(diary.AllChallengesOpen))
                || diary.Now > end);
        }
        catch (Exception fault)
        {
            report.Check($"seed {seed}", false, $"{diary.Now:0} s in", "no fault");
            report.Note(fault.ToString());
        }

        if (player.CarsGivenUp.Any())
        {
            report.Check($"seed {seed}: mission cars ready but never given", false, string.Join(", ", player.CarsGivenUp), "none");
        }

        OnServer($"seed {seed}", player.Game, report);
        report.Note($"seed {seed} ends at {diary.Now / Minute:0.#} min: {diary.Cleared.Count} courses cleared, "
            + $"challenges open {diary.FirstChallengeOpen / Minute:0.#} to {diary.AllChallengesOpen / Minute:0.#} min");
        report.Note($"seed {seed}: {player.Popups.Summary()}");
        popups.Add(player.Popups);
        return diary;
    }

    /// <summary>A game whose server did not start plays on offline, and would prove nothing of the server.</summary>
    private static void OnServer(string name, CourseTestGame game, Report report)
    {
        if (game.Main.IsOffline)
        {
            report.Check($"{name}: on the game's server", false, "offline", "signed in");
        }
    }

    /// <summary>The players act through the pointer alone: a popup that one had to close with the back key is one it
    /// was not taught, and its figures are not those of such a player.</summary>
    private static void JudgePopups(CoursePopups[] games, Report report)
    {
        report.Heading("Popups, all players");
        var backKeys = games.SelectMany(game => game.BackKeys).GroupBy(pair => pair.Key)
            .Select(group => $"{group.Key} {group.Sum(pair => pair.Value)}").ToList();
        report.Check("popups closed by the back key", backKeys.Count == 0,
            backKeys.Count == 0 ? "none" : string.Join(", ", backKeys), "none");
    }

    private static void Judge(KeyValuePair<int, CourseDiary>[] games, Report report)
    {
        foreach (var (seed, diary) in games)
        {
            var courses = diary.Races.Where(race => !race.IsChallenge).ToList();
            var firstClear = courses.FirstOrDefault(race => race.Course == 0 && race.IsFinished);
            var cleared = diary.Cleared.Keys.ToList();
            var stars = ThreeStars(diary).Stars;
            var nearBest = courses.Where(race => race.IsRetryNearBest).ToList();
            var retries = courses.Where(race => race.HadBest && race.HasGhost).ToList();
            report.Heading($"Seed {seed}: {courses.Count} course races, {diary.Races.Count - courses.Count} challenge stages, "
                + $"{Percent(courses, race => race.Result == GameMain.ResultOutOfControl):0} % flown out");
            report.Between("first course cleared, on try", firstClear.Try, 1, 2);
            report.AtMost("first course cleared, after", diary.Cleared.GetValueOrDefault(0, double.PositiveInfinity) / Minute, 2, "min");
            report.Figure("courses cleared with 3 stars", cleared.Count == 0 ? 0 : 100.0 * stars / cleared.Count, "%");
            report.Figure($"retries ahead of a ghost near the best, of {nearBest.Count}",
                Percent(nearBest, race => race.BeatGhost), "%");
            report.Figure($"ghost beaten on any retry, of {retries.Count}", Percent(retries, race => race.BeatGhost), "%");
            report.AtMost("first mission car claimed", diary.FirstMissionCar / Minute, 20, "min");
            report.AtMost("first challenge open", diary.FirstChallengeOpen / Minute, 45, "min");
            report.Between("every course cleared", diary.AllCoursesCleared / Hour, 1, 4, "h");
            report.AtMost("every challenge open", diary.AllChallengesOpen / Hour, 6, "h");
            var stages = diary.Races.Where(race => race.IsChallenge).ToList();
            if (stages.Count > 0)
            {
                report.Note($"challenges tried: {stages.Select(race => -race.Course).Distinct().Count()}, "
                    + $"{stages.Count} stages raced, {stages.Count(race => race.IsFinished)} cleared");
            }

            report.Note("course: tries to clear, best, stars: "
                + string.Join("; ", diary.Cleared.OrderBy(pair => pair.Key).Select(pair => Summary(diary, pair.Key))));
        }

        // A seed clears a score of courses and meets a ghost near its best a score of times, so its shares move by ten
        // points on chance alone: they are judged over all the seeds.
        var threeStars = games.Select(game => ThreeStars(game.Value)).ToList();
        var nearest = games.SelectMany(game => game.Value.Races).Where(race => race.IsRetryNearBest).ToList();
        report.Heading("All seeds");
        report.Between($"courses cleared with 3 stars, of {threeStars.Sum(seed => seed.Cleared)}",
            Percent(threeStars.Sum(seed => seed.Stars), threeStars.Sum(seed => seed.Cleared)), 30, 70, "%");
        report.Note($"  (by seed {threeStars.Min(seed => Percent(seed.Stars, seed.Cleared)):0} to "
            + $"{threeStars.Max(seed => Percent(seed.Stars, seed.Cleared)):0} %)");
        report.Figure("ghost near the best that was the player's own", Percent(nearest, race => race.GhostIsOwn), "%");
        report.Figure("... beaten when it was another's",
            Percent([.. nearest.Where(race => !race.GhostIsOwn)], race => race.BeatGhost), "%");
        report.Figure("... retries near the best that flew out",
            Percent(nearest, race => race.Result == GameMain.ResultOutOfControl), "%");
        report.Between($"retries ahead of a ghost near the best, of {nearest.Count}",
            Percent(nearest, race => race.BeatGhost), 40, 70, "%");
        report.Note("  (a retry: a course raced before, outside a challenge, whose ghost was asked for near the player's");
        report.Note("  best there; ahead: finished before the ghost's drive crossed the line)");
        report.Note("by course: retries near the best, flown out %, ahead %: " + string.Join("; ", nearest
            .GroupBy(race => race.Course).OrderBy(group => group.Key).Select(group => $"{group.Key}: {group.Count()}, "
                + $"{Percent([.. group], race => race.Result == GameMain.ResultOutOfControl):0}, "
                + $"{Percent([.. group], race => race.BeatGhost):0}")));
    }

    private static string Summary(CourseDiary diary, int course)
    {
        var races = diary.Races.Where(race => race.Course == course).ToList();
        var clear = races.FirstOrDefault(race => race.IsFinished);
        var finished = races.Where(race => race.IsFinished).ToList();
        return $"{course}: {clear.Try}, {(finished.Count > 0 ? finished.Min(race => race.Time) : 0):0.0}, "
            + $"{(races.Count > 0 ? races.Max(race => race.Stars) : 0)}";
    }

    /// <summary>The courses a seed cleared, and how many of them it drove to three stars.</summary>
    private static (int Cleared, int Stars) ThreeStars(CourseDiary diary) =>
        (diary.Cleared.Count,
            diary.Cleared.Keys.Count(course => diary.Races.Any(race => race.Course == course && race.Stars == 3)));

    private static double Percent(int part, int whole) => whole == 0 ? 0 : 100.0 * part / whole;

    private static double Percent(List<CourseRaceEntry> races, Func<CourseRaceEntry, bool> test) =>
        races.Count == 0 ? double.NaN : 100.0 * races.Count(test) / races.Count;

    /// <summary>Drives every course with the lever held full, then with the lever never touched; the courses are
    /// opened by a record of each course before it. Gives the number of courses.</summary>
    private static int DriveFixed(
        ConcurrentDictionary<(int Course, bool Full), int> results, ConcurrentBag<CoursePopups> met, Report report)
    {
        using var game = new CourseTestGame(server: "");
        game.WaitForLobbyReal();
        game.CloseStartNotices();
        OnServer("lever full and untouched", game, report);
        var popups = new CoursePopups(game);
        met.Add(popups);
        var offered = 0;
        var count = TableManager.Instance.m_Course.Count;
        foreach (var full in (bool[])[true, false])
        {
            for (var course = 0; course < count; course++)
            {
                try
                {
                    (results[(course, full)], var continued) = DriveOne(game, popups, course, full);
                    offered += continued ? 1 : 0;
                }
                catch (Exception fault)
                {
                    report.Check($"course {course}, lever {(full ? "full" : "untouched")}", false, "fault", "no fault");
                    report.Note(fault.ToString());
                }
            }
        }

        report.Note($"lever full and untouched: {offered} continues offered by the server, each declined; "
            + popups.Summary());
        return count;
    }

    /// <summary>Races the course that the lobby offers; gives how it ended, and whether a continue was offered.
    /// </summary>
    private static (int Result, bool Offered) DriveOne(CourseTestGame game, CoursePopups popups, int course, bool full)
    {
        // The lobby's start offers the first course without a record.
        game.Main.m_TrackRecord.Clear();
        game.Main.m_TrackRecord.AddRange(Enumerable.Repeat(30f, course));
        game.PressWhenShown("SceneLobby/Start");
        game.WaitForRace();
        if (full)
        {
            game.HoldLever(1);
        }

        game.RunUntil(() => game.Main.m_State == GameMain.GameState.Result, 150);
        var result = game.Main.m_GameResultType;
        if (full)
        {
            game.ReleaseLever();
        }

        game.WaitForResult();
        return (result, LeaveResult(game, popups));
    }

    /// <summary>Back to the lobby through the pointer: a popup over the result is closed, and the continue that the
    /// server offers after a break-away is declined. Gives whether one was.</summary>
    private static bool LeaveResult(CourseTestGame game, CoursePopups popups)
    {
        var declined = false;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (!game.Panels.IsActive(GameMain.SceneLobbyName) || game.Panels.IsActive(GameMain.PopupResultName)
               || game.IsCovered)
        {
            if (System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds > LeaveSeconds)
            {
                throw new TimeoutException("The result was not left: "
                    + string.Join(" | ", game.ShownTexts.Where(text => text != "").Take(30)));
            }

            if (!game.IsCovered && game.TryPress("PopupResult/NoThanks"))
            {
                declined = true;
            }
            else if (game.IsCovered || !(popups.CloseTop() || game.TryPress("PopupResult/Leave")))
            {
                game.Host.Tick();
                Thread.Sleep(1);
            }
        }

        return declined;
    }

    private static void JudgeFixed(ConcurrentDictionary<(int Course, bool Full), int> results, int courses, Report report)
    {
        report.Heading("Every course, the lever held full and never touched");
        var flown = Enumerable.Range(1, Math.Max(0, courses - 1))
            .Count(course => results.GetValueOrDefault((course, true), -1) == GameMain.ResultOutOfControl);
        report.Check("lever full: flown out, from course 2 on", flown == courses - 1, $"{flown} of {courses - 1}", "every one");
        var timedOut = Enumerable.Range(0, courses)
            .Count(course => results.GetValueOrDefault((course, false), -1) == GameMain.ResultTimeout);
        report.Check("lever untouched: timed out", timedOut == courses, $"{timedOut} of {courses}", "every one");
    }
}
