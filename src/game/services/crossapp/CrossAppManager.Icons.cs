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

    /// <summary>Writes an icon file, as it was downloaded, into the cache; false when that failed.</summary>
    public static bool SaveImage(byte[] file, string fileName) =>
        IsPlainId(fileName) && Attempt(() =>
        {
            File.WriteAllBytes(CachePath(fileName), file);
            return true;
        });

    /// <summary>Reads an icon from the cache; null when it is absent, no picture, or too large for the panel.</summary>
    public Texture? LoadImage(string fileName) => IsPlainId(fileName) ? Decode(ReadCached(fileName)) : null;

    public void RequestImage(string fileId, Action<bool, Texture?> callback) =>
        StartRoutine(CoRequestImage(fileId, callback));

    // The id comes from a downloaded list and becomes a file name.
    private static bool IsPlainId(string fileId) =>
        fileId != "" && fileId.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');

    private static string CachePath(string fileId) => $"{App.DataFolder}/{fileId}.png";

    private static byte[] ReadCached(string fileId)
    {
        byte[] bytes = [];
        Attempt(() => (bytes = File.ReadAllBytes(CachePath(fileId))).Length > 0);
        return bytes;
    }

    private Texture? Decode(byte[] file) => file.Length == 0 ? null : Pictures.Codec.Decode(file, LargestIcon);

    /// <summary>Decodes beside the game, which goes on meanwhile.</summary>
    private Task<Texture?> DecodeAside(Func<byte[]> file)
    {
        var (codec, largest) = (Pictures.Codec, LargestIcon);
        return Task.Run(() => file() is { Length: > 0 } bytes ? codec.Decode(bytes, largest) : null);
    }

    private IEnumerator<Wait> CoRequestImage(string fileId, Action<bool, Texture?> callback)
    {
        if (!IsPlainId(fileId) || appData is not { ver: var version })
        {
            callback(false, null);
            yield break;
        }

        if (Preferences.GetInt(VerstionIconPrefix + fileId) >= version && IsExistImage(fileId))
        {
            var path = CachePath(fileId);
            var reading = DecodeAside(() => File.Exists(path) ? File.ReadAllBytes(path) : []);
            yield return Wait.Until(() => reading.IsCompleted);
            if (reading.Status == TaskStatus.RanToCompletion && reading.Result is { } cached)
            {
                callback(true, cached);
                yield break;
            }
        }

        var download = Web.Get(UrlPrefix + fileId);
        yield return Wait.For(download);

        var bytes = download.Bytes;
        var decoding = DecodeAside(() => bytes);
        yield return Wait.Until(() => decoding.IsCompleted);
        var texture = decoding.Result;
        if (texture is not null && SaveImage(bytes, fileId))
        {
            Preferences.SetInt(VerstionIconPrefix + fileId, version);
            Preferences.Flush();
        }

        callback(texture is not null, texture);
    }
}
