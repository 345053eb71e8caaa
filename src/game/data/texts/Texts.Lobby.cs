namespace Tallowspire.Game.Data;

public static partial class Texts
{
    /// <summary>"Merge and race!"</summary>
    public static TextId Motto => new(2050);

    /// <summary>"Dealer"</summary>
    public static TextId Dealer => new(2051);

    /// <summary>"A new version is out. Update now?"</summary>
    public static TextId UpdateQuestion => new(2052);
}
