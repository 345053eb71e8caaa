using Microsoft.Data.Sqlite;

namespace Tallowspire.Engine.Storage;

/// <summary>Tells a full disk and a write-protected file apart from other failures of a write.</summary>
internal static class WriteFailures
{
    private const int SqliteReadOnly = 8;
    private const int SqliteFull = 13;

    // The system's numbers: no space and no quota left on Unix, a full disk on Windows.
    private static readonly int[] FullDiskResults = [28, 122, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    public static bool IsDiskFull(Exception error) => Causes(error).Any(cause =>
        cause is SqliteException { SqliteErrorCode: SqliteFull }
        || (cause is IOException && FullDiskResults.Contains(cause.HResult)));

    public static bool IsWriteProtected(Exception error) => Causes(error).Any(cause =>
        cause is UnauthorizedAccessException or SqliteException { SqliteErrorCode: SqliteReadOnly });

    private static IEnumerable<Exception> Causes(Exception error)
    {
        for (Exception? cause = error; cause is not null; cause = cause.InnerException)
        {
            yield return cause;
        }
    }
}
