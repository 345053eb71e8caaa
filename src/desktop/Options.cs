namespace Tallowspire.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options
{
    public static string Help => $"""
        Tallowspire: merge cars, run them on your track, and race.

        Options:
          --data DIR     keep the save in DIR (default: {DefaultDataFolder})
          --scene NAME   start in this scene instead of the intro
          --help         show this text
        """;

    public string DataFolder { get; init; } = DefaultDataFolder;

    /// <summary>The first scene; the game's own when absent.</summary>
    public string? Scene { get; init; }

    public bool WantsHelp { get; init; }

    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tallowspire");

    /// <exception cref="StartupException">An option is unknown or lacks its value.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            options = option switch
            {
                "--data" => options with { DataFolder = TakeValue(rest, option, "a folder") },
                "--scene" => options with { Scene = TakeValue(rest, option, "the name of a scene") },
                "--help" => options with { WantsHelp = true },
                _ => throw new StartupException($"There is no option {option}; --help lists the options."),
            };
        }

        return options;
    }

    private static string TakeValue(Queue<string> rest, string option, string wanted) =>
        rest.TryDequeue(out var value) && !string.IsNullOrWhiteSpace(value) && !value.StartsWith("--")
            ? value
            : throw new StartupException($"The option {option} must be followed by {wanted}.");
}
