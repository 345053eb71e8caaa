namespace Tallowspire.Game.Data.Tables;

/// <summary>The factory's part kinds; also an index into lists of parts.</summary>
public enum PARTS
{
    Bolt,
    Tier,
    Iron,
    MAX,
}
