namespace Tallowspire.Game.Data;

public static partial class Texts
{
    /// <summary>"Tap at GO!"</summary>
    public static TextId TapAtGo => new(2950);

    /// <summary>"FINISH!"</summary>
    public static TextId Finish => new(2951);
}
