namespace Tallowspire.CourseRace.Sim;

/// <summary>Whole files in the game's data folder, each named after a cache name plus ".bin".</summary>
public static class LocalStorage
{
    private const string Extension = ".bin";

    /// <summary>
    /// Creates or replaces the file; false when it cannot be written, which is logged, and the game goes on.
    /// </summary>
    public static bool SaveData(byte[] data, string fileName)
    {
        try
        {
            File.WriteAllBytes(PathOf(fileName), data);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The file {fileName}{Extension} cannot be written: {failure.Message}");
            return false;
        }
    }

    /// <summary>The whole file, or null when there is none or it cannot be read.</summary>
    public static byte[]? LoadData(string fileName)
    {
        try
        {
            return File.Exists(PathOf(fileName)) ? File.ReadAllBytes(PathOf(fileName)) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The file {fileName}{Extension} cannot be read: {failure.Message}");
            return null;
        }
    }

    public static bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public static void Delete(string fileName)
    {
        try
        {
            File.Delete(PathOf(fileName));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The file {fileName}{Extension} cannot be removed: {failure.Message}");
        }
    }

    private static string PathOf(string fileName) =>
        Path.Combine(World.Current.Options.DataFolder, fileName + Extension);
}
