namespace Tallowspire.Engine.Storage;

/// <summary>The folder that holds the save, claimed by one running copy of the game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockFileName = "running.lock";

    // The system drops the lock when the process ends in any way, so the file left behind means nothing.
    private readonly FileStream lockFile;

    private DataFolder(string fullPath, FileStream lockFile)
    {
        FullPath = fullPath;
        this.lockFile = lockFile;
    }

    public string FullPath { get; }

    /// <summary>Creates the folder when needed and claims it.</summary>
    /// <exception cref="StartupException">
    /// It cannot be written, its disk is full, or another copy has claimed it.
    /// </exception>
    public static DataFolder Claim(string path)
    {
        var fullPath = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(fullPath);
            File.Create(Path.Combine(fullPath, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(fullPath, Lock(fullPath));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw WriteFailures.IsDiskFull(error) ? DiskFull(fullPath, error) : NotWritable(fullPath, error);
        }
    }

    public void Dispose() => lockFile.Dispose();

    internal static StartupException NotWritable(string path, Exception cause) =>
        new($"The data folder {path} cannot be written.", cause);

    internal static StartupException DiskFull(string path, Exception cause) =>
        new($"The disk that holds the data folder {path} is full.", cause);

    private static FileStream Lock(string folder)
    {
        try
        {
            return File.Open(
                Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error)
        {
            throw new StartupException($"Another copy of the game is already using the data folder {folder}.", error);
        }
    }
}
