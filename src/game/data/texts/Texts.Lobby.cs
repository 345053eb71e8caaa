namespace Tallowspire.Game.Data;

public static partial class Texts
{
    /// <summary>"Merge and race!"</summary>
    public static TextId Motto => new(2050);

    /// <summary>"Dealer"</summary>
    public static TextId Dealer => new(2051);
}
