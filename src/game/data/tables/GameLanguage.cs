namespace Tallowspire.Game.Data.Tables;

/// <summary>The language in which texts are shown: the device's, from the first text on.</summary>
public static class GameLanguage
{
    private static readonly WorldLocal<LANG?> Language = new();

    /// <summary>English for a device whose language the game does not name.</summary>
    public static LANG OfDevice => Enum.GetValues<LANG>()
        .FirstOrDefault(language => language != LANG.MAX && language.ToString() == App.DeviceLanguage, LANG.English);

    public static LANG Current
    {
        get => Language.Value ?? (Current = OfDevice);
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
