namespace Tallowspire.CourseRace.Sim;

/// <summary>The addresses a build gives the course game. A link with no address opens nothing.</summary>
public sealed record CourseSettings
{
    public const string AssetPath = "Settings/CourseSettings";

    private static readonly CourseSettings Blank = new();

    public static CourseSettings Current => Assets.Load<CourseSettings>(AssetPath) ?? Blank;

    /// <summary>The customer-support site, reached over TLS; the query follows its closing slash.</summary>
    public string SupportSite { get; init; } = "";

    /// <summary>The game's page in the store, where an update or a review is asked for.</summary>
    public string StorePage { get; init; } = "";
}
