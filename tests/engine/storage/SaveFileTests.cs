/*
 * Checks that saved preferences survive restarts, damaged files, refused writes and a full disk,
 * using real files in a temporary folder. The folder is claimed when the test instance is built
 * and released in Dispose. Play stands for one run of the game: it opens the save file, reads what
 * is there, commits changes and closes it again. Tests about failing writes keep a store open
 * instead and go through Preferences and a host, where a flush is followed by a tick before the
 * outcome is read.
 */
using Microsoft.Data.Sqlite;

namespace Tallowspire.Tests.Engine.Storage;

public sealed class SaveFileTests : IDisposable
{
    private const int PageBytes = 4096;

    private readonly DataFolder folder = DataFolder.Claim(Directory.CreateTempSubdirectory("tallowspire-").FullName);

    private string FilePath => PathOf(SaveFile.FileName);

    public void Dispose()
    {
        // Lets go of the folder before deleting it, since Windows refuses to delete files that are
        // held open.
        folder.Dispose();
        Directory.Delete(folder.FullPath, recursive: true);
    }

    [Fact]
    public void ValuesKeepTheirKindAcrossStarts()
    {
        // Each value could lose its kind on the way: digits must stay text, and the quotes must
        // not break the statement.
        Play(("number", int.MinValue), ("digits", "007"), ("text", "ไทย 'x'"), ("gone", 1), ("huge", 1L << 40));
        // A null removes the key.
        Play(("gone", null));

        var (values, notice) = Play();

        Assert.Null(notice);
        // A number too large for an integer is the game's to repair, not the file's to hide.
        Assert.Equal(
            new() { ["number"] = int.MinValue, ["digits"] = "007", ["text"] = "ไทย 'x'", ["huge"] = 1L << 40 },
            values);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("broken page")]
    public void ADamagedFileIsKeptAndTheLastGoodStartGoesOn(string damage)
    {
        Play(("gold", 1));
        // This run finds 1 at its start and stores 2 afterwards. The copy dates from the start, so
        // recovery below yields 1 and not 2.
        Play(("gold", 2));
        var bytes = File.ReadAllBytes(FilePath);
        // The cases differ in how much looks sound: reversing moves even the beginning of the
        // file, while the last case leaves all but the final 4096 bytes untouched.
        byte[] damaged = damage switch
        {
            "garbage" => [.. bytes.Reverse()],
            "empty" => [],
            "cut short" => bytes[..PageBytes],
            _ => [.. bytes[..^PageBytes], .. Enumerable.Repeat((byte)0xAB, PageBytes)],
        };
        File.WriteAllBytes(FilePath, damaged);

        var (values, notice) = Play();

        Assert.Equal(1, values["gold"]);
        Assert.Contains("preferences.damaged-1.db", notice);
        // The damaged file is kept byte for byte under its new name, so something may still be
        // rescued from it.
        Assert.Equal(damaged, File.ReadAllBytes(PathOf("preferences.damaged-1.db")));
        // The file put in its place is sound, so the next start has nothing to report.
        Assert.Null(Play().Notice);
    }

    [Fact]
    public void WithoutASoundCopyTheGameStartsAfreshAndNoKeptFileIsOverwritten()
    {
        File.WriteAllText(FilePath, "first");
        // No earlier start has left a copy, so there is nothing to fall back on.
        Assert.Contains("afresh", Play(("gold", 1)).Notice);
        File.WriteAllText(FilePath, "second");
        File.WriteAllText(PathOf(SaveFile.CopyName), "also damaged");

        var (values, notice) = Play();

        Assert.Empty(values);
        Assert.Contains("afresh", notice);
        Assert.Equal("first", File.ReadAllText(PathOf("preferences.damaged-1.db")));
        // The number goes up because the first name is taken, which saves "first" from being
        // overwritten.
        Assert.Equal("second", File.ReadAllText(PathOf("preferences.damaged-2.db")));
    }

