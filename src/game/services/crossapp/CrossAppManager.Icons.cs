namespace CrossApp;

public sealed partial class CrossAppManager
{
    public const string PackagedIcons = "CrossApp/";

    private const string VerstionIconPrefix = "ca_icon_";

    public static void RequestLocalImage(string fileName, Action<bool, Texture?> callback)
    {
        var texture = Assets.Load<Texture>(PackagedIcons + fileName);
        callback(texture is not null, texture);
    }

    public static bool IsExistImage(string fileId) => IsPlainId(fileId) && File.Exists(CachePath(fileId));

    /// <summary>Writes an icon into the cache; false when that failed.</summary>
    public static bool SaveImage(Texture texture, string fileName) =>
        IsPlainId(fileName) && Attempt(() =>
        {
            File.WriteAllBytes(CachePath(fileName), Pictures.EncodePng(texture));
            return true;
        });

    /// <summary>Reads an icon from the cache; null when it is absent or no picture.</summary>
    public static Texture? LoadImage(string fileName)
    {
        byte[] bytes = [];
        return IsPlainId(fileName) && Attempt(() => (bytes = File.ReadAllBytes(CachePath(fileName))).Length > 0)
            ? Pictures.Decode(bytes)
            : null;
    }

    public void RequestImage(string fileId, Action<bool, Texture?> callback) =>
        StartRoutine(CoRequestImage(fileId, callback));

    // The id comes from a downloaded list and becomes a file name.
    private static bool IsPlainId(string fileId) =>
        fileId != "" && fileId.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');

    private static string CachePath(string fileId) => $"{App.DataFolder}/{fileId}.png";

    private IEnumerator<Wait> CoRequestImage(string fileId, Action<bool, Texture?> callback)
    {
        if (!IsPlainId(fileId) || appData is not { ver: var version })
        {
            callback(false, null);
            yield break;
        }

        if (Preferences.GetInt(VerstionIconPrefix + fileId) >= version && IsExistImage(fileId))
        {
            if (LoadImage(fileId) is { } cached)
            {
                callback(true, cached);
            }

            yield break;
        }

        var download = Web.Get(UrlPrefix + fileId);
        yield return Wait.For(download);

        var texture = Pictures.Decode(download.Bytes);
        if (texture is not null && SaveImage(texture, fileId))
        {
            Preferences.SetInt(VerstionIconPrefix + fileId, version);
            Preferences.Flush();
        }

        callback(texture is not null, texture);
    }
}
