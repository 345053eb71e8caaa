namespace Zelv;

/// <summary>Paths in the app's folders.</summary>
public static class FileHelper
{
    public static string makeDataPath(string filename) => combine(AppContext.BaseDirectory, filename);

    public static string makePersistentDataPath(string filename) => combine(App.DataFolder, filename);

    public static string combine(string path1, string path2) => Path.Combine(path1, path2);

    /// <summary>The names of the files directly in a folder. Excepted extensions start with their dot.</summary>
    public static List<string> getFiles(string path, bool withoutExtension, ISet<string>? exceptExtentions = null) =>
    [
        .. Directory.EnumerateFiles(path)
            .Where(file => exceptExtentions?.Contains(Path.GetExtension(file)) != true)
            .Select(file => withoutExtension ? Path.GetFileNameWithoutExtension(file) : Path.GetFileName(file)),
    ];
}
