using System.Text;
using System.Text.Json;

namespace CrossApp;

/// <summary>Fetches the list of the maker's other apps, and launches them or opens their store pages.</summary>
public sealed partial class CrossAppManager : Singleton<CrossAppManager>
{
    private const string VersionSaveKey = "appversion1234";

    private static readonly JsonSerializerOptions Json = new() { RespectNullableAnnotations = true };

    private bool m_recvSuccess;

    /// <summary>Where the list and its icons come from.</summary>
    public enum BuildType
    {
        Local,
        NetworkTest,
        NetworkLive,
    }

    public BuildType buildType { get; set; } = BuildType.NetworkLive;

    /// <summary>How many apps of a downloaded list are taken: as many as the panel shows.</summary>
    public int MostApps { get; init; } = int.MaxValue;

    /// <summary>In pixels: an icon with a longer side is more than the panel uses, and is refused undecoded.</summary>
    public int LargestIcon { get; init; } = Pictures.LongestSide;

    public AppData? appData { get; set; }

    /// <summary>A list newer than any seen before has arrived.</summary>
    public bool m_newVersion { get; private set; }

    private static string UrlPrefix => ServiceSettings.Current.CrossAppAddress;

    private static string InfoFieldId => ServiceSettings.Current.CrossAppListId;

    public static bool IsAppInstalled(string packageName) =>
        Attempt(() => PlatformServices.Current.OtherApps.IsInstalled(packageName));

    public static void StartStore(string packageName) => ApplicationHelper.openMarket(packageName);

    public void RequestAppData(Action<bool> callback) => StartRoutine(CoResultAppData(InfoFieldId, callback));

    public void CheckAppData(Action<bool> callback)
    {
        if (appData is null)
        {
            callback(false);
            return;
        }

        if (appData.ver > Preferences.GetInt(VersionSaveKey))
        {
            m_newVersion = true;
            Preferences.SetInt(VersionSaveKey, appData.ver);
            Preferences.Flush();
        }

        MarkInstalled();
        m_recvSuccess = true;
        callback(true);
    }

    /// <param name="packageName">The app.</param>
    /// <param name="installed">Whether it was launched.</param>
    public void StartApp(string packageName, out bool installed)
    {
        if (GetAppData(packageName) is { installed: false })
        {
            installed = false;
            StartStore(packageName);
            return;
        }

        installed = Attempt(() =>
        {
            PlatformServices.Current.OtherApps.Launch(packageName);
            return true;
        });
    }

    public NormalData? GetAppData(string package) => appData?.normalDatas.Find(app => app.package == package);

    /// <summary>A text that is not a whole list leaves no list.</summary>
    public void SetRawJson(string rawJson) => appData = Parse(rawJson);

    public string GetRawJson() => JsonSerializer.Serialize(appData, Json);

    private static AppData? Parse(string json)
    {
        try
        {
            var list = JsonSerializer.Deserialize<AppData>(json, Json);
            return list is null || list.normalDatas.Exists(app => app is null) ? null : list;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool Attempt(Func<bool> work)
    {
        try
        {
            return work();
        }
        catch (Exception failure)
            when (failure is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Tallowspire.Engine.Log.Warning($"exception{failure.Message}");
            return false;
        }
    }

    private IEnumerator<Wait> CoResultAppData(string fileId, Action<bool> callback)
    {
        if (m_recvSuccess || buildType == BuildType.Local)
        {
            MarkInstalled();
            callback(appData is not null);
            yield break;
        }

        if (buildType == BuildType.NetworkTest)
        {
            SetRawJson(GetRawJson());
        }
        else
        {
            var download = Web.Get(UrlPrefix + fileId);
            yield return Wait.For(download);

            // A downloaded list may be long; it is read beside the game, which goes on meanwhile.
            var bytes = download.Bytes;
            var reading = Task.Run(() => Parse(Encoding.UTF8.GetString(bytes)));
            yield return Wait.Until(() => reading.IsCompleted);
            if (download.Error is not null || reading.Result is not { } list)
            {
                callback(false);
                yield break;
            }

            appData = Shortened(list);
        }

        CheckAppData(callback);
    }

    private AppData Shortened(AppData list) => new()
    {
        ver = list.ver,
        mainData = list.mainData,
        normalDatas = [.. list.normalDatas.Where(app => app.package != App.Identifier).Take(MostApps)],
    };

    private void MarkInstalled() => appData?.normalDatas.ForEach(app => app.installed = IsAppInstalled(app.package));
}
