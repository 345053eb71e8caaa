/*
 * Reads the options of the soak, builds its four trials as named actions and runs those asked for.
 * Nothing runs until the options are read and the trial's name is matched, so an unknown name
 * fails before any play.
 */
namespace Tallowspire.Playtest.Soak.Course;

/// <summary>The course game's soak: races in a row, random play, damaged saves and killed processes.</summary>
internal static class CourseSoak
{
    private const int Seeds = 20;
    private const int Actions = 100_000;
    private const int Kills = 50;
    private const int Races = 50;

    public static void Run(Arguments arguments, ParallelOptions threads, PlayOptions play, Report report)
    {
        // With --seed 7 only seed 7 is played, and --seeds is not read. Otherwise --seeds 3 plays
        // seeds 1, 2 and 3.
        var seeds = arguments.Number("--seed") is { } only
            ? [only]
            : Enumerable.Range(1, arguments.Number("--seeds") ?? Seeds);
        var actions = arguments.Number("--actions") ?? Actions;
        var kills = arguments.Number("--kills") ?? Kills;
        ILongGame[] games = [.. seeds.Select(seed => new CourseLongGame(seed, actions))];
        (string Name, Action Run)[] trials =
        [
            ("races", () => CourseRaceTrial.Run(Races, report)),
            ("play", () => PlayTrial.Run("Course game, random play", games, play, report)),
            ("garbage", () => CourseGarbageTrial.Run(threads, report)),
            ("kills", () => CourseKillTrial.Run(kills, threads, report)),
        ];
        var wanted = arguments.Word();
        arguments.End();
        // Without a word all four run in the order listed; "kills" runs that one alone.
        var chosen = Array.FindAll(trials, trial => wanted is null || trial.Name == wanted);
        if (chosen is [])
        {
            throw new UsageException($"The course soak has no trial {wanted}.");
        }

        Array.ForEach(chosen, trial => trial.Run());
    }
}
