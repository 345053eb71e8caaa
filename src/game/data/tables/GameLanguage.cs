namespace Tallowspire.Game.Data.Tables;

/// <summary>The language in which texts are shown.</summary>
public static class GameLanguage
{
    private static readonly WorldLocal<LANG> Language = new(() => LANG.English);

    public static LANG Current
    {
        get => Language.Value;
        set
        {
            Language.Value = value;
            Typesetting.Language = GlyphForms(value);
        }
    }

    /// <summary>Only the languages that share Chinese characters draw the same character differently.</summary>
    private static string GlyphForms(LANG language) => language switch
    {
        LANG.Korean => "ko",
        LANG.Japanese => "ja",
        LANG.Chinese => "zh-CN",
        LANG.ChineseTraditional => "zh-TW",
        _ => "en",
    };
}
