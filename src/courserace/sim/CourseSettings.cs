namespace Tallowspire.CourseRace.Sim;

/// <summary>The addresses a build gives the course game; without the settings file the game's own are used.</summary>
public sealed record CourseSettings
{
    public const string AssetPath = "Settings/CourseSettings";

    private static readonly CourseSettings Blank = new();

    public static CourseSettings Current => Assets.Load<CourseSettings>(AssetPath) ?? Blank;

    /// <summary>The customer-support site, reached over TLS; the query follows its closing slash.</summary>
    public string SupportSite { get; init; } = "https://support.pelmorquist.com/grevantil/";

    /// <summary>The game's page in the store, as a web address: the desktop opens links in the browser only.</summary>
    public string StorePage { get; init; } = "https://play.google.com/store/apps/details?id=com.pelmorquist.grevantil";
}
