namespace Tallowspire.Game.Data.Tables;

/// <summary>Whether a car or a slot is normal or rare.</summary>
public enum GRADE
{
    NORMAL,
    RARE,
    MAX,
}
