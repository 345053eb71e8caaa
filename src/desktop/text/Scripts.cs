namespace Tallowspire.Desktop.Text;

/// <summary>What fonts and line breaking need to know about writing systems.</summary>
internal static class Scripts
{
    public static bool IsThai(int character) => character is >= 0x0E00 and <= 0x0E7F;

    public static bool IsDevanagari(int character) => character is >= 0x0900 and <= 0x097F;

    public static bool IsHangul(int character) =>
        character is (>= 0xAC00 and <= 0xD7AF) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F);

    /// <summary>Chinese characters, kana and their full-width punctuation: all written without spaces.</summary>
    public static bool IsIdeographic(int character) =>
        !IsHangul(character)
        && character is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);

    /// <summary>Whether the script stacks marks above and below its letters, and so needs its lines apart.</summary>
    public static bool IsTall(int character) =>
        IsThai(character) || IsDevanagari(character) || character is >= 0x1EA0 and <= 0x1EF9;

    /// <summary>The family that matches the interface's Latin letters in the script of a character.</summary>
    public static string? FamilyFor(int character, string? language) => character switch
    {
        _ when IsThai(character) => "Noto Sans Thai",
        _ when IsDevanagari(character) => "Noto Sans Devanagari",
        _ => "Noto Sans CJK " + RegionalForms(language ?? ""),
    };

    private static string RegionalForms(string language) => language switch
    {
        ['j', 'a', ..] => "JP",
        ['k', 'o', ..] => "KR",
        "zh-TW" or "zh-HK" => "TC",
        _ => language.Contains("Hant") ? "TC" : "SC",
    };
}
