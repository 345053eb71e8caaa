namespace Tallowspire.Game.Data;

public static partial class Texts
{
    /// <summary>"Find a rival"</summary>
    public static TextId FindRival => new(2800);

    /// <summary>"Looking for a rival..."</summary>
    public static TextId Searching => new(2801);

    /// <summary>"Start your next race with a nitro."</summary>
    public static TextId NitroOffer => new(2802);

    /// <summary>"Nitro loaded!"</summary>
    public static TextId NitroLoaded => new(2803);

    /// <summary>"A Rare Box for every win!"</summary>
    public static TextId TokenOffer => new(2804);

    /// <summary>"Back to the lobby"</summary>
    public static TextId BackToLobby => new(2805);

    /// <summary>"Laps"</summary>
    public static TextId Laps => new(2806);

    /// <summary>"Choose your car"</summary>
    public static TextId ChooseCar => new(2807);

    /// <summary>"Victory!"</summary>
    public static TextId Victory => new(2808);

    /// <summary>"Defeat"</summary>
    public static TextId Defeat => new(2809);

    /// <summary>"Track earnings"</summary>
    public static TextId TrackEarnings => new(2810);

    /// <summary>"Your cars kept earning while you were racing."</summary>
    public static TextId EarnedWhileRacing => new(2811);
}
