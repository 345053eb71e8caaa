/*
 * Checks that LocalStorage keeps each name as a .bin file in the host's data folder, replaces it
 * on a second save, and logs a failed write instead of throwing.
 */
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class LocalStorageTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFileIsWrittenReadAndRemovedInTheDataFolder()
    {
        LocalStorage.SaveData([1, 2, 3], "stat00");
        LocalStorage.SaveData([4], "stat00");

        Assert.True(File.Exists(Path.Combine(host.World.Options.DataFolder, "stat00.bin")));
        Assert.Equal([4], LocalStorage.LoadData("stat00")!);
        LocalStorage.Delete("stat00");
        Assert.False(LocalStorage.Exists("stat00"));
        Assert.Null(LocalStorage.LoadData("stat00"));
        // Deleting what is already gone is allowed and leaves no log entry.
        LocalStorage.Delete("stat00");
        Assert.Empty(host.Logs);
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsLoggedAndTheGameGoesOn()
    {
        // A folder that has the file's name makes the write fail without any change of
        // permissions.
        Directory.CreateDirectory(Path.Combine(host.World.Options.DataFolder, "recordstat00.bin"));

        LocalStorage.SaveData([1], "recordstat00");

        Assert.Contains(host.Logs, log => log.Level == LogLevel.Warning && log.Message.Contains("recordstat00.bin"));
    }
}
