namespace Tallowspire.Engine;

/// <summary>How grave a message is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One message of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The engine's log. The host decides where it goes.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>Reports a fault in the program itself; under test it fails the test.</summary>
    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Error, exception.ToString(), exception));

    private static void Write(LogEntry entry) => World.Current.Options.WriteLog(entry);
}