    [Fact]
    public void ARefusedCommitStoresNothingIsLoggedOnceAndIsMadeUpFor()
    {
        using var store = new SaveFile(folder).Open();
        // Using declarations end in reverse order, so the host stops while its store is still
        // open.
        using var host = new HeadlessHost(configure: options => options with { Preferences = store });
        // Refuses only the row for gold. That cars is missing as well afterwards shows that a
        // commit is stored whole or not at all.
        Execute("""
            CREATE TRIGGER refuse BEFORE INSERT ON preferences WHEN new.key = 'gold'
            BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END
            """);
        Preferences.SetInt("cars", 3);
        Preferences.SetInt("gold", 5);

        FlushTwice();
        Assert.Empty(store.Load());
        // The game goes on with the value in memory while the file lags behind.
        Assert.Equal(5, Preferences.GetInt("gold"));

        Execute("DROP TRIGGER refuse");
        FlushTwice();
        // Neither value was set again, so the changes must have been held back and retried.
        Assert.Equal(new Dictionary<string, object> { ["cars"] = 3, ["gold"] = 5 }, store.Load());
        // Two flushes failed in a row, yet the failure is logged once, and the later success adds
        // no entry.
        Assert.Single(host.Logs);

        void FlushTwice()
        {
            for (var i = 0; i < 2; i++)
            {
                Preferences.Flush();
                host.Tick();
            }
        }
    }

    [SmallDiskFact]
    public void AFullDiskHoldsBackCommitsUntilThereIsRoomAndRefusesAStartByNameLeavingNothing()
    {
        using var disk = new SmallDisk();
        var data = Path.Combine(disk.Path, "data");
        using (var claimed = DataFolder.Claim(data))
        using (var store = new SaveFile(claimed).Open())
        using (var host = new HeadlessHost(configure: options => options with { Preferences = store }))
        {
            disk.Fill();
            // Takes about five pages of 4096 bytes, too much for the room left inside pages that
            // the file already has.
            Preferences.SetString("story", new string('x', 20_000));
            Preferences.Flush();
            host.Tick();
            Assert.Equal(true, Preferences.Failure?.IsDiskFull);
            Assert.Empty(store.Load());

            disk.Free();
            // Nothing new is set: the flush has to bring the change that was held back.
            Preferences.Flush();
            host.Tick();
            Assert.Null(Preferences.Failure);
            Assert.Single(store.Load());
        }

        disk.Fill();
        // Taken before the claim, so the comparison at the end covers what the claim and the
        // refused opening leave behind.
        var found = Listing(data);
        using var folderOnFullDisk = DataFolder.Claim(data);
        var refusal = Assert.Throws<StartupException>(() => new SaveFile(folderOnFullDisk).Open());
        Assert.Equal($"The disk that holds the data folder {data} is full.", refusal.Message);
        Assert.Equal(found, Listing(data));
    }

    [Fact]
    public void AFolderInUseOrUnwritableIsRefused()
    {
        File.WriteAllText(PathOf("file"), "");

        // The test instance has held this folder since it was built, so a second claim fails even
        // within one process.
        Assert.Contains("Another copy", Refusal(folder.FullPath));
        // A plain file stands where the parent folder would be, so the path cannot be created.
        Assert.Contains("cannot be written", Refusal(PathOf("file/data")));

        static string Refusal(string path) => Assert.Throws<StartupException>(() => DataFolder.Claim(path)).Message;
    }

    /// <summary>
    /// Sorted names with their lengths, so a new, missing or resized file shows up, though not a
    /// change that keeps the length.
    /// </summary>
    private static string[] Listing(string folder) =>
        [.. Directory.GetFiles(folder).Order().Select(path => $"{Path.GetFileName(path)} {new FileInfo(path).Length}")];

    private string PathOf(string name) => Path.Combine(folder.FullPath, name);

    /// <summary>One run of the game: what it finds at its start, before it makes the changes.</summary>
    private (Dictionary<string, object> Values, string? Notice) Play(params (string Key, object? Value)[] changes)
    {
        var save = new SaveFile(folder);
        using var store = save.Open();
        // Read and copied ahead of the commit, so the result shows what the start found and not
        // the changes.
        var values = store.Load().ToDictionary();
        store.Commit(changes.ToDictionary());
        return (values, save.Notice);
    }

    private void Execute(string sql)
    {
        // A connection beside that of the store. Without pooling, the file is let go as soon as
        // this one is disposed.
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
