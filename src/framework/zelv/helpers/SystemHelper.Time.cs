using System.Globalization;

namespace Zelv;

public static partial class SystemHelper
{
    private const int SecondsPerMinute = 60;
    private const int MinutesPerHour = 60;
    private const int SecondsPerHour = SecondsPerMinute * MinutesPerHour;

    /// <summary>Seconds until the given date: negative once past, 0 for a text that is no date.</summary>
    public static float getRemainSecondFromNow(string? t) =>
        DateTime.TryParse(t, out var moment) ? (float)(moment - Clock.Now).TotalSeconds : 0;

    public static DateTime getDateTimeAfterNow(double second) => Clock.Now.AddSeconds(second);

    public static int getWeekOfYear()
    {
        var format = CultureInfo.CurrentCulture.DateTimeFormat;
        return format.Calendar.GetWeekOfYear(Clock.Now, format.CalendarWeekRule, format.FirstDayOfWeek);
    }

    /// <summary>Ticks as seconds, to the whole millisecond.</summary>
    public static float tickToMS(long tick) =>
        tick / TimeSpan.TicksPerMillisecond / (float)TimeSpan.MillisecondsPerSecond;

    /// <summary>Whether the wait that ends at <paramref name="tick"/> still runs.</summary>
    public static bool isCoolTime(long tick) => Clock.Now.Ticks <= tick;

    public static int hourToSecond(int hour) => hour * SecondsPerHour;

    public static int secondToMinute(int second) => second / SecondsPerMinute;

    public static int minuteToHour(int minute) => minute / MinutesPerHour;

    public static void secondToTime(int totalSecond, out int h, out int m, out int s)
    {
        h = totalSecond / SecondsPerHour;
        m = totalSecond / SecondsPerMinute % MinutesPerHour;
        s = totalSecond % SecondsPerMinute;
    }
}
