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

    // The copy of a damaged save, until the save has been replaced.
    private string? unfinishedKeeping;

    /// <summary>What the player must be told after <see cref="Open"/>; null when all was well.</summary>
    public string? Notice { get; private set; }

    /// <exception cref="StartupException">
    /// The folder or the save cannot be written, or the disk is full. The folder is left as it was found.
    /// </exception>
    public SqlitePreferenceStore Open()
    {
        var found = SaveAndCompanions(file).Where(File.Exists).ToHashSet();
        try
        {
            if (!File.Exists(file))
            {
                DraftEmpty();
                DeleteCompanions(file);
                File.Move(draft, file);
            }
            else
            {
                RequireWritable();
                if (!IsSound(file))
                {
                    Recover();
                }
            }

            return OpenSound();
        }
        catch (Exception error) when (error is StartupException || IsStorageFailure(error))
        {
            LeaveAsFound(found);
            if (error is StartupException)
            {
                throw;
            }

            throw Refusal(error);
        }
    }

    private static bool IsStorageFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException or SqliteException;

    private static IEnumerable<string> SaveAndCompanions(string path) => Companions.Prepend("").Select(s => path + s);

    private static StartupException SaveNotWritable(string path, Exception cause) =>
        new($"The save {path} cannot be written.", cause);

    private static void DeleteIfPossible(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (IsStorageFailure(error))
        {
            // What cannot be deleted was most likely never made.
        }
    }

    private static void DeleteCompanions(string path) =>
        Array.ForEach(Companions, suffix => File.Delete(path + suffix));

    /// <summary>
    /// Copies by content: a copy made by the system keeps the original's write protection, which SQLite passes on to
    /// the files it makes beside a database.
    /// </summary>
    private static void CopyWithCompanions(string from, string to)
    {
        foreach (var suffix in Companions.Prepend("").Where(suffix => File.Exists(from + suffix)))
        {
            using var source = File.OpenRead(from + suffix);
            using var target = new FileStream(to + suffix, FileMode.CreateNew, FileAccess.Write);
            source.CopyTo(target);
        }
    }

    /// <summary>
    /// Refuses a save that this user may not write, which SQLite would open for reading only, leaving its own files
    /// beside it write-protected too.
    /// </summary>
    private void RequireWritable()
    {
        foreach (var path in new[] { file, file + "-wal", file + "-journal" }.Where(File.Exists))
        {
            try
            {
                File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
            }
            catch (UnauthorizedAccessException error)
            {
                throw SaveNotWritable(path, error);
            }
        }

        // The log's index holds nothing that SQLite cannot rebuild, and no other program may have the save open while
        // the folder is claimed. One left write-protected by an earlier start would block the save for good.
        File.Delete(file + "-shm");
    }

    private StartupException Refusal(Exception error) =>
        WriteFailures.IsDiskFull(error) ? DataFolder.DiskFull(folder.FullPath, error)
        : WriteFailures.IsWriteProtected(error) ? SaveNotWritable(file, error)
        : DataFolder.NotWritable(folder.FullPath, error);

    /// <summary>Removes what a failed start has made. A save that was there stays, and so do its own files.</summary>
    private void LeaveAsFound(HashSet<string> found)
    {
        var made = SaveAndCompanions(file).Concat(SaveAndCompanions(draft)).Where(path => !found.Contains(path));
        if (unfinishedKeeping is { } kept)
        {
            made = made.Concat(SaveAndCompanions(kept));
        }

        foreach (var path in made.Where(File.Exists))
        {
            DeleteIfPossible(path);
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
        unfinishedKeeping = Path.Combine(folder.FullPath, keptName);
        CopyWithCompanions(file, unfinishedKeeping);

        // A sound copy is left behind as the draft by its examination.
        var hasCopy = File.Exists(copy) && IsSound(copy);
        if (!hasCopy)
        {
            DraftEmpty();
        }

        DeleteCompanions(file);
        File.Move(draft, file, overwrite: true);
        unfinishedKeeping = null;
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
            foreach (var path in SaveAndCompanions(draft))
            {
                DeleteIfPossible(path);
            }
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
