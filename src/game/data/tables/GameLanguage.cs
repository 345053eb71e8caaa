namespace Tallowspire.Game.Data.Tables;

/// <summary>The language in which texts are shown.</summary>
public static class GameLanguage
{
    private static readonly WorldLocal<LANG> Language = new(() => LANG.English);

    public static LANG Current
    {
        get => Language.Value;
        set => Language.Value = value;
    }
}
