using System.Globalization;

namespace HelperKit;

/// <summary>Dates as text in the invariant culture.</summary>
public static class DateTimeHelper
{
    public static bool tryParse(string? s, out DateTime result) =>
        DateTime.TryParse(s, CultureInfo.InvariantCulture, DateTimeStyles.None, out result);

    /// <exception cref="FormatException">The text is no date.</exception>
    public static DateTime parse(string s) => DateTime.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>Like <see cref="parse"/>, but null is the earliest date.</summary>
    public static DateTime toDateTime(string? value) => Convert.ToDateTime(value, CultureInfo.InvariantCulture);

    public static string toString(in DateTime dt, string? format = null) =>
        dt.ToString(format, CultureInfo.InvariantCulture);
}
