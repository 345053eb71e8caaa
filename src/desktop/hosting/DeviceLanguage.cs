using static SDL.SDL3;

namespace Tallowspire.Desktop.Hosting;

/// <summary>The user's language, under the English name that the engine knows it by.</summary>
public static class DeviceLanguage
{
    public static unsafe string Read()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var name = count > 0
            ? NameOf(PtrToStringUTF8(locales[0]->language), PtrToStringUTF8(locales[0]->country))
            : NameOf(null, null);
        SDL_free(locales);
        return name;
    }

    /// <summary>From ISO codes; some systems give the script in place of the country.</summary>
    public static string NameOf(string? language, string? country) => language switch
    {
        "zh" => country?.Split('-', '_')[0] is "TW" or "HK" or "MO" or "Hant" ? "ChineseTraditional" : "Chinese",
        "de" => "German",
        "es" => "Spanish",
        "fr" => "French",
        "hi" => "Hindi",
        "id" => "Indonesian",
        "it" => "Italian",
        "ja" => "Japanese",
        "ko" => "Korean",
        "pt" => "Portuguese",
        "ru" => "Russian",
        "th" => "Thai",
        "tr" => "Turkish",
        "vi" => "Vietnamese",
        _ => "English",
    };
}
