using System.Globalization;
using System.Text;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// Texts of the current language by id, and the formats of times, amounts and ordinals. Every formatter writes into
/// the one shared builder, so its result is used or copied before the next call.
/// </summary>
public static class StringUtil
{
    private static readonly WorldLocal<StringBuilder> Builder = new(static () => new StringBuilder());
    private static readonly WorldLocal<StringBuilder> SpareBuilder = new(static () => new StringBuilder());

    public static StringBuilder sb => Builder.Value;

    /// <summary>Kept beside <see cref="sb"/>; nothing writes into it.</summary>
    public static StringBuilder sb1 => SpareBuilder.Value;

    /// <summary>
    /// The text of the id in <see cref="GameMain"/>'s language; the id itself when no row has it, null while no
    /// language is chosen. With no controller running (the title, tools, the car test scene) the text is in the
    /// language that the controller will take: the stored one, or the device's.
    /// </summary>
    public static string? GetIngameText(string id)
    {
        if (TableManager.Instance.GetLanTable(id) is not { } row)
        {
            return id;
        }

        return (GameMain.s_GameMain?.m_Language ?? GameMain.StoredLanguage()) switch
        {
            GameMain.Language.ko => row.ko,
            GameMain.Language.ja => row.ja,
            GameMain.Language.zhcn => row.zhcn,
            GameMain.Language.zhtw => row.zhtw,
            GameMain.Language.en => row.en,
            _ => null,
        };
    }

    /// <summary>Minutes, seconds and milliseconds; the minutes are not capped. A time shows as the whole
    /// milliseconds that the game keeps and sends of it: worked out in floats, a time such as 0.251 s came out a
    /// millisecond short.</summary>
    public static string ToStringTimeMinSecMilliSec(float totalsec) =>
        ToStringTimeMilliseconds(GameMain.Milliseconds(totalsec));

    /// <summary>A time in whole milliseconds, such as a stored record or a challenge's total, shown as it is.</summary>
    /// <remarks>The race shows two of these each tick, so the numbers are written without boxing them.</remarks>
    public static string ToStringTimeMilliseconds(int milliseconds) => string.Create(
        CultureInfo.CurrentCulture,
        $"{milliseconds / 60000:00}:{milliseconds / 1000 % 60:00}.{milliseconds % 1000:000}");

    /// <summary>Whole hours, not capped at a day, then minutes and seconds.</summary>
    public static string ToStringTimeHourMinSec(TimeSpan time) =>
        Format("{0:00}:{1:00}:{2:00}", (int)time.TotalHours, time.Minutes, time.Seconds);

    public static string ToStringTimeHourMinSec(int totalsec) => Format(
        "{0:00}:{1:00}:{2:00}", totalsec / 3600, (totalsec / 60) - (totalsec / 3600 * 60), totalsec % 60);

    public static string ToStringTimeMinSec(TimeSpan time) =>
        Format("{0:00}:{1:00}", (int)time.TotalMinutes, time.Seconds);

    public static string ToStringTimeMinSecMS(TimeSpan time) =>
        Format("{0:00}m {1:00}s", (int)time.TotalMinutes, time.Seconds);

    public static string ToStringMinSecMilliSec(TimeSpan time) =>
        Format("{0:D2}:{1:D2}:{2:000}", time.Minutes, time.Seconds, time.Milliseconds);

    public static string ToStringTimeHourMinHM(TimeSpan time) =>
        Format("{0:00}h {1:00}m", (int)time.TotalHours, time.Minutes);

    public static string ToStringTimeDayHour(TimeSpan time) => Format("{0}d {1:00}h", (int)time.TotalDays, time.Hours);

    public static string ToStringTimeHourMin(TimeSpan time) =>
        Format("{0:00}:{1:00}", (int)time.TotalHours, time.Minutes);

    /// <summary>With the current culture's group separators and no decimals.</summary>
    public static string ToStringCostType(int cost) => Format("{0:N0}", cost);

    public static string ToStringValueIngameText(string id, int value) => Format(GetIngameText(id) ?? "", value);

    public static string ToStringValueIngameText(string id, string value) => Format(GetIngameText(id) ?? "", value);

    public static string ToStringValueIngameText(string id, float value) => Format(GetIngameText(id) ?? "", value);

    public static string ToStringCostIngameText(string id, int cost)
    {
        var amount = ToStringCostType(cost);
        return Format(GetIngameText(id) ?? "", amount);
    }

    /// <summary>1st, 2nd, 3rd, 4th ... with 11th to 13th of every hundred.</summary>
    public static string ToStringOrdinalNumber(int value)
    {
        var rest = value % 100;
        var suffix = rest is >= 11 and <= 13 ? "th" : (rest % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        sb.Clear().Append(value.ToString(CultureInfo.CurrentCulture)).Append(suffix);
        return sb.ToString();
    }

    public static bool IsArabic(char ch) => ch is (>= '\u0600' and <= '\u06FF') or (>= '\uFB50' and <= '\uFDFF')
        or (>= '\uFE70' and <= '\uFEFF');

    /// <summary>
    /// The text for right-to-left display: read from its end, each Arabic letter on its own and each run of other
    /// characters as one block in its own order.
    /// </summary>
    public static string RTL(string text)
    {
        sb.Clear();
        var runEnd = text.Length;
        for (var i = text.Length - 1; i >= 0; i--)
        {
            if (!IsArabic(text[i]))
            {
                continue;
            }

            sb.Append(text, i + 1, runEnd - i - 1).Append(text[i]);
            runEnd = i;
        }

        sb.Append(text, 0, runEnd);
        return sb.ToString();
    }

    /// <summary>
    /// A text of the tables used as a format. Beside the usual placeholders, one such as "{1:time|times}" writes the
    /// noun that agrees with its count: the first form for a count of one, the second for any other. The count
    /// itself stands in a placeholder of its own, so a language without number keeps its texts as they are.
    /// </summary>
    public static string FormatText(string format, params object[] args)
    {
        sb.Clear().AppendFormat(CountedForms.Instance, format, args);
        return sb.ToString();
    }

    /// <summary>The standing of a time as a share of all players, from hundredths of a percent.</summary>
    /// <remarks>
    /// Always with two decimals. The player's own time is one of the field, so the share lies above 0 and below
    /// 100 percent, however far the time stands from the others.
    /// </remarks>
    public static string ToStringTopPercent(int hundredths)
    {
        var share = Math.Clamp(hundredths, 1, 9999);
        var figure = string.Create(CultureInfo.InvariantCulture, $"{share / 100}.{share % 100:00}");
        return ToStringValueIngameText("top_percent", figure);
    }

    private static string Format(string format, params object[] args) => FormatText(format, args);

    /// <summary>Chooses a noun's form by its count, and formats everything else in the current culture.</summary>
    private sealed class CountedForms : IFormatProvider, ICustomFormatter
    {
        public static readonly CountedForms Instance = new();

        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        public string Format(string? format, object? arg, IFormatProvider? formatProvider)
        {
            if (format is not null && format.IndexOf('|') is var bar and >= 0 && arg is int count)
            {
                return count == 1 ? format[..bar] : format[(bar + 1)..];
            }

            return arg is IFormattable formattable
                ? formattable.ToString(format, CultureInfo.CurrentCulture)
                : arg?.ToString() ?? "";
        }
    }
}
