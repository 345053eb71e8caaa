namespace Tallowspire.Game.Data;

public static partial class Texts
{
    /// <summary>"Packs"</summary>
    public static TextId Packs => new(2400);

    /// <summary>"Restore"</summary>
    public static TextId Restore => new(2401);

    /// <summary>"Need more?"</summary>
    public static TextId NeedMore => new(2402);

    /// <summary>"Special offer"</summary>
    public static TextId SpecialOffer => new(2403);

    /// <summary>"Take a car three levels higher instead!"</summary>
    public static TextId BetterCarOffer => new(2404);

    /// <summary>"No, thanks"</summary>
    public static TextId NoThanks => new(2405);

    /// <summary>"Air mail!"</summary>
    public static TextId AirMail => new(2406);

    /// <summary>"The balloon has brought rare boxes!"</summary>
    public static TextId BalloonOffer => new(2407);

    /// <summary>"Make room for one more car."</summary>
    public static TextId SlotOffer => new(2408);

    /// <summary>"Your cars earn twice as fast. Fill half the dial to make it triple!"</summary>
    public static TextId BoostOffer => new(2409);

    /// <summary>"Auto-play"</summary>
    public static TextId AutoPlay => new(2410);

    /// <summary>"Sit back while your cars are merged and sent to the track."</summary>
    public static TextId AutoPlayOffer => new(2411);
}
