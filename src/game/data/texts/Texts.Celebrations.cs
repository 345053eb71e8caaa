namespace Tallowspire.Game.Data;

public static partial class Texts
{
    /// <summary>"LEVEL UP!"</summary>
    public static TextId LevelUp => new(2150);

    /// <summary>"STAR UP!"</summary>
    public static TextId StarUp => new(2151);

    /// <summary>"New slot"</summary>
    public static TextId NewSlot => new(2152);

    /// <summary>"Track place"</summary>
    public static TextId TrackPlace => new(2153);
}
