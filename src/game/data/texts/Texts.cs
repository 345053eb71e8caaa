namespace Tallowspire.Game.Data;

/// <summary>The names of the string table's rows. Each comment quotes the English text.</summary>
public static partial class Texts
{
    /// <summary>"Your game was saved to the cloud."</summary>
    public static TextId CloudSaved => new(103);

    /// <summary>"Saving failed. Please try again later."</summary>
    public static TextId CloudSaveFailed => new(104);

    /// <summary>"Loading failed. Please try again later."</summary>
    public static TextId CloudLoadFailed => new(106);

    /// <summary>"Restore your purchases?"</summary>
    public static TextId RestorePurchasesQuestion => new(107);

    /// <summary>"Load your cloud save? It replaces the progress on this device."</summary>
    public static TextId CloudLoadQuestion => new(108);

    /// <summary>"Save to the cloud? This replaces your earlier cloud save."</summary>
    public static TextId CloudSaveQuestion => new(109);

    /// <summary>"There is no saved game in the cloud."</summary>
    public static TextId CloudEmpty => new(112);

    /// <summary>"Enjoying the game? Would you leave us a review?"</summary>
    public static TextId ReviewQuestion => new(122);

    /// <summary>"No internet connection."</summary>
    public static TextId NoInternet => new(123);

    /// <summary>"Watch the whole ad to get the reward."</summary>
    public static TextId AdNotFinished => new(124);

    /// <summary>"No ad is available. Please try again soon."</summary>
    public static TextId AdNotReady => new(126);

    /// <summary>"Free"</summary>
    public static TextId Free => new(154);

    /// <summary>"NEW CAR!"</summary>
    public static TextId NewCar => new(202);

    /// <summary>"CAR EXP UP!"</summary>
    /// <remarks>Title for a rare car that is already owned.</remarks>
    public static TextId DuplicateCar => new(203);

    /// <summary>"There is no free slot."</summary>
    public static TextId BoardFull => new(212);

    /// <summary>"Sign in"</summary>
    public static TextId SignIn => new(235);

    /// <summary>"Signed in"</summary>
    public static TextId SignedIn => new(236);

    /// <summary>"Sell this car?"</summary>
    public static TextId SellCarQuestion => new(253);

    /// <summary>"+{0} min"</summary>
    /// <remarks>{0}: minutes that one boost adds.</remarks>
    public static TextId BoostAddMinutes => new(272);

    /// <summary>"Offline earnings last up to {0}"</summary>
    /// <remarks>{0}: a time such as 1:00:00.</remarks>
    public static TextId OfflineLimit => new(273);

    /// <summary>"Gems"</summary>
    /// <remarks>The premium currency.</remarks>
    public static TextId Cash => new(277);

    /// <summary>"MAX"</summary>
    public static TextId Max => new(278);

    /// <summary>"Bolt"</summary>
    public static TextId Bolt => new(283);

    /// <summary>"Tire"</summary>
    public static TextId Tire => new(284);

    /// <summary>"Parts"</summary>
    public static TextId Parts => new(285);

    /// <summary>"Give up this race?"</summary>
    public static TextId GiveUpRaceQuestion => new(302);

    /// <summary>"Auto-play for {0}"</summary>
    /// <remarks>{0}: a time such as 03:00.</remarks>
    public static TextId AutoPlayDuration => new(304);

    /// <summary>"Gold"</summary>
    public static TextId Gold => new(307);

    /// <summary>"Not enough {0}. Go to the shop?"</summary>
    /// <remarks>{0}: Gold, Gems or Parts.</remarks>
    public static TextId NotEnough => new(308);

    /// <summary>"Me"</summary>
    /// <remarks>The player's name in a race when signed out.</remarks>
    public static TextId Me => new(309);

    /// <summary>"Guest"</summary>
    public static TextId Guest => new(310);

    /// <summary>"Maximum offline time reached!"</summary>
    public static TextId OfflineLimitReached => new(314);

    /// <summary>"Building..."</summary>
    public static TextId FactoryMaking => new(319);

    /// <summary>"Complete!"</summary>
    public static TextId FactoryComplete => new(320);

    /// <summary>"Ready to build"</summary>
    public static TextId FactoryReady => new(321);

    /// <summary>"Boost is full"</summary>
    public static TextId BoostFull => new(332);

    /// <summary>"You were away too long and lost the race."</summary>
    public static TextId RaceAbandoned => new(334);

    /// <summary>"Iron"</summary>
    public static TextId Iron => new(343);

    /// <summary>"This car is already at the top level."</summary>
    public static TextId TopLevelCar => new(346);

    /// <summary>"{0} wins in a row!"</summary>
    /// <remarks>{0}: the number of wins.</remarks>
    public static TextId WinStreak => new(347);

    /// <summary>"Unlocks at level {0}."</summary>
    /// <remarks>{0}: the player level.</remarks>
    public static TextId UnlocksAtLevel => new(1001);

    /// <summary>"Unlocks with your first rare car."</summary>
    public static TextId NeedsRareCar => new(1002);

    /// <summary>"Received: {0}"</summary>
    /// <remarks>{0}: the item's name.</remarks>
    public static TextId ItemReceived => new(3053);

    /// <summary>"You can't add any more boost time."</summary>
    public static TextId BoostLimit => new(3054);
}
