namespace Tallowspire.Game.Data.Tables;

/// <summary>The game's languages, in the order of the string table's columns.</summary>
public enum LANG
{
    Korean,
    English,
    Japanese,
    Chinese,
    ChineseTraditional,
    Vietnamese,
    Thai,
    Russian,
    Indonesian,
    Italian,
    Spanish,
    Portuguese,
    Hi,
    German,
    Turkish,
    French,
    MAX,
}
