/*
 * Plays each seed twice in parallel, once with an attentive player until the last car and once
 * with an idle one until enough races, and cuts both off at the hour limit. Each game leaves a
 * Diary, and the judges read these only after all games have ended, as they compare the worst and
 * best across games. A goal that was not reached stands as infinity there, so it becomes the worst
 * value. The word "course" hands the whole run to CoursePace instead.
 */
using System.Collections.Concurrent;

namespace Tallowspire.Playtest.Pace;

/// <summary>Plays new games from the start, and holds how fast they go against the limits of the design.</summary>
public sealed class PaceVerb : IVerb
{
    private const int DefaultSeeds = 5;
    private const int LastCar = 10;
    private const double Minute = 60;
    private const double Hour = 3600;

    /// <summary>A game is given up a little past the limit for the last car.</summary>
    private const int DefaultHours = 9;

    /// <summary>The player who presses nothing stops after so many races.</summary>
    private const int IdleRaces = 60;

    public string Name => "pace";

    public string Usage => "[course] [--seeds N] [--seed FIRST] [--hours N] [--threads N]";

    public string Summary =>
        "Plays new games up to the last car, and times each goal and the races; with course, the course game.";

    public void Run(Arguments arguments, Report report)
    {
        if (arguments.Word("course"))
        {
            CoursePace.Run(arguments, report);
            return;
        }

        // With --seed 7 --seeds 3 the seeds are 7, 8 and 9, and both kinds of player use the same
        // ones.
        var seeds = Enumerable.Range(arguments.Number("--seed") ?? 1, arguments.Number("--seeds") ?? DefaultSeeds);
        var end = (arguments.Number("--hours") ?? DefaultHours) * Hour;
        var options = new ParallelOptions
        {
            MaxDegreeOfParallelism = arguments.Number("--threads") ?? Environment.ProcessorCount,
        };
        arguments.End();

        report.Heading("Games");
        // Games add their diaries from several threads in no fixed order, so the judges rely on
        // minima, maxima and pooled counts only.
        ConcurrentBag<Diary> attentive = [], idle = [];
        Parallel.Invoke(options,
        [
            .. Games(Driving.Well, attentive, diary => double.IsFinite(diary.CarAt(LastCar))),
            .. Games(Driving.Idle, idle, diary => diary.Races.Count >= IdleRaces),
        ]);
        JudgeProgress([.. attentive], report);
        JudgeRaces([.. attentive], [.. idle], report);

        // The limit is in game time, which the diary counts in ticks, so 9 hours are 32400 played
        // seconds however fast the machine runs.
        IEnumerable<Action> Games(Driving driving, ConcurrentBag<Diary> diaries, Func<Diary, bool> isOver) =>
            seeds.Select<int, Action>(seed => () =>
                diaries.Add(Play(seed, driving, diary => isOver(diary) || diary.Now > end, report)));
    }

