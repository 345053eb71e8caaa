/*
 * Writes messages to the log when the master switch is on and the level admits them. The methods
 * from trace to error hand their level and a log target to Write, which asks isActive and then
 * joins time stamp, prefix and text. Failed assertions go through error, so the same switch and
 * level can silence them.
 */
using System.Globalization;

namespace Zelv;

/// <summary>The levelled logger. Its assertions report and let execution go on.</summary>
public static class Console
{
    private static readonly WorldLocal<Settings> Current = new(static () => new Settings());

    /// <summary>The scale of <see cref="level"/>.</summary>
    public enum eLevel
    {
        Off = 0,
        Fatal = 100,
        Error = 200,
        Warn = 300,
        Info = 400,
        Debug = 500,
        Trace = 600,
        Max = int.MaxValue,
    }

    /// <summary>The master switch.</summary>
    public static bool active
    {
        get => Current.Value.Active;
        set => Current.Value.Active = value;
    }

    /// <summary>The highest level that is written.</summary>
    public static int level
    {
        get => Current.Value.Level;
        set => Current.Value.Level = value;
    }

    /// <summary>The text between the time stamp and the message.</summary>
    public static string prefix
    {
        get => Current.Value.Prefix;
        set => Current.Value.Prefix = value;
    }

    public static bool showTime
    {
        get => Current.Value.ShowTime;
        set => Current.Value.ShowTime = value;
    }

    public static void trace(string format, params object?[] args) => Write(eLevel.Trace, Log.Info, format, args);

    /// <summary>
    /// Goes to the same log target as trace; only the level tells them apart.
    /// </summary>
    public static void debug(string format, params object?[] args) => Write(eLevel.Debug, Log.Info, format, args);

    public static void warning(string format, params object?[] args) => Write(eLevel.Warn, Log.Warning, format, args);

    public static void error(string format, params object?[] args) => Write(eLevel.Error, Log.Error, format, args);

    public static void exception(Exception e)
    {
        if (active)
        {
            // This line obeys the level, while the next call needs only the master switch: at
            // level 100 the error text is dropped but the exception is still logged.
            error("exception: {0}", e);
            Log.Exception(e);
        }
    }

    public static void assert(bool condition)
    {
        if (!condition)
        {
            error("Assertion failed:");
        }
    }

    public static void assert(bool condition, string format, params object?[] args)
    {
        if (!condition)
        {
            error("Assertion failed: " + format, args);
        }
    }

    /// <summary>
    /// Lower numbers are more severe: at level 300, Warn (300) and Error (200) pass, while Debug
    /// (500) does not.
    /// </summary>
    public static bool isActive(eLevel checkLevel) => active && level >= (int)checkLevel;

    /// <summary>The time stamp that starts a line, or nothing when <see cref="showTime"/> is off.</summary>
    public static string curTime() =>
        showTime ? Clock.DeviceNow.ToString("[HH:mm:ss] ", CultureInfo.InvariantCulture) : "";

    private static void Write(eLevel messageLevel, Action<string> log, string format, object?[] args)
    {
        if (isActive(messageLevel))
        {
            // Without arguments the text is used as it stands, so braces in it are not read as
            // placeholders.
            log(curTime() + prefix + (args.Length == 0 ? format : string.Format(format, args)));
        }
    }

    private sealed class Settings
    {
        public bool Active { get; set; } = true;
        public int Level { get; set; } = (int)eLevel.Max;
        public string Prefix { get; set; } = "";
        public bool ShowTime { get; set; } = true;
    }
}
