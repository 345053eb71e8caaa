namespace HelperKit;

/// <summary>Cool-downs, units of time and the speed of the game. Dates go by the tamper-proof clock.</summary>
public static partial class TimeHelper
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 60 * SecondsPerMinute;
    private const int SecondsPerDay = 24 * SecondsPerHour;
    private const string InvalidSecond = "Invalid second {0}";

    /// <summary>Whether the cool-down that ends at that moment still runs.</summary>
    public static bool isCoolTime(DateTime date) => Clock.Now <= date;

    /// <summary>False for a text that is no date.</summary>
    public static bool isCoolTime(string? date) => DateTimeHelper.tryParse(date, out var end) && isCoolTime(end);

    public static bool isCoolTime(long tick) => tick != 0 && Zelv.SystemHelper.isCoolTime(tick);

    /// <summary>The tick count at which a cool-down that starts now ends.</summary>
    public static long getCoolTime(int second)
    {
        Logx.Check(second >= 0, InvalidSecond, second);
        return Clock.Now.AddSeconds(second).Ticks;
    }

    public static int timeToSecond(int h, int m, int s) => h * SecondsPerHour + m * SecondsPerMinute + s;

    /// <summary>The hours do not wrap at a day.</summary>
    public static void secondToTime(int totalSecond, out int h, out int m, out int s) =>
        Zelv.SystemHelper.secondToTime(NotNegative(totalSecond, InvalidSecond), out h, out m, out s);

    public static void secondToTime(int totalSecond, out int d, out int h, out int m, out int s)
    {
        (d, var rest) = Math.DivRem(NotNegative(totalSecond, InvalidSecond), SecondsPerDay);
        secondToTime(rest, out h, out m, out s);
    }

    public static int secondToMinute(int second) => NotNegative(second, InvalidSecond) / SecondsPerMinute;

    public static int secondToHour(int second) => NotNegative(second, InvalidSecond) / SecondsPerHour;

    public static int secondToDay(int second) => NotNegative(second, InvalidSecond) / SecondsPerDay;

    public static int minuteToHour(int minute) =>
        Zelv.SystemHelper.minuteToHour(NotNegative(minute, "Invalid minute {0}"));

    public static int hourToSecond(int hour) => NotNegative(hour, "Invalid hour {0}") * SecondsPerHour;

    /// <summary>The whole seconds since that moment; negative while it lies ahead.</summary>
    public static long getSecondUntilNow(DateTime dateTime) => (long)(Clock.Now - dateTime).TotalSeconds;

    /// <summary>0 for a text that is no date.</summary>
    public static long getSecondUntilNow(string? date)
    {
        Logx.Check(!string.IsNullOrEmpty(date), "date is null or empty");
        return DateTimeHelper.tryParse(date, out var moment) ? getSecondUntilNow(moment) : 0;
    }

    public static long getSecondUntilNow(long tick)
    {
        Logx.Check(tick > 0, "Invalid tick {0}", tick);
        return -getRemainSecond(tick);
    }

    /// <summary>The whole seconds until that moment; negative once it is past.</summary>
    public static long getRemainSecond(long tick) => (tick - Clock.Now.Ticks) / TimeSpan.TicksPerSecond;

    private static int NotNegative(int value, string format)
    {
        Logx.Check(value >= 0, format, value);
        return Math.Max(value, 0);
    }
}
