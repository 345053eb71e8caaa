namespace Tallowspire.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options
{
    public static string Help => $"""
        Tallowspire: merge cars, run them on your track, and race.

        Options:
          --data DIR     keep the save in DIR (default: {DefaultDataFolder})
          --scene NAME   start in this scene instead of the intro
          --server WHICH the course game's server, kept for later starts: "own" (the game starts its own,
                         the default), "none" (play offline) or an address such as http://example.org:5080
          --help         show this text
        """;

    public string DataFolder { get; init; } = DefaultDataFolder;

    /// <summary>The first scene; the game's own when absent.</summary>
    public string? Scene { get; init; }

    public bool WantsHelp { get; init; }

    /// <summary>The course game's server setting to store: "" for the game's own, "none", or an address; null keeps
    /// the stored one.</summary>
    public string? Server { get; init; }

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
                "--server" => options with
                {
                    Server = ServerSetting(TakeValue(rest, option, "own, none or an address")),
                },
                _ => throw new StartupException($"There is no option {option}; --help lists the options."),
            };
        }

        return options;
    }

    /// <exception cref="StartupException">The value is neither a word it knows nor a web address.</exception>
    private static string ServerSetting(string value) => value switch
    {
        "own" => "",
        "none" => value,
        _ when Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" => value,
        _ => throw new StartupException($"The server {value} is not own, none or an http address."),
    };

    private static string TakeValue(Queue<string> rest, string option, string wanted) =>
        rest.TryDequeue(out var value) && !string.IsNullOrWhiteSpace(value) && !value.StartsWith("--")
            ? value
            : throw new StartupException($"The option {option} must be followed by {wanted}.");
}