    /// <summary>
    /// A fault becomes a failed check instead of stopping the other games, and the diary is
    /// returned as far as it got, so the judges still count that game.
    /// </summary>
    private static Diary Play(int seed, Driving driving, Func<Diary, bool> isOver, Report report)
    {
        var name = $"seed {seed}, {(driving == Driving.Idle ? "idle" : "attentive")}";
        using var player = new AttentivePlayer(seed, driving);
        var diary = player.Diary;
        try
        {
            player.PlayUntil(isOver);
        }
        catch (Exception fault)
        {
            report.Check(name, false, $"{diary.Now:0} s in", "no fault");
            report.Note(fault.ToString());
        }

        // The range starts at 2 and has 9 entries, so it covers cars 2 to 10; those never reached
        // are infinite and drop out.
        var cars = Enumerable.Range(2, LastCar - 1).Select(diary.CarAt).Where(double.IsFinite);
        report.Note($"{name}: won {diary.Races.Count(race => race.IsWon)} of {diary.Races.Count} races; "
            + $"level {diary.Level}; "
            + $"cars from 2 up after {string.Join(", ", cars.Select(moment => $"{moment / Minute:0.#}"))} min");
        return diary;
    }

    /// <summary>
    /// Needs at least one game, since Max and Min throw on an empty array. Car 10 is held at both
    /// ends, because it can also come too soon.
    /// </summary>
    private static void JudgeProgress(Diary[] games, Report report)
    {
        report.Heading("Progress, in the worst game");
        report.AtMost("first merge", games.Max(diary => diary.FirstMerge), 30, "s");
        report.AtMost("level 3", games.Max(diary => diary.LevelAt(3)) / Minute, 4, "min");
        report.AtMost("first race", games.Max(diary => diary.FirstRace) / Minute, 10, "min");
        report.AtMost("level 7", games.Max(diary => diary.LevelAt(7)) / Minute, 25, "min");
        var lull = games.Max(diary => diary.LongestLull);
        report.AtMost("first hour: nothing to buy, merge, open or race", lull, 120, "s");
        report.Figure("first hour: nothing but races", games.Max(diary => diary.LongestBoardLull), "s");
        report.Between("car 10, soonest", games.Min(diary => diary.CarAt(LastCar)) / Hour, 3, 8, "h");
        report.Between("car 10, latest", games.Max(diary => diary.CarAt(LastCar)) / Hour, 3, 8, "h");
    }

    private static void JudgeRaces(Diary[] attentive, Diary[] idle, Report report)
    {
        report.Heading("Races");
        report.Between("attentive wins, fewest", attentive.Min(diary => PercentWon(diary.Races)), 55, 80, "%");
        report.Between("attentive wins, most", attentive.Max(diary => PercentWon(diary.Races)), 55, 80, "%");
        var idleWins = idle.Max(diary => PercentWon(diary.Races));
        report.Check("wins with nothing pressed, most", idleWins < 20, $"{idleWins:0.##} %", "under 20 %");
        // If no game raced at all, one default entry of 0 seconds stands in, so that Min and Max
        // do not throw and the shortest race falls below its limit.
        var races = attentive.Concat(idle).SelectMany(diary => diary.Races).DefaultIfEmpty().ToList();
        report.Between("shortest race", races.Min(race => race.Seconds), 30, 75, "s");
        report.Between("longest race", races.Max(race => race.Seconds), 30, 75, "s");
        DetailRaces(attentive, idle, report);
    }

    /// <summary>The figures that tell which row of the match table, or which track, is out of line.</summary>
    private static void DetailRaces(Diary[] attentive, Diary[] idle, Report report)
    {
        report.Heading("Wins in all games, attentive and with nothing pressed");
        using var tables = TestGame.InLobby();
        foreach (var band in GameTables.Matches.Rows)
        {
            var isOpen = band.MaxCount == RacingMatchRow.OpenEnd;
            // MinCount is the number of races already behind the player: a band from 10 to 20
            // takes indexes 10 to 19, named races 11 to 20. A game with fewer races just gives
            // fewer.
            Detail($"races {band.MinCount + 1} to {(isOpen ? "the end" : band.MaxCount)}",
                races => races.Take(band.MinCount..(isOpen ? ^0 : band.MaxCount)));
        }

        foreach (var track in GameTables.Tracks.Rows)
        {
            Detail(track.Name, races => races.Where(race => race.Track == track.Name));
        }

        void Detail(string name, Func<List<RaceEntry>, IEnumerable<RaceEntry>> pick) =>
            report.Note($"{name,-22} {Tally(attentive, pick),-34} {Tally(idle, pick)}".TrimEnd());

        // Pools the races of all games, so a game with more races weighs more. An empty pick gives
        // a blank column, which keeps Min and Max from throwing.
        static string Tally(Diary[] games, Func<List<RaceEntry>, IEnumerable<RaceEntry>> pick) =>
            games.SelectMany(diary => pick(diary.Races)).ToList() is [_, ..] races
                ? $"{PercentWon(races),3:0} % of {races.Count,3}, "
                    + $"{races.Min(race => race.Seconds):0} to {races.Max(race => race.Seconds):0} s"
                : "";
    }

    /// <summary>
    /// 3 wins in 4 races give 75. Without races the result is NaN, not an exception, and a test
    /// such as NaN &lt; 20 is false.
    /// </summary>
    private static double PercentWon(List<RaceEntry> races) => 100.0 * races.Count(race => race.IsWon) / races.Count;
}
