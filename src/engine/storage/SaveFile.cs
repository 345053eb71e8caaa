using Microsoft.Data.Sqlite;

namespace Tallowspire.Engine.Storage;

/// <summary>
/// Opens the preference file of a data folder. Each good start leaves a copy of it; a damaged file is set aside under
/// a new name, and the game goes on from that copy.
/// </summary>
public sealed class SaveFile(DataFolder folder)
{
    public const string FileName = "preferences.db";
    public const string CopyName = "preferences.last-start.db";

    private const string DraftName = "preferences.draft.db";

    // What SQLite answers for a missing table, broken pages, and a file of another kind.
    private static readonly int[] DamageCodes = [1, 11, 26];

    // The files that SQLite keeps beside a database, and that mean nothing beside another.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    private readonly string file = Path.Combine(folder.FullPath, FileName);
    private readonly string copy = Path.Combine(folder.FullPath, CopyName);
    private readonly string draft = Path.Combine(folder.FullPath, DraftName);

    /// <summary>What the player must be told after <see cref="Open"/>; null when all was well.</summary>
    public string? Notice { get; private set; }

    /// <exception cref="StartupException">The folder cannot be written.</exception>
    public SqlitePreferenceStore Open()
    {
        try
        {
            if (!File.Exists(file))
            {
                DraftEmpty();
                DeleteCompanions(file);
                File.Move(draft, file);
            }
            else if (!IsSound(file))
            {
                Recover();
            }

            return OpenSound();
        }
        catch (Exception error) when (IsStorageFailure(error))
        {
            throw DataFolder.NotWritable(folder.FullPath, error);
        }
    }

    private static bool IsStorageFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException or SqliteException;

    private static void DeleteCompanions(string path) =>
        Array.ForEach(Companions, suffix => File.Delete(path + suffix));

    private static void CopyWithCompanions(string from, string to)
    {
        foreach (var suffix in Companions.Prepend("").Where(suffix => File.Exists(from + suffix)))
        {
            File.Copy(from + suffix, to + suffix);
        }
    }

    /// <summary>Examines a copy, because merely opening a damaged file can make SQLite write to it.</summary>
    private bool IsSound(string path)
    {
        DeleteDraft();
        CopyWithCompanions(path, draft);
        try
        {
            using var store = new SqlitePreferenceStore(draft);
            store.Load();
            return store.PassesCheck();
        }
        catch (SqliteException error) when (DamageCodes.Contains(error.SqliteErrorCode))
        {
            return false;
        }
    }

    /// <summary>The damaged file is replaced in one step at the end, so a kill on the way loses nothing.</summary>
    private void Recover()
    {
        var keptName = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"preferences.damaged-{number}.db")
            .First(name => !File.Exists(Path.Combine(folder.FullPath, name)));
        CopyWithCompanions(file, Path.Combine(folder.FullPath, keptName));

        // A sound copy is left behind as the draft by its examination.
        var hasCopy = File.Exists(copy) && IsSound(copy);
        if (!hasCopy)
        {
            DraftEmpty();
        }

        DeleteCompanions(file);
        File.Move(draft, file, overwrite: true);
        Notice = $"The save was damaged and has been kept as {keptName}; the game "
            + (hasCopy ? "goes on from its last good start." : "starts afresh.");
    }

    private SqlitePreferenceStore OpenSound()
    {
        var store = new SqlitePreferenceStore(file);
        try
        {
            // SQLite would quietly open a write-protected file for reading only.
            store.UseFastCommits();
            store.Execute("PRAGMA user_version = 1");
        }
        catch (SqliteException)
        {
            store.Dispose();
            throw;
        }

        KeepCopy(store);
        return store;
    }

    private void KeepCopy(SqlitePreferenceStore store)
    {
        try
        {
            DeleteDraft();
            store.CopyTo(draft);
            File.Move(draft, copy, overwrite: true);
        }
        catch (Exception error) when (IsStorageFailure(error))
        {
            // The copy of an earlier start stays, which is no reason not to play.
        }
    }

    private void DraftEmpty()
    {
        DeleteDraft();
        using var store = new SqlitePreferenceStore(draft);
        store.CreateTable();
    }

    private void DeleteDraft()
    {
        File.Delete(draft);
        DeleteCompanions(draft);
    }
}
