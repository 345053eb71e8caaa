namespace Tallowspire.Engine.Interface;

/// <summary>What all the labels of a world have in common.</summary>
public static class Typesetting
{
    private static readonly WorldLocal<string> LocalLanguage = new(static () => "en");

    /// <summary>A tag such as "ja" or "zh-TW". It chooses among the regional forms of Chinese characters.</summary>
    public static string Language
    {
        get => LocalLanguage.Value;
        set => LocalLanguage.Value = value;
    }
}
