namespace Tallowspire.Playtest.Soak;

/// <summary>Mistreats the game for a long time, in four ways, and looks for what breaks.</summary>
public sealed class SoakVerb : IVerb
{
    private const int Seeds = 20;
    private const int Actions = 100_000;
    private const int Kills = 100;
    private const int Races = 50;

    public string Name => "soak";

    public string Usage =>
        "[course] [races|play|garbage|kills] [--seeds N | --seed N] [--actions N] [--kills N] [--threads N] "
        + "[--processes N]";

    public string Summary =>
        "Races in a row, random play, damaged saves and killed processes; all four, or one; of the course game after "
        + "the word course.";

    public void Run(Arguments arguments, Report report)
    {
        var threads = new ParallelOptions
        {
            MaxDegreeOfParallelism = arguments.Number("--threads") ?? Environment.ProcessorCount,
        };
        var play = new PlayOptions(
            arguments.Number("--processes") ?? Environment.ProcessorCount, arguments.Text(PlayTrial.OutcomeOption));
        var wanted = arguments.Word();
        if (wanted == "course")
        {
            Course.CourseSoak.Run(arguments, threads, play, report);
            return;
        }

        var kills = arguments.Number("--kills") ?? Kills;

        var games = GamesAskedFor(arguments);

        // The races come first: what the others leave in the caches of the process would hide a growth.
        (string Name, Action Run)[] trials =
        [
            ("races", () => RaceTrial.Run(Races, report)),
            ("play", () => PlayTrial.Run("Random play", games, play, report)),
            ("garbage", () => GarbageTrial.Run(threads, report)),
            ("kills", () => KillTrial.Run(kills, threads, report)),
        ];
        arguments.End();
        var chosen = Array.FindAll(trials, trial => wanted is null || trial.Name == wanted);
        if (chosen is [])
        {
            throw new UsageException($"The soak has no trial {wanted}.");
        }

        Array.ForEach(chosen, trial => trial.Run());
    }

    /// <summary>A replay names its seed, and plays it up to the action that failed.</summary>
    private static ILongGame[] GamesAskedFor(Arguments arguments)
    {
        var seeds = arguments.Number("--seed") is { } only
            ? [only]
            : Enumerable.Range(1, arguments.Number("--seeds") ?? Seeds);
        var actions = arguments.Number("--actions") ?? Actions;
        return [.. seeds.Select(seed => new LongGame(seed, actions))];
    }
}
