using Tallowspire.Platform;

namespace Zelv;

/// <summary>Finds out whether the store lists another version of the app than the running one.</summary>
public sealed class AndroidVersionChecker : Component
{
    private const string Heading = "Current Version";
    private const string Marker = "htlgb";
    private const int Reach = 100;

    /// <param name="maxCheckCount">After so many checks one listed version is no longer reported.</param>
    /// <param name="timeOut">In seconds; 0 is no limit.</param>
    /// <param name="callback">Told whether an update is needed, and then to which version.</param>
    public void check(int maxCheckCount, float timeOut, Action<bool, string?> callback)
    {
        if (SystemHelper.isInternetReachable())
        {
            StartRoutine(coCheck(maxCheckCount, timeOut, callback));
        }
        else
        {
            callback(false, null);
        }
    }

    /// <summary>Counts one more check of a version, unless it has had all of its checks.</summary>
    public bool isAlreadyCheck(int maxCheckCount, string playStoreVersion)
    {
        var count = Preferences.GetInt(playStoreVersion);
        if (Preferences.Has(playStoreVersion) && count >= maxCheckCount)
        {
            return true;
        }

        Preferences.SetInt(playStoreVersion, count + 1);
        return false;
    }

    private static string? ListedVersion(TimeOutWWW download)
    {
        if (download.timedOut)
        {
            Console.trace("Version check time out");
            return null;
        }

        if (download.Request.Error is { } error)
        {
            Console.trace("client version check error : {0}", error);
            return null;
        }

        var version = CutVersion(download.Request.Text);
        Console.trace("play store version {0}", version ?? "");

        // The version becomes a preference key, so a page must not be able to name one of the game's own.
        return version?.Trim() is [>= '0' and <= '9', ..] ? version : null;
    }

    private static string? CutVersion(string page)
    {
        if (page.Split(Heading) is not [_, var section, ..]
            || After(section, Marker) is not { Length: >= Reach } outer
            || After(outer[..Reach], Marker) is not [_, .. var inner])
        {
            return null;
        }

        var (open, close) = (inner.IndexOf('>'), inner.IndexOf('<'));
        return open >= 0 && close > open ? inner[(open + 1)..close] : null;
    }

    private static string? After(string text, string marker) => text.Split(marker, 2) is [_, var rest] ? rest : null;

    private IEnumerator<Wait> coCheck(int maxCheckCount, float timeOut, Action<bool, string?> callback)
    {
        var httpUrl = $"{PlatformServices.Current.Settings.StoreAddress}/store/apps/details?id={App.Identifier}&hl=en";
        Console.trace("android client version check httpUrl {0}", httpUrl);
        using var download = new TimeOutWWW(httpUrl, timeOut);
        yield return Wait.While(() => download.keepWaiting);

        if (ListedVersion(download) is not { } listed || isAlreadyCheck(maxCheckCount, listed))
        {
            callback(false, null);
            yield break;
        }

        Console.trace("client version curVersion {0}", App.Version);
        var needUpdate = listed.Trim() != App.Version;
        callback(needUpdate, needUpdate ? listed : null);
    }
}
