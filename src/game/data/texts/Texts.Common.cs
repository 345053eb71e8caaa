namespace Tallowspire.Game.Data;

// Words that many screens share.
public static partial class Texts
{
    /// <summary>"Yes"</summary>
    public static TextId Yes => new(2000);

    /// <summary>"No"</summary>
    public static TextId No => new(2001);

    /// <summary>"OK"</summary>
    public static TextId Ok => new(2002);

    /// <summary>"Cancel"</summary>
    public static TextId Cancel => new(2003);

    /// <summary>"Notice"</summary>
    public static TextId Notice => new(2004);

    /// <summary>"Close"</summary>
    public static TextId Close => new(2005);

    /// <summary>"Buy"</summary>
    public static TextId Buy => new(2006);

    /// <summary>"Sell"</summary>
    public static TextId Sell => new(2007);

    /// <summary>"Level"</summary>
    public static TextId Level => new(2008);

    /// <summary>"Level {0}"</summary>
    public static TextId LevelNumber => new(2009);

    /// <summary>"Claim"</summary>
    public static TextId Claim => new(2010);

    /// <summary>"Continue"</summary>
    public static TextId Continue => new(2011);

    /// <summary>"Start"</summary>
    public static TextId Start => new(2012);

    /// <summary>"Back"</summary>
    public static TextId Back => new(2013);

    /// <summary>"Skip"</summary>
    public static TextId Skip => new(2014);

    /// <summary>"Locked"</summary>
    public static TextId Locked => new(2015);

    /// <summary>"Reward"</summary>
    public static TextId Reward => new(2016);

    /// <summary>"Watch ad"</summary>
    public static TextId WatchAd => new(2017);

    /// <summary>"Loading..."</summary>
    public static TextId Loading => new(2018);

    /// <summary>"Shop"</summary>
    public static TextId Shop => new(2019);

    /// <summary>"Factory"</summary>
    public static TextId Factory => new(2020);

    /// <summary>"Upgrade"</summary>
    public static TextId Upgrade => new(2021);

    /// <summary>"Auto"</summary>
    public static TextId Auto => new(2022);

    /// <summary>"Boost"</summary>
    public static TextId Boost => new(2023);

    /// <summary>"Race"</summary>
    public static TextId Race => new(2024);

    /// <summary>"Cars"</summary>
    public static TextId Cars => new(2025);

    /// <summary>"Rare"</summary>
    public static TextId Rare => new(2026);

    /// <summary>"Speed"</summary>
    public static TextId Speed => new(2027);

    /// <summary>"Corner"</summary>
    public static TextId Corner => new(2028);

    /// <summary>"Accel"</summary>
    public static TextId Accel => new(2029);

    /// <summary>"Weight"</summary>
    public static TextId Weight => new(2030);

    /// <summary>"Nitro"</summary>
    public static TextId Nitro => new(2031);

    /// <summary>"Mission"</summary>
    public static TextId Mission => new(2032);

    /// <summary>"Achievements"</summary>
    public static TextId Achievements => new(2033);

    /// <summary>"Options"</summary>
    public static TextId Options => new(2034);

    /// <summary>"On"</summary>
    public static TextId On => new(2035);

    /// <summary>"Off"</summary>
    public static TextId Off => new(2036);
}
