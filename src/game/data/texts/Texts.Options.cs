namespace Tallowspire.Game.Data;

public static partial class Texts
{
    /// <summary>"Profile"</summary>
    public static TextId Profile => new(2220);

    /// <summary>"Settings"</summary>
    public static TextId Settings => new(2221);

    /// <summary>"Races won"</summary>
    public static TextId RacesWon => new(2222);

    /// <summary>"Races lost"</summary>
    public static TextId RacesLost => new(2223);

    /// <summary>"Win rate"</summary>
    public static TextId ShareWon => new(2224);

    /// <summary>"Retired"</summary>
    public static TextId RacesRetired => new(2225);

    /// <summary>"Merges"</summary>
    public static TextId MergesMade => new(2226);

    /// <summary>"Rare cars"</summary>
    public static TextId RareCarsFound => new(2227);

    /// <summary>"Music"</summary>
    public static TextId Music => new(2228);

    /// <summary>"Sound effects"</summary>
    public static TextId SoundEffects => new(2229);

    /// <summary>"Graphics"</summary>
    public static TextId Graphics => new(2230);

    /// <summary>"Low"</summary>
    public static TextId QualityLow => new(2231);

    /// <summary>"Medium"</summary>
    public static TextId QualityMedium => new(2232);

    /// <summary>"High"</summary>
    public static TextId QualityHigh => new(2233);

    /// <summary>"Cloud save"</summary>
    public static TextId CloudSave => new(2234);

    /// <summary>"Save"</summary>
    public static TextId Save => new(2235);

    /// <summary>"Load"</summary>
    public static TextId Load => new(2236);

    /// <summary>"Privacy policy"</summary>
    public static TextId PrivacyPolicy => new(2237);

    /// <summary>"Ad choices"</summary>
    public static TextId PrivacyOptions => new(2238);

    /// <summary>"More games"</summary>
    public static TextId MoreGames => new(2239);

    /// <summary>"Quit the game?"</summary>
    public static TextId QuitQuestion => new(2240);

    /// <summary>"Get"</summary>
    public static TextId GetApp => new(2241);

    /// <summary>"Open"</summary>
    public static TextId OpenApp => new(2242);

    /// <summary>"NEW"</summary>
    public static TextId AppUpdated => new(2243);

    /// <summary>"Bolt a rocket together and fly it to the moon!"</summary>
    public static TextId FeaturedAppPitch => new(2244);
}
