namespace HelperKit;

/// <summary>The helper kit's logger. It writes bare lines; callers test <see cref="isActive"/> first.</summary>
public static class Logx
{
    private static readonly WorldLocal<Settings> Current = new(static () => new Settings());

    /// <summary>How much is written.</summary>
    public enum eLevel
    {
        Off,
        Error,
        Warn,
        Trace,
        All,
    }

    public static bool isActive
    {
        get => Current.Value.IsActive;
        set => Current.Value.IsActive = value;
    }

    public static void setLevel(eLevel level) => Current.Value.Level = level;

    /// <summary>A message that contains this text is written whatever its level.</summary>
    public static void setFilter(string? filter) => Current.Value.Filter = filter;

    public static void trace(object? message) => Write(eLevel.Trace, Log.Info, message);

    public static void trace(string? format, params object?[] args) => trace(Fill(format, args));

    public static void warn(object? message) => Write(eLevel.Warn, Log.Warning, message);

    public static void warn(string? format, params object?[] args) => warn(Fill(format, args));

    public static void error(object? message) => Write(eLevel.Error, Log.Error, message);

    public static void error(string? format, params object?[] args) => error(Fill(format, args));

    /// <summary>Writes nothing: the kit leaves exceptions to the engine's own log.</summary>
    public static void exception(Exception e)
    {
    }

    public static void assert(bool condition, string format = "Assertion failed", params object?[] args)
    {
        if (!condition)
        {
            error(format, args);
        }
    }

    /// <summary>An assertion of the kit's own, made only while the logger is on.</summary>
    internal static void Check(bool condition, string format, params object?[] args) =>
        assert(condition || !isActive, format, args);

    /// <summary>A trace of the kit's own, written only while the logger is on.</summary>
    internal static void Note(string format, params object?[] args) => trace(isActive ? format : null, args);

    private static object? Fill(string? format, object?[] args) =>
        format is null || args.Length == 0 ? format : string.Format(format, args);

    private static void Write(eLevel level, Action<string> log, object? message)
    {
        if (message?.ToString() is { } text && isEnable(text, level))
        {
            log(text);
        }
    }

    private static bool isEnable(string message, eLevel level) =>
        Current.Value.Level >= level || (Current.Value.Filter is { Length: > 0 } filter && message.Contains(filter));

    private sealed class Settings
    {
        public bool IsActive { get; set; }
        public eLevel Level { get; set; } = eLevel.All;
        public string? Filter { get; set; }
    }
}
