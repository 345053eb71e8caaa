namespace Tallowspire.Game.Data.Tables;

/// <summary>The kinds of gift box. The value is also the code of a board slot that holds one.</summary>
public enum BOX_TYPE
{
    Normal = 990,
    Rare,
    Primeum,
    MAX,
}
